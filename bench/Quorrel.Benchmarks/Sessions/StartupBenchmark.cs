using System.Diagnostics;
using Quorrel.Client.Assets.Update;
using Quorrel.Client.Core;
using Quorrel.Launcher.Playing;
using Quorrel.Packer;

namespace Quorrel.Benchmarks.Sessions;

/// <summary>How soon the sample runs, and what a frame of it allocates while nothing happens.</summary>
internal sealed class StartupBenchmark : IBenchmark
{
    private const string FirstLineOfGame = "Quorrel is starting";
    private const int Starts = 5;

    // Five seconds in all: every timer of the host comes round, and the sample does not yet ask its server again.
    private const int IdleFrames = 5000;
    private const float IdleFrameSeconds = 0.001f;

    public string Name => "startup";

    public IEnumerable<Figure> Run()
    {
        ReleaseFolder release = SampleRelease.Pack();
        using var data = new TemporaryFolder();

        // This run also brings the data folder up to date for the others.
        double idleBytes = IdleFrameBytes(new PlayOptions(release, data.Path));
        double[] starts = [.. Enumerable.Range(0, Starts).Select(_ => SecondsToGame(release, data.Path))];
        yield return Figure.AtMost("process start to the module Game", Measure.Percentile(starts, 50), 1.5, "s");
        yield return Figure.AtMost("allocated by an idle, connected frame", idleBytes, 0, "bytes");
    }

    private static double SecondsToGame(ReleaseFolder release, string dataFolder)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Quorrel.Launcher.dll");
        string[] arguments = [program, "play", "--headless", "--from", release.Root, "--data", dataFolder];
        var clock = Stopwatch.StartNew();
        using Process game = Process.Start(
            new ProcessStartInfo("dotnet", [.. arguments, "--quit-after", "60"]) { RedirectStandardOutput = true })!;
        string? line = game.StandardOutput.ReadLine();
        double seconds = clock.Elapsed.TotalSeconds;
        game.Kill();
        game.WaitForExit();
        return line?.StartsWith(FirstLineOfGame, StringComparison.Ordinal) == true
            ? seconds
            : throw new InvalidOperationException("The sample did not start.");
    }

    private static double IdleFrameBytes(PlayOptions options)
    {
        using var session = GameSession.Start(options);
        RunUntil(session, () => Scene.Find("Bar") is not null && Scene.FindFirst<DownloadOpenningBundles>() is null);
        RunUntil(session, () => Script("return require('Network.Server').player ~= nil") is true);

        // The other screens are never idle; each has a benchmark of its own.
        Script("require('Screens.Navigator').Open('Settings')");
        Script("require('Network.Server').Listen('treasury', function() isAnswered = true end)");

        // The tune begins anew now and then, which is no idle frame; it cannot do so in both stretches.
        return Math.Min(BytesBetweenRequests(session), BytesBetweenRequests(session));
    }

    private static double BytesBetweenRequests(GameSession session)
    {
        Script("isAnswered = false");
        RunUntil(session, () => Script("return isAnswered") is true);
        session.Run(quitAfterSeconds: 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < IdleFrames; frame++)
        {
            session.Step(IdleFrameSeconds);
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)IdleFrames;
    }

    private static object? Script(string source) => LuaManager.Instance.GetMainState().Run(source);

    private static void RunUntil(GameSession session, Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); session.Run(quitAfterSeconds: 0.25f))
        {
            if (clock.Elapsed > TimeSpan.FromMinutes(2))
            {
                throw new TimeoutException("The sample did not come to rest.");
            }
        }
    }
}
