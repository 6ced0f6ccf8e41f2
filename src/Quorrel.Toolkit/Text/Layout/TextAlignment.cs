namespace Quorrel.Toolkit.Text.Layout;

/// <summary>Where lines stand between the sides of their region.</summary>
public enum TextAlignment
{
    /// <summary>On the side of the label's pivot.</summary>
    Automatic,
    Left,
    Center,
    Right,

    /// <summary>
    /// Each line on the side where it begins to read, left for English and right for Arabic, within the width of the
    /// longest line; that width stands on the side of the label's pivot.
    /// </summary>
    Start,
}
