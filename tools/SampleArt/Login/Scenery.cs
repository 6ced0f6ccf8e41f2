/*
 * Paints the backdrop strictly from far to near, since later shapes cover earlier ones. Paint lays
 * down the sky, sun and clouds, then a high pale range, a lower one before it and finally the sea,
 * which starts at Horizon. Photograph projects the model with the same Width, Height and Horizon,
 * so changing one moves both the painting and the rendered model. The irregular shapes draw their
 * numbers from Dice with fixed seeds.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Login;

/// <summary>The distance of the login picture: an evening sky, mountains and the sea below them.</summary>
internal static class Scenery
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Horizon = 400;

    private const int SunX = 250;

    public static SKColor Haze => Gold.Mix(Rose, 0.45f).Lighter(0.5f);

    public static void Paint(Painter p)
    {
        p.Gradient(Box(0, 0, Width, Horizon + 1), Royal.Darker(0.1f), Royal.Mix(Sky, 0.6f), Sky.Mix(Haze, 0.7f), Haze);
        p.Glow(SunX, 290, 520, Gold.Lighter(0.5f).Faded(0.85f));
        p.Blur(Circle(SunX, 290, 40), Cream, 4);
        Clouds(p);
        Range(p, seed: 3, height: 190, Violet.Mix(Royal, 0.5f).Mix(Haze, 0.55f), snowy: true);
        Range(p, seed: 8, height: 105, Royal.Mix(Pine, 0.35f).Mix(Haze, 0.35f), snowy: false);
        Sea(p);
    }

    private static void Clouds(Painter p)
    {
        var dice = new Dice(5);
        foreach (var (x, y, size) in new[] { (90, 150, 1f), (470, 250, 0.6f), (1130, 110, 1.2f), (880, 215, 0.7f) })
        {
            var cloud = Box(-130, -14, 260, 14, 7);
            for (var puff = -3; puff <= 3; puff++)
            {
                // Radii shrink by 8 for each step from the middle, from 36 to 48 there down to 12
                // to 24 at the ends. The box cuts off what hangs below y 0, which gives the cloud
                // a flat base.
                cloud += Circle(puff * 30, -6, dice.Between(36, 48) - (Math.Abs(puff) * 8)) & Box(-200, -99, 400, 99);
            }

            p.Place(x, y, size, sky => sky.Gradient(cloud, White.Faded(0.95f), Haze.Lighter(0.4f).Faded(0.8f)));
        }
    }

    private static void Range(Painter p, int seed, float height, SKColor color, bool snowy)
    {
        var dice = new Dice(seed);
        for (float x = -40; x < Width + 100; x += dice.Between(0.5f, 0.9f) * height)
        {
            // The peaks dip where the sun goes down between them.
            var rise = height * dice.Between(0.65f, 1) * (0.4f + (0.6f * Noise.Step(60, 420, Math.Abs(x - SunX))));
            // Peak draws a mountain 100 high, so rise / 100 scales it to size. At height 190, rise
            // is 123.5 to 190 far from the sun but only 49.4 to 76 within 60 pixels of it.
            p.Place(x, Horizon, rise / 100, peak => Peak(peak, dice, color, snowy));
        }

        p.Gradient(Box(0, Horizon - 80, Width, 80), Haze.Faded(0), Haze.Faded(0.6f));
    }

    private static void Peak(Painter p, Dice dice, SKColor color, bool snowy)
    {
        SKPoint top = new(0, -100);
        SKPoint[] slopes = [new(dice.Between(-64, -40), -58), top, new(dice.Between(36, 60), -62)];
        SKPoint[] ridge = [top, new(dice.Between(4, 18), -66), new(dice.Between(-16, 0), -40), new(24, 0)];
        var mountain = Polygon([new(-150, 0), .. slopes, new(150, 0)]);
        // The shade covers everything to the right of the jagged ridge and goes well beyond the
        // slope; intersecting it with the mountain trims it.
        var shade = Polygon([.. ridge, new(200, 0), new(200, -100)]);
        p.Fill(mountain, color.Mix(Haze, 0.2f));
        if (snowy)
        {
            p.Fill(mountain & Area("M-60 -60L-24 -70L-14 -60L0 -72L14 -62L26 -72L60 -62V-110H-60Z"), Cream);
        }

        p.Fill(mountain & shade, Royal.Mix(Violet, 0.4f).Faded(0.25f));
    }

    private static void Sea(Painter p)
    {
        var sea = Box(0, Horizon, Width, Height - Horizon);
        p.Gradient(sea, Haze.Mix(Sky, 0.4f), Water.Lighter(0.15f), Water.Darker(0.1f), Water.Mix(Night, 0.5f));
        // The oval is centred on the horizon, so without the clip its upper half would shine over
        // the mountains.
        p.Within(sea, () => p.Blur(Oval(SunX, Horizon, 70, 230), Gold.Lighter(0.5f).Faded(0.6f), 40));

        var dice = new Dice(11);
        for (var ripple = 0; ripple < 260; ripple++)
        {
            // Squaring crowds the ripples towards the horizon, as distance would: a draw of 0.5
            // gives 0.25, which is y 480 of 400 to 720. The same value makes near ripples longer,
            // thicker and fainter.
            var nearness = MathF.Pow(dice.Between(0.05f, 1), 2);
            var inSunlight = ripple % 3 == 0;
            var x = inSunlight ? SunX + dice.Spread(40 + (120 * nearness)) : dice.Between(0, Width);
            var length = dice.Between(8, 20) * (1 + (2 * nearness));
            var glint = Oval(x, float.Lerp(Horizon, Height, nearness), length, 0.5f + nearness);
            p.Fill(glint, Cream.Faded((inSunlight ? 0.7f : 0.25f) * (1 - (0.6f * nearness))));
        }
    }
}
