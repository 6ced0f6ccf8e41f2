namespace Quorrel.Engine.Tests.Logging;

public sealed class LogRepeatsTests : IDisposable
{
    private static readonly LogEntry Failure =
        new(LogLevel.Error, "Game:3: attempt to index a nil value\nstack traceback:\n\tGame:3: in function 'Update'");

    private readonly ManualTime time = new();
    private readonly List<LogEntry> written = [];
    private readonly LogRepeats repeats;

    public LogRepeatsTests() => repeats = new LogRepeats(written.Add, time);

    public void Dispose() => repeats.Dispose();

    [Fact]
    public void An_error_of_every_frame_is_written_whole_once_and_then_counted_about_once_a_second()
    {
        for (int frame = 0; frame < 150; frame++)
        {
            repeats.Take(Failure);
            time.Pass(0.02);
        }

        repeats.Tick();

        Assert.Equal(Failure, written[0]);
        Assert.Equal(
            [
                "Game:3: attempt to index a nil value (50 more times in 1 s)",
                "Game:3: attempt to index a nil value (50 more times in 1 s)",
                "Game:3: attempt to index a nil value (49 more times in 1 s)",
            ],
            written.Skip(1).Select(entry => entry.Message));
        Assert.All(written, entry => Assert.Equal(LogLevel.Error, entry.Level));
    }

    [Fact]
    public void After_a_quiet_second_the_same_error_is_written_whole_again()
    {
        repeats.Take(Failure);
        repeats.Take(Failure);
        time.Pass(0.5);
        repeats.Tick();
        time.Pass(0.6);
        repeats.Tick();
        time.Pass(1.1);
        repeats.Tick();
        repeats.Take(Failure);

        Assert.Equal(
            [Failure.Message, "Game:3: attempt to index a nil value (1 more time in 1.1 s)", Failure.Message],
            written.Select(entry => entry.Message));
    }

    [Fact]
    public void Lines_that_differ_in_text_or_level_are_each_written_whole()
    {
        LogEntry[] lines =
        [
            Failure, Failure with { Level = LogLevel.Warning }, Failure with { Message = "Game:4: boom" },
            new(LogLevel.Error, Failure.Message, new InvalidOperationException("inside")),
        ];

        for (int round = 0; round < 3; round++)
        {
            Array.ForEach(lines, repeats.Take);
        }

        Assert.Equal(lines, written);
    }

    [Fact]
    public void What_is_still_counted_is_written_when_the_log_ends()
    {
        repeats.Take(Failure);
        repeats.Take(Failure);
        repeats.Dispose();

        Assert.Equal("Game:3: attempt to index a nil value (1 more time in 0 s)", written[^1].Message);
    }

    [Fact]
    public void Many_distinct_lines_of_every_frame_are_each_written_whole_once_and_then_counted()
    {
        const int Lines = 100;
        for (int frame = 0; frame < 180; frame++)
        {
            for (int line = 0; line < Lines; line++)
            {
                repeats.Take(new LogEntry(LogLevel.Error, $"Game:{line}: attempt to call a nil value"));
            }

            time.Pass(1.0 / 60);
        }

        repeats.Tick();

        Assert.Equal(Lines, written.Count(entry => !entry.Message.Contains("more times", StringComparison.Ordinal)));
        Assert.InRange(written.Count, Lines, Lines * 4);
    }

    [Fact]
    public void A_flood_of_lines_that_all_differ_is_cut_to_a_count_of_what_was_left_out()
    {
        for (int line = 0; line < 20_000; line++)
        {
            repeats.Take(new LogEntry(LogLevel.Warning, $"a line of its own, number {line}"));
            time.Pass(0.00004);
        }

        time.Pass(0.3);
        repeats.Tick();

        Assert.Equal("a line of its own, number 0", written[0].Message);
        Assert.Equal(
            "19900 more lines in 1.1 s were left out of the log, which they flooded",
            Assert.Single(written, entry => entry.Message.Contains("left out", StringComparison.Ordinal)).Message);
        Assert.Equal(101, written.Count);
        Assert.All(written, entry => Assert.Equal(LogLevel.Warning, entry.Level));
    }

    /// <summary>A clock that the test moves.</summary>
    private sealed class ManualTime : TimeProvider
    {
        private long ticks;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Pass(double seconds) => ticks += TimeSpan.FromSeconds(seconds).Ticks;
    }
}
