/*
 * Converts between encoded picture files and arrays of four-byte pixels whose first row is the
 * bottom one. Decoding checks the header, unpacks the file and flips the rows; both encoders flip
 * them through TopDown before writing. Each direction ends in CopyFlipped, which relies on Color32
 * being four bytes in red, green, blue, alpha order.
 */
using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Quorrel.Engine.Rendering.Textures;

/// <summary>Reads and writes PNG and JPEG, whose rows run from the top down, unlike ours.</summary>
internal static class ImageFiles
{
    private const int BytesPerPixel = 4;

    public static (int Width, int Height, Color32[] Pixels) Decode(byte[] file)
    {
        ImageResult image = Read(file);
        // Read has limited both sides to Texture.MaxSize, so this product, and four times it in
        // bytes, still fits an int.
        var pixels = new Color32[image.Width * image.Height];
        CopyFlipped(image.Data, MemoryMarshal.AsBytes(pixels.AsSpan()), image.Width);
        return (image.Width, image.Height, pixels);
    }

    public static byte[] EncodePng(ReadOnlySpan<Color32> pixels, int width, int height)
    {
        using var file = new MemoryStream();
        new ImageWriter().WritePng(TopDown(pixels, width), width, height, WriteComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    public static byte[] EncodeJpeg(ReadOnlySpan<Color32> pixels, int width, int height, int quality)
    {
        using var file = new MemoryStream();
        byte[] rows = TopDown(pixels, width);
        new ImageWriter().WriteJpg(rows, width, height, WriteComponents.RedGreenBlueAlpha, file, quality);
        return file.ToArray();
    }

    private static ImageResult Read(byte[] file)
    {
        try
        {
            // The header is checked first, because the decoder allocates whatever size it claims.
            ImageInfo? header = ImageInfo.FromStream(new MemoryStream(file));
            // A null header, from an unknown kind of file, fails the pattern too. Four channels
            // are requested whatever the file holds, so the data matches the pixel array's size.
            return header is { Width: > 0 and <= Texture.MaxSize, Height: > 0 and <= Texture.MaxSize }
                ? ImageResult.FromMemory(file, ReadComponents.RedGreenBlueAlpha)
                : throw new InvalidDataException("This is not a picture of a usable kind and size.");
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException($"The picture is damaged: {error.Message}", error);
        }
    }

    private static byte[] TopDown(ReadOnlySpan<Color32> pixels, int width)
    {
        // A render texture has an empty pixel array, as its picture is only on the device.
        if (pixels.IsEmpty)
        {
            throw new InvalidOperationException("Read a render texture's pixels before encoding them.");
        }

        byte[] rows = new byte[pixels.Length * BytesPerPixel];
        CopyFlipped(MemoryMarshal.AsBytes(pixels), rows, width);
        return rows;
    }

    /// <summary>
    /// Needs two separate buffers of equal length that hold whole rows. With a width of 2 and 3
    /// rows, the stride is 8 and the starts 0, 8 and 16 go to 16, 8 and 0.
    /// </summary>
    private static void CopyFlipped(ReadOnlySpan<byte> from, Span<byte> to, int width)
    {
        int stride = width * BytesPerPixel;
        for (int start = 0; start < to.Length; start += stride)
        {
            from.Slice(start, stride).CopyTo(to[(to.Length - start - stride)..]);
        }
    }
}
