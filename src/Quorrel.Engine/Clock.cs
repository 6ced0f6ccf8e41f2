namespace Quorrel.Engine;

/// <summary>The time of one engine. It moves only when a frame is stepped.</summary>
internal sealed class Clock
{
    /// <summary>After a stall the game slows down rather than leaping through walls.</summary>
    private const float LongestGameStep = 1f / 3;

    public double GameTime { get; private set; }

    public double RealTime { get; private set; }

    public float GameStep { get; private set; }

    public float RealStep { get; private set; }

    public float Scale { get; set; } = 1;

    public int Frame { get; private set; }

    public void Advance(float realSeconds)
    {
        Frame++;
        RealStep = realSeconds;
        GameStep = MathF.Min(realSeconds, LongestGameStep) * Scale;
        RealTime += RealStep;
        GameTime += GameStep;
    }
}
