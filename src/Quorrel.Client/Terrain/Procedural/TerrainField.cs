namespace Quorrel.Client.Terrain.Procedural;

/// <summary>
/// The height and the colour of the procedural terrain at any world point, on the map or off it. It never changes, so
/// any thread may ask it.
/// </summary>
/// <param name="Scale">The size factor of the relief, upward and across.</param>
/// <param name="UnitSize">The side of a map cell in world units.</param>
/// <param name="CenterX">The x of the map's middle, which is that of its black square.</param>
/// <param name="CenterZ">Its z.</param>
/// <param name="BlackAreaSize">The side of the fully black square in cells.</param>
/// <param name="UnusableRate">The share of the noise's range that rises into mountains.</param>
internal sealed record TerrainField(
    float Scale, float UnitSize, float CenterX, float CenterZ, int BlackAreaSize, float UnusableRate)
{
    /// <summary>The span of the colour field over which one ground gives way to another.</summary>
    public const float Fading = 0.05f;

    private const float MinThreshold = 0.8f;
    private const float HighlandSlope = 0.2f;

    /// <summary>How far below zero the colour field reaches: the more, the more second ground.</summary>
    private const float SecondGroundReach = 0.6f;
    private const float BlackDelta = 1.2f;
    private const float BlackEdgeCells = 2;

    // Around the black square the field is raised, so that the second ground keeps away from it.
    private const float HaloCells = 8;
    private const float HaloLift = 0.3f;
    private const float HaloFloor = -0.2f;
    private const float HaloFloorSlope = 0.2f;

    public float UvScale { get; } = 0.04f / Scale;

    private float NoiseScale { get; } = 0.03f / Scale;

    private float ColorNoiseScale { get; } = 0.005f / Scale;

    private float NoiseScale2 { get; } = 0.05f / Scale;

    private float LowRate => 10 * Scale;

    private float HighRate => 80 * Scale;

    private float Threshold => Math.Max(MinThreshold, 1 - UnusableRate);

    private float ConvertAboveY => Threshold * (LowRate - HighRate);

    private float ConvertOffsetY => -0.1f * LowRate;

    private float ConvertY2 => 0.6f * Scale;

    private float BlackAreaRadius => (BlackEdgeCells + (BlackAreaSize / 2f)) * UnitSize;

    public float CalY(float x, float z)
    {
        var noise = Perlin.Noise(NoiseScale * x, NoiseScale * z);
        var height = (noise < Threshold ? noise * LowRate : (noise * HighRate) + ConvertAboveY) + ConvertOffsetY;
        return height > ConvertY2 ? ConvertY2 + ((height - ConvertY2) * HighlandSlope) : height;
    }

    /// <summary>The colour field: below 0 lies the second ground, above 1 the black area.</summary>
    public float GetColorDelta(float x, float z)
    {
        var cellsOutside = (Math.Max(Math.Abs(x - CenterX), Math.Abs(z - CenterZ)) - BlackAreaRadius) / UnitSize;
        return cellsOutside < 0
            ? DeltaInBlackArea(x, z, depth: -cellsOutside / BlackEdgeCells)
            : DeltaInOpenLand(x, z, halo: 1 - (cellsOutside / HaloCells));
    }

    /// <summary>The blend weight: -1 for the second ground alone, 0 for the first, 1 for the black area.</summary>
    public float GetAlpha(float x, float z) => GetColorDelta(x, z) switch
    {
        < 0 and var delta => Math.Max(delta / Fading, -1),
        > 1 and var delta => Math.Min((delta - 1) / Fading, 1),
        _ => 0,
    };

    /// <summary>Whether two grounds mix at a point, with the zone widened by <paramref name="scale"/>.</summary>
    public bool IsFading(float x, float z, float scale)
    {
        var delta = GetColorDelta(x, z);
        return delta < 0 ? delta > -Fading * scale : delta > 1 && delta - 1 < Fading * scale;
    }

    private float DeltaInBlackArea(float x, float z, float depth)
    {
        if (depth >= 1)
        {
            return BlackDelta;
        }

        var ragged = depth * ((2 * Perlin.Noise(NoiseScale2 * x, NoiseScale2 * z)) + 0.1f);
        return 1 + (Math.Max(ragged, depth) * Fading);
    }

    private float DeltaInOpenLand(float x, float z, float halo)
    {
        var noise = Math.Min(Perlin.Noise(ColorNoiseScale * x, ColorNoiseScale * z), 1);
        var delta = (noise * (1 + SecondGroundReach)) - SecondGroundReach;
        if (halo <= 0)
        {
            return delta;
        }

        return (halo * HaloLift) + (delta < HaloFloor ? HaloFloor + ((delta - HaloFloor) * HaloFloorSlope) : delta);
    }
}
