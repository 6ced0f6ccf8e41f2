using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain.Procedural.Ground;

/// <summary>
/// The procedural terrain's ground: a quad for each visible sub-cell, or a block of smaller ones at shores and where
/// two grounds meet. While the zoom stays, a rebuild evaluates noise only for what has come into view.
/// </summary>
public sealed class TerrianMesh : DynamicMesh
{
    /// <summary>Texture offsets are multiples of this, so that a shader may stretch a texture so many times.</summary>
    private const int ControlScale = 5;

    // The band of heights that counts as shore, for a relief of size 1.
    private const float ShoreBottom = -0.2f;
    private const float ShoreTop = 0.55f;

    private readonly LayeredTriangles triangles = new();
    private readonly List<Color32> colors = [];
    private readonly List<(int SubX, int SubZ)> subdivided = [];
    private GroundBuild current = null!;
    private GroundBuild previous = null!;
    private GroundLook look;
    private float unit;
    private int leftSub;
    private int topSub;
    private bool hasCache;
    private bool allianceChanged;

    /// <summary>The look of the latest build, with the terrain's present heights and territories.</summary>
    internal GroundLook Look => new(Terrian.Field, Terrian.AllianceMap, UvScale, UvOffset);

    private Vector2 UvOffset => new(UvOffsetOf(leftSub), UvOffsetOf(topSub));

    public override void MoveTo(int leftSub, int topSub)
    {
        PrepareVertices(leftSub, topSub);
        for (var row = 0; row < Rows; row++)
        {
            var (first, last) = Terrian.VisibleSubs[row];
            for (var column = first; first < last && column <= last; column++)
            {
                SetRect(leftSub + column, topSub + row);
            }
        }

        FillVertices();
        FixGaps();
        Upload();
    }

    public Vector2 GetUV(float x, float z) => Look.GetUV(x, z);

    /// <summary>The territories' shading as a grey, and the share of the overlaid ground as opacity.</summary>
    public Color GetColor(float x, float z) => Look.GetColor(x, z, Terrian.GetAlpha(x, z));

    /// <summary>Raises the flags of the submeshes that a world point needs; it lowers none.</summary>
    public void ValidGroups(float x, float z, ref bool valid0, ref bool valid1, ref bool valid2)
    {
        var layers = GroundLook.LayersOf(Terrian.GetAlpha(x, z));
        valid0 |= layers.HasFlag(GroundLayers.Base);
        valid1 |= layers.HasFlag(GroundLayers.Second);
        valid2 |= layers.HasFlag(GroundLayers.Black);
    }

    public Vector3 GetVertice(float x, float z) => new(x, Terrian.CalY(x, z), z);

    /// <summary>The height at the first corner of one of the window's sub-cells.</summary>
    public float GetY(int subX, int subZ) => Terrian.CalY(unit * (subX + leftSub), unit * (subZ + topSub));

    /// <inheritdoc cref="TerrainField.IsFading"/>
    public bool IsFading(float x, float z, float scale) => Terrian.Field.IsFading(x, z, scale);

    /// <summary>Whether a rectangle of sub-cells that begins at a world point is in view.</summary>
    public bool IsVisible(float left, float top, int width, int height) => Terrian.IsSubVisible(
        (int)MathF.Round(left / unit) - leftSub, (int)MathF.Round(top / unit) - topSub, width, height);

    protected override void OnInitiated()
    {
        current = new GroundBuild(Rows, Columns, MaxLevel);
        previous = new GroundBuild(Rows, Columns, MaxLevel);
        look = default;
    }

    protected override void PrepareVertices(int leftSub, int topSub)
    {
        base.PrepareVertices(leftSub, topSub);
        hasCache = unit == Terrian.UnitSubSize && ReferenceEquals(look.Field, Terrian.Field);
        allianceChanged = Terrian.AllianceMap.AllianceChanged;
        (unit, this.leftSub, this.topSub) = (Terrian.UnitSubSize, leftSub, topSub);
        look = Look;

        (current, previous) = (previous, current);
        current.Reset(leftSub, topSub);
        triangles.Clear();
        subdivided.Clear();
    }

    protected override Vector3 VertexAt(int column, int row, float height) =>
        SampleAt(column + (leftSub * MaxLevel), row + (topSub * MaxLevel)).Point - Position;

