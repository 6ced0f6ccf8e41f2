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
}
