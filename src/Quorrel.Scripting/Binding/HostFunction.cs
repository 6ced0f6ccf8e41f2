namespace Quorrel.Scripting.Binding;

/// <summary>Reads its arguments from the stack, pushes its results and returns their number. It may throw.</summary>
public delegate int HostFunction(LuaStack stack);
