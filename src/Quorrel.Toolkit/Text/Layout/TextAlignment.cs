namespace Quorrel.Toolkit.Text.Layout;

/// <summary>Where lines stand between the sides of their region.</summary>
public enum TextAlignment
{
    /// <summary>On the side of the label's pivot.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
