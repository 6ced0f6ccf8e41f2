/*
 * Turns an own army's waypoint cells into the points to draw and one PathLine for each straight
 * run. The waypoints are first merged into runs, then a single builder walks these cell by cell,
 * with x and z as the current cell and points as the list that each step appends to. Runs must
 * therefore be built in route order, since each starts in the cell where the one before it
 * stopped.
 */
using Quorrel.Client.March;
using Quorrel.Client.Terrain;
using Quorrel.Client.Terrain.Cells;

namespace MarchSimulator;

/// <summary>Lays an own army's route on the ground, cell by cell, with rounded corners and points on ramps.</summary>
internal sealed class CellRouteBuilder
{
    /// <summary>How far from the corner cell's centre, in steps, its arc begins and ends.</summary>
    private const float TURNING_OFFSET = 0.45f;

    /// <summary>The points of an arc that each of its two runs takes.</summary>
    private const int BEZIER_COUNT = 3;
    /// <summary>
    /// Six points share a curve in steps of 0.2: the run before the corner takes 0, 0.2 and 0.4,
    /// the run after it 0.6, 0.8 and 1.
    /// </summary>
    private const float BEZIER_FACTOR = 0.2f;

    private readonly List<Vector3> points = [];
    private readonly List<Run> runs;
    private readonly Vector3 start;
    private readonly Vector3 end;
    private int x;
    private int z;

    private CellRouteBuilder(int[] pt, Vector3 start, Vector3 end)
    {
        runs = RunsOf(pt);
        (this.start, this.end) = (start, end);
        (x, z) = (pt[0], pt[1]);
    }

    private Vector3 Centre => new(x + Path.HALF, 0, z + Path.HALF);

    public static (Vector3[] Points, PathLine[] Lines) CalPath(int[] pt, Vector3 start, Vector3 end)
    {
        var builder = new CellRouteBuilder(pt, start, end);
        var lines = new PathLine[builder.runs.Count];
        for (var r = 0; r < lines.Length; r++)
        {
            lines[r] = builder.CalALine(r);
        }

        return ([.. builder.points], lines);
    }

    /// <summary>
    /// Joins legs that go the same way, so that arcs arise only where the direction changes: (0,0),
    /// (2,0), (5,0), (5,3) gives five cells east, then three north. The walk uses only these
    /// counts, so a leg must lie along one of the eight directions to end on its waypoint.
    /// </summary>
    private static List<Run> RunsOf(int[] pt)
    {
        var runs = new List<Run>();
        for (var i = 2; i < pt.Length; i += 2)
        {
            Directions.GetDirAndBlocks(pt[i] - pt[i - 2], pt[i + 1] - pt[i - 1], out var dir, out var blocks);
            if (dir == Directions.NONE)
            {
                throw new ArgumentException($"The route names the cell ({pt[i]}, {pt[i + 1]}) twice in a row.");
            }

            if (runs.Count > 0 && runs[^1].Dir == dir)
            {
                runs[^1] = new Run(dir, runs[^1].Blocks + blocks);
            }
            else
            {
                runs.Add(new Run(dir, blocks));
            }
        }

        return runs;
    }

    private static Vector3 OnGround(Vector3 point)
    {
        MapPathUtil.CalY(ref point);
        return point;
    }

    private PathLine CalALine(int r)
    {
        // Taken before anything is added or moved, so that this run's range opens exactly where
        // the previous one closed.
        var (run, from, first) = (runs[r], Centre, points.Count);
        if (r == 0)
        {
            points.Add(start);
        }
        else
        {
            AddHalfArc(runs[r - 1], run, BEZIER_COUNT);
        }

        // Stops one cell short: a run of five walks four here, and the fifth is the corner cell,
        // entered below, or is covered by the end point.
        for (var i = 1; i < run.Blocks; i++)
        {
            Advance(run);
            AddSlopePoint(run);
        }

        if (r == runs.Count - 1)
        {
            points.Add(end);
        }
        else
        {
            Advance(run);
            AddHalfArc(run, runs[r + 1], 0);
        }

        return new PathLine(from.X, from.Z, Centre.X, Centre.Z, first, points.Count);
    }

    private void Advance(Run run) => (x, z) = (x + run.XStep, z + run.ZStep);

    private void AddHalfArc(Run before, Run after, int firstPoint)
    {
        var entry = OnGround(Centre - (TURNING_OFFSET * before.Step));
        var corner = OnGround(Centre);
        var exit = OnGround(Centre + (TURNING_OFFSET * after.Step));
        for (var i = firstPoint; i < firstPoint + BEZIER_COUNT; i++)
        {
            points.Add(MathUtils.Bezier(entry, corner, exit, i * BEZIER_FACTOR));
        }
    }

    private void AddSlopePoint(Run run)
    {
        if (TerrainMapData.GetTerrainType(x, z) != TerrainType.eSlope)
        {
            return;
        }

        var point = Centre;
        if (TerrainMapData.GetAutoData(x, z) == TerrainUtils.LowerSlopeData)
        {
            // The ramp's foot: the edge by which the army leaves when it comes down, and enters when it goes up.
            var comesDown = TerrainMapData.GetTerrainType(x - run.XStep, z - run.ZStep) == TerrainType.eSlope;
            // Going east through cell 4, whose centre is 4.5, this gives 5 on the way down and 4
            // on the way up.
            point += (comesDown ? Path.HALF : -Path.HALF) * run.Step;
        }

        // The height is set last, because it belongs to the shifted place and Centre leaves it at
        // 0.
        points.Add(OnGround(point));
    }

    /// <summary>A straight stretch of a route: so many cells in one direction.</summary>
    private readonly record struct Run(int Dir, int Blocks)
    {
        public int XStep => Directions.X_STEP[Dir];

        public int ZStep => Directions.Z_STEP[Dir];

        public Vector3 Step => new(XStep, 0, ZStep);
    }
}
