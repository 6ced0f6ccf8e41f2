namespace Quorrel.Toolkit.Sprites;

/// <summary>How a picture covers its widget.</summary>
public enum SpriteMode
{
    /// <summary>Stretched as a whole.</summary>
    Simple,

    /// <summary>The corners keep their size, the edges stretch one way and the middle both.</summary>
    Sliced,

    /// <summary>Stretched as a whole, but only a share of it is shown.</summary>
    Filled,
}
