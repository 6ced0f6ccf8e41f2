using Quorrel.Scripting.Conversion;

namespace Quorrel.Scripting;

/// <summary>A Lua function that the host holds. An error in it is logged, and the call yields nothing.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaStack stack, int index)
        : base(stack, index)
    {
    }

    /// <summary>Calls the function and returns its first result, converting by <see cref="Converters.Any"/>.</summary>
    public object? Call(params ReadOnlySpan<object?> arguments)
    {
        LuaInvocation call = Begin(arguments.Length);
        foreach (object? argument in arguments)
        {
            call.With(Converters.Any, argument);
        }

        return call.Run(Converters.Any);
    }

    /// <summary>Starts a call with typed arguments, which boxes nothing.</summary>
    public LuaInvocation Begin(int arguments = 0) => IsAlive ? new LuaInvocation(this, arguments) : default;
}
