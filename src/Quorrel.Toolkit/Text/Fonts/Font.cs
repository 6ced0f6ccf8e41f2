namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>What layout and printing need of a font. Measures are in ems unless they say otherwise.</summary>
public abstract class Font : DataAsset
{
    /// <summary>Raised when the images handed out so far are no longer in the texture.</summary>
    public event Action? ImagesDropped;

    /// <summary>The font size at which one pixel of a glyph's or symbol's sprite is one unit.</summary>
    public abstract int NativeSize { get; set; }

    /// <summary>The distance from one baseline to the next.</summary>
    public float LineHeight { get; set; } = 1.3f;

    /// <summary>The distance from the top of a line to its baseline. The default centres capitals.</summary>
    public float Ascent { get; set; } = 0.86f;

    public abstract Material? Material { get; }

    /// <summary>An opaque spot of the texture, for underlines, carets and selections.</summary>
    public abstract Rect SolidUv { get; }

    public abstract GlyphMetrics Measure(int code, bool bold);

    /// <summary>What a pair of characters adds to the room between them.</summary>
    public virtual float Kerning(int first, int second, bool bold) => 0;

    /// <summary>The picture of a character for an em of so many screen pixels.</summary>
    public abstract GlyphImage GetImage(int code, bool bold, float pixelSize);

    /// <summary>The font's own symbol whose sequence stands at an index of a text.</summary>
    public virtual Symbol? MatchSymbol(string text, int index) => null;

    private protected static Rect Scaled(Rect rect, float factor) =>
        new(rect.X * factor, rect.Y * factor, rect.Width * factor, rect.Height * factor);

    private protected void AnnounceImagesDropped() => ImagesDropped?.Invoke();
}
