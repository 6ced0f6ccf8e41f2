/*
 * Computes three square textures whose channels hold data rather than colour. Each public method
 * hands Grain a function from a position to tone and glow; Grain runs it for the pixels, adds the
 * fray noise, which is the same for all three grounds, and packs the values into bytes.
 */
namespace SampleArt.Realm;

/// <summary>
/// The fine structure of the three grounds, in textures that tile. Red is light and shade around a half, green is noise
/// that frays the shores and the seams between grounds, and blue is what glows.
/// </summary>
internal static class Grains
{
    private const int Size = 512;

    public static Picture Turf() => Grain(at =>
    {
        var (paddock, hedge) = Noise.Cells(at + (0.012f * Swirl(at, 16)), 13, seed: 1);
        // The weights add up to 1, so the hedges' dark lines are the only thing taken off the
        // blend.
        var tone = (0.26f * paddock) + (0.3f * Noise.Clouds(at, 9, seed: 2)) + (0.44f * Noise.Clouds(at, 70, seed: 3));
        return (tone - (0.07f * Noise.Step(0.07f, 0.01f, hedge)), 0);
    });

    public static Picture Dunes() => Grain(at =>
    {
        // The factors 17 and 8 must stay whole: the phase then differs by a whole number between
        // opposite edges, and its fraction tiles.
        var phase = (17 * at.Y) + (8 * at.X) + (3.4f * Noise.Clouds(at, 7, seed: 4, octaves: 2));
        var across = phase - MathF.Floor(phase);
        // A lopsided ridge: it climbs over three quarters of the phase and drops over the last, so
        // 0.375 and 0.875 both give 0.5.
        var crest = across < 0.75f ? across / 0.75f : (1 - across) / 0.25f;
        var height = Noise.Step(0.3f, 0.65f, Noise.Clouds(at, 5, seed: 5));
        return (0.4f + (0.42f * height * (crest - 0.5f)) + (0.2f * Noise.Clouds(at, 64, seed: 6)), 0);
    });

    public static Picture Cinders() => Grain(at =>
    {
        var (slab, crack) = Noise.Cells(at + (0.01f * Swirl(at, 24)), 24, seed: 7);
        var heat = Noise.Step(0.28f, 0.66f, Noise.Clouds(at, 14, seed: 8));
        // A narrow bright core plus a wide faint halo can reach 1.22, which Channel clamps.
        var glow = Noise.Step(0.075f, 0.01f, crack) + (0.22f * Noise.Step(0.3f, 0, crack));
        return ((0.25f + (0.7f * slab)) * Noise.Step(-0.05f, 0.14f, crack), heat * glow);
    });

    private static Vector2 Swirl(Vector2 at, int cells) =>
        (2 * new Vector2(Noise.Clouds(at, cells, seed: 9), Noise.Clouds(at, cells, seed: 12))) - Vector2.One;

    private static Picture Grain(Func<Vector2, (float Tone, float Glow)> grainAt) => Picture.Compute(Size, Size, at =>
    {
        var (tone, glow) = grainAt(at);
        var fray = Noise.Step(0.15f, 0.85f, Noise.Clouds(at, 12, seed: 15, octaves: 4));
        return new SKColor(Channel(tone), Channel(fray), Channel(glow));
    });

    private static byte Channel(float value) => (byte)MathF.Round(byte.MaxValue * Math.Clamp(value, 0, 1));
}
