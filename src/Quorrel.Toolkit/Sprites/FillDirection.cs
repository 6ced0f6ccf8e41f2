namespace Quorrel.Toolkit.Sprites;

/// <summary>Which way the shown part of a filled picture grows.</summary>
public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,

    /// <summary>Like a clock's hand, from twelve.</summary>
    Clockwise,
    Anticlockwise,
}
