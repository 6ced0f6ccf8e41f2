namespace Quorrel.Engine.Tests.Logging;

public sealed class LogTests : EngineTest
{
    [Fact]
    public void A_plain_line_carries_its_writers_stack_until_the_engine_switches_that_off()
    {
        Log.Info("traced");
        Log.TracesPlainMessages = false;
        Log.Info("plain");
        Engine.Relaunch();
        Log.Info("traced again");

        string[] lines = [.. Engine.Logged.Select(line => line.ToString())];
        Assert.StartsWith("traced\n", lines[0]);
        Assert.Contains(nameof(A_plain_line_carries_its_writers_stack_until_the_engine_switches_that_off), lines[0]);
        Assert.DoesNotContain("Log.Info", lines[0]);
        Assert.Equal("plain", lines[1]);
        Assert.StartsWith("traced again\n", lines[2]);
    }

    [Fact]
    public void A_worker_may_write_while_engines_come_and_go()
    {
        Exception? thrown = null;
        using var stop = new CancellationTokenSource();
        var worker = new Thread(() =>
        {
            try
            {
                // Asking the switch is the part of a line that looks at the engine; asked alone, it races more often.
                for (long line = 0; !stop.IsCancellationRequested; line++)
                {
                    _ = Log.TracesPlainMessages;
                }
            }
            catch (Exception failure)
            {
                thrown = failure;
            }
        });

        worker.Start();
        for (int launch = 0; launch < 3000 && thrown is null; launch++)
        {
            Engine.Relaunch();
        }

        stop.Cancel();
        worker.Join();
        Assert.Null(thrown);
        Assert.True(Log.TracesPlainMessages);
    }
}
