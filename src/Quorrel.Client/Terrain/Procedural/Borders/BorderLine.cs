using System.Runtime.InteropServices;
using static Quorrel.Client.Terrain.Procedural.Borders.PairedVertices;

namespace Quorrel.Client.Terrain.Procedural.Borders;

/// <summary>The line in an alliance's colour that runs along the inner edge of a border's bank.</summary>
internal sealed class BorderLine
{
    /// <summary>The v of the inner edge. It stops short of 1, where a repeating texture would wrap.</summary>
    private const float InnerV = 0.9f;

    /// <summary>Keeps the mitre of a sharp turn from growing into a spike.</summary>
    private const float MinMitreCosine = 0.6f;

    private readonly PairedVertices vertices = new();
    private readonly List<int> triangles = [];
    private BorderStyle style;
    private Color32 color;

    public void Begin(BorderStyle style, Color color)
    {
        (this.style, this.color) = (style, color);
        vertices.Clear();
        triangles.Clear();
    }

    /// <summary>Adds a ring along the closed inner edge of a bank.</summary>
    public void Add(Vector3[] insidePoints)
    {
        var points = Pick(insidePoints);
        if (points.Count == 0)
        {
            return;
        }

        var first = vertices.Count;
        for (var i = 0; i < points.Count - 1; i++)
        {
            var inner = i == 0 ? InnerPoint(points, i) : Merged(InnerPoint(points, i));
            var u = i * style.LineUGap;
            vertices.Add(Flat(points[i]), points[i].Y, new Vector2(u, 0), color);
            vertices.Add(inner, points[i].Y, new Vector2(u, InnerV), color);
            if (i > 0)
            {
                Join(vertices.Count - (2 * PairLength), vertices.Count - PairLength);
            }
        }

        var knot = Merged((InnerPoint(points, points.Count - 1) + vertices.PlaceOf(first + 1)) / 2);
        vertices.Gather(first + 1, knot, style.InsideThick);
        Join(vertices.Count - PairLength, first);
    }

    public void CopyTo(Mesh mesh)
    {
        vertices.CopyTo(mesh);
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    /// <summary>The edge without its crowded points and its hooks, closed again; empty if too little is left.</summary>
    private List<Vector3> Pick(Vector3[] edge)
    {
        List<Vector3> picked = [edge[0]];
        for (var i = 1; i < edge.Length - 1; i++)
        {
            var (before, point, after) = (picked[^1], edge[i], edge[i + 1]);
            if (Vector3.Distance(before, point) >= style.MergeDistance)
            {
                var isHook = Outline.TurnAt(Flat(before), Flat(point), Flat(after)) > MathF.PI / 2;
                picked.Add(isHook ? (before + point + after) / 3 : point);
            }
        }

        if (picked.Count < 2)
        {
            return [];
        }

        picked[0] = (picked[^1] + edge[^1] + picked[1]) / 3;
        picked.Add(picked[0]);
        return picked;
    }

    /// <summary>The point across the line from one of its outer points, mitred between the directions there.</summary>
    private Vector2 InnerPoint(List<Vector3> points, int i)
    {
        var (before, onward) = (DirectionFrom(Math.Max(i - 1, 0)), DirectionFrom(Math.Min(i, points.Count - 2)));
        var halfTurn = MathUtils.ConstrainPI(MathUtils.AngleFromTo(before, onward)) / 2;
        var thickness = style.InsideThick / Math.Max(MinMitreCosine, MathF.Cos(halfTurn));
        return Flat(points[i]) + (Outline.Inward(MathUtils.Rotate(onward, -halfTurn)) * thickness);

        Vector2 DirectionFrom(int point) => Vectors.Normalized(Flat(points[point + 1] - points[point]));
    }

    /// <summary>The latest inner vertex in place of a point that is near it, so that tight turns become fans.</summary>
    private Vector2 Merged(Vector2 inner)
    {
        var latest = vertices.PlaceOf(vertices.Count - 1);
        return Vector2.Distance(inner, latest) < style.InsideThick ? latest : inner;
    }

    private void Join(int outerBefore, int outer) =>
        triangles.AddTriangle(outerBefore, outerBefore + 1, outer, outer + 1);
}
