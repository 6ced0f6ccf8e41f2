using System.Runtime.InteropServices;

namespace SampleArt.Kit.Painting;

/// <summary>A rectangle of pixels with straight alpha, its first row at the top.</summary>
internal sealed class Picture(int width, int height)
{
    private readonly SKColor[] pixels = new SKColor[width * height];

    public int Width => width;

    public int Height => height;

    public ref SKColor this[int x, int y] => ref pixels[(y * width) + x];

    public static Picture Paint(int width, int height, Action<Painter> drawing)
    {
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        drawing(new Painter(canvas));

        var picture = new Picture(width, height);
        bitmap.Pixels.CopyTo(picture.pixels, 0);
        picture.BleedColours();
        return picture;
    }

    /// <summary>Asks for the colour of each pixel by the position of its centre in the unit square.</summary>
    public static Picture Compute(int width, int height, Func<Vector2, SKColor> colorAt)
    {
        var picture = new Picture(width, height);
        picture.ForEach((x, y) => picture[x, y] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height)));
        return picture;
    }

    /// <summary>Copies another picture in, repeating its edge pixels over a margin round it.</summary>
    public void Paste(Picture source, int left, int top, int margin = 0)
    {
        for (var y = -margin; y < source.Height + margin; y++)
        {
            for (var x = -margin; x < source.Width + margin; x++)
            {
                this[left + x, top + y] = source.Nearest(x, y);
            }
        }
    }

    public byte[] ToPng()
    {
        var alpha = pixels.All(pixel => pixel.Alpha == byte.MaxValue) ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
        var layout = new SKImageInfo(width, height, SKColorType.Bgra8888, alpha);
        using var image = SKImage.FromPixelCopy(layout, MemoryMarshal.AsBytes(pixels.AsSpan()));
        using var pixmap = image.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, zLibLevel: 9))!;
        return png.ToArray();
    }

    private SKColor Nearest(int x, int y) => this[Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1)];

    /// <summary>
    /// Gives clear pixels the colour beside them, or filtering would draw a dark fringe round shapes.
    /// </summary>
    private void BleedColours() => ForEach((x, y) =>
    {
        if (this[x, y].Alpha == 0)
        {
            var around = Enumerable.Range(0, 9).Select(index => Nearest(x + (index % 3) - 1, y + (index / 3) - 1));
            var strongest = around.MaxBy(pixel => pixel.Alpha);
            this[x, y] = strongest.Alpha > 0 ? strongest.WithAlpha(0) : SKColors.Empty;
        }
    });

    private void ForEach(Action<int, int> visit)
    {
        for (var index = 0; index < pixels.Length; index++)
        {
            visit(index % width, index / width);
        }
    }
}
