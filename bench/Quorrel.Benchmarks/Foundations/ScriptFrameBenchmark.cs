/*
 * Compares an engine frame that updates 5,000 Lua components with a loop that calls the same
 * Update functions straight through the Lua API. The script host has to be ready before Initiate,
 * and Ticker.lua has to be added before AttachLua can use it. Both sides increment the same
 * tables, so they do equal Lua work.
 */
using Quorrel.Client.Core;
using Quorrel.Client.Core.Services;
using Quorrel.Scripting;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Benchmarks.Foundations;

/// <summary>
/// A whole frame of scripted components, against a loop that calls the same functions with nothing between.
/// </summary>
internal sealed class ScriptFrameBenchmark : IBenchmark
{
    private const int Components = 5_000;

    public string Name => "scripts";

    public IEnumerable<Figure> Run()
    {
        using var engine = new TestEngine();
        LuaManager host = LuaManager.Instance;
        host.StartInit(null);
        engine.RunUntil(() => host.CanLoad);
        host.Initiate();
        host.AddSource("lua2/Ticker.lua", [.. "return { n = 0, Update = function(self) self.n = self.n + 1 end }"u8]);

        LuaTable[] tables =
            [.. Enumerable.Range(0, Components).Select(_ => Lua.AttachLua("Ticker", new SceneObject())!)];
        LuaFunction[] updates = Array.ConvertAll(tables, table => table.GetFunction("Update")!);
        (int, int)[] calls = [.. updates.Zip(tables, (update, table) => (update.Reference, table.Reference))];
        nint state = host.GetMainState().RunningState;
        Action frame = () => engine.Step();

        Figure[] figures =
        [
            Figure.Reported("frame of 5,000 scripted updates", Measure.Milliseconds(frame), "ms"),
            Figure.AtMost("that frame, against a bare lua_pcall loop", Measure.Ratio(frame, BareLoop), 3, "x"),
            Figure.AtMost("that frame, allocated", Measure.Bytes(frame), 0, "bytes"),
        ];
        // The bare loop holds only registry numbers, so the function objects behind them are kept
        // from collection until the measuring is over.
        GC.KeepAlive(updates);
        return figures;

        void BareLoop()
        {
            foreach ((int update, int table) in calls)
            {
                lua_rawgeti(state, Registry, update);
                lua_rawgeti(state, Registry, table);
                // One argument, the table as self, and no results: the call takes both pushed
                // values off, so the stack does not grow over 5,000 rounds.
                lua_pcallk(state, 1, 0, 0, 0, 0);
            }
        }
    }
}
