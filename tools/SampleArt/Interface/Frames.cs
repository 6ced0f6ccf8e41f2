/*
 * Draws the backgrounds of the interface and adds them to the atlas with slices, so that each can
 * be stretched to any size without bending its corners. AddTo names them and picks the colours;
 * Rounded, Panel, Well and Bubble each serve several entries from one drawing, and the rest are
 * drawn once. Coordinates are pixels of the picture. The slices stand apart from the drawings they
 * belong to, so a moved corner, bracket or tail means checking the numbers in AddTo as well.
 */
using static SampleArt.Kit.Painting.Shape;

namespace SampleArt.Interface;

/// <summary>The panels, wells and bubbles that screens are built on.</summary>
internal static class Frames
{
    public static void AddTo(Atlas atlas)
    {
        atlas.Add("white", Picture.Compute(8, 8, _ => White), Slices.All(2));
        atlas.Add("back_bk", Rounded(Night.Darker(0.3f).Faded(0.85f)), Slices.All(20));
        atlas.Add("panel_plain", Rounded(White), Slices.All(20));
        // The brackets reach 46 pixels in from each corner, so slices of 56 hold them whole and
        // leave 48 in the middle to stretch.
        atlas.Add("panel_dark", Panel(Night.Lighter(0.06f), Night.Darker(0.2f)), Slices.All(56));
        atlas.Add("panel_parchment", Panel(Parchment.Lighter(0.4f), Parchment), Slices.All(56));
        atlas.Add("bar_wood", Picture.Paint(96, 96, WoodenBar), Slices.All(32));
        atlas.Add("well", Well(Night.Darker(0.4f), Night.Lighter(0.18f)), Slices.All(22));
        atlas.Add("well_light", Well(Parchment.Mix(Plank, 0.16f), Plank.Lighter(0.2f)), Slices.All(22));
        atlas.Add("input", Well(Night.Darker(0.5f), Gold.Darker(0.3f)), Slices.All(22));
        atlas.Add("slot", Well(Night.Lighter(0.1f), Plank), Slices.All(22));
        atlas.Add("slot_selected", Well(Royal.Darker(0.3f), Gold.Lighter(0.3f)), Slices.All(22));
        // The tails and folds end at 66 on either side, so only the plain band between 88 and 152
        // is stretched.
        atlas.Add("ribbon", Picture.Paint(240, 104, Ribbon), Slices.Sides(88));
        atlas.Add("pill", Picture.Paint(80, 64, Pill), new Slices(32, 32, 30, 30));
        atlas.Add("tip_box", Picture.Paint(96, 96, TipBox), Slices.All(36));
        // The stretched middle is 8 pixels wide and lies where the line is at full strength, so
        // the fading ends keep their length.
        atlas.Add("divider", Picture.Compute(128, 4, Divider), Slices.Sides(60));
        // The tail spans 18 to 40 and its shadow ends at 43, within the top slice of 44, so it
        // keeps its shape when the bubble grows downwards.
        atlas.Add("bubble_left", Bubble(tailOnLeft: true), new Slices(36, 24, 44, 24));
        atlas.Add("bubble_right", Bubble(tailOnLeft: false), new Slices(24, 36, 44, 24));
    }

    private static Picture Rounded(SKColor color) => Picture.Paint(48, 48, p => p.Fill(Box(0, 0, 48, 48, 16), color));

    private static Picture Panel(SKColor top, SKColor bottom) => Picture.Paint(160, 160, p =>
    {
        var (frame, face) = (Box(7, 6, 146, 145, 18), Box(19, 18, 122, 121, 9));
        p.Blur(frame.Moved(0, 3), Ink.Faded(0.6f), 2.5f);
        p.Solid(frame, Timber);
        p.Gradient(face, top, bottom);
        // Kept within the face, so the soft shadow darkens only the inside and leaves the wooden
        // frame alone.
        p.Within(face, () => p.Blur(face.Edge(10), Timber.Darker(0.4f).Faded(0.35f), 6));
        p.Fill(face.Edge(6), Ink);
        p.Gradient(face.Edge(3), Gold.Lighter(0.3f), Gold.Darker(0.2f));

        var bracket = Area("M4 20Q4 3 21 3H46L40 12L43 21H27Q22 21 22 26V42L13 39L4 45Z");
        for (var corner = 0; corner < 4; corner++)
        {
            // The bracket starts 3 above the frame's top at 6. Half a turn puts it at 157, but the
            // frame ends at 151, so the lower two are lifted by 3 to 154 and stand out as far as
            // the upper ones. The lift comes after the turn, or it would be turned as well.
            var (lift, turn) = (corner < 2 ? 0 : -3, 90 * corner);
            p.Solid(bracket.Turned(turn, 80, 80).Moved(0, lift), Gold, bevel: 2);
            p.Solid(Circle(16, 15, 3.2f).Turned(turn, 80, 80).Moved(0, lift), Crimson, bevel: 1);
        }
    });

    private static void WoodenBar(Painter p)
    {
        var face = Box(11, 10, 74, 73, 14);
        p.Blur(Box(4, 6, 88, 87, 20), Ink.Faded(0.5f), 1.5f);
        p.Solid(Box(4, 3, 88, 87, 20), Gold.Darker(0.15f), bevel: 2);
        // Painted before the face, which covers the inner part and leaves a dark line outside.
        p.Fill(face.Edge(4), Ink);
        p.Gradient(face, Timber, Timber.Darker(0.4f));
    }

    private static Picture Well(SKColor floor, SKColor rim) => Picture.Paint(64, 64, p =>
    {
        var shape = Box(2, 2, 60, 60, 13);
        p.Hollow(shape, floor);
        p.Fill(shape.Edge(3), rim);
    });

    private static void Ribbon(Painter p)
    {
        p.Solid(Area("M4 26H66V96H4L24 61Z").Paired(120), Crimson.Darker(0.28f));
        p.Fill(Area("M42 78H66V96Z").Paired(120), Crimson.Darker(0.65f));
        // Covers the upper part of the tails and folds, which must therefore be painted first.
        // They hang down to 96, 16 below the band.
        p.Solid(Box(42, 5, 156, 75, 5), Crimson);
        p.Fill(Box(42, 12, 156, 3) + Box(42, 70, 156, 3), Gold.Lighter(0.2f));
    }

    private static void Pill(Painter p)
    {
        var shape = Box(2, 2, 76, 60, 28);
        p.Fill(shape, Night.Darker(0.4f).Faded(0.82f));
        p.Gradient(shape.Edge(3), Gold, Gold.Darker(0.4f));
    }

    private static void TipBox(Painter p)
    {
        p.Blur(Box(6, 9, 84, 82, 20), Ink.Faded(0.55f), 2);
        p.Solid(Box(5, 4, 86, 84, 20), Gold, bevel: 2);
        p.Gradient(Box(11, 10, 74, 72, 15), Cream, Parchment);
    }

    private static SKColor Divider(Vector2 at) => Gold.Faded(Noise.Step(0.5f, 0.1f, Math.Abs(at.X - 0.5f)));

    private static Picture Bubble(bool tailOnLeft) => Picture.Paint(80, 76, p =>
    {
        var shape = Box(13, 1, 66, 71, 20) + Area("M16 18L1 22Q6 36 16 40Z");
        // Mirrored across 40, the middle of the 80 pixels, so the body moves from 13 to 79 over to
        // 1 to 67. The slices for left and right are swapped to match.
        shape = tailOnLeft ? shape : shape.Mirrored(40);
        p.Fill(shape.Moved(0, 3), Ink.Faded(0.3f));
        p.Fill(shape, White);
    });
}
