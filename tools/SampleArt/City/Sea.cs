namespace SampleArt.City;

/// <summary>The two pictures from which the sea's shader makes its colours and its surf.</summary>
internal static class Sea
{
    private const int Size = 256;

    // The shader knows these two as well.
    private const float ShoreSide = 64;
    private const float ShoreReach = 10;

    /// <summary>The distance from the waterline, north up, from black on the island to white far out.</summary>
    public static Picture Shore()
    {
        var waterline = Array.ConvertAll(Plan.Island.Waterline, point => new Vector2(point.X, point.Z));
        var edges = waterline.Zip([.. waterline[1..], waterline[0]]).ToArray();
        return Picture.Compute(Size, Size, at =>
        {
            var place = new Vector2(at.X - 0.5f, 0.5f - at.Y) * ShoreSide;
            var nearest = edges.Select(edge => NearestOn(edge.First, edge.Second, place))
                .MinBy(point => Vector2.DistanceSquared(point, place));
            var distance = place.Length() < nearest.Length() ? 0 : Vector2.Distance(nearest, place);
            return SKColors.Black.Mix(SKColors.White, Math.Min(distance / ShoreReach, 1));
        });
    }

    /// <summary>A net of crests in red, and a soft swell in green; it tiles.</summary>
    public static Picture Waves() => Picture.Compute(Size, Size, at =>
    {
        var swirl = new Vector2(Noise.Clouds(at, 6, seed: 21), Noise.Clouds(at, 6, seed: 22)) * 0.09f;
        var crest = Noise.Step(0.11f, 0.01f, Noise.Cells(at + swirl, 7, seed: 23).Edge);
        var swell = Noise.Step(0.1f, 0.9f, Noise.Clouds(at, 5, seed: 24));
        return new SKColor((byte)(crest * byte.MaxValue), (byte)(swell * byte.MaxValue), 0);
    });

    private static Vector2 NearestOn(Vector2 from, Vector2 to, Vector2 place) =>
        Vector2.Lerp(from, to, Math.Clamp(Vector2.Dot(place - from, to - from) / (to - from).LengthSquared(), 0, 1));
}
