/*
 * Checks that textures keep their rows the right way up through a file, that rescaling samples
 * where it should, and that damaged files fail with a useful error. The pictures are made in
 * memory, encoded by the texture itself and read back through AssetImporters.
 */
using StbImageSharp;

namespace Quorrel.Engine.Tests.Rendering;

public sealed class TextureTests : EngineTest
{
    [Theory]
    [InlineData("png")]
    [InlineData("jpg")]
    public void A_picture_survives_its_file_in_which_the_top_row_comes_first(string kind)
    {
        var texture = new Texture(1, 2);
        // Row 0 is the bottom one, so black lies below white, and the rescale makes sixteen rows
        // of each.
        texture.SetPixels([Color.Black, Color.White]);
        texture.Rescale(24, 32, TextureFilter.Point);

        byte[] file = kind == "png" ? texture.EncodePng() : texture.EncodeJpeg();

        // An independent decoder shows the file's first row to be the white top. The ranges leave
        // room for the losses of JPEG.
        Assert.InRange(ImageResult.FromMemory(file).Data[0], 250, 255);
        var imported = (Texture)AssetImporters.Import(new AssetSource($"picture.{kind}", file));
        Assert.Equal((24, 32), (imported.Width, imported.Height));
        Assert.InRange(imported.GetPixel(5, 0).R, 0, 5);
        Assert.InRange(imported.GetPixel(5, 31).R, 250, 255);
    }

    [Theory]
    [InlineData(TextureFilter.Point, new byte[] { 0, 200 }, new byte[] { 0, 0, 200, 200 })]
    [InlineData(TextureFilter.Bilinear, new byte[] { 0, 200 }, new byte[] { 0, 50, 150, 200 })]
    [InlineData(TextureFilter.Bilinear, new byte[] { 0, 100, 200, 220 }, new byte[] { 50, 210 })]
    [InlineData(TextureFilter.Bilinear, new byte[] { 70 }, new byte[] { 70, 70 })]
    public void Rescaling_samples_at_the_centres_of_pixels(TextureFilter filter, byte[] before, byte[] after)
    {
        var texture = new Texture(before.Length, 1);
        texture.SetPixels(Array.ConvertAll(before, red => new Color32(red, 0, 0)));

        // From two pixels to four, the centre of pixel 1 falls at 1.5 × 2 / 4 - 0.5 = 0.25, which
        // gives 50 between 0 and 200. Pixel 0 falls at -0.25 and is held to the edge.
        texture.Rescale(after.Length, 1, filter);

        Assert.Equal(after, texture.Pixels.ToArray().Select(pixel => pixel.R));
    }

    [Theory]
    [InlineData("picture.png", 0)]
    [InlineData("picture.png", 40)]
    [InlineData("castle.glb", 40)]
    public void A_damaged_file_is_an_error_that_names_it(string name, int length)
    {
        // The glb case gets the start of a PNG too, so its content does not fit its name either.
        byte[] cut = new Texture(16, 16).EncodePng()[..length];

        Assert.StartsWith(name, Assert.Throws<ContentException>(() => AssetImporters.Import(new(name, cut))).Message);
    }
}
