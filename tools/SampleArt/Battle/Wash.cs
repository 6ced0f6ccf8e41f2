namespace SampleArt.Battle;

/// <summary>
/// The meshes of roads and waters: level lattices whose vertex colours tell the shader where it is. Red is the depth
/// inside the band, from -1 to 1, and green how blighted the ground is.
/// </summary>
internal static class Wash
{
    private const float Cell = 0.5f;
    private const int Surround = 12;

    /// <summary>How far outside its band the shader still draws a verge or a shore.</summary>
    private const float Fringe = 0.6f;
    private const float BlightRadius = 3.8f;

    public static Model Road(Level level) =>
        Lay(height: 0.02f, level.RoadDepth, at => Noise.Step(BlightRadius, 0.6f, level.FromEntrance(at)));

    public static Model Water(Level level) => Lay(height: 0.01f, at => level.Water.Depth(at) + Meander(at), _ => 0);

    private static float Meander(Vector2 at) => 0.9f * (Noise.Clouds(at / 32, cells: 12, seed: 4, octaves: 2) - 0.5f);

    private static Model Lay(float height, Func<Vector2, float> depth, Func<Vector2, float> blight) => Model.Of(m =>
    {
        var cells = from x in Steps(Level.Width)
                    from z in Steps(Level.Depth)
                    select new Vector2[] { new(x, z), new(x, z + Cell), new(x + Cell, z + Cell), new(x + Cell, z) };
        foreach (var cell in cells.Where(cell => cell.Any(at => depth(at) > -Fringe || blight(at) > 0)))
        {
            var corners =
                Array.ConvertAll(cell, at => (new Vector3(at.X, height, at.Y), Encode(depth(at), blight(at))));
            m.Triangle(corners[0], corners[1], corners[2]);
            m.Triangle(corners[0], corners[2], corners[3]);
        }
    });

    private static IEnumerable<float> Steps(int side) =>
        Enumerable.Range(0, (int)((side + (2 * Surround)) / Cell)).Select(step => (step * Cell) - Surround);

    private static SKColor Encode(float depth, float blight) => new(Byte((depth + 1) / 2), Byte(blight), 0);

    private static byte Byte(float share) => (byte)MathF.Round(Math.Clamp(share, 0, 1) * byte.MaxValue);
}
