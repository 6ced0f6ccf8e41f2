namespace Quorrel.Scripting.Generator;

/// <summary>A member has something in its signature that cannot pass to or from Lua.</summary>
internal sealed class UnmappableException(string reason) : Exception(reason);
