using static System.FormattableString;

namespace SampleArt.Battle;

/// <summary>
/// The navigation data of a level: a quad along each leg of its roads, and a polygon where they meet.
/// </summary>
internal sealed class Walkway(Level level, float halfWidth)
{
    private readonly List<Vector2> vertices = [];

    private readonly (Vector2 From, Vector2 To)[] legs =
        [.. level.Routes.SelectMany(route => route.Corners.Zip(route.Corners.Skip(1))).Distinct()];

    public string ToAsset()
    {
        var quads = legs.Select(leg => Mouth(leg.From, leg.To).Concat(Mouth(leg.To, leg.From)));
        var junctions = from node in legs.Select(leg => leg.To).Distinct()
                        where Neighbours(node).Count > 2
                        select Neighbours(node).Select(neighbour => Mouth(node, neighbour)[0]);
        string[] polygons =
            [.. quads.Concat(junctions).Select(outline => $"[{string.Join(", ", outline.Select(Index))}]")];
        return $$"""
            {
              "type": "NavigationData",
              "vertices": {{Json.List(vertices.Select(at => Invariant($"[{at.X:0.###}, 0, {at.Y:0.###}]")), 1, 5)}},
              "polygons": {{Json.List(polygons, depth: 1, perLine: 5)}}
            }

            """;
    }

    private static Vector2 LeftOf(Vector2 direction) => Vector2.Normalize(new Vector2(-direction.Y, direction.X));

    private int Index(Vector2 vertex)
    {
        if (!vertices.Contains(vertex))
        {
            vertices.Add(vertex);
        }

        return vertices.IndexOf(vertex);
    }

    /// <summary>The far ends of the legs at a node, anticlockwise.</summary>
    private List<Vector2> Neighbours(Vector2 node) =>
    [
        .. from leg in legs
           where leg.From == node || leg.To == node
           let other = leg.From == node ? leg.To : leg.From
           orderby MathF.Atan2(other.Y - node.Y, other.X - node.X)
           select other,
    ];

    /// <summary>The left and the right corner at which a leg leaves a node.</summary>
    private Vector2[] Mouth(Vector2 node, Vector2 toward)
    {
        var around = Neighbours(node);
        if (around.Count == 1)
        {
            var side = LeftOf(toward - node) * halfWidth;
            return [node + side, node - side];
        }

        var at = around.IndexOf(toward);
        var (next, previous) = (around[(at + 1) % around.Count], around[(at + around.Count - 1) % around.Count]);
        return [Mitre(node, toward, next), Mitre(node, previous, toward)];
    }

    /// <summary>Where the left edge of one leg meets the right edge of the next.</summary>
    private Vector2 Mitre(Vector2 node, Vector2 first, Vector2 second)
    {
        var (left, right) = (LeftOf(first - node), -LeftOf(second - node));
        return node + ((left + right) * halfWidth / (1 + Vector2.Dot(left, right)));
    }
}
