using Quorrel.Client.TD.Levels;
using Quorrel.Engine.Rendering.Lines;

namespace Quorrel.Client.TD.Field;

/// <summary>Draws a path of the monsters on the ground, with rounded corners.</summary>
public sealed class TDPathLine : Component
{
    /// <summary>How far before and after a corner the line bends, at most.</summary>
    private const float CornerReach = 1;
    private const int SamplesPerCurve = 9;
    private const float SampleStep = 0.1f;

    [Exposed]
    public LineRenderer lineRender = null!;

    [Exposed]
    public Color color = new(0.8f, 0, 0, 0);

    /// <summary>Orders the paths of a level.</summary>
    [Exposed]
    public int index;

    [Exposed]
    public Vector3 startPoint1;

    [Exposed]
    public Vector3 startPoint2;

    private readonly List<Vector3> pointList = [];

    /// <summary>Adds two or more points after those that the line already has.</summary>
    [Exposed]
    public void SetPathPoints(TDPathPoint[] points)
    {
        if (points.Length < 2)
        {
            throw new ArgumentException("A path needs at least two points.");
        }

        var places = Array.ConvertAll(points, point => new Vector3(point.PosX, 0, point.PosZ));
        (startPoint1, startPoint2) = (places[0], places[1]);
        pointList.AddRange(places);
        RefreshPoints();
    }

    [Exposed]
    public void RefreshPoints()
    {
        if (pointList.Count >= 2)
        {
            lineRender.Points = pointList.Count == 2 ? [.. pointList] : [.. Sample(GetControlPoints())];
        }
    }

    /// <summary>Fades the line: it is unseen at a rate of 0, and opaque from 0.5 on.</summary>
    [Exposed]
    public void SetColorRate(float rate)
    {
        color = color with { A = Scalars.Clamp01(2 * rate) };
        lineRender.OwnMaterial.SetColor("_Color", color);
    }

    /// <summary>Follows a chain of quadratic curves, each of which begins where the one before it ends.</summary>
    private static IEnumerable<Vector3> Sample(List<Vector3> controls)
    {
        for (var i = 0; i < controls.Count - 2; i += 2)
        {
            for (var sample = 0; sample < SamplesPerCurve; sample++)
            {
                yield return MathUtils.Bezier(controls[i], controls[i + 1], controls[i + 2], sample * SampleStep);
            }
        }

        yield return controls[^1];
    }

    /// <summary>Straight stretches and corners by turns. A stretch is a curve whose control is its midpoint.</summary>
    private List<Vector3> GetControlPoints()
    {
        List<Vector3> controls = [pointList[0]];
        foreach (var corner in GetCorners())
        {
            controls.AddRange((controls[^1] + corner.left) / 2, corner.left, corner.middle, corner.right);
        }

        controls.AddRange((controls[^1] + pointList[^1]) / 2, pointList[^1]);
        return controls;
    }

    private IEnumerable<Corner> GetCorners() =>
        from i in Enumerable.Range(1, pointList.Count - 2)
        select new Corner(
            Vectors.MoveTowards(pointList[i], pointList[i - 1], CornerReach),
            pointList[i],
            Vectors.MoveTowards(pointList[i], pointList[i + 1], CornerReach));

    /// <summary>A bend of the path, with a point on either side of it.</summary>
    private readonly record struct Corner(Vector3 left, Vector3 middle, Vector3 right);
}
