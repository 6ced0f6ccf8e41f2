namespace Quorrel.Toolkit.Text.Layout;

/// <summary>A laid-out text standing in a rectangle of its widget.</summary>
/// <param name="Layout">The text.</param>
/// <param name="Region">The rectangle, y up.</param>
/// <param name="Gravity">Where the lines go: (0, 0) is the bottom left of the region, (1, 1) its top right.</param>
public readonly record struct TextFrame(TextLayout Layout, Rect Region, Vector2 Gravity)
{
    /// <summary>
    /// Puts each line on the side where it begins to read, within the width of the longest; that width stands where
    /// the gravity says.
    /// </summary>
    public bool LinesFollowDirection { get; init; }

    private float Top => Region.YMax - ((Region.Height - Layout.Size.Y) * (1 - Gravity.Y));

    /// <summary>The top left corner of a line.</summary>
    public Vector2 OriginOf(int line)
    {
        var each = Layout.Lines[line];
        float x = LinesFollowDirection
            ? ((Region.Width - Layout.Size.X) * Gravity.X) + (each.ReadsRightToLeft ? Layout.Size.X - each.Width : 0)
            : (Region.Width - each.Width) * Gravity.X;
        return new(Region.X + x, Top - (line * Layout.Settings.LineStep));
    }

    /// <summary>A stretch of a line, reaching half way to the lines above and below.</summary>
    public Rect BoxOf(int line, float x, float width)
    {
        var origin = OriginOf(line);
        float step = Layout.Settings.LineStep;
        return new Rect(origin.X + x, origin.Y - ((Layout.Settings.FontSize + step) / 2), width, step);
    }

    /// <summary>The line closest to a height.</summary>
    public int NearestLine(float y)
    {
        float belowFirst = (BoxOf(0, 0, 0).YMax - y) / Layout.Settings.LineStep;
        return Math.Clamp((int)belowFirst, 0, Layout.Lines.Length - 1);
    }

    /// <summary>The character that covers a point, if any does.</summary>
    public PlacedCharacter? CharacterAt(Vector2 point)
    {
        int line = NearestLine(point.Y);
        foreach (var character in Layout.Characters[Layout.Lines[line].Characters])
        {
            if (character.Advance > 0 && BoxOf(line, character.X, character.Advance).Contains(point))
            {
                return character;
            }
        }

        return null;
    }
}
