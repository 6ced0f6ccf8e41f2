/*
 * Checks that a Lua call which runs past Machine.CallLimit ends with a logged error and leaves the
 * machine usable. Each test has its own machine, with the limit cut to 0.2 seconds by the
 * constructor; the two quit tests raise it again, so that the quit is what ends their loops.
 * Scripts go through Run, which declares g on the same line before the source, and their errors
 * are read with Engine.TakeErrors. An expected error has to be taken, since one left over makes
 * the engine's Dispose throw.
 */
using System.Diagnostics;
using Quorrel.Scripting.Conversion;
using Quorrel.Scripting.Tests.Fixtures;

namespace Quorrel.Scripting.Tests;

public sealed class LongCallTests : MachineTest
{
    /// <summary>Long enough that a test which hangs fails on its message, not on its patience.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public LongCallTests() => Machine.CallLimit = TimeSpan.FromSeconds(0.2);

    /// <summary>
    /// The cases go beyond a plain loop: some catch the error and carry on, some loop in a
    /// coroutine, a metamethod or a host callback, one calls debug.sethook with no arguments, and
    /// others spend their time inside a single library call, where a check made only between Lua
    /// instructions would not be reached.
    /// </summary>
    [Theory]
    [InlineData("while true do end")]
    [InlineData("while true do pcall(function() while true do end end) end")]
    [InlineData("coroutine.wrap(function() while true do end end)()")]
    [InlineData("return setmetatable({}, { __index = function() while true do end end }).x")]
    [InlineData("local function spin() while true do end end; Garrison.Invoke(spin); spin()")]
    [InlineData("pcall(debug.sethook) while true do end")]
    [InlineData("string.find(('a'):rep(3e4), '.-.-.-b')")]
    [InlineData("string.match(('a'):rep(3e4), '(.-)(.-)(.-)b')")]
    [InlineData("string.gsub(('a'):rep(3e4), '.-.-.-b', '')")]
    [InlineData("for _ in string.gmatch(('a'):rep(3e4), '.-.-.-b') do end")]
    [InlineData("while true do pcall(string.find, ('a'):rep(3e4), '.-.-.-b') end")]
    // A vectorised search compares each place up to the needle's first byte that differs; that byte lies far in here,
    // so that the search would run for minutes rather than for about the limit itself.
    [InlineData("local half = ('a'):rep(1e5) string.find(('a'):rep(1e7), half .. 'b' .. half, 1, true)")]
    [InlineData("local s = ('a'):rep(1e7) for i = 1, 1e9 do s = s:gsub('a', 'a') end")]
    [InlineData("table.move({}, 1, 1 << 40, 2)")]
    [InlineData("table.move({}, 2, 1 << 40, 1, {})")]
    [InlineData("table.insert(setmetatable({}, { __len = function() return 1 << 40 end }), 1, true)")]
    [InlineData("table.remove(setmetatable({}, { __len = function() return 1 << 40 end }), 1)")]
    [InlineData("table.sort({ 3, 2, 1 }, function() while true do end end)")]
    public void A_call_that_runs_too_long_ends_with_an_error_at_the_scripts_line(string loop)
    {
        Run("\n" + loop);

        // Only the last error is looked at, so a script may log others on the way, as a failing
        // callback can before its caller fails.
        string logged = Engine.TakeErrors()[^1];
        Assert.Contains("test:2: the script ran longer than 0.2 seconds", logged);
        Assert.Contains("stack traceback", logged);
        Assert.Equal("north", Run("return g.Name"));
        Assert.Equal(0, Machine.Stack.Top);
    }

    /// <remarks>
    /// The finaliser's time is the call's: the call has run past its limit too, and ends whether or not it has more
    /// to do after the collection.
    /// </remarks>
    [Theory]
    [InlineData("setmetatable({}, { __gc = function() while true do end end }) collectgarbage()")]
    [InlineData("debug.setmetatable({}, { __gc = function() while true do end end }) collectgarbage()")]
    [InlineData("setmetatable({}, { __gc = function() while true do end end }) collectgarbage() for i = 1, 1e6 do end")]
    public void A_finaliser_that_runs_too_long_ends_and_so_does_the_call_that_ran_it(string finalised)
    {
        Run("\n" + finalised);

        // Exactly two errors must come, the finaliser's before the call's. StartsWith on the
        // second keeps another "in a finaliser" message from passing as the call's own.
        Assert.Collection(
            Engine.TakeErrors(),
            finaliser => Assert.Contains("in a finaliser: test:2: the script ran longer than 0.2 seconds", finaliser),
            call => Assert.StartsWith("test:2: the script ran longer than 0.2 seconds", call));
        Assert.Equal("kept", Run("return setmetatable({}, { __index = { x = 'kept' } }).x"));
    }

