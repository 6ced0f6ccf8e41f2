namespace Quorrel.Toolkit;

/// <summary>Movement that slows as it nears its goal, the same at every frame rate.</summary>
internal static class Smoothing
{
    /// <summary>The share of the remaining way that is covered in the given time.</summary>
    public static float Share(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);
}
