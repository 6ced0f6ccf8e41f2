using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Rendering.Textures;

/// <summary>A picture that shaders can read. Its rows run from the bottom up.</summary>
public class Texture : GraphicsAsset
{
    public const int MaxSize = 16384;
    private const int DefaultJpegQuality = 75;

    private Color32[] pixels;
    private int firstChangedRow;
    private int changedRowsEnd;

    /// <summary>Makes a transparent texture.</summary>
    public Texture(int width, int height)
        : this(width, height, new Color32[Area(width, height)])
    {
    }

    /// <summary>Takes the pixels over without copying them.</summary>
    internal Texture(int width, int height, Color32[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
        changedRowsEnd = height;
    }

    /// <summary>A shared white pixel.</summary>
    public static Texture White => PlainTextures.Current.White;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; }

    /// <summary>Whether smaller copies are kept for drawing the texture from afar.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>The pixels, row by row; none for a render texture, which is read with ReadPixels.</summary>
    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>Reads a PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not such a picture.</exception>
    public static Texture Decode(byte[] file)
    {
        (int width, int height, Color32[] pixels) = ImageFiles.Decode(file);
        return new Texture(width, height, pixels);
    }

    public byte[] EncodePng() => ImageFiles.EncodePng(Pixels, Width, Height);

    public byte[] EncodeJpeg(int quality = DefaultJpegQuality) => ImageFiles.EncodeJpeg(Pixels, Width, Height, quality);

    /// <summary>The pixel at a place, which is clamped to the picture.</summary>
    public Color32 GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 color) => SetPixels(x, y, 1, 1, [color]);

    public void SetPixels(ReadOnlySpan<Color32> colors) => SetPixels(0, 0, Width, Height, colors);

    /// <summary>Overwrites the block whose bottom left corner is at x and y.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> colors)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height)
        {
            throw new ArgumentException($"The block lies outside the {Width} by {Height} texture.");
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(colors.Length, width * height);
        for (int row = 0; row < height; row++)
        {
            colors.Slice(row * width, width).CopyTo(pixels.AsSpan((y + row) * Width + x));
        }

        firstChangedRow = Math.Min(firstChangedRow, y);
        changedRowsEnd = Math.Max(changedRowsEnd, y + height);
    }

    /// <summary>Stretches or shrinks the picture to a new size.</summary>
    public void Rescale(int width, int height, TextureFilter filter)
    {
        var scaled = new Color32[Area(width, height)];
        for (int y = 0; y < height; y++)
        {
            float sourceY = (y + 0.5f) * Height / height;
            for (int x = 0; x < width; x++)
            {
                float sourceX = (x + 0.5f) * Width / width;
                scaled[y * width + x] = filter == TextureFilter.Point
                    ? GetPixel((int)sourceX, (int)sourceY)
                    : Blend(sourceX - 0.5f, sourceY - 0.5f);
            }
        }

        Replace(width, height, scaled);
    }

    internal static Texture Import(AssetSource source)
    {
        // Tiles are drawn with such sides, and pictures for the interface mostly are not.
        Texture texture = Decode(source.Bytes);
        texture.Mipmaps = int.IsPow2(texture.Width) && int.IsPow2(texture.Height);
        texture.Wrap = texture.Mipmaps ? TextureWrap.Repeat : TextureWrap.Clamp;
        return texture;
    }

    /// <summary>Brings the device's copy up to date.</summary>
    internal virtual void Prepare(RenderContext context)
    {
        if (changedRowsEnd > firstChangedRow)
        {
            context.Device.Upload(this, firstChangedRow, changedRowsEnd - firstChangedRow);
            context.Statistics.TextureUploads++;
            (firstChangedRow, changedRowsEnd) = (Height, 0);
        }
    }

    private protected static int Area(int width, int height) =>
        width is >= 1 and <= MaxSize && height is >= 1 and <= MaxSize
            ? width * height
            : throw new ArgumentException($"A texture cannot be {width} by {height} pixels.");

    private void Replace(int width, int height, Color32[] replacement)
    {
        if (pixels.Length == 0)
        {
            throw new InvalidOperationException("A render texture keeps its size.");
        }

        FreeDeviceCopy();
        (Width, Height, pixels) = (width, height, replacement);
        (firstChangedRow, changedRowsEnd) = (0, height);
    }

    private Color32 Blend(float x, float y)
    {
        int left = (int)MathF.Floor(x);
        int bottom = (int)MathF.Floor(y);
        Color below = Color.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left);
        Color above = Color.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left);
        return Color.Lerp(below, above, y - bottom);
    }
}
