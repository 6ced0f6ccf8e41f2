using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Rendering.Lines;

/// <summary>Draws a strip along a list of points. Its v coordinate runs across it, from 0 on the right.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly GrowingArray<Vector3> points = new();
    private Mesh? mesh;
    private Bounds? pointBounds;

    // What the mesh was built from, besides the points; null once they have changed.
    private (LineStripStyle Style, Matrix4x4 ToWorld)? built;

    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    public float WidthMultiplier { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Extra vertices that round the outside of each corner; with none, corners are mitred.</summary>
    public int CornerVertices { get; set; }

    /// <summary>Whether the points are in the world, or move with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    public LineAlignment Alignment { get; set; }

    public LineTextureMode TextureMode { get; set; }

    /// <summary>A copy of the points.</summary>
    public Vector3[] Points
    {
        get => points.Span.ToArray();
        set => SetPoints(value);
    }

    /// <summary>Points that a larger count adds lie at the origin.</summary>
    public int PointCount
    {
        get => points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            int kept = Math.Min(value, points.Count);
            points.Resize(value)[kept..].Clear();
            PointsChanged();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Bounds centreLine = (pointBounds ??= Bounds.Around(points.Span)).Transformed(PointsToWorld);
            float widest = Math.Abs(WidthMultiplier) * Math.Max(StartWidth, EndWidth);
            return new Bounds(centreLine.Center, centreLine.Size + new Vector3(widest * LineStrip.LongestMitre));
        }
    }

    internal override Matrix4x4 ModelMatrix => Matrix4x4.Identity;

    private Matrix4x4 PointsToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    public Vector3 GetPoint(int index) => points.Span[index];

    public void SetPoint(int index, Vector3 point)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, points.Count);
        points.Span[index] = point;
        PointsChanged();
    }

    /// <summary>Replaces all points, and so their count.</summary>
    public void SetPoints(ReadOnlySpan<Vector3> values)
    {
        if (!values.SequenceEqual(points.Span))
        {
            points.Set(values);
            PointsChanged();
        }
    }

    internal override Mesh? MeshFor(Camera camera)
    {
        (LineStripStyle Style, Matrix4x4 ToWorld) wanted = (StyleFor(camera), PointsToWorld);
        if (built != wanted)
        {
            mesh ??= new Mesh { Name = "Line" };
            Runtime.Local<LineStrip>().Build(mesh, points.Span, wanted.ToWorld, wanted.Style);
            built = wanted;
        }

        return mesh;
    }

    protected override void OnDestroy()
    {
        mesh?.DestroyNow();
        base.OnDestroy();
    }

    private LineStripStyle StyleFor(Camera camera) => new(
        StartWidth * WidthMultiplier,
        EndWidth * WidthMultiplier,
        StartColor,
        EndColor,
        CornerVertices,
        TextureMode,
        Facing: Alignment == LineAlignment.Ground ? Vector3.UnitY : -camera.Transform.Forward);

    private void PointsChanged()
    {
        pointBounds = null;
        built = null;
    }
}
