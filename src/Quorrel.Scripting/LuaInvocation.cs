using Quorrel.Scripting.Conversion;
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting;

/// <summary>
/// A call into Lua that is being put together: arguments are added in order, and it is run exactly once. The
/// default value stands for a call of an inert function and does nothing.
/// </summary>
public readonly ref struct LuaInvocation
{
    /// <summary>Room for the handler, the function and what a converter needs while it works.</summary>
    private const int WorkingSlots = 12;

    private readonly LuaStack stack;
    private readonly int handler;

    internal LuaInvocation(LuaFunction function, int arguments)
    {
        LuaMachine machine = function.Machine;
        if (!machine.Stack.TryReserve(arguments + WorkingSlots))
        {
            machine.ErrorReporter("stack overflow");
            return;
        }

        stack = machine.Stack;
        machine.EnterCall();
        machine.Prelude.Traceback.Push(stack);
        handler = stack.Top;
        function.Push(stack);
    }

    private bool IsInert => handler == 0;

    public LuaInvocation With<T>(Converter<T> converter, T? argument)
    {
        if (IsInert)
        {
            return this;
        }

        try
        {
            converter.Push(stack, argument);
            return this;
        }
        catch
        {
            End();
            throw;
        }
    }

    /// <summary>Runs the call and drops its results; false when it failed.</summary>
    public bool Run()
    {
        if (IsInert)
        {
            return false;
        }

        string? error = Invoke(results: 0);
        return End(error);
    }

    /// <summary>Runs the call and returns its first result; the default when that is nil or the call failed.</summary>
    public T? Run<T>(Converter<T> converter)
    {
        TryRun(converter, out T? result);
        return result;
    }

    public bool TryRun<T>(Converter<T> converter, out T? result)
    {
        result = default;
        if (IsInert)
        {
            return false;
        }

        string? error = Invoke(results: 1);
        try
        {
            result = error is not null || stack.IsNil(-1) ? default : converter.Read(stack, -1);
        }
        catch (BadValueException mismatch)
        {
            error = $"bad result of a script function ({mismatch.Message})";
        }

        return End(error);
    }

    private string? Invoke(int results)
    {
        int arguments = stack.Top - handler - 1;
        ScriptMemory memory = stack.Machine.Memory;
        bool refusable = memory.Refusable;
        memory.Refusable = true;
        int status = lua_pcallk(stack.State, arguments, results, handler, 0, 0);
        memory.Refusable = refusable;
        return status switch
        {
            Ok => null,

            // Lua raises this one without a message handler, and so without the script's line.
            OutOfMemory => $"not enough memory: the scripts may hold {memory.Limit >> 20} MB",
            _ => stack.TypeAt(-1) == LuaType.String ? stack.TextAt(-1) : "error in error handling",
        };
    }

    private bool End(string? error = null)
    {
        stack.Top = handler - 1;
        stack.Machine.LeaveCall();
        if (error is not null)
        {
            stack.Machine.ErrorReporter(error);
        }

        return error is null;
    }
}
