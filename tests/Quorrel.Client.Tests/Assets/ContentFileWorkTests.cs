/*
 * Starts file work, steps the engine until that work reports its end, and then judges it by what
 * lies on the disk and by the errors logged. Catalogue saves go through the shared CatalogueSaver,
 * and decoding through a coroutine that is polled by KeepWaiting.
 */
using Quorrel.AssetsRes;
using Quorrel.Catalogue;
using Quorrel.Compression;

namespace Quorrel.Client.Tests.Assets;

/// <summary>The file work that the update hands to workers, so that its frames never wait for the disk.</summary>
public sealed class ContentFileWorkTests : EngineTest
{
    [Fact]
    public void Saves_in_a_row_come_down_to_the_last_and_a_write_at_once_overtakes_them()
    {
        var saver = CatalogueSaver.Current;
        string folder = Directory.CreateDirectory(Engine.Folder["saves"]).FullName;
        string file = Path.Combine(folder, "catalogue");

        // No frame runs between the two saves, so the second is asked for before the test has
        // waited for the first.
        saver.Save(file, "first");
        saver.Save(file, "second");
        Engine.RunUntil(() => saver.IsIdle);
        Assert.Equal("second", File.ReadAllText(file));

        saver.Save(file, "stale");
        saver.WriteNow(file, "now");
        // Waiting for idle after the direct write gives the earlier save its chance to land late
        // and put "stale" back.
        Engine.RunUntil(() => saver.IsIdle);
        Assert.Equal("now", File.ReadAllText(file));
        // The catalogue must be alone in its folder, with no temporary file left beside it.
        Assert.Equal([file], Directory.GetFiles(folder));
    }

    [Fact]
    public void Reading_a_catalogue_first_lands_its_save()
    {
        var catalogue = FullManifest.ReadFromString("ui==3=Panel==12=h1=\n");
        string file = Engine.Folder["catalogue"];

        catalogue.SaveTo(file);

        // The test runs no frame after the save, so the read itself has to see to it that the
        // pending text is on the disk.
        Assert.Equal(catalogue.ToString(), FullManifest.Read(file)!.ToString());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_decode_that_consumes_its_input_deletes_it_however_it_goes(bool isWhole)
    {
        byte[] compressed = Lzma.Compress("a bundle"u8.ToArray());
        // Without its last four bytes the input cannot be decoded in full; the output must then be
        // absent, while the input is gone in both cases.
        string input = Engine.Folder.Write("bundle_raw", isWhole ? compressed : compressed[..^4]);
        string output = Engine.Folder["bundle"];

        using var decoding = new DecodeCoroutine(input, output, consumesInput: true);
        Engine.RunUntil(() => !decoding.KeepWaiting);

        Assert.Equal(isWhole, decoding.Success);
        Assert.False(File.Exists(input));
        Assert.Equal(isWhole, File.Exists(output));
        Assert.Equal(isWhole ? 0 : 1, Engine.TakeErrors().Count);
    }
}
