namespace SampleArt.Kit;

/// <summary>Random numbers that are the same on every run and every machine.</summary>
internal sealed class Dice(int seed)
{
    private int rolls;

    /// <summary>A number from 0 up to 1 that depends on its arguments alone.</summary>
    public static float Hash(int x, int y, int seed)
    {
        var bits = ((uint)x * 0x9E3779B1) ^ ((uint)y * 0x85EBCA77) ^ ((uint)seed * 0xC2B2AE3D);
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return ((bits ^ (bits >> 16)) >> 8) / (float)(1 << 24);
    }

    public float Between(float low, float high) => float.Lerp(low, high, Hash(++rolls, 0, seed));

    /// <summary>A number no further than <paramref name="reach"/> from zero.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[(int)Between(0, choices.Length)];
}
