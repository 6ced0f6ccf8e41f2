/*
 * Tries the four directions in turn, filters the landform's cells for places where a ramp fits and
 * rewrites the most central one in the map. The direction number ties the code together: it
 * indexes both tables, which must keep the same order, and is stored in the ramp's cells. The
 * landform must not be empty, because its averages would throw.
 */
namespace SampleArt.World.Map;

/// <summary>Cuts ramps into the straight cliffs of a plateau or a dry hollow, at most one in each direction.</summary>
internal static class RampBuilder
{
    /// <summary>The way uphill, by slope direction.</summary>
    public static readonly (int X, int Z)[] Steps = [(0, 1), (-1, 0), (0, -1), (1, 0)];

    /// <summary>The corners of the cliff that a ramp of each direction replaces.</summary>
    public static readonly int[] HighSides = [3, 10, 12, 5];

    private const int LowerCell = 3;
    private const int UpperCell = 12;

    public static void Build(MapDraft map, List<(int X, int Z)> landform)
    {
        var (middleX, middleZ) = (landform.Average(cell => cell.X), landform.Average(cell => cell.Z));
        for (var direction = 0; direction < Steps.Length; direction++)
        {
            var step = Steps[direction];
            // The query is lazy and runs in the loop below, so each direction sees the ramps
            // already cut. The sort key is the distance from the middle along the cliff: for step
            // (0, 1) it is |x - middleX|.
            var places = landform
                .Where(cell => Fits(map, cell.X, cell.Z, direction))
                .OrderBy(cell => Math.Abs(((cell.X - middleX) * step.Z) + ((cell.Z - middleZ) * step.X)));
            foreach (var (x, z) in places.Take(1))
            {
                Cut(map, x, z, direction);
            }
        }
    }

    private static bool Fits(MapDraft map, int x, int z, int direction)
    {
        // The ramp and its lower end reach two cells downhill, so this margin keeps later indexes
        // on the map.
        if (!map.Contains(x - 2, z - 2) || !map.Contains(x + 2, z + 2) || map[x, z].HasWater)
        {
            return false;
        }

        var (stepX, stepZ) = Steps[direction];
        return IsCliff(-1) && IsCliff(0) && IsCliff(1) && IsOpen(1) && IsOpen(-1) && IsOpen(-2);

        // Swapping the step's two parts looks sideways, which demands three matching cliff cells
        // in a row.
        bool IsCliff(int aside) => map[x + (aside * stepZ), z + (aside * stepX)] is { Level: not Level.Slope } cell
            && cell.Corners == HighSides[direction];

        bool IsOpen(int ahead) => map[x + (ahead * stepX), z + (ahead * stepZ)].IsOpen;
    }

    private static void Cut(MapDraft map, int x, int z, int direction)
    {
        var (stepX, stepZ) = Steps[direction];
        // The old level must be read here, before the cell becomes a slope. For direction 0 at
        // (10, 10), the upper half goes there, the lower to (10, 9), and the ends are (10, 11) and
        // (10, 8).
        var ramp = new Cell
        {
            Level = Level.Slope,
            Use = Use.Road,
            Theme = map[x, z].Theme,
            SlopeDirection = direction,
            IsUpperSlope = map[x, z].Level == Level.High,
            IsHollow = map[x, z].Level == Level.Low,
        };
        map[x, z] = ramp with { Corners = UpperCell };
        map[x - stepX, z - stepZ] = ramp with { Corners = LowerCell };

        // Both ends stay clear of trees and boulders.
        map[x + stepX, z + stepZ].Use = Use.Road;
        map[x - (2 * stepX), z - (2 * stepZ)].Use = Use.Road;
    }
}
