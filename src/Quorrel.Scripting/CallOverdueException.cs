namespace Quorrel.Scripting;

/// <summary>Ends host work that a script asked for once the call that it belongs to must end.</summary>
internal sealed class CallOverdueException(string reason) : Exception(reason);
