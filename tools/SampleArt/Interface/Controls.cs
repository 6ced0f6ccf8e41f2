/*
 * Draws the controls of the interface and adds each to the atlas under the name it is looked up
 * by. AddTo is the way in; it hands the buttons, switches and bars to a method each and adds the
 * pointers and lights itself. Icons are drawn on a grid of 100 units whatever their size in
 * pixels, while pictures made with Picture.Paint are drawn in their own pixels. Where slices are
 * given, they mark the borders that keep their size when the picture is stretched, so a change to
 * a shape's corners or highlights has to be checked against them.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Interface;

/// <summary>Buttons, tabs, switches, bars, and the pointers of the tutorial.</summary>
internal static class Controls
{
    public static void AddTo(Atlas atlas)
    {
        AddButtons(atlas);
        AddSwitches(atlas);
        AddBars(atlas);
        atlas.Add("guide_arrow", Icon.Outlined(128, GuideArrow));
        atlas.Add("guide_ring", Icon.Plain(160, GuideRing));
        atlas.Add("guide_hand", Icon.Outlined(128, GuideHand));
        atlas.Add("glow", Icon.Plain(96, p => p.Glow(50, 50, 50, White)));
        atlas.Add("circle", Icon.Plain(96, p => p.Fill(Circle(50, 50, 49), White)));
        atlas.Add("spark", Icon.Plain(64, Spark));
    }

    private static void AddButtons(Atlas atlas)
    {
        // Left, right, top and bottom. The buttons share these because they share one drawing, in
        // which the corners end 22 from the left and 21 from the top.
        var slices = new Slices(28, 28, 26, 32);
        atlas.Add("button_gold", Button(Gold.Mix(Amber, 0.45f)), slices);
        atlas.Add("button_blue", Button(Royal), slices);
        atlas.Add("button_red", Button(Crimson), slices);
        atlas.Add("button_green", Button(Emerald), slices);
        atlas.Add("button_grey", Button(Slate.Mix(Night, 0.3f)), slices);
        atlas.Add("round_dark", RoundButton(Night.Lighter(0.08f)));
        atlas.Add("round_gold", RoundButton(Amber));
        atlas.Add("round_blue", RoundButton(Royal));
        atlas.Add("round_red", RoundButton(Crimson));
    }

    private static void AddSwitches(Atlas atlas)
    {
        atlas.Add("tab_on", Tab(Royal, Gold), new Slices(26, 26, 26, 10));
        atlas.Add("tab_off", Tab(Night.Lighter(0.1f), Plank.Darker(0.2f)), new Slices(26, 26, 26, 10));
        atlas.Add("check_box", Socket(Box(8, 8, 84, 84, 20)));
        atlas.Add("check_tick", Icon.Outlined(64, p => p.Solid(Glyphs.Tick, Emerald.Lighter(0.25f))));
        atlas.Add("radio_box", Socket(Circle(50, 50, 43)));
        atlas.Add("radio_dot", Icon.Plain(64, p => p.Solid(Circle(50, 50, 23), Gold, bevel: 5)));
    }

    private static void AddBars(Atlas atlas)
    {
        // The corners end at 3 + 19 = 22, just where the slices do, which leaves a middle of 20 by
        // 4 pixels to stretch.
        atlas.Add("progress_track", Picture.Paint(64, 48, Track), Slices.All(22));
        atlas.Add("progress_fill", BarFill(Gold), Slices.All(15));
        atlas.Add("progress_fill_green", BarFill(Emerald), Slices.All(15));
        atlas.Add("progress_sweep", Picture.Compute(128, 32, Sweep));
        atlas.Add("scroll_thumb", Picture.Paint(20, 48, p => p.Solid(Box(2, 2, 16, 44, 8), Plank, 2)), Slices.All(9));
    }

    private static Picture Button(SKColor color) => Picture.Paint(80, 96, p =>
    {
        // The face is 8 shorter than the body, and that strip of darker body below it gives the
        // button its thickness.
        var (body, face) = (Box(4, 3, 72, 86, 18), Box(4, 3, 72, 78, 18));
        p.Blur(body.Moved(0, 3), Ink.Faded(0.5f), 1.5f);
        p.Fill(body.Edge(5), color.Darker(0.75f));
        p.Fill(body, color.Darker(0.4f));
        p.Gradient(face, color.Lighter(0.22f), color, color.Darker(0.1f));
        p.Gradient(Box(6, 5, 68, 74, 16).Edge(2.5f), color.Lighter(0.7f), color.Lighter(0.1f));
        // Ends at 25, inside the top slice of 26, so the shine keeps its height on a tall button.
        p.Gradient(Box(11, 9, 58, 16, 8), White.Faded(0.22f), White.Faded(0));
    });

    private static Picture RoundButton(SKColor color) => Icon.Plain(144, p =>
    {
        // The circles shrink from 45 to 40 to 38.5, which leaves a gold ring of 5 and a dark line
        // of 1.5 around the face. The shadow shows because it lies 3 lower.
        p.Blur(Circle(50, 52, 45), Ink.Faded(0.55f), 1.2f);
        p.Solid(Circle(50, 49, 45), Gold.Darker(0.08f), bevel: 2);
        p.Fill(Circle(50, 49, 40), Ink);
        p.Gradient(Circle(50, 49, 38.5f), color.Lighter(0.18f), color.Darker(0.3f));
        p.Gradient(Oval(50, 31, 28, 18), White.Faded(0.16f), White.Faded(0));
    });

    private static Picture Tab(SKColor color, SKColor rim) => Picture.Paint(72, 72, p =>
    {
        // Reaches down to 103 in a picture of 72, so the lower corners and rim are cut off and the
        // tab stays open at the bottom.
        var shape = Box(3, 3, 66, 100, 18);
        p.Gradient(shape, color.Lighter(0.15f), color.Darker(0.4f));
        p.Fill(shape.Edge(6), Ink);
        p.Fill(shape.Edge(3), rim);
    });

    private static Picture Socket(Shape shape) => Icon.Plain(64, p =>
    {
        p.Hollow(shape, Night.Darker(0.3f), depth: 5);
        // The wide dark edge goes first and the narrower gold one over it, leaving a dark line of
        // 2.5 on both sides of the gold.
        p.Fill(shape.Edge(11), Ink);
        p.Gradient(shape.Edge(6), Gold.Lighter(0.2f), Gold.Darker(0.3f));
    });

    private static void Track(Painter p)
    {
        var shape = Box(3, 3, 58, 42, 19);
        p.Hollow(shape, Night.Darker(0.45f));
        p.Fill(shape.Edge(6), Ink);
        p.Gradient(shape.Edge(3), Gold.Lighter(0.2f), Gold.Darker(0.35f));
    }

    private static Picture BarFill(SKColor color) => Picture.Paint(48, 32, p =>
    {
        p.Gradient(Box(0, 0, 48, 32, 14), color.Lighter(0.4f), color, color.Darker(0.2f));
        p.Fill(Box(8, 4, 32, 6, 3), White.Faded(0.4f));
    });

    /// <summary>
    /// A step whose bounds are reversed falls instead of rising. The light grows from the left up
    /// to 0.8 of the width, drops to nothing at the right end, and fades above and below the middle
    /// half.
    /// </summary>
    private static SKColor Sweep(Vector2 at) => Cream.Faded(
        Noise.Step(0, 0.8f, at.X) * Noise.Step(1, 0.8f, at.X) * Noise.Step(0.5f, 0.25f, Math.Abs(at.Y - 0.5f)));

    private static void Spark(Painter p)
    {
        p.Glow(50, 50, 40, White.Faded(0.8f));
        p.Fill(Star(50, 50, 48, 8, 4), White);
    }

    private static void GuideArrow(Painter p)
    {
        p.Solid(Area("M37 10H63V46H82L50 88L18 46H37Z").Grown(3), Gold, bevel: 4);
        p.Fill(Line("M42 17V49", 4), Cream.Faded(0.7f));
    }

    private static void GuideRing(Painter p)
    {
        var ring = Circle(50, 50, 40);
        p.Blur(ring.Edge(7), Gold, 2.6f);
        p.Fill(ring.Edge(3), Cream);
    }

    private static void GuideHand(Painter p)
    {
        // Strokes of 14 around 40, 54, 66 and 77 touch or overlap, so the fingers would run
        // together without the thin lines drawn at 47, 60.5 and 72.
        var fingers = Line("M40 16V58M54 42V58M66 46V60M77 52V64M20 54L38 74", 14);
        // Fingers and palm are joined into one shape first, so that no bevel shows where they
        // meet.
        p.Solid(fingers + Box(33, 50, 51, 34, 15), Cream);
        p.Fill(Line("M47 44V54M60.5 46V56M72 51V58", 2), Plank);
        p.Solid(Box(38, 80, 40, 11, 3), Royal, bevel: 2);
    }
}
