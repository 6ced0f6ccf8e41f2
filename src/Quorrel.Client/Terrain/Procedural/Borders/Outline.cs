namespace Quorrel.Client.Terrain.Procedural.Borders;

/// <summary>
/// Turns a territory's polygon into a closed line that looks drawn by hand. Points are (x, z), and the inside is on the
/// right of the direction of travel.
/// </summary>
internal static class Outline
{
    /// <summary>A turn of more than these 81 degrees is cut off.</summary>
    private const float SharpestTurn = 1.4137167f;

    public static Vector2 Inward(Vector2 direction) => new(direction.Y, -direction.X);

    /// <summary>The direction toward the inside at a point between two others.</summary>
    public static Vector2 Inward(Vector2 before, Vector2 point, Vector2 after) =>
        Inward(Vectors.Normalized(Vectors.Normalized(after - point) + Vectors.Normalized(point - before)));

    /// <summary>By how many radians a line turns at a point, to either side.</summary>
    public static float TurnAt(Vector2 before, Vector2 point, Vector2 after) =>
        MathUtils.AngleFromToInAbsPi(point - before, after - point);

    /// <summary>
    /// Points at about even steps around a polygon, from its corner of largest x, and then largest z.
    /// </summary>
    /// <exception cref="InvalidDataException">They would be over the limit, or a corner is not finite.</exception>
    public static List<Vector2> Resample(List<Vector2> corners, float step, int limit)
    {
        List<Vector2> points = [];
        var start = corners.Count == 0 ? 0 : corners.Index().MaxBy(corner => (corner.Item.X, corner.Item.Y)).Index;
        for (var i = start; i < start + corners.Count; i++)
        {
            var corner = corners[i % corners.Count];
            var edge = corners[(i + 1) % corners.Count] - corner;
            var count = MathF.Round(edge.Length() / step);
            if (!float.IsFinite(count) || points.Count + count > limit)
            {
                throw new InvalidDataException("The border is too long.");
            }

            for (var k = 0; k < count; k++)
            {
                points.Add(corner + (edge * k / count));
            }
        }

        return points;
    }

    /// <summary>
    /// Moves all points but the ends sideways, by noise of their places and no further than the pitch.
    /// </summary>
    public static void Disturb(List<Vector2> points, float pitch, float noiseScale)
    {
        var before = points[0];
        for (var i = 1; i < points.Count - 1; i++)
        {
            var point = points[i];
            var offset = pitch * ((2 * Perlin.Noise(point.X * noiseScale, point.Y * noiseScale)) - 1);
            points[i] += Inward(before, point, points[i + 1]) * offset;
            before = point;
        }
    }

    public static void Smooth(List<Vector2> points)
    {
        for (var i = 1; i < points.Count - 1; i++)
        {
            if (TurnAt(points[i - 1], points[i], points[i + 1]) > SharpestTurn)
            {
                points[i] = (points[i - 1] + points[i + 1]) / 2;
            }
        }
    }

    /// <summary>Makes the two ends one point, between their neighbours.</summary>
    public static void Close(List<Vector2> points) => points[0] = points[^1] = (points[^2] + points[1]) / 2;
}
