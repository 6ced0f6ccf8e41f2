using System.Diagnostics;
using System.Runtime;

namespace Quorrel.Benchmarks.Harness;

/// <summary>Times work and counts its allocations, once the run time has finished optimising it.</summary>
internal static class Measure
{
    private const int WarmUpRuns = 40;
    private const int MostCompilerRounds = 4;
    private const int PollMilliseconds = 10;

    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan LongestWarmUp = TimeSpan.FromSeconds(5);

    // Long enough to see the next round of compilation: the run time waits a tenth of a second before each.
    private static readonly TimeSpan QuietTime = TimeSpan.FromSeconds(0.3);
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(2);

    /// <summary>The median time of one run.</summary>
    public static double Milliseconds(Action work, int runs = 100)
    {
        WarmUp(work);
        return Percentile(Each(work, runs), 50);
    }

    /// <summary>
    /// How many times as long the work takes as its baseline. They take turns, so that noise hits both.
    /// </summary>
    public static double Ratio(Action work, Action baseline, int runs = 100)
    {
        WarmUp(work);
        WarmUp(baseline);
        return Percentile([.. Enumerable.Range(0, runs).Select(_ => Once(work) / Once(baseline))], 50);
    }

    /// <summary>The bytes that one run allocates on this thread, on average.</summary>
    public static double Bytes(Action work, int runs = 100)
    {
        WarmUp(work);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int run = 0; run < runs; run++)
        {
            work();
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    /// <summary>The milliseconds of each of so many runs, with no warm-up.</summary>
    public static double[] Each(Action work, int runs) => [.. Enumerable.Range(0, runs).Select(_ => Once(work))];

    /// <summary>The milliseconds of one run, with no warm-up.</summary>
    public static double Once(Action work)
    {
        long started = Stopwatch.GetTimestamp();
        work();
        return (Stopwatch.GetTimestamp() - started) * 1000.0 / Stopwatch.Frequency;
    }

    public static double Percentile(IReadOnlyCollection<double> values, double percent) =>
        values.Order().ElementAt(Math.Max((int)Math.Ceiling(values.Count * percent / 100) - 1, 0));

    /// <summary>
    /// Runs the work until the run time has stopped compiling for it. The run time compiles hot methods again in
    /// the background, with profiling in between; on a busy machine that can outlast the usual warm-up, and work
    /// measured before it ends runs unoptimised code, several times slower. Each further round waits for the
    /// compiler without running the work, so that a simulation moves on by only a few frames.
    /// </summary>
    public static void WarmUp(Action work)
    {
        var clock = Stopwatch.StartNew();
        for (int run = 0; (run < WarmUpRuns || clock.Elapsed < WarmUpTime) && clock.Elapsed < LongestWarmUp; run++)
        {
            work();
        }

        // Done once a round of runs has set off no compilation.
        long beforeRuns = -1;
        for (int round = 0; round < MostCompilerRounds && WaitForCompiler() != beforeRuns; round++)
        {
            beforeRuns = JitInfo.GetCompiledMethodCount();
            for (int run = 0; run < WarmUpRuns; run++)
            {
                work();
            }
        }
    }

    /// <summary>Waits until the compiler has been idle for a while; returns the number of methods compiled.</summary>
    private static long WaitForCompiler()
    {
        var clock = Stopwatch.StartNew();
        var (compiled, quietSince) = (JitInfo.GetCompiledMethodCount(), TimeSpan.Zero);
        while (clock.Elapsed - quietSince < QuietTime && clock.Elapsed < LongestWait)
        {
            Thread.Sleep(PollMilliseconds);
            if (JitInfo.GetCompiledMethodCount() != compiled)
            {
                (compiled, quietSince) = (JitInfo.GetCompiledMethodCount(), clock.Elapsed);
            }
        }

        return compiled;
    }
}
