/*
 * Paints the ground textures and the leaf palette of one season and saves them in that stage's own
 * folder. Surfaces start as turf or cracked earth computed from noise, and turf then gets tufts
 * and sometimes flowers plotted over it pixel by pixel. Each ground is a row of surface, breaking
 * surface and share, and the share becomes its coverage map. Snow cover enters through the colour
 * mixes and the palette.
 */
using static System.FormattableString;

namespace SampleArt.World;

/// <summary>
/// The textures of one world stage. Each of the five grounds (three themes, the plain and the heath) has three: its
/// own surface, the one that breaks through it in places, and a coarse map of those places.
/// </summary>
internal static class SeasonSheets
{
    private const int SurfaceSize = 256;
    private const int MapSize = 32;
    private const int PaletteSize = 32;

    public static void Write(ContentFolder content, Season season)
    {
        // Several grounds use this one picture, so nothing may draw on it later. The flowering
        // ground therefore gets a turf of its own, made with the same seed.
        var plain = Turf(season.Plain, seed: 1);
        var heath = Turf(season.Heath, seed: 2);
        (Picture Surface, Picture Breaking, float Share)[] grounds =
        [
            (Cracked(new SKColor(0xFFD6AC70).Mix(Snow, 0.6f * season.SnowCover), seed: 3), plain, 0),
            (Turf(season.Highland, seed: 4), plain, 0.3f),
            (Cracked(new SKColor(0xFF6C6676), seed: 5), plain, 0),
            (plain, Flowering(Turf(season.Plain.Mix(season.Highland, 0.3f), seed: 1), season.Blooms), 0.42f),
            (heath, Cracked(season.Heath.Mix(Sand, 0.45f - (0.35f * season.SnowCover)), seed: 6), 0.36f),
        ];
        // A row's place in the array gives its file number, from 1 to 5, so reordering the rows
        // moves textures to other grounds.
        foreach (var (index, (surface, breaking, share)) in grounds.Index())
        {
            Save(Invariant($"tex_terrain{index + 1}_r"), surface);
            Save(Invariant($"tex_terrain{index + 1}_g"), breaking);
            Save(Invariant($"tex_terrain{index + 1}_b"), Coverage(share));
        }

        Save("tex_deco_wood", Recolouring(season));

        // The stage appears in both folder and file name: stage 0 gives
        // bundles/terrainstage_0_p/tex_terrain1_r_0.png.
        void Save(string stem, Picture picture) =>
            content.Write(Invariant($"bundles/terrainstage_{season.Stage}_p/{stem}_{season.Stage}.png"), picture);
    }

    private static Picture Turf(SKColor color, int seed)
    {
        var picture = Picture.Compute(
            SurfaceSize, SurfaceSize, at => color.Shaded(0.06f * (Noise.Cells(at, 11, seed).Tone - 0.5f)));
        var dice = new Dice(seed);
        for (var tuft = 0; tuft < 70; tuft++)
        {
            var (x, y) = ((int)dice.Between(0, SurfaceSize), (int)dice.Between(0, SurfaceSize));
            var shade = dice.Pick(color.Darker(0.13f), color.Darker(0.08f), color.Lighter(0.13f));
            // A tuft is one straight blade, one slanting blade that starts two pixels aside, and a
            // line of the same shade under the slanting one.
            for (var along = 0; along < 6; along++)
            {
                Plot(picture, x, y - along, shade);
                Plot(picture, x + 2 + along, y - along, shade);
                Plot(picture, x + 2 + along, y + 1, shade);
            }
        }

        return picture;
    }

    /// <summary>
    /// Draws on the picture it is given and returns that same picture, so the caller must not need
    /// the bare turf afterwards.
    /// </summary>
    private static Picture Flowering(Picture turf, SKColor[] blooms)
    {
        var dice = new Dice(seed: 9);
        for (var bloom = 0; bloom < 46; bloom++)
        {
            var (x, y) = ((int)dice.Between(0, SurfaceSize), (int)dice.Between(0, SurfaceSize));
            var color = dice.Pick(blooms);
            for (var pixel = 0; pixel < 9; pixel++)
            {
                // Nine pixels make a 3 by 3 bloom: pixel 5 lands at offset (2, 1).
                Plot(turf, x + (pixel % 3), y + (pixel / 3), color);
            }
        }

        return turf;
    }

    private static Picture Cracked(SKColor color, int seed) => Picture.Compute(SurfaceSize, SurfaceSize, at =>
    {
        var (tone, edge) = Noise.Cells(at, 9, seed);
        // A tone of 0.5 leaves the colour as it is, and points within 0.05 of a cell's edge lose a
        // further 0.11, which draws the cracks.
        return color.Shaded((0.1f * (tone - 0.5f)) - (edge < 0.05f ? 0.11f : 0));
    });

    /// <summary>Red says where the other surface breaks through; green lightens and darkens the land broadly.</summary>
    private static Picture Coverage(float share) => Picture.Compute(MapSize, MapSize, at =>
    {
        // A share of 0 skips the noise, so red is 0 all over. A share of 0.3 blends between 0.36
        // and 0.24, which softens the border.
        var breaks =
            share == 0 ? 0 : Noise.Step(share + 0.06f, share - 0.06f, Noise.Clouds(at, 4, seed: 7, octaves: 2));
        return new SKColor((byte)(255 * breaks), (byte)(255 * Noise.Clouds(at, 3, seed: 12, octaves: 2)), 0);
    });

    /// <summary>
    /// Across: the hues of broad leaves, then what keeps its colour. Upward: how far a face looks up.
    /// </summary>
    private static Picture Recolouring(Season season) => Picture.Compute(PaletteSize, PaletteSize, at =>
    {
        // Three hues make four columns: X of 0.6 gives 2.4, so column 2. The extra last column has
        // no hue.
        var column = (int)(at.X * (season.Foliage.Length + 1));
        var color = column < season.Foliage.Length ? season.Foliage[column] : Snow.Faded(0);
        // Y is flipped so that the top of the picture counts as facing up. With a snow cover of 0
        // the mix has no effect.
        return color.Mix(Snow, season.SnowCover * Noise.Step(0.3f, 0.72f, 1 - at.Y));
    });

    /// <summary>
    /// Wraps around the edges so that tufts and blooms continue on the opposite side: -5 becomes
    /// 251 and 260 becomes 4. Coordinates below -256 would still give a negative index.
    /// </summary>
    private static void Plot(Picture picture, int x, int y, SKColor color) =>
        picture[(x + SurfaceSize) % SurfaceSize, (y + SurfaceSize) % SurfaceSize] = color;
}
