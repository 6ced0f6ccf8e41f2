namespace Quorrel.Engine.Mathematics;

/// <summary>The everyday arithmetic of a game that the standard library lacks.</summary>
public static class Scalars
{
    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>The value so far between two others; the amount is held to 0 to 1.</summary>
    public static float Lerp(float from, float to, float amount) => from + ((to - from) * Clamp01(amount));

    /// <summary>How far a value lies between two others, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);

    /// <summary>Wraps a value into the range from zero up to a length, negative values too.</summary>
    public static float Repeat(float value, float length) =>
        Math.Clamp(value - (MathF.Floor(value / length) * length), 0, length);
}
