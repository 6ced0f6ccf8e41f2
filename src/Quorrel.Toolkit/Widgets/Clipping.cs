namespace Quorrel.Toolkit.Widgets;

/// <summary>How a panel hides what lies outside its rectangle.</summary>
public enum Clipping
{
    None,

    /// <summary>Cuts at the edges, fading out over the panel's softness.</summary>
    Soft,

    /// <summary>Multiplies everything by the alpha of a texture stretched over the rectangle.</summary>
    Texture,
}
