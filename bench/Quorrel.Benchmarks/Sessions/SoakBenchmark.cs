using System.Diagnostics;
using Quorrel.Client.Core;
using Quorrel.Desktop;
using Quorrel.Launcher.Playing;
using Quorrel.Packer;
using Quorrel.Tour;

namespace Quorrel.Benchmarks.Sessions;

/// <summary>
/// Plays the sample at random, really drawn, for ten minutes of game time. Each round ends in the same place, so
/// whatever has grown between the first round's end and the last one's has leaked.
/// </summary>
internal sealed class SoakBenchmark : IBenchmark
{
    private const float GameSeconds = 600;
    private const double Megabyte = 1 << 20;

    /// <summary>
    /// The allowances are for what comes and goes by itself: the sources of the last sounds, the pieces of whichever
    /// level and stretch of map were drawn last, pool threads and idle HTTP connections.
    /// </summary>
    private static readonly Gauge[] Gauges =
    [
        new("managed memory", "MB", Allowance: 4, () => GC.GetTotalMemory(forceFullCollection: true) / Megabyte),
        new("Lua memory", "KB", Allowance: 64, LuaKilobytes),
        new("engine objects", "objects", Allowance: 10, () => EngineObject.AllLoaded().Count),
        new("GPU objects", "objects", Allowance: 20, GpuObjects),
        new("threads", "threads", Allowance: 4, () => Process.GetCurrentProcess().Threads.Count),
        new("sockets", "sockets", Allowance: 2, Sockets),
    ];

    public string Name => "soak";

    public IEnumerable<Figure> Run()
    {
        ReleaseFolder release = SampleRelease.Pack();
        string tours = Path.Combine(release.Root, "tour");
        List<TourStep> round = TourStep.ReadAll(Path.Combine(tours, "soak"), names: []);
        using var data = new TemporaryFolder();
        using var errors = new ErrorWatch();
        using var session = GameSession.Start(new PlayOptions(release, data.Path)
        {
            IsUnattended = true,
            Window = new WindowOptions { Offscreen = true },
        });
        var player = new TourPlayer(session.Step, Repository.PathOf("artifacts/soak"), errors)
        {
            DropConnections = session.DropConnections,
            ResizeWindow = session.ResizeWindow,
        };

        // The tour comes first, to fill the caches that random input would reach only in some later round.
        string? failure = player.Play(TourStep.ReadAll(tours, names: []));
        float began = Time.RealNow;
        Screen.Resize(Screen.Width / 2, Screen.Height / 2);
        failure ??= player.Play(round);
        double[] first = failure is null ? Array.ConvertAll(Gauges, gauge => gauge.Read()) : [];
        while (failure is null && Time.RealNow - began < GameSeconds)
        {
            failure = player.Play(round);
        }

        if (failure is not null)
        {
            Console.Error.WriteLine($"The soak failed at {failure}");
        }

        Figure lasted = Figure.AtLeast("game time without an error", Time.RealNow - began, GameSeconds, "s");
        return failure is null
            ? [lasted, .. Gauges.Zip(first, (gauge, before) => gauge.GrowthSince(before))]
            : [lasted with { IsMet = false }];
    }

    private static double LuaKilobytes() =>
        (double)LuaManager.Instance.GetMainState().Run("collectgarbage() return collectgarbage('count')")!;

    private static double GpuObjects() =>
        EngineObject.AllLoaded().Count(it => it is GraphicsAsset { DeviceCopy: not null });

    private static double Sockets() => OperatingSystem.IsLinux()
        ? new DirectoryInfo("/proc/self/fd").GetFileSystemInfos()
            .Count(file => file.LinkTarget?.StartsWith("socket:", StringComparison.Ordinal) == true)
        : 0;

    private sealed record Gauge(string Name, string Unit, double Allowance, Func<double> Read)
    {
        public Figure GrowthSince(double before) =>
            Figure.AtMost($"growth of {Name} from {before:0} after the first round", Read() - before, Allowance, Unit);
    }
}
