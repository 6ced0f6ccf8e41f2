/*
 * Computes the ground textures pixel by pixel from noise. Blotches, Drifts and Stones each make a
 * family of grounds from two colours or one, and Waves and Clouds have formulas of their own.
 * Meadow and Dirt go through a second step: Strewn paints small drawings on a separate picture and
 * blends it over the finished ground. Fixed seeds, different for each ground, keep their patterns
 * from matching.
 */
namespace SampleArt.Textures;

/// <summary>Ground textures that tile. They are low in contrast, so that what stands on them stays in front.</summary>
internal static class Grounds
{
    private const int Size = 256;

    public static Picture Meadow() => Strewn(Blotches(Grass.Mix(Leaf, 0.55f), Grass.Lighter(0.06f), seed: 1), 90, Tuft);

    public static Picture Dirt() => Strewn(Blotches(Earth.Darker(0.06f), Earth.Mix(Sand, 0.25f), seed: 2), 50, Pebble);

    public static Picture Dunes() => Drifts(Sand.Mix(Earth, 0.14f), Sand.Lighter(0.15f), seed: 3);

    public static Picture Snowfield() => Drifts(Snow.Mix(Sky, 0.14f).Darker(0.03f), Snow, seed: 4);

    public static Picture Rock() => Stones(Slate.Lighter(0.12f), cells: 5, joint: 0.06f, seed: 5);

    public static Picture Cobbles() => Stones(Stone.Mix(Earth, 0.25f), cells: 9, joint: 0.14f, seed: 6);

    public static Picture Waves() => Picture.Compute(Size, Size, at =>
    {
        // Two seeds shift the cells independently along x and y, which bends their straight
        // borders into waves.
        var swirl = new Vector2(Noise.Clouds(at, 4, seed: 7), Noise.Clouds(at, 4, seed: 8)) * 0.14f;
        // The crest is full on a cell's border and fades out by a distance of 0.13.
        var crest = Noise.Step(0.13f, 0, Noise.Cells(at + swirl, 5, seed: 9).Edge);
        var depth = Water.Darker(0.06f).Mix(Water.Mix(Sky, 0.25f), Noise.Clouds(at, 3, seed: 10));
        return depth.Mix(Sky.Lighter(0.5f), crest * 0.6f * Noise.Clouds(at, 4, seed: 11));
    });

    /// <summary>Grey clouds over the whole range from black to white, for dissolving, fog and ripples.</summary>
    public static Picture Clouds() => Picture.Compute(Size, Size, at =>
        SKColors.Black.Mix(White, (Noise.Clouds(at, 6, seed: 12, octaves: 4) - 0.2f) / 0.6f));

    private static Picture Blotches(SKColor dark, SKColor light, int seed) => Picture.Compute(Size, Size, at =>
    {
        var patches = Noise.Step(0.25f, 0.75f, Noise.Clouds(at, 4, seed));
        // Seven tenths broad patches and three tenths cell tone: a patch of 1 over a cell of 0
        // gives 0.7.
        return dark.Mix(light, float.Lerp(patches, Noise.Cells(at, 14, seed).Tone, 0.3f));
    });

    private static Picture Drifts(SKColor trough, SKColor crest, int seed) => Picture.Compute(Size, Size, at =>
    {
        // The factors of Y and X, 5 and 1, must stay whole, or the ripples would break at the
        // texture's edges.
        var ripple = Pose.Wave((5 * at.Y) + at.X + (1.6f * Noise.Clouds(at, 3, seed, octaves: 2)));
        return trough.Mix(crest, (0.45f * Noise.Step(-1, 0.2f, ripple)) + (0.6f * Noise.Clouds(at, 8, seed)));
    });

    private static Picture Stones(SKColor stone, int cells, float joint, int seed) => Picture.Compute(Size, Size, at =>
    {
        var (tone, edge) = Noise.Cells(at, cells, seed);
        var face = stone.Shaded((0.2f * (tone - 0.5f)) + (0.14f * (Noise.Clouds(at, 12, seed) - 0.5f)));
        // The joint colour lies right on a cell's border and gives way to the stone's face over
        // the width of joint, so 0.14 makes wider gaps than 0.06.
        return stone.Darker(0.26f).Mix(face, Noise.Step(0, joint, edge));
    });

    /// <summary>
    /// Scatters small drawings over a texture; each is repeated across the edges, so that it still tiles.
    /// </summary>
    private static Picture Strewn(Picture ground, int count, Action<Painter> drawing)
    {
        var details = Picture.Paint(Size, Size, p =>
        {
            var dice = new Dice(count);
            for (var index = 0; index < count; index++)
            {
                // Drawn before the loop over the tiles, so that all nine copies share one place
                // and size.
                var (x, y, scale) = (dice.Between(0, Size), dice.Between(0, Size), dice.Between(0.6f, 1.2f));
                for (var tile = 0; tile < 9; tile++)
                {
                    // The offsets run over -256, 0 and 256 on both axes. A drawing at x = 250 also
                    // appears at -6, where its copy supplies the part cut off at the right edge.
                    p.Place(x + (((tile % 3) - 1) * Size), y + (((tile / 3) - 1) * Size), scale, drawing);
                }
            }
        });
        return Picture.Compute(Size, Size, at =>
        {
            var (x, y) = ((int)(at.X * Size), (int)(at.Y * Size));
            // The detail's alpha serves as the share of the blend, so its colour is made opaque
            // first; otherwise its transparency would also be mixed into the ground. An alpha of
            // 51 gives a share of 0.2.
            return ground[x, y].Mix(details[x, y].WithAlpha(byte.MaxValue), details[x, y].Alpha / 255f);
        });
    }

    /// <summary>
    /// The blades rise from y = 0 into negative y, so Place sets the tuft down by its foot.
    /// </summary>
    private static void Tuft(Painter p)
    {
        p.Fill(Shape.Area("M-4 0L-6 -7L-1 -2L0 -10L2 -2L7 -6L4 0Z"), Pine.Faded(0.25f));
        p.Fill(Shape.Area("M0 0L2 -9L3 0Z"), Cream.Faded(0.22f));
    }

    private static void Pebble(Painter p)
    {
        // The shadow comes first and lies lower and a little to the right, so the stone covers all
        // but its rim.
        p.Fill(Shape.Oval(0.5f, 1.2f, 4, 2.8f), Timber.Faded(0.4f));
        p.Fill(Shape.Oval(0, 0, 3.5f, 2.4f), Sand.Mix(Earth, 0.5f));
    }
}
