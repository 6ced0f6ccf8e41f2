using System.IO.Compression;

namespace Quorrel.Compression.Tests;

public sealed class LzmaTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public static TheoryData<string, int> Files => new()
    {
        { "zeros", 0 }, { "zeros", 1 }, { "zeros", 300_000 },
        { "noise", 200_000 }, { "text", 4096 }, { "text", 700_000 },
    };

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Files))]
    public void Our_files_read_back_here_and_in_xz(string kind, int length)
    {
        byte[] data = Samples.Of(kind, length);
        foreach (byte[] file in new[] { Lzma.Compress(data), CompressWithUnknownSize(data) })
        {
            Samples.RunTool("xz", "--format=lzma", "--decompress", "--force", folder.Write("data.lzma", file));

            Assert.Equal(data, File.ReadAllBytes(folder["data"]));
            Assert.Equal(data, Lzma.Decompress(file));
        }
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Files_of_xz_are_read_whatever_their_settings(string kind, int length)
    {
        byte[] data = Samples.Of(kind, length);
        foreach (string settings in new[] { "preset=6", "dict=4KiB,lc=0,lp=2,pb=0", "dict=64KiB,lc=4,lp=0,pb=4" })
        {
            Samples.RunTool("xz", "--format=lzma", $"--lzma1={settings}", "--force", folder.Write("data", data));

            Assert.Equal(data, Lzma.Decompress(File.ReadAllBytes(folder["data.lzma"])));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_cut_is_noticed_and_no_damage_escapes_as_another_error(bool sizeKnown)
    {
        byte[] data = Samples.Of("text", 3000);
        byte[] file = sizeKnown ? Lzma.Compress(data) : CompressWithUnknownSize(data);
        for (int i = 0; i < file.Length; i++)
        {
            Assert.Throws<InvalidDataException>(() => Lzma.Decompress(file[..i]));

            byte[] damaged = [.. file];
            damaged[i] ^= (byte)(1 << (i % 8));
            Assert.True(Record.Exception(() => Lzma.Decompress(damaged)) is null or InvalidDataException);
        }
    }

    private static byte[] CompressWithUnknownSize(byte[] data)
    {
        var deflated = new MemoryStream();
        using (var deflater = new DeflateStream(deflated, CompressionLevel.Fastest))
        {
            deflater.Write(data);
        }

        using var unseekable = new DeflateStream(new MemoryStream(deflated.ToArray()), CompressionMode.Decompress);
        var file = new MemoryStream();
        Lzma.Compress(unseekable, file);
        return file.ToArray();
    }
}
