namespace Quorrel.Scripting.Patterns;

/// <summary>A pattern that cannot be matched as written; its message is the one that the script sees.</summary>
internal sealed class PatternException(string message) : Exception(message);
