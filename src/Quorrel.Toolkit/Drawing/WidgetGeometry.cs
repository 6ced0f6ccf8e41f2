using System.Runtime.InteropServices;

namespace Quorrel.Toolkit.Drawing;

/// <summary>The quads of one widget, in runs that share a material.</summary>
public sealed class WidgetGeometry
{
    private readonly List<WidgetVertex> vertices = [];
    private readonly List<(Material? Material, int Start)> runs = [];

    /// <summary>Every corner so far, four to a quad.</summary>
    public Span<WidgetVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    internal int RunCount => runs.Count;

    internal Material? FirstMaterial => runs.Count > 0 ? runs[0].Material : null;

    /// <summary>Draws the quads that follow with another material.</summary>
    public void Use(Material? material)
    {
        if (runs.Count == 0 || runs[^1].Material != material)
        {
            runs.Add((material, vertices.Count));
        }
    }

    /// <summary>Adds one corner; a quad is its left-bottom, left-top, right-top and right-bottom corners.</summary>
    public void AddVertex(Vector2 position, Vector2 uv, Color color) => vertices.Add(new(position, uv, color));

    public void AddQuad(Rect area, Rect uv, Color color)
    {
        AddVertex(new(area.X, area.Y), new(uv.X, uv.Y), color);
        AddVertex(new(area.X, area.YMax), new(uv.X, uv.YMax), color);
        AddVertex(new(area.XMax, area.YMax), new(uv.XMax, uv.YMax), color);
        AddVertex(new(area.XMax, area.Y), new(uv.XMax, uv.Y), color);
    }

    internal void Reset(Material? material)
    {
        vertices.Clear();
        runs.Clear();
        Use(material);
    }

    internal ReadOnlySpan<WidgetVertex> Run(int index, out Material? material)
    {
        (material, var start) = runs[index];
        var end = index + 1 < runs.Count ? runs[index + 1].Start : vertices.Count;
        return Vertices[start..end];
    }
}
