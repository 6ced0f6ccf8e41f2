using System.Collections;

namespace Quorrel.Scripting;

/// <summary>
/// A Lua function run as a routine of the engine, in a coroutine of its own. It yields nothing to wait a frame, a
/// number of seconds, or any <see cref="Wait"/>. Stopping the routine closes the coroutine.
/// </summary>
internal sealed class LuaRoutine(LuaFunction body) : IEnumerator<Wait?>
{
    private readonly LuaTable? coroutine = body.Machine.Prelude.NewRoutine.Call(body) as LuaTable;

    public Wait? Current { get; private set; }

    object? IEnumerator.Current => Current;

    public bool MoveNext()
    {
        // The prelude answers true for a bare yield, and nil once the function has returned or failed.
        object? yielded = coroutine?.Call("resume");
        Current = yielded switch
        {
            Wait wait => wait,
            long seconds => Wait.Seconds(seconds),
            double seconds => Wait.Seconds((float)seconds),
            _ => null,
        };
        return yielded is not null;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
        coroutine?.Call("close");
        coroutine?.Dispose();
        body.Dispose();
    }
}
