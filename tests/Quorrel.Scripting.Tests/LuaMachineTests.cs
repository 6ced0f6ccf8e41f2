/*
 * Checks a LuaMachine where it meets the host: errors are logged instead of thrown, modules come
 * through the loader, references are released on both sides, and Lua functions run as routines
 * over engine frames. Run gives each script a new garrison as its local g, while globals that one
 * Run sets are seen by the next. Tests that expect errors take them from the engine, whose Dispose
 * throws for any left over.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Quorrel.Scripting.Tests.Fixtures;

namespace Quorrel.Scripting.Tests;

public sealed class LuaMachineTests : MachineTest
{
    /// <summary>
    /// In the second case turning the error value into text fails as well, so the log can only name
    /// its type. The three "deeper" cases recurse through Lua alone, through host calls, and
    /// through coroutines begun in host calls; the addition in the first of them prevents a tail
    /// call, which would use no stack.
    /// </summary>
    [Theory]
    [InlineData("error('boom')", "test:1: boom")]
    [InlineData("error(setmetatable({}, { __tostring = error }))", "error object is a table value")]
    [InlineData("local function deeper() return 1 + deeper() end; deeper()", "stack overflow")]
    [InlineData("local function deeper() Garrison.Invoke(deeper) end; deeper()", "stack overflow")]
    [InlineData("local function deeper() Garrison.Invoke(coroutine.wrap(deeper)) end; deeper()", "stack overflow")]
    [InlineData("coroutine.wrap(function() Garrison.Fail() end)()", "the gate is shut")]
    [InlineData("coroutine.wrap(function() Garrison.Invoke(coroutine.yield) end)()", "attempt to yield")]
    [InlineData("Garrison.Invoke(Garrison.Fail)", "the gate is shut")]
    public void An_error_is_logged_once_with_its_traceback_and_the_next_call_works(string script, string message)
    {
        Run(script);

        string logged = Assert.Single(Engine.TakeErrors());
        Assert.Contains(message, logged);
        Assert.Contains("stack traceback", logged);
        Assert.Equal("north", Run("return g.Name"));
        Assert.Equal(0, Machine.Stack.Top);
    }

    [Fact]
    public void Errors_in_metamethods_and_wrong_results_stay_out_of_the_host()
    {
        var table = (LuaTable)Run("return setmetatable({}, { __index = error, __newindex = error })")!;
        var garrison = (Garrison)Run("g.Rule = function() return {} end; return g")!;

        // This write fails in __newindex, the read below in __index, and the rule returns a table
        // where a number is wanted. Each logs one error and yields nothing, null or 0, which makes
        // the three counted at the end.
        table["a"] = 1;

        Assert.Null(table["a"]);
        Assert.Equal(0, garrison.Apply(1));
        Assert.Equal(3, Engine.TakeErrors().Count);
    }

    [Fact]
    public void Many_errors_in_coroutines_leave_the_machine_sound()
    {
        // MoveTo fails on 'x', so the wrapped pcall returns false and the pass adds 1. A success
        // would add 0, as 0 counts as true in Lua.
        object? caught = Run("""
            local caught = 0
            for _ = 1, 5000 do
                caught = caught + (coroutine.wrap(pcall)(g.MoveTo, g, 'x') and 0 or 1)
            end
            return caught
            """);

        Assert.Equal(5000L, caught);
    }

    [Fact]
    public void Modules_come_from_the_loader_alone_and_only_as_text()
    {
        // The first module begins with a byte order mark, which has to be skipped; the second
        // begins with the signature of a compiled chunk. Null means that there is no such module.
        Machine.Loader = name => name switch
        {
            "a.b" => Encoding.UTF8.GetBytes("\uFEFFreturn { line = function() error('here') end }"),
            "compiled" => [.. "\u001bLuaT"u8],
            _ => null,
        };
        // The file exists and package.path is pointed at its folder below, so require can fail
        // only because files are not searched.
        string file = Engine.Folder.Write("stray.lua", "return 1");
        Machine.Globals["folder"] = Path.GetDirectoryName(file);

        // Run hands back the first result only, so select(2, ...) is needed to reach the message
        // behind pcall's false.
        Assert.Equal("a/b:1: here", Run("return select(2, pcall(require('a.b').line))"));
        Assert.Equal(false, Run("package.path = folder .. '/?.lua'; return pcall(require, 'stray')"));
        Assert.Contains("binary chunk", (string)Run("return select(2, pcall(require, 'compiled'))")!);
        Assert.Contains("binary chunk", (string)Run("return select(2, load(string.dump(function() end)))")!);
    }

    [Fact]
    public void References_into_a_closed_machine_are_inert()
    {
        using LuaMachine old = NewMachine();
        var table = (LuaTable)old.Run("return { n = 1, f = function() return 1 end }")!;
        var garrison = (Garrison)old.Run("local g = Garrison(''); g.Rule = math.abs; return g")!;
        LuaFunction function = table.GetFunction("f")!;

        // The host's references outlive their state from here on. The using declaration disposes
        // the machine again at the end, so a second Dispose must do no harm.
        old.Dispose();
        table["n"] = 2;
        Machine.Globals["stale"] = table;

        Assert.Null(table["n"]);
        Assert.Null(function.Call());
        // The rule is math.abs, which would give 1 for -1 if it still ran; 0 shows that it was not
        // called.
        Assert.Equal(0, garrison.Apply(-1));
        Assert.Null(Run("return stale"));
    }

    [Fact]
    public void A_script_may_close_its_own_machine()
    {
        var garrison = new Garrison("keep") { Rule = _ => Close() };
        Machine.Globals["keep"] = garrison;

        // The rule disposes the machine in the middle of the script. The script's last step sets
        // Soldiers to 1 and the finaliser sets it to 2, so ending on 2 shows that the state was
        // closed only after the script had finished.
        Run("guard = setmetatable({}, { __gc = function() keep.Soldiers = 2 end }); keep:Apply(1); keep.Soldiers = 1");

        Assert.Equal(2, garrison.Soldiers);

        int Close()
        {
            Machine.Dispose();
            return 0;
        }
    }

    [Fact]
    public void What_one_side_drops_the_other_lets_go()
    {
        Run("held = setmetatable({}, { __mode = 'k' })");
        DropTablesAndObjects();

        // The order matters: the host's finalisers first give up their hold on the Lua tables, and
        // only then can Lua's collector free those tables and the garrisons in them.
        RunHostFinalisers();
        Machine.CollectGarbage();

        // Read before the next Run, which makes a new garrison itself.
        Assert.Equal(0, Machine.Objects.Count);
        Assert.Equal(true, Run("return next(held) == nil"));
    }

    [Fact]
    public void A_function_runs_as_a_routine()
    {
        Run("""
            steps = ''
            local inner = Routine.Start(function() coroutine.yield(Wait.RealSeconds(2)) end)
            routine = Routine.Start(function()
                local guard <close> = setmetatable({}, { __close = function() steps = steps .. '!' end })
                steps = steps .. 'a'; coroutine.yield()
                steps = steps .. 'b'; coroutine.yield(0.5)
                steps = steps .. 'c'; coroutine.yield(inner)
                steps = steps .. 'd'; coroutine.yield(100)
            end)
            """);

        List<object?> seen = [Run("return steps")];
        // The clock stands at about 0.1, 1.1 and 2.6 seconds after these runs: past the plain
        // yield, past the wait of 0.5, and past the inner routine's 2 seconds.
        foreach (float seconds in (float[])[0.1f, 1, 1.5f])
        {
            Engine.RunFor(seconds);
            seen.Add(Run("return steps"));
        }

        Assert.Equal(["a", "ab", "abc", "abcd"], seen);
        // The routine still waits in its last yield, so the "!" can come only from Stop closing
        // the guard.
        Assert.Equal("abcd!", Run("routine:Stop(); return steps"));
    }

    [Fact]
    public void An_error_ends_a_routine_and_is_logged_once()
    {
        Run("routine = Routine.Start(function() coroutine.yield()\nGarrison.Fail() end)");

        Engine.Step(3);

        Assert.StartsWith("test:2: Garrison.Fail", Assert.Single(Engine.TakeErrors()));
        Assert.Equal(true, Run("return routine.IsDone"));
    }

    /// <summary>
    /// Must not be inlined: the caller's frame could then keep a returned table reachable during
    /// the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DropTablesAndObjects()
    {
        for (int i = 0; i < 100; i++)
        {
            // Each table is held by the host and itself holds a host object, so both sides have
            // something to let go; its entry in held is weak and does not keep it alive.
            Run("local kept = { g }; held[kept] = true; return kept");
        }
    }
}
