using Quorrel.Client.Terrain.Procedural.Ground;
using static Quorrel.Client.Terrain.Procedural.Borders.PairedVertices;

namespace Quorrel.Client.Terrain.Procedural.Borders;

/// <summary>The low bank along the inner side of a border. It is drawn as the ground under it is.</summary>
internal sealed class BorderRibbon
{
    /// <summary>How far the inner edge stands above the outer one, as a share of the width.</summary>
    private const float Rise = 0.34f;

    private readonly PairedVertices vertices = new();
    private readonly LayeredTriangles triangles = new();
    private GroundLook look;
    private BorderStyle style;

    public void Begin(GroundLook look, BorderStyle style)
    {
        (this.look, this.style) = (look, style);
        vertices.Clear();
        triangles.Clear();
    }

    /// <summary>Adds the bank of a closed outline, and returns the points of its inner edge.</summary>
    public Vector3[] Add(List<Vector2> outline)
    {
        var inner = InnerPoints(outline);
        var firstInner = vertices.Count + 1;
        var (used, direction) = (inner[0], inner[1] - inner[0]);
        var layersBefore = AddPair(outline[0], used);
        for (var i = 1; i < outline.Count; i++)
        {
            var next = i < outline.Count - 1 ? Advance(inner, i, used, direction) : TieUp(firstInner, inner[i], used);
            var layers = AddPair(outline[i], next);
            var outer = vertices.Count - PairLength;
            triangles.AddQuad(layersBefore | layers, outer - PairLength, outer - PairLength + 1, outer, outer + 1);
            (used, direction, layersBefore) = (next, next - used, layers);
        }

        return [.. Enumerable.Range(0, outline.Count).Select(pair => vertices[firstInner + (pair * PairLength)])];
    }

    public void CopyTo(Mesh mesh)
    {
        vertices.CopyTo(mesh);
        triangles.CopyTo(mesh);
        mesh.RecalculateNormals();
    }

    private Vector2[] InnerPoints(List<Vector2> outline)
    {
        var inner = new Vector2[outline.Count];
        for (var i = 0; i < inner.Length; i++)
        {
            // The two ends are one point, so each has the other's neighbour.
            var before = i > 0 ? outline[i - 1] : outline[^2];
            var after = i < inner.Length - 1 ? outline[i + 1] : outline[1];
            inner[i] = outline[i] + (Outline.Inward(before, outline[i], after) * style.Width);
        }

        return inner;
    }

    /// <summary>The next point of the inner edge, which was last at <paramref name="used"/>.</summary>
    private Vector2 Advance(Vector2[] inner, int i, Vector2 used, Vector2 direction)
    {
        var goesOn = MathUtils.AngleFromToInAbsPi(direction, inner[i + 1] - used) < MathF.PI / 2;
        var point = goesOn ? (inner[i - 1] + inner[i] + inner[i + 1]) / 3 : inner[i];
        return Vector2.Distance(point, used) < style.MergeDistance ? used : point with { Y = (used.Y + point.Y) / 2 };
    }

    /// <summary>The last point of the inner edge, to which its beginning is moved.</summary>
    private Vector2 TieUp(int firstInner, Vector2 last, Vector2 used)
    {
        var knot = (last + vertices.PlaceOf(firstInner)) / 2;
        knot = Vector2.Distance(knot, used) < style.MergeDistance ? used : knot;

        var color = look.Sample(knot.X, knot.Y).Color;
        var end = vertices.Gather(firstInner, knot, style.MergeDistance);
        for (var vertex = firstInner; vertex < end; vertex += PairLength)
        {
            vertices.Repaint(vertex, look.GetUV(knot.X, knot.Y), color);
        }

        return knot;
    }

    /// <summary>Returns the grounds that show at the two vertices.</summary>
    private GroundLayers AddPair(Vector2 outer, Vector2 inner)
    {
        var (foot, crest) = (look.Sample(outer.X, outer.Y), look.Sample(inner.X, inner.Y));
        vertices.Add(outer, foot.Point.Y, look.GetUV(outer.X, outer.Y), foot.Color);
        vertices.Add(inner, foot.Point.Y + (style.Width * Rise), look.GetUV(inner.X, inner.Y), crest.Color);
        return foot.Layers | crest.Layers;
    }
}
