using System.Diagnostics;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>Steps the running engine by the wall's clock.</summary>
public static class FrameLoop
{
    private const float UsualFramesPerSecond = 60;

    /// <summary>Runs until the engine asks to quit, or for so many seconds.</summary>
    /// <param name="window">Already attached; null for a headless run.</param>
    public static void Run(GameWindow? window, float? quitAfterSeconds = null)
    {
        Runtime runtime = Runtime.Current;

        // The deadline is a quit request like any other, so that it also stops a script that holds up a frame. Once
        // the run has ended, that request is taken back, since a run of a given length does not end the engine.
        long deadlinePassed = long.MaxValue;
        using var deadline = new Timer(_ =>
        {
            Volatile.Write(ref deadlinePassed, Stopwatch.GetTimestamp());
            runtime.RequestQuit();
        });
        deadline.Change(quitAfterSeconds is { } seconds ? TimeSpan.FromSeconds(seconds) : Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan);
        var clock = Stopwatch.StartNew();
        TimeSpan previous = TimeSpan.Zero;
        TimeSpan due = TimeSpan.Zero;
        while (!runtime.QuitRequested)
        {
            TimeSpan now = clock.Elapsed;
            window?.ReadEvents();
            runtime.Step((float)(now - previous).TotalSeconds);
            window?.Present();
            previous = now;

            // Many drivers promise to wait for the display and then do not, so the loop keeps time itself. A late
            // frame is not made up for.
            due = Later(due + FrameTime(window), clock.Elapsed);
            SDL_DelayNS((ulong)Later(due - clock.Elapsed, TimeSpan.Zero).TotalNanoseconds);
        }

        runtime.WithdrawQuit(since: Volatile.Read(ref deadlinePassed));
    }

    private static TimeSpan FrameTime(GameWindow? window) =>
        TimeSpan.FromSeconds(1 / Math.Max(window?.RefreshRate ?? 0, UsualFramesPerSecond));

    private static TimeSpan Later(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
