using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain.Procedural.Borders;

/// <summary>The vertices of a border's strips, which come in pairs: an outer one, then an inner one.</summary>
internal sealed class PairedVertices
{
    public const int PairLength = 2;

    private readonly List<Vector3> vertices = [];
    private readonly List<Vector2> uv = [];
    private readonly List<Color32> colors = [];

    public int Count => vertices.Count;

    public Vector3 this[int vertex] => vertices[vertex];

    /// <summary>A vertex's place in x and z.</summary>
    public Vector2 PlaceOf(int vertex) => new(vertices[vertex].X, vertices[vertex].Z);

    public void Clear()
    {
        vertices.Clear();
        uv.Clear();
        colors.Clear();
    }

    public void Add(Vector2 place, float height, Vector2 coordinates, Color32 color)
    {
        vertices.Add(new Vector3(place.X, height, place.Y));
        uv.Add(coordinates);
        colors.Add(color);
    }

    public void Repaint(int vertex, Vector2 coordinates, Color32 color) =>
        (uv[vertex], colors[vertex]) = (coordinates, color);

    /// <summary>
    /// Ties up a ring: moves its first inner vertex to a place, and the next ones for as long as they are near it.
    /// They keep their heights. Returns the number of the first inner vertex that stayed.
    /// </summary>
    public int Gather(int firstInner, Vector2 place, float reach)
    {
        var vertex = firstInner;
        do
        {
            vertices[vertex] = new Vector3(place.X, vertices[vertex].Y, place.Y);
            vertex += PairLength;
        }
        while (vertex < Count && Vector2.Distance(PlaceOf(vertex), place) < reach);

        return vertex;
    }

    /// <summary>Empties a mesh and gives it these vertices.</summary>
    public void CopyTo(Mesh mesh)
    {
        mesh.Clear();
        mesh.SetVertices(CollectionsMarshal.AsSpan(vertices));
        mesh.SetUV(CollectionsMarshal.AsSpan(uv));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
    }
}
