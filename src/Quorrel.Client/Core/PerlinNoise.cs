namespace Quorrel.Client.Core;

/// <summary>Two-dimensional simplex noise, written in the vector operations of a shader.</summary>
public static class PerlinNoise
{
    /// <summary>The period of the permutation.</summary>
    public const float NOISE_SIMPLEX = 289;
    public const float TerrianFading = 0.1f;
    public const float minY = 0;
    public const float maxY = 0.36f;

    private const float Skew = 0.36602542f;
    private const float Unskew = 0.21132487f;
    private const float LastCornerOffset = 0.57735026f;
    private const float GradientStep = 0.024390243f;
    private const float Amplitude = 130;

    /// <summary>From about -1 to 1.</summary>
    public static float Noise(float x, float y)
    {
        var point = new Vector2(x, y);
        Vector2 cell = Floor(point + ToV2Dot(point, Skew));
        Vector2 first = point - cell + ToV2Dot(cell, Unskew);
        Vector2 step = first.X > first.Y ? Vector2.UnitX : Vector2.UnitY;
        Vector2 middle = first - step + ToV2(Unskew);
        Vector2 last = first - ToV2(LastCornerOffset);

        cell = mod289(cell);
        Vector3 rows = permute(Add(new Vector3(0, step.Y, 1), cell.Y));
        Vector3 hashes = permute(Add(rows, cell.X) + new Vector3(0, step.X, 1));
        Vector3 shares = CornerShares(hashes, new(first.X, middle.X, last.X), new(first.Y, middle.Y, last.Y));
        return Amplitude * Vector3.Sum(shares);
    }

    /// <summary>From 0 to 1.</summary>
    public static float Get(float x, float y) => Math.Clamp((Noise(x, y) * 0.5f) + 0.5f, 0, 1);

    /// <summary>The ground that this noise describes is flat.</summary>
    public static float GetTerrianY(float x, float z) => minY;

    public static float mod289(float x) => x - (MathF.Floor(x / NOISE_SIMPLEX) * NOISE_SIMPLEX);

    public static Vector2 mod289(Vector2 v) => new(mod289(v.X), mod289(v.Y));

    public static float permute(float x) => mod289((34 * x * x) + x);

    public static Vector3 permute(Vector3 v) => new(permute(v.X), permute(v.Y), permute(v.Z));

    public static Vector2 Floor(Vector2 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y));

    public static Vector3 Floor(Vector3 v) => new(MathF.Floor(v.X), MathF.Floor(v.Y), MathF.Floor(v.Z));

    public static Vector3 Frac(Vector3 v) => v - Floor(v);

    public static Vector3 ABS(Vector3 v) => Vector3.Abs(v);

    public static Vector3 Max(Vector3 v, float least) => Vector3.Max(v, new Vector3(least));

    public static Vector3 Add(Vector3 v, float scalar) => v + new Vector3(scalar);

    public static Vector3 Mul(Vector3 a, Vector3 b) => a * b;

    public static Vector2 ToV2(float scalar) => new(scalar);

    public static Vector2 ToV2Dot(Vector2 v, float scalar) => ToV2(Vector2.Dot(v, ToV2(scalar)));

    public static Vector2 XY(Vector4 v) => new(v.X, v.Y);

    public static Vector2 XZ(Vector4 v) => new(v.X, v.Z);

    public static Vector2 YZ(Vector4 v) => new(v.Y, v.Z);

    public static Vector2 YW(Vector4 v) => new(v.Y, v.W);

    public static Vector2 ZW(Vector4 v) => new(v.Z, v.W);

    /// <summary>What each of the three corners adds, given its hash and its offset from the point.</summary>
    private static Vector3 CornerShares(Vector3 hashes, Vector3 dx, Vector3 dy)
    {
        Vector3 falloff = Max(Add(-(Mul(dx, dx) + Mul(dy, dy)), 0.5f), 0);
        falloff *= falloff;
        falloff *= falloff;

        Vector3 along = Add(2 * Frac(hashes * GradientStep), -1);
        Vector3 gradientY = Add(ABS(along), -0.5f);
        Vector3 gradientX = along - Floor(Add(along, 0.5f));

        // A linear estimate of the inverse square root, which normalises the gradients.
        Vector3 inverseLength = Add(-0.85373473f * (Mul(gradientX, gradientX) + Mul(gradientY, gradientY)), 1.7928429f);
        return falloff * inverseLength * (Mul(gradientX, dx) + Mul(gradientY, dy));
    }
}
