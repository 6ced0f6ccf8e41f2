namespace Quorrel.Toolkit.Sprites;

/// <summary>One picture of an atlas, in pixels measured from the texture's top left corner.</summary>
public sealed class AtlasSprite
{
    public string Name { get; set; } = "";

    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>The border that slicing leaves unstretched.</summary>
    public int Left { get; set; }

    public int Right { get; set; }

    public int Top { get; set; }

    public int Bottom { get; set; }

    /// <summary>The transparent margin that was trimmed off when the picture was packed.</summary>
    public int PaddingLeft { get; set; }

    public int PaddingRight { get; set; }

    public int PaddingTop { get; set; }

    public int PaddingBottom { get; set; }

    /// <summary>The size before trimming.</summary>
    public Vector2 PaddedSize => new(Width + PaddingLeft + PaddingRight, Height + PaddingTop + PaddingBottom);
}
