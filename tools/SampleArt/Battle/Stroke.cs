namespace SampleArt.Battle;

/// <summary>A band on the ground, such as a road or a river, around a line whose corners are rounded.</summary>
internal sealed class Stroke(float halfWidth, params (float X, float Z)[] corners)
{
    /// <summary>As far from a corner as the game's path lines bend, so that they keep to the road's middle.</summary>
    private const float BendReach = 1;
    private const int BendSteps = 6;

    public Vector2[] Corners { get; } = Array.ConvertAll(corners, corner => new Vector2(corner.X, corner.Z));

    private Vector2[] Curve => field ??=
        [Corners[0], .. Enumerable.Range(1, Corners.Length - 2).SelectMany(Bend), Corners[^1]];

    /// <summary>How far inside the band a point lies; negative outside.</summary>
    public float Depth(Vector2 point) => halfWidth - Curve.Zip(Curve.Skip(1)).Min(leg =>
    {
        var along = leg.Second - leg.First;
        var share = Math.Clamp(Vector2.Dot(point - leg.First, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, leg.First + (along * share));
    });

    private IEnumerable<Vector2> Bend(int index)
    {
        var corner = Corners[index];
        var (from, to) = (Toward(Corners[index - 1]), Toward(Corners[index + 1]));
        return Enumerable.Range(0, BendSteps + 1)
            .Select(step => (float)step / BendSteps)
            .Select(t => Vector2.Lerp(Vector2.Lerp(from, corner, t), Vector2.Lerp(corner, to, t), t));

        Vector2 Toward(Vector2 other) => corner + (Vector2.Normalize(other - corner) * BendReach);
    }
}
