using System.Diagnostics;

namespace Quorrel.Tour;

/// <summary>
/// Plays steps on the running engine, between its frames, and gives up at the first thing that is wrong.
/// </summary>
/// <param name="runFrame">Runs and draws one frame of the given length.</param>
/// <param name="pictureFolder">Where the pictures go.</param>
/// <param name="errors">Tells whether an error has been logged.</param>
public sealed class TourPlayer(Action<float> runFrame, string pictureFolder, ErrorWatch errors)
{
    private const float FrameSeconds = 1f / 30;

    /// <summary>A wait gives up only when both clocks have run out, since either can be the slow one.</summary>
    private const float PatienceSeconds = 60;

    /// <summary>Told the path of each picture as it is saved.</summary>
    public Action<string>? PictureSaved { get; init; }

    /// <summary>Has the game server hang up on its clients.</summary>
    public Action? DropConnections { get; init; }

    /// <summary>
    /// Asks the window for a size in the desktop's units, as a player who drags its edge would, and returns the pixels
    /// that it has now; the engine hears of it from the window.
    /// </summary>
    public Func<int, int, Vector2>? ResizeWindow { get; init; }

    /// <summary>The source of random input. It is seeded, so that a failure has a fair chance to come again.</summary>
    public Random Random { get; init; } = new(1);

    /// <summary>Returns what went wrong, or nothing if every step happened and no error was logged.</summary>
    public string? Play(IEnumerable<TourStep> steps)
    {
        var verbs = new TourVerbs(this);
        return steps.Select(step => TryPlay(verbs, step)).FirstOrDefault(failure => failure is not null);
    }

    internal void Frame()
    {
        runFrame(FrameSeconds);
        if (Runtime.Current.QuitRequested)
        {
            throw new TourException("the game has quit.");
        }

        ThrowIfErrorLogged();
    }

    internal void Pass(float seconds)
    {
        for (float passed = 0; passed < seconds; passed += FrameSeconds)
        {
            Frame();
        }
    }

    internal void WaitUntil(Func<bool> condition)
    {
        var wall = Stopwatch.StartNew();
        for (float passed = 0; !condition(); passed += FrameSeconds)
        {
            if (Math.Min(passed, wall.Elapsed.TotalSeconds) > PatienceSeconds)
            {
                throw new TourException($"it did not happen within {PatienceSeconds} seconds.");
            }

            Frame();
        }
    }

    internal void SavePicture(string name)
    {
        string path = Path.Combine(Directory.CreateDirectory(pictureFolder).FullName, $"{name}.png");
        Texture picture = Graphics.CaptureScreen();
        File.WriteAllBytes(path, picture.EncodePng());
        picture.DestroyNow();
        PictureSaved?.Invoke(path);
    }

    private string? TryPlay(TourVerbs verbs, TourStep step)
    {
        try
        {
            Log.Info($"{step}");
            verbs.Perform(step);
            ThrowIfErrorLogged();
            return null;
        }
        catch (TourException exception)
        {
            SavePicture("failure");
            return $"{step}: {exception.Message}";
        }
    }

    private void ThrowIfErrorLogged()
    {
        if (errors.HasSeenAny)
        {
            throw new TourException("an error was logged.");
        }
    }
}
