namespace Quorrel.Engine;

/// <summary>The current frame's time, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>Game time since the engine started.</summary>
    public static float Now => (float)Clock.GameTime;

    /// <summary>Game time since the previous frame.</summary>
    public static float DeltaTime => Clock.GameStep;

    /// <summary>Real time since the engine started.</summary>
    public static float RealNow => (float)Clock.RealTime;

    /// <summary>Real time since the previous frame.</summary>
    public static float RealDeltaTime => Clock.RealStep;

    /// <summary>The number of the running frame, counted from 1.</summary>
    public static int FrameCount => Clock.Frame;

    /// <summary>Game seconds to a real second; zero holds the game still.</summary>
    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be zero or more.");
    }

    private static Clock Clock => Runtime.Current.Clock;
}
