/*
 * Draws a block pattern from the bits of one random number and returns it as PNG bytes, with an
 * engine texture that lives only for the encoding.
 */
namespace Quorrel.Desktop.Platform;

/// <summary>Paints a mirrored pattern of blocks, another each time, to serve as a chosen picture.</summary>
internal static class StandInPicture
{
    private const int Blocks = 9;
    private const int BlockSize = 28;
    private const int Size = Blocks * BlockSize;
    private const int Middle = Blocks / 2;

    private static readonly Color32 Figure = new(246, 214, 122);
    private static readonly Color32[] Fields =
        [new(52, 88, 168), new(168, 56, 52), new(58, 124, 78), new(108, 66, 150)];

    public static byte[] PaintPng(Random random)
    {
        Color32 field = Fields[random.Next(Fields.Length)];
        long pattern = random.NextInt64();
        var pixels = new Color32[Size * Size];
        for (int index = 0; index < pixels.Length; index++)
        {
            (int fromAxis, int row) = (Math.Abs((index % Size / BlockSize) - Middle), index / Size / BlockSize);
            bool isMargin = fromAxis == Middle || row is 0 or Blocks - 1;
            // Rows 1 to 7 and distances 0 to 3 read bits 4 to 31, so a block shares its bit only
            // with its mirror image. Row 2 at distance 3, for example, reads bit 2 * 4 + 3 = 11.
            pixels[index] = !isMargin && (pattern >> ((row * Middle) + fromAxis) & 1) == 1 ? Figure : field;
        }

        var picture = new Texture(Size, Size);
        picture.SetPixels(pixels);
        byte[] file = picture.EncodePng();
        picture.DestroyNow();
        return file;
    }
}
