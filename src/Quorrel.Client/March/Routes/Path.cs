using System.Diagnostics.CodeAnalysis;
using Quorrel.Client.Terrain;

namespace MarchSimulator;

/// <summary>The geometry of one march: the points to draw, and the straight runs that they belong to.</summary>
public sealed class Path
{
    /// <summary>From a cell's corner to its centre.</summary>
    internal const float HALF = 0.5f;

    private const int ValuesOfTwoWaypoints = 4;

    public ulong ID { get; private set; }

    public Vector3 StartPos { get; private set; }

    public Vector3 EndPos { get; private set; }

    public Vector3[] AllPoses { get; private set; } = [];

    public PathLine[] Lines { get; private set; } = [];

    public bool IsEmpty => Lines.Length == 0;

    public bool IsSelfArmy { get; private set; }

    public bool IsSpy { get; private set; }

    /// <summary>
    /// Builds the route through the cells x0, z0, x1, z1 and so on. Only an own army follows them all; spies and other
    /// armies go straight from the first to the last. The end values only tell routes apart, through the id.
    /// </summary>
    public void SetData(ulong id, int[]? pt, int[]? endDatas, bool isSelfArmy, bool isSpy)
    {
        if (!HasWaypoints(pt))
        {
            return;
        }

        CalStartEnd(pt);
        (ID, IsSelfArmy, IsSpy) = (id, isSelfArmy, isSpy);
        if (isSelfArmy && !isSpy)
        {
            (AllPoses, Lines) = CellRouteBuilder.CalPath(pt, StartPos, EndPos);
        }
        else
        {
            // Another army's route is two lines, which meet where the army is.
            CalDirectLine(isSpy ? 1 : 2);
        }
    }

    internal static bool HasWaypoints([NotNullWhen(true)] int[]? pt) => pt is { Length: >= ValuesOfTwoWaypoints };

    private static Vector3 CentreOf(int x, int z) => new(x + HALF, TerrainUtils.CalY(x + HALF, z + HALF), z + HALF);

    private void CalStartEnd(int[] pt) => (StartPos, EndPos) = (CentreOf(pt[0], pt[1]), CentreOf(pt[^2], pt[^1]));

    private void CalDirectLine(int count)
    {
        AllPoses = [StartPos, EndPos];
        Lines = new PathLine[count];
        for (var i = 0; i < count; i++)
        {
            Lines[i] = new PathLineDirect(StartPos.X, StartPos.Z, EndPos.X, EndPos.Z, 0, AllPoses.Length);
        }
    }
}
