using System.Globalization;

namespace Quorrel.Engine;

/// <summary>
/// Passes the log on to a sink with each run of the same line folded: the first one whole, then about once a second
/// a count of its repeats, so that an error of every frame leaves the log readable. A line that has been quiet for
/// a second is written whole again when it comes back. A flood of lines that all differ is cut short: past so many
/// new lines a second the rest are only counted. Any thread may write to it.
/// </summary>
public sealed class LogRepeats : IDisposable
{
    private const int MostFollowed = 256;

    /// <summary>Far more new lines than a person reads in a second, and a sliver of what a loop can write.</summary>
    private const int MostNewPerInterval = 100;

    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly Action<LogEntry> sink;
    private readonly TimeProvider time;
    private readonly ITimer ticker;
    private readonly Lock gate = new();
    private readonly Dictionary<(LogLevel Level, string Text), Run> runs = [];
    private long intervalStart;
    private int newInInterval;
    private int leftOut;
    private LogLevel leftOutLevel;

    public LogRepeats(Action<LogEntry> sink, TimeProvider? time = null)
    {
        this.sink = sink;
        this.time = time ?? TimeProvider.System;
        intervalStart = this.time.GetTimestamp();
        ticker = this.time.CreateTimer(_ => Tick(), null, Interval, Interval);
    }

    public void Take(LogEntry entry)
    {
        long now = time.GetTimestamp();
        lock (gate)
        {
            if (runs.TryGetValue((entry.Level, entry.ToString()), out Run? run))
            {
                run.Repeat(now);
                ReportIfDue(run, now);
                return;
            }

            if (!AdmitNew(entry.Level, now))
            {
                return;
            }

            if (runs.Count == MostFollowed)
            {
                Forget(runs.Values.MinBy(followed => followed.LastSeen)!);
            }

            runs.Add((entry.Level, entry.ToString()), new Run(entry, now));
            sink(entry);
        }
    }

    /// <summary>Reports the counts that are due and forgets the lines that have gone quiet.</summary>
    public void Tick()
    {
        long now = time.GetTimestamp();
        lock (gate)
        {
            EndIntervalIfDue(now);
            foreach (Run run in runs.Values.ToList())
            {
                ReportIfDue(run, now);
                if (run.Count == 0 && time.GetElapsedTime(run.LastSeen, now) >= Interval)
                {
                    runs.Remove(run.Key);
                }
            }
        }
    }

    /// <summary>Reports what is still counted; the log ends here.</summary>
    public void Dispose()
    {
        ticker.Dispose();
        lock (gate)
        {
            runs.Values.ToList().ForEach(Forget);
            ReportLeftOut(time.GetTimestamp());
        }
    }

    /// <summary>Whether a line not seen before may be written whole; one that may not is counted.</summary>
    private bool AdmitNew(LogLevel level, long now)
    {
        EndIntervalIfDue(now);
        if (newInInterval < MostNewPerInterval)
        {
            newInInterval++;
            return true;
        }

        leftOut++;
        leftOutLevel = level > leftOutLevel ? level : leftOutLevel;
        return false;
    }

    private void EndIntervalIfDue(long now)
    {
        if (time.GetElapsedTime(intervalStart, now) >= Interval)
        {
            ReportLeftOut(now);
            (intervalStart, newInInterval) = (now, 0);
        }
    }

    private void ReportLeftOut(long now)
    {
        if (leftOut == 0)
        {
            return;
        }

        double seconds = Math.Round(time.GetElapsedTime(intervalStart, now).TotalSeconds, 1);
        sink(new LogEntry(leftOutLevel, string.Create(
            CultureInfo.InvariantCulture,
            $"{leftOut} more lines in {seconds} s were left out of the log, which they flooded")));
        (leftOut, leftOutLevel) = (0, default);
    }

    private void ReportIfDue(Run run, long now)
    {
        if (run.Count > 0 && time.GetElapsedTime(run.ReportedAt, now) >= Interval)
        {
            Report(run, now);
        }
    }

    private void Forget(Run run)
    {
        if (run.Count > 0)
        {
            Report(run, time.GetTimestamp());
        }

        runs.Remove(run.Key);
    }

    private void Report(Run run, long now)
    {
        string firstLine = run.First.Message.Split('\n', 2)[0];
        string times = run.Count == 1 ? "time" : "times";
        double seconds = Math.Round(time.GetElapsedTime(run.ReportedAt, now).TotalSeconds, 1);
        sink(new LogEntry(run.First.Level, string.Create(
            CultureInfo.InvariantCulture, $"{firstLine} ({run.Count} more {times} in {seconds} s)")));
        run.Reported(now);
    }

    /// <summary>One line of the log and how often it came again since it was last reported.</summary>
    private sealed class Run(LogEntry first, long seenAt)
    {
        public LogEntry First => first;

        public (LogLevel, string) Key { get; } = (first.Level, first.ToString());

        public int Count { get; private set; }

        public long LastSeen { get; private set; } = seenAt;

        public long ReportedAt { get; private set; } = seenAt;

        public void Repeat(long now) => (Count, LastSeen) = (Count + 1, now);

        public void Reported(long now) => (Count, ReportedAt) = (0, now);
    }
}