    [Fact]
    public void A_loop_around_a_slow_host_call_is_ended_at_the_limit_too()
    {
        // Emptied so that entry 0 is this test's first stall, from which the limit is counted
        // below.
        Garrison.StallStarts.Clear();
        long started = Stopwatch.GetTimestamp();

        Run("\nwhile true do Garrison.Stall(20) end");

        TimeSpan ran = Stopwatch.GetElapsedTime(started);
        Assert.Contains("test:2: the script ran longer than 0.2 seconds", Assert.Single(Engine.TakeErrors()));

        // The watch counts from before the first stall and looks on every return, however long a busy machine makes
        // a stall: the loop lasts the limit at least, and no more than one stall begins once the limit has passed.
        Assert.True(ran > Machine.CallLimit, $"the loop was ended after {ran.TotalSeconds} seconds");
        // The limit in Stopwatch ticks, added to the first stall's start: at a frequency of
        // 10,000,000 the 0.2 seconds are 2,000,000 ticks.
        long limitPassed = Garrison.StallStarts[0] + (long)(Machine.CallLimit.TotalSeconds * Stopwatch.Frequency);
        Assert.InRange(Garrison.StallStarts.Count(start => start > limitPassed), 0, 1);
    }

    [Fact]
    public void A_routine_that_the_host_starts_right_after_an_ended_call_is_watched()
    {
        // Both functions are fetched before the endless loop, because another Run after it would
        // be a watched call of its own and the routine would no longer start right after an ended
        // one.
        var start = (LuaFunction)Run("return Routine.Start")!;
        var count = (LuaFunction)Run("return function() for i = 1, 1e9 do end end")!;
        Run("while true do end");
        Engine.TakeErrors();

        // No frame is stepped before the check, so the routine has to run and be ended within this
        // call.
        start.Begin().With(Converters.Function, count).Run();

        Assert.Contains("test:1: the script ran longer than 0.2 seconds", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void A_routine_that_runs_too_long_ends_and_the_frame_goes_on()
    {
        // The yield puts the endless loop behind the first resume, so it is reached while a frame
        // is stepped and not inside Run.
        Run("Routine.Start(function() coroutine.yield() while true do end end)");

        // Three frames give an ended routine the chance to be resumed by mistake, which would log
        // a second error.
        Engine.Step(3);

        Assert.Contains("test:1: the script ran longer than", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public async Task A_quit_ends_the_running_call_at_once_and_spares_the_calls_after_it()
    {
        Machine.CallLimit = Patience;
        using var looping = new ManualResetEventSlim();
        // The script's print sets the event, so the other thread quits only when the call is under
        // way.
        Machine.Printer = _ => looping.Set();
        Task quitting = Task.Run(() =>
        {
            looping.Wait();
            Application.Quit();
        });

        Run("print('looping') while true do end");
        await quitting;

        Assert.Contains("test:1: the script was stopped, since the program is quitting", Engine.TakeErrors()[0]);
        // The loop is long enough to be cut short if the stop were still in force. Its start and
        // step are integers, so it counts in integers although 3e6 is a float, and the result is a
        // long.
        Assert.Equal(3_000_000L, Run("local n = 0; for i = 1, 3e6 do n = i end; return n"));
    }

    [Fact]
    public void The_window_is_asked_for_a_quit_while_a_script_loops()
    {
        Machine.CallLimit = Patience;
        int looks = 0;
        Engine.Runtime.QuitWatch = () =>
        {
            // Quitting at the second look shows that the watch is asked repeatedly, and the
            // equality makes the quit happen once.
            if (++looks == 2)
            {
                Application.Quit();
            }
        };

        Run("while true do end");

        Assert.Contains("the program is quitting", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void Scripts_cannot_start_processes_but_keep_the_rest_of_the_libraries()
    {
        // A missing function is formatted as "nil"; the two that remain are reduced to their type,
        // since a function's own text would hold an address.
        object? reachable = Run("return ('%s %s %s %s'):format(os.execute, io.popen, type(os.time), type(io.open))");

        Assert.Equal("nil nil function function", reachable);
    }
}
