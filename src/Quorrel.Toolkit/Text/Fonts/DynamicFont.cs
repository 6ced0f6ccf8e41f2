namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>
/// A font drawn from the machine's own font files, at whatever size the screen needs. A character that its typeface
/// lacks comes from the next font that has it. All its glyphs share one texture, and so one draw call.
/// </summary>
public sealed class DynamicFont : Font
{
    public const string BuiltInName = "Arial.ttf";

    /// <summary>Larger letters are stretched from this size, or a few of them would fill the sheet.</summary>
    private const float LargestRaster = 192;

    /// <summary>Sizes are rounded to a quarter pixel, so that nearly equal ones share their glyphs.</summary>
    private const float SizeStepsPerPixel = 4;

    private readonly Dictionary<(FontFace Face, int Index, float Fattening, float Size), GlyphImage> images = [];
    private FontChain? regular;
    private FontChain? heavy;
    private GlyphSheet? sheet;

    /// <summary>The font of every text that names none: the machine's fallback chain and nothing before it.</summary>
    public static DynamicFont BuiltIn =>
        Singleton<DynamicFont>.Instance ??= new() { Name = BuiltInName, HideFlags = HideFlags.KeepLoaded };

    /// <summary>The name of an installed font file to try before the fallback chain.</summary>
    public string? RegularFile { get; set; }

    /// <summary>The bold counterpart of <see cref="RegularFile"/>.</summary>
    public string? BoldFile { get; set; }

    /// <summary>The default makes a 64-pixel emoji, at its scale of 1.5, a fifth higher than the font size.</summary>
    public override int NativeSize { get; set => field = Math.Max(value, 1); } = 80;

    public Texture Texture => Sheet.Texture;

    public override Material Material => field.OrNull() ?? (field = WidgetMaterials.For(Texture, WidgetShaders.Text));

    public override Rect SolidUv => GlyphSheet.SolidUv;

    private GlyphSheet Sheet => sheet ??= new GlyphSheet();

    public override GlyphMetrics Measure(int code, bool bold) => Chain(bold)[code].Metrics;

    public override float Kerning(int first, int second, bool bold) => Chain(bold).Kerning(first, second);

    public override GlyphImage GetImage(int code, bool bold, float pixelSize)
    {
        var glyph = Chain(bold)[code];
        float size = MathF.Min(MathF.Round(pixelSize * SizeStepsPerPixel) / SizeStepsPerPixel, LargestRaster);
        if (glyph.Face is null || !(size > 0))
        {
            return default;
        }

        var key = (glyph.Face, glyph.Index, glyph.Fattening, size);
        if (!images.TryGetValue(key, out var image))
        {
            image = Store(glyph.Face.Rasterise(glyph.Index, size, glyph.Fattening * size));
            images[key] = image;
        }

        return pixelSize > LargestRaster ? image with { Area = Scaled(image.Area, pixelSize / size) } : image;
    }

    private FontChain Chain(bool bold) => bold ? heavy ??= MakeChain(bold) : regular ??= MakeChain(bold);

    private FontChain MakeChain(bool bold) => new(
        RegularFile is null ? MachineFonts.FallbackChain : [new(RegularFile, BoldFile), .. MachineFonts.FallbackChain],
        bold);

    private GlyphImage Store(GlyphBitmap bitmap)
    {
        if (bitmap.Width == 0)
        {
            return default;
        }

        if (Sheet.TryAdd(bitmap) is { } image)
        {
            return image;
        }

        // Most of a full sheet is text and sizes of the past. What is still on screen asks for its glyphs again.
        images.Clear();
        Sheet.Clear();
        AnnounceImagesDropped();
        return Sheet.TryAdd(bitmap) ?? default;
    }
}
