namespace Quorrel.DevServer.Game.Realm;

/// <summary>Traces the polygons around a set of cells, and around its holes, with the cells on the right.</summary>
internal static class Outlines
{
    /// <summary>A cell's corners, clockwise. The side that begins at each runs north, east, south and west.</summary>
    private static readonly (int X, int Z)[] Corners = [(0, 0), (0, 1), (1, 1), (1, 0)];
    private static readonly (int X, int Z)[] Headings = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    public static IEnumerable<List<(int X, int Z)>> Around(HashSet<(int X, int Z)> cells)
    {
        var open = (
            from cell in cells
            from heading in Enumerable.Range(0, Headings.Length)
            let left = Headings[Turned(heading, -1)]
            where !cells.Contains((cell.X + left.X, cell.Z + left.Z))
            select new Side(cell.X + Corners[heading].X, cell.Z + Corners[heading].Z, heading)).ToHashSet();

        var untraced = open.ToHashSet();
        foreach (Side start in open.Where(untraced.Contains))
        {
            List<(int X, int Z)> corners = [];
            for (Side side = start; untraced.Remove(side);)
            {
                Side next = Following(side, open);
                if (next.Heading != side.Heading)
                {
                    corners.Add((next.X, next.Z));
                }

                side = next;
            }

            yield return corners;
        }
    }

    private static int Turned(int heading, int toTheRight) =>
        (heading + toTheRight + Headings.Length) % Headings.Length;

    // Turning right first keeps cells that meet only at a corner apart.
    private static Side Following(Side side, HashSet<Side> open)
    {
        var (x, z) = (side.X + Headings[side.Heading].X, side.Z + Headings[side.Heading].Z);
        int[] turns = [1, 0, -1];
        return turns.Select(turn => new Side(x, z, Turned(side.Heading, turn))).First(open.Contains);
    }

    /// <summary>A side of a cell, from the corner at which it begins.</summary>
    private readonly record struct Side(int X, int Z, int Heading);
}
