using System.Runtime.CompilerServices;
using System.Text;
using Quorrel.AssetsRes;
using Quorrel.Catalogue;
using Quorrel.Client.Assets;
using Quorrel.Client.Core;
using Quorrel.Client.Core.Services;
using Quorrel.Client.Session;
using Quorrel.Scripting;

namespace Quorrel.Client.Tests.Core;

public sealed class LuaManagerTests : ScriptTest
{
    private readonly FullManifest catalogue = new();

    [Fact]
    public void Only_the_first_start_waits_for_the_machine()
    {
        Host.DestroyLuaState();
        List<string> calls = [];

        Host.StartInit(() => calls.Add($"first, ready {Host.CanLoad}"));
        Host.StartInit(() => calls.Add($"second, ready {Host.CanLoad}"));
        Engine.RunUntil(() => Host.CanLoad);

        Assert.Equal(["second, ready False", "first, ready True"], calls);
    }

    [Fact]
    public void A_call_into_Lua_ends_after_the_seconds_of_the_settings()
    {
        ClientSettings.Current = new ClientSettings { ScriptCallSeconds = 0.25 };
        Host.DestroyLuaState();
        StartHost();
        Host.GetMainState().Run("function Spin() while true do end end", "Looping");

        Host.CallMyFuntion("Spin");

        Assert.Contains("Looping:1: the script ran longer than 0.25 seconds", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void What_the_scripts_hold_stays_under_the_ceiling_of_the_settings()
    {
        ClientSettings.Current = new ClientSettings { ScriptMemoryLimit = 64 << 20 };
        Host.DestroyLuaState();
        StartHost();
        Host.GetMainState().Run(
            "function Hoard() local ok, why = pcall(string.rep, 'x', 100 * 1024 * 1024) Why = tostring(why) end",
            "Hoarding");

        Host.CallMyFuntion("Hoard");

        Assert.Equal("not enough memory", Host.GetMainState().Run("return Why", "Asking"));
    }

    [Fact]
    public void Bundles_wait_for_Initiate_and_the_later_script_wins()
    {
        Host.DestroyLuaState();
        Offer("lua_a", ("assets/lua2/network/manager.bytes", "return { from = 'a' }"), ("lua2/a.b.txt", "return {}"));
        Offer("lua_b", ("Assets/lua2/Network/Manager.lua", "return { from = 'b' }"), ("stray.lua", "return {}"));
        Host.LoadLuaBundle("lua_lost");

        StartHost();
        Offer("lua_c", ("lua2/UI/Late.lua", "return { from = require('Network.Manager').from .. 'c' }"));

        Assert.Equal("bc", Host.Fetch("ui/late")!["from"]);
        Assert.NotNull(Host.Fetch("a.b"));
        Assert.Collection(
            Engine.TakeErrors(),
            error => Assert.EndsWith("stray.lua", error),
            error => Assert.Equal("No lua bundle for lua_lost", error));
    }

    [Theory]
    [InlineData(null, "No lua in bundle: Broken", "No lua: Broken")]
    [InlineData("return {", "Broken:1:", "Failed to do LuaState.DoTable: Broken")]
    [InlineData("\nerror('no')", "Broken:2: no", "Failed to do LuaState.DoTable: Broken")]
    [InlineData("return 5")]
    public void A_script_that_gives_no_table_leaves_a_handle_that_does_nothing(string? source, params string[] errors)
    {
        if (source is not null)
        {
            AddScript("Broken", source);
        }

        using var handle = new MyLuaTable("Broken");

        Assert.Null(handle.CallMethod("Awake"));
        Assert.Equal(
            errors, Engine.TakeErrors(), (expected, logged) => logged.StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_handle_has_its_own_table_and_looks_a_function_up_once()
    {
        AddScript("Counter", """
            return { n = 0, Add = function(self, a, b) self.n = self.n + a + (b or 0); return self.n end }
            """);
        using var first = new MyLuaTable("Counter");
        using var second = new MyLuaTable("Counter");
        first.CallMethod("Add", 1, 2);
        first.CallMethod("Late");

        first.SetValue("Late", first.GetFunction("Add"));

        Assert.Equal(4L, first.CallMethod("Add", 1));
        Assert.Equal(1L, second.CallMethod("Add", 1));
        Assert.Null(first.CallMethod("Late", 1));
    }

    [Fact]
    public void A_call_before_the_sources_are_read_is_no_miss()
    {
        Host.DestroyLuaState();
        Host.StartInit(null);
        Engine.RunUntil(() => Host.CanLoad);
        Host.CallMyFuntion("Greet", "too early");

        Host.Initiate();
        Run("function Greet(word) greeted = word end");
        Host.CallMyFuntion("Greet", "in time");

        Assert.Equal("in time", Run("return greeted"));
    }

    [Fact]
    public void A_restart_keeps_the_recorded_globals_and_nothing_else()
    {
        Host.AddGlobalValue("Country", "US");
        Assert.Throws<ArgumentException>(() => Host.AddGlobalValue("Country", "DE"));
        AddScript("Old", "return { Answer = function() return 1 end }");
        using var old = new MyLuaTable("Old");
        Host.CallMyFuntion("Greet", "early");
        Run("function Greet(word) greeted = word end");
        Host.CallMyFuntion("Greet", "still missed");
        Assert.Null(Run("return greeted"));

        Host.DestroyLuaState();
        StartHost();
        Run("function Greet(word) greeted = word .. Country end");
        Host.CallMyFuntion("Greet", "hello ");

        Assert.Equal("hello US", Run("return greeted"));
        Assert.Null(old.CallMethod("Answer"));
        Assert.Null(Host.GetBytes("Old"));
        Assert.Single(Engine.TakeErrors());
    }

    [Fact]
    public void A_routine_that_waits_for_a_condition_ends_with_its_machine()
    {
        var routine = (Routine)Run("return Routine.Start(function() coroutine.yield(Wait.Until(function() end)) end)")!;
        Engine.Step(2);
        Assert.False(routine.IsDone);

        Host.DestroyLuaState();
        Engine.Step();

        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Fifty_restarts_leave_no_machine_behind()
    {
        WeakReference[] machines = [.. Enumerable.Range(0, 50).Select(_ => UseAndRestart())];

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(machines, machine => machine.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference UseAndRestart()
    {
        LuaMachine machine = Host.GetMainState();
        AddScript("Game", "return { tree = QTree(0, 0, 64, 64, 16), Update = function() end }");
        var host = new SceneObject();
        Lua.AttachLua("Game", host);
        new MyLuaTable("Game").CallMethod("Update");
        host.DestroyNow();
        Host.DestroyLuaState();
        StartHost();
        return new WeakReference(machine);
    }

    private void Offer(string bundle, params (string Path, string Text)[] files)
    {
        using (FileStream file = File.Create(ResManager.BundleToLocalFile(bundle)))
        {
            BundleArchive.Write(file, files.Select(script => (script.Path, Encoding.UTF8.GetBytes(script.Text))));
        }

        BundleManager.Instance.SwitchTo(catalogue);
        catalogue.AddAB(new AB { bundle = bundle });
        Host.LoadLuaBundle(bundle);
    }
}
