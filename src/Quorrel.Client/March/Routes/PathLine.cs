using Quorrel.Client.Terrain;

namespace MarchSimulator;

/// <summary>One straight run of a route, and the range of the route's points that draws it.</summary>
public class PathLine
{
    private const float MIN_Y_DELTA = 0.01f;

    /// <summary>A run between two points on the ground.</summary>
    public PathLine(float fromX, float fromZ, float toX, float toZ, int startIndex, int endIndex)
    {
        SetFrom(fromX, TerrainUtils.CalY(fromX, fromZ), fromZ);
        SetTo(toX, TerrainUtils.CalY(toX, toZ), toZ);
        CompareY();
        (StartIndex, EndIndex) = (startIndex, endIndex);
    }

    /// <summary>The run's first point in <see cref="Path.AllPoses"/>.</summary>
    public int StartIndex { get; private set; }

    /// <summary>One past the run's last point.</summary>
    public int EndIndex { get; private set; }

    public float FromX { get; private set; }

    public float FromY { get; private set; }

    public float FromZ { get; private set; }

    public float ToX { get; private set; }

    public float ToY { get; private set; }

    public float ToZ { get; private set; }

    /// <summary>Whether the ends differed noticeably in height at the last <see cref="CompareY"/>.</summary>
    public bool DifferentY { get; private set; }

    public void SetFrom(float x, float y, float z) => (FromX, FromY, FromZ) = (x, y, z);

    public void SetTo(float x, float y, float z) => (ToX, ToY, ToZ) = (x, y, z);

    public void CompareY() => DifferentY = (FromY - ToY) * (FromY - ToY) > MIN_Y_DELTA;

    public void SetStart(int start) => StartIndex = start;

    public void SetEnd(int end) => EndIndex = end;

    public void AddOffset(int offset) => (StartIndex, EndIndex) = (StartIndex + offset, EndIndex + offset);
}
