using Quorrel.Client.Terrain.Procedural.Borders;
using Quorrel.Client.Terrain.Procedural.Ground;

namespace Quorrel;

/// <summary>
/// Builds a border's geometry on the thread pool, one build at a time; a routine yields it to wait for the result. The
/// worker reads only what <see cref="Start"/> copied for it.
/// </summary>
public sealed class BoundaryCoroutine : Wait
{
    /// <summary>The most points that one build may have. More can only come of damaged input.</summary>
    private const int MaxPoints = 250_000;
    private const float NoiseFrequency = 0.15f;
    private const float DefaultLineUGap = 0.000001f;

    private readonly BorderRibbon ribbon = new();
    private readonly BorderLine line = new();
    private TerrianMesh? terrianMesh;
    private BorderStyle style = new() { LineUGap = DefaultLineUGap };
    private volatile bool finished = true;
    private volatile bool canceled;

    public override bool KeepWaiting => !finished;

    /// <summary>Whether the latest build was given up or failed. Its result is then of no use.</summary>
    public bool Canceled => canceled;

    /// <param name="terrianMesh">The ground that the border lies on.</param>
    /// <param name="width">The width of its bank in world units.</param>
    /// <param name="disturbPitch">The furthest that noise moves it sideways, in cells.</param>
    /// <param name="disturbFrequnce">Its points on the length of a cell.</param>
    /// <param name="insideThick">The thickness of its line in world units.</param>
    public void Initiate(
        TerrianMesh terrianMesh, float width, float disturbPitch, int disturbFrequnce, float insideThick)
    {
        this.terrianMesh = terrianMesh;
        var field = terrianMesh.Terrian.Field;
        style = new BorderStyle(
            width,
            DisturbPitch: field.UnitSize * disturbPitch,
            DisturbRange: field.UnitSize / disturbFrequnce,
            NoiseScale: NoiseFrequency / field.Scale,
            insideThick,
            style.LineUGap);
    }

    /// <summary>Changes the line's thickness, and the growth of its u at each point, from the next build on.</summary>
    public void ChangeLine(float insideThick, float uGap) =>
        style = style with { InsideThick = insideThick, LineUGap = uGap };

    /// <summary>Begins a build of polygons that are packed as two floats, x and z, for each corner.</summary>
    public void Start(StringBytes[] polygons, Color color)
    {
        if (terrianMesh is null || !finished)
        {
            throw new InvalidOperationException("The builder must be initiated and idle.");
        }

        var blobs = Array.ConvertAll(polygons, polygon => polygon.bytes.ToArray());
        var jobStyle = style;
        ribbon.Begin(terrianMesh.Look.Snapshot(), style);
        line.Begin(style, color);
        (canceled, finished) = (false, false);
        ThreadPool.QueueUserWorkItem(_ => Work(blobs, jobStyle));
    }

    public void Cancel() => canceled = true;

    /// <summary>Gives two meshes the result of a build that has finished.</summary>
    public void CopyTo(Mesh ribbonMesh, Mesh lineMesh)
    {
        ribbon.CopyTo(ribbonMesh);
        line.CopyTo(lineMesh);
    }

    private static List<Vector2> Resample(byte[] blob, float step, int limit)
    {
        List<Vector2> corners = [];
        MyPacker.UnpackToVector2s(blob, corners);
        var points = Outline.Resample(corners, step, limit);
        return points.Count >= 2 ? points : throw new InvalidDataException("The polygon is too small for a border.");
    }

    private void Work(byte[][] blobs, BorderStyle jobStyle)
    {
        try
        {
            Build(blobs, jobStyle);
        }
        catch (Exception)
        {
            // Nothing may escape a pool thread. Whatever went wrong, the border keeps its old shape.
            canceled = true;
        }
        finally
        {
            finished = true;
        }
    }

    private void Build(byte[][] blobs, BorderStyle jobStyle)
    {
        var pointsLeft = MaxPoints;
        foreach (var blob in blobs.TakeWhile(_ => !canceled))
        {
            var tiledList = Resample(blob, jobStyle.DisturbRange, pointsLeft);
            pointsLeft -= tiledList.Count;
            if (!canceled)
            {
                Outline.Disturb(tiledList, jobStyle.DisturbPitch, jobStyle.NoiseScale);
                Outline.Smooth(tiledList);
                Outline.Close(tiledList);
                line.Add(ribbon.Add(tiledList));
            }
        }
    }
}
