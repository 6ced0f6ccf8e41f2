namespace Quorrel.Engine.Mathematics;

/// <summary>Smooth gradient noise, the same on every machine.</summary>
public static class Perlin
{
    private const float Diagonal = 0.70710678f;

    private static readonly Vector2[] Gradients =
    [
        new(1, 0), new(Diagonal, Diagonal), new(0, 1), new(-Diagonal, Diagonal),
        new(-1, 0), new(-Diagonal, -Diagonal), new(0, -1), new(Diagonal, -Diagonal),
    ];

    /// <summary>A value from 0 to 1, exactly a half at whole coordinates. Safe on any thread.</summary>
    public static float Noise(float x, float y)
    {
        (int column, int row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        (float u, float v) = (x - column, y - row);
        float near = float.Lerp(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), Ease(u));
        float far = float.Lerp(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), Ease(u));

        // With gradients of length one the blend reaches half a diagonal at most.
        return 0.5f + (float.Lerp(near, far, Ease(v)) * Diagonal);
    }

    private static float Ease(float t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    private static float Slope(int column, int row, float u, float v)
    {
        uint hash = ((uint)column * 0x9E3779B1) ^ ((uint)row * 0x85EBCA77);
        hash = (hash ^ (hash >> 15)) * 0xC2B2AE3D;
        hash = (hash ^ (hash >> 13)) * 0x27D4EB2F;
        return Vector2.Dot(Gradients[hash >> 29], new Vector2(u, v));
    }
}
