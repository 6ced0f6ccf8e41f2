namespace Quorrel.Client.Terrain.Procedural.Ground;

/// <summary>What a vertex of the ground carries at a world point. The ground mesh and the borders share it.</summary>
/// <param name="Field">The heights and the blend of the grounds.</param>
/// <param name="Territories">The mask that shades it.</param>
/// <param name="UvScale">Repeats of the texture on a world unit.</param>
/// <param name="UvOffset">Whole repeats that keep the texture coordinates small around the window.</param>
internal readonly record struct GroundLook(TerrainField Field, AllianceMap Territories, float UvScale, Vector2 UvOffset)
{
    /// <summary>The grey of a vertex well inside a territory.</summary>
    private const float TerritoryGrey = 0.2f;

    public static GroundLayers LayersOf(float alpha) =>
        (Math.Abs(alpha) < 1 ? GroundLayers.Base : GroundLayers.None)
        | (alpha < 0 ? GroundLayers.Second : GroundLayers.None)
        | (alpha > 0 ? GroundLayers.Black : GroundLayers.None);

    /// <summary>A copy that another thread may read while the terrain goes on changing.</summary>
    public GroundLook Snapshot() => this with { Territories = Territories.Snapshot() };

    public Vector2 GetUV(float x, float z) => (new Vector2(x, z) * UvScale) + UvOffset;

    /// <summary>The territory's shading as a grey, and the blend weight <paramref name="alpha"/> as opacity.</summary>
    public Color GetColor(float x, float z, float alpha)
    {
        var grey = TerritoryGrey * Territories.GetInAlliance(x, z, Field.UnitSize);
        return new Color(grey, grey, grey, Math.Abs(alpha));
    }

    public GroundSample Sample(float x, float z)
    {
        var alpha = Field.GetAlpha(x, z);
        return new GroundSample(new Vector3(x, Field.CalY(x, z), z), GetColor(x, z, alpha), LayersOf(alpha));
    }

    /// <summary>A sample with the shading of the present territories, got without evaluating any noise.</summary>
    public GroundSample Reshade(GroundSample sample)
    {
        Color32 shade = GetColor(sample.Point.X, sample.Point.Z, alpha: 0);
        return sample with { Color = shade with { A = sample.Color.A } };
    }
}
