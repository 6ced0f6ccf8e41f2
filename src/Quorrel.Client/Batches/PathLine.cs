using System.Runtime.InteropServices;

namespace Quorrel.Client.Batches;

/// <summary>
/// A ribbon: a strip of constant width along a polyline, with mitred joints and a texture that runs along it. It joins
/// its batch when it is first given points.
/// </summary>
/// <param name="group">The batch that draws it.</param>
/// <param name="width">In world units.</param>
/// <param name="uScale">The growth of u over a length equal to the width.</param>
/// <param name="vSize">The v of the right-hand edge; the left one has 0.</param>
public class PathLine(RectsGroup group, float width, float uScale, float vSize) : Rects
{
    /// <summary>About the most that u may grow over one quad before the texture loses precision.</summary>
    private const float MaxU = 2048;

    /// <summary>The y of the second texture coordinates, whose x is the speed.</summary>
    private const float SpeedMark = 100;
    private const float ClosedSquaredGap = 1e-10f;

    private readonly List<Vector3> vertices = [];
    private readonly List<Vector2> uv = [];
    private Color color = Color.White;
    private float speed = 1;

    [Exposed]
    public RectsGroup Group => group;

    public override int Segments => (vertices.Count / 2) - 1;

    /// <summary>Whether the ribbon is in its batch. It keeps its shape while it is not.</summary>
    [Exposed]
    public bool active
    {
        get => IsActive;
        set => SetActive(value, group);
    }

    [Exposed]
    public Color Color
    {
        get => color;
        set
        {
            if (!value.IsNearly(color))
            {
                color = value;
                group.Refresh(this, updateVertices: false, updateUv: false, updateColor: true, updateUv2: false);
            }
        }
    }

    /// <summary>How fast the shader scrolls the texture.</summary>
    [Exposed]
    public float Speed
    {
        get => speed;
        set
        {
            if (value != speed)
            {
                speed = value;
                group.Refresh(this, updateVertices: false, updateUv: false, updateColor: false, updateUv2: true);
            }
        }
    }

    /// <summary>The points being gathered, shared by all ribbons.</summary>
    private static List<Vector3> TempList => Runtime.Local<PendingPoints>();

    /// <summary>A ribbon in the batch that all ribbons of this material share.</summary>
    [Exposed]
    public static PathLine Create(string materialName, float width, float uScale, float vSize) =>
        Create(LineManager.Instance.GetGroup(materialName), width, uScale, vSize);

    [Exposed]
    public static PathLine Create(RectsGroup group, float width, float uScale, float vSize) =>
        new(group, width, uScale, vSize);

    /// <summary>The material of the shared batch of that name.</summary>
    [Exposed]
    public static Material? GetMaterial(string materialName) => LineManager.Instance.GetGroup(materialName).Material;

    /// <summary>Lays the ribbon straight between two points.</summary>
    [Exposed]
    public void Initiate(Vector3 from, Vector3 to)
    {
        var piece = width * MaxU / uScale;
        var inner = piece > 0 ? (int)((Vector3.Distance(from, to) / piece) - 0.5f) : 0;
        InitiatePrepare();
        TempList.Add(from);
        for (var i = 1; i <= inner; i++)
        {
            TempList.Add(from + ((to - from) * i / (inner + 1)));
        }

        TempList.Add(to);
        InitiatePush();
    }

    /// <summary>Lays the ribbon along points; it is closed when the last is the first.</summary>
    public void Initiate(List<Vector3> points, float startU)
    {
        if (points.Count == 1)
        {
            throw new ArgumentOutOfRangeException(nameof(points), "A ribbon needs a second point.");
        }

        if (points.Count != Segments + 1)
        {
            group.Remove(this);
        }

        Lay(CollectionsMarshal.AsSpan(points), startU % 1);
        group.Refresh(this, updateVertices: true, updateUv: true, updateColor: false, updateUv2: false);
    }

    /// <summary>Lays the ribbon along points packed as three little-endian floats each.</summary>
    [Exposed]
    public void InitiateByBytes(StringBytes bytes, float startU)
    {
        InitiatePrepare();
        MyPacker.UnpackToVector3s(bytes.bytes, TempList);
        Initiate(TempList, startU);
    }

    /// <summary>Begins a list of points. It must be pushed before any other ribbon is laid.</summary>
    [Exposed]
    public void InitiatePrepare() => TempList.Clear();

    [Exposed]
    public void InitiateAdd(float x, float y, float z) => TempList.Add(new Vector3(x, y, z));

    /// <summary>Lays the ribbon along the points that were added.</summary>
    [Exposed]
    public void InitiatePush() => Initiate(TempList, 0);

    public override void FillVertices(Vector3[] vertices) => this.vertices.CopyTo(vertices, StartIndex);

    public override void FillUVs(Vector2[] uv) => this.uv.CopyTo(uv, StartIndex);

    public override void FillColor(Color[] colors) => Array.Fill(colors, color, StartIndex, vertices.Count);

    public override void FillUV2s(Vector2[] uv2) =>
        Array.Fill(uv2, new Vector2(speed, SpeedMark), StartIndex, vertices.Count);

    /// <summary>The vertex to store for a point of the ribbon's edge; a road gives it the ground's height.</summary>
    protected virtual Vector3 GetVertice(Vector3 point) => point;

    private void Lay(ReadOnlySpan<Vector3> points, float u)
    {
        vertices.Clear();
        uv.Clear();
        var isClosed = points.Length > 1 && Vector3.DistanceSquared(points[0], points[^1]) < ClosedSquaredGap;
        var joints = new RibbonJoints(width / 2);
        for (var i = 0; i < points.Length; i++)
        {
            var onward = i < points.Length - 1 ? points[i + 1] - points[i]
                : isClosed ? points[1] - points[i]
                : joints.Heading;
            var offset = joints.Next(onward);
            vertices.AddRange(GetVertice(points[i] + offset), GetVertice(points[i] - offset));
            uv.AddRange(new Vector2(u, 0), new Vector2(u, vSize));
            u += onward.Length() / width * uScale;
        }

        if (isClosed)
        {
            (vertices[0], vertices[1]) = joints.IsFlipped ? (vertices[^1], vertices[^2]) : (vertices[^2], vertices[^1]);
        }
    }

    /// <summary>The scratch list that all lines of one engine share.</summary>
    private sealed class PendingPoints : List<Vector3>;
}
