/*
 * Times the same Lua loop over three routes into Unit.Move and compares them by ratio. Generated
 * and Bare share one LuaMachine and set the same two globals in turn, while Reflected has an NLua
 * state of its own. Each then runs the Loop chunk once and returns an action that calls the
 * function it yields, so compiling the script is not measured.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorrel.Scripting;
using Quorrel.Scripting.Conversion;
using Quorrel.Scripting.Declarations;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Benchmarks.Foundations;

/// <summary>
/// A call from Lua with an object and three numbers: through the generated binding, through a hand-written callback
/// that checks nothing, and through NLua's reflection. All three end in the same method.
/// </summary>
internal sealed unsafe class ScriptCallBenchmark : IBenchmark
{
    private const int Calls = 20_000;

    /// <summary>
    /// The chunk copies both globals into locals as it runs, so they must be set before it. The
    /// loop then skips the global lookups, and later changes to the globals do not reach it.
    /// </summary>
    private static readonly string Loop = $"""
        local move, unit = move, unit
        return function()
            for i = 1, {Calls} do move(unit, i, 2.5, 3.5) end
        end
        """;

    public string Name => "scripts";

    public IEnumerable<Figure> Run()
    {
        using var machine = new LuaMachine();
        using var reflective = new NLua.Lua();
        // BareMove reaches its Unit only through this handle, which has to outlive the
        // measurements. The figures are therefore computed before Run returns, not yielded one by
        // one.
        using var handle = new GCHandle<Unit>(new Unit());
        Action generated = Generated(machine);
        Action bare = Bare(machine, handle);

        // One run makes 20,000 calls, so a run of 2 ms comes to 100 ns a call.
        double nanoseconds = Measure.Milliseconds(generated) * 1e6 / Calls;
        double againstNLua = Measure.Ratio(Reflected(reflective), generated, runs: 30);
        return
        [
            Figure.Reported("call from Lua with an object and three numbers", nanoseconds, "ns"),
            Figure.AtMost("that call, against a bare callback", Measure.Ratio(generated, bare), 2, "x"),
            Figure.AtLeast("that call, times as fast as NLua 1.7.9", againstNLua, 10, "x"),
            Figure.AtMost("that call, allocated", Measure.Bytes(generated) / Calls, 0, "bytes"),
        ];
    }

    private static Action Generated(LuaMachine machine)
    {
        machine.Register(ScriptBindings.All.Single(binding => binding.Type == typeof(Unit)));
        machine.Run("move, unit = ScriptCallBenchmark.Unit.Move, ScriptCallBenchmark.Unit()");
        return LoopIn(machine);
    }

    private static Action Bare(LuaMachine machine, GCHandle<Unit> unit)
    {
        LuaStack stack = machine.Stack;
        lua_pushcclosure(stack.State, &BareMove, upvalues: 0);
        machine.Globals["move"] = Converters.Function.Read(stack, -1);
        machine.Globals.Push(stack);
        stack.PushText("unit");
        *(nint*)lua_newuserdatauv(stack.State, (nuint)sizeof(nint), 0) = GCHandle<Unit>.ToIntPtr(unit);
        stack.SetField();
        // SetField has used up the key and the userdata; the closure and the globals table are
        // still on the stack.
        stack.Pop(2);
        return LoopIn(machine);
    }

    private static Action Reflected(NLua.Lua lua)
    {
        lua.RegisterFunction("move", typeof(Unit).GetMethod(nameof(Unit.Move)));
        lua["unit"] = new Unit();
        var loop = (NLua.LuaFunction)lua.DoString(Loop)[0];
        return () => loop.Call();
    }

    private static Action LoopIn(LuaMachine machine)
    {
        // A script error ends the benchmark here, as a loop that fails early would otherwise pass
        // for a fast one.
        machine.ErrorReporter = error => throw new InvalidOperationException(error);
        var loop = (LuaFunction)machine.Run(Loop)!;
        return () => loop.Begin().Run();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int BareMove(nint state)
    {
        // Lua numbers arguments from 1: the userdata holds the handle's pointer, and the three
        // numbers follow it. The 0 returned is the count of results.
        Unit.Move(
            GCHandle<Unit>.FromIntPtr(*(nint*)lua_touserdata(state, 1)).Target,
            (float)lua_tonumberx(state, 2, null),
            (float)lua_tonumberx(state, 3, null),
            (float)lua_tonumberx(state, 4, null));
        return 0;
    }

    [ExposedAll]
    internal sealed class Unit
    {
        private Vector3 position;

        public static void Move(Unit unit, float x, float y, float z) => unit.position = new Vector3(x, y, z);
    }
}