    private static Span<T> Resized<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, count);
        return CollectionsMarshal.AsSpan(list);
    }

    private int UvOffsetOf(int firstSub) => (int)(unit * -firstSub * UvScale) / ControlScale * ControlScale;

    private void SetRect(int subX, int subZ)
    {
        var levels = hasCache ? previous.LevelOf(subX, subZ) : GroundBuild.NotBuilt;
        if (levels == GroundBuild.NotBuilt)
        {
            levels = NeedsDetail(unit * (subX + 0.5f), unit * (subZ + 0.5f)) ? MaxLevel : 1;
        }

        SetRect(subX, subZ, levels);
    }

    /// <summary>Cuts a sub-cell, counted from the world's origin, into so many quads along each side.</summary>
    private void SetRect(int subX, int subZ, int levels)
    {
        current.SetLevel(subX, subZ, levels);
        if (levels == 1)
        {
            SetQuad(subX * MaxLevel, subZ * MaxLevel, step: MaxLevel);
            return;
        }

        subdivided.Add((subX, subZ));
        var step = MaxLevel / levels;
        for (var row = 0; row < MaxLevel; row += step)
        {
            for (var column = 0; column < MaxLevel; column += step)
            {
                SetQuad((subX * MaxLevel) + column, (subZ * MaxLevel) + row, step);
            }
        }
    }

    private bool NeedsDetail(float x, float z)
    {
        // Larger sub-cells reach further from their centres, so the bands widen with the zoom.
        var reach = (0.5f * Terrian.Zoom) + 0.6f;
        var height = look.Field.CalY(x, z) / (look.Field.Scale * reach);
        return height is > ShoreBottom and < ShoreTop || look.Field.IsFading(x, z, reach);
    }

    private void SetQuad(int xLevel, int zLevel, int step)
    {
        var (p0, p1) = (Set(xLevel, zLevel), Set(xLevel + step, zLevel));
        var (p2, p3) = (Set(xLevel, zLevel + step), Set(xLevel + step, zLevel + step));
        var samples = current.Samples;
        var layers = samples[p0].Layers | samples[p1].Layers | samples[p2].Layers | samples[p3].Layers;
        triangles.AddQuad(layers, p0, p1, p2, p3);
    }

    /// <summary>The vertex of a point of the level grid, counted from the world's origin; added if new.</summary>
    private int Set(int xLevel, int zLevel)
    {
        var vertex = current.VertexOf(xLevel, zLevel);
        return vertex != GroundBuild.NoVertex ? vertex : current.Add(xLevel, zLevel, SampleAt(xLevel, zLevel));
    }

    private GroundSample SampleAt(int xLevel, int zLevel)
    {
        var cached = hasCache ? previous.VertexOf(xLevel, zLevel) : GroundBuild.NoVertex;
        if (cached == GroundBuild.NoVertex)
        {
            return look.Sample(unit * xLevel / MaxLevel, unit * zLevel / MaxLevel);
        }

        return allianceChanged ? look.Reshade(previous.Samples[cached]) : previous.Samples[cached];
    }

    private void FillVertices()
    {
        var samples = current.Samples;
        var vertices = Resized(Vertices, samples.Length);
        var uv = Resized(UV, samples.Length);
        var tints = Resized(colors, samples.Length);
        for (var i = 0; i < samples.Length; i++)
        {
            var point = samples[i].Point;
            (vertices[i], uv[i], tints[i]) = (point - Position, look.GetUV(point.X, point.Z), samples[i].Color);
        }
    }

    /// <summary>
    /// Lays the sides of subdivided cells onto those of their plain neighbours, so that no crack opens.
    /// </summary>
    private void FixGaps()
    {
        foreach (var (subX, subZ) in subdivided)
        {
            FixGap(current.LevelOf(subX - 1, subZ), subX, subZ, alongX: 0, alongZ: 1);
            FixGap(current.LevelOf(subX + 1, subZ), subX + 1, subZ, alongX: 0, alongZ: 1);
            FixGap(current.LevelOf(subX, subZ - 1), subX, subZ, alongX: 1, alongZ: 0);
            FixGap(current.LevelOf(subX, subZ + 1), subX, subZ + 1, alongX: 1, alongZ: 0);
        }
    }

    private void FixGap(int neighbourLevel, int cornerX, int cornerZ, int alongX, int alongZ)
    {
        if (neighbourLevel != 1)
        {
            return;
        }

        var vertices = CollectionsMarshal.AsSpan(Vertices);
        var (y1, y2) = (vertices[VertexAlong(0)].Y, vertices[VertexAlong(MaxLevel)].Y);
        for (var i = 1; i < MaxLevel; i++)
        {
            vertices[VertexAlong(i)].Y = float.Lerp(y1, y2, (float)i / MaxLevel);
        }

        int VertexAlong(int steps) =>
            current.VertexOf((cornerX * MaxLevel) + (alongX * steps), (cornerZ * MaxLevel) + (alongZ * steps));
    }

    private void Upload()
    {
        Mesh.SetVertices(CollectionsMarshal.AsSpan(Vertices));
        Mesh.SetUV(CollectionsMarshal.AsSpan(UV));
        Mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        triangles.CopyTo(Mesh);
        Mesh.RecalculateNormals();
    }
}
