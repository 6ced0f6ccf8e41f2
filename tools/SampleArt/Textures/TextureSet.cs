namespace SampleArt.Textures;

/// <summary>The textures that the screens share: grounds, particles (white, to be tinted) and waving flags.</summary>
internal sealed class TextureSet : IArtSet
{
    private static readonly (string Name, Func<Picture> Draw)[] Textures =
    [
        ("ground_grass", Grounds.Meadow),
        ("ground_dirt", Grounds.Dirt),
        ("ground_sand", Grounds.Dunes),
        ("ground_snow", Grounds.Snowfield),
        ("ground_rock", Grounds.Rock),
        ("ground_road", Grounds.Cobbles),
        ("ground_water", Grounds.Waves),
        ("noise_clouds", Grounds.Clouds),
        ("particle_dot", () => Particle(64, (radius, _) => Noise.Step(1, 0, radius))),
        ("particle_ring", () => Particle(256, Ring)),
        ("particle_smoke", () => Particle(128, Smoke)),
        ("particle_spark", () => Particle(64, Spark)),

        // Not a power of two, so that it is clamped and its rim goes on for ever.
        ("spotlight", () => Particle(96, (radius, _) => Noise.Step(0.55f, 0.95f, radius))),
    ];

    public string Name => "textures";

    public void Draw(ContentFolder content)
    {
        foreach (var (name, draw) in Textures)
        {
            content.Write($"{Folders.Textures}/{name}.png", draw());
        }

        var flags = new Atlas(width: 1056, density: 1);
        foreach (var (name, cloth) in new[] { ("red", Crimson), ("blue", Royal) })
        {
            for (var frame = 0; frame < Flags.Frames; frame++)
            {
                flags.Add($"flag_{name}_{frame}", Flags.Frame(cloth, frame));
            }
        }

        flags.Write(content, $"{Folders.Textures}/flags");

        // What the game gets for a texture that it asks for in vain, in colours that nobody takes for art.
        content.Write($"{Folders.BuiltIn}/default.png", Picture.Compute(8, 8, Chequer));
    }

    /// <summary>
    /// White, as opaque as a function says of the distance from the middle (1 at the edge) and the place.
    /// </summary>
    private static Picture Particle(int size, Func<float, Vector2, float> opacity) =>
        Picture.Compute(size, size, at => White.Faded(opacity(2 * Vector2.Distance(at, new(0.5f)), at)));

    private static SKColor Chequer(Vector2 at) => (at.X < 0.5f) == (at.Y < 0.5f) ? Violet : Ink;

    private static float Ring(float radius, Vector2 at) =>
        Noise.Step(0.99f, 0.96f, radius) * ((0.4f * Noise.Step(0.55f, 1, radius)) + Noise.Step(0.9f, 0.94f, radius));

    private static float Smoke(float radius, Vector2 at) =>
        Noise.Step(1, 0.35f, radius + (0.45f * Noise.Clouds(at, 5, seed: 3)));

    private static float Spark(float radius, Vector2 at)
    {
        var offAxis = MathF.Sqrt(Math.Abs((at.X - 0.5f) * (at.Y - 0.5f)));
        return Noise.Step(1, 0.2f, radius + (5 * offAxis)) + (0.5f * Noise.Step(0.6f, 0, radius));
    }
}
