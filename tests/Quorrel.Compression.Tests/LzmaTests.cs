/*
 * Checks Lzma against the xz tool in both directions, and its handling of cut, damaged and
 * oversized input. Compression is tried in two forms, from an array and, through
 * CompressWithUnknownSize, from a stream that cannot tell its length. Decoding has to give back
 * the data or raise InvalidDataException, within the ceiling it is given.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorrel.Compression.Tests;

public sealed class LzmaTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Empty and one-byte inputs are the smallest cases; 4096 bytes exactly fill the 4KiB
    /// dictionary used with xz below.
    /// </summary>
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
            // xz writes "data" beside its input by dropping the suffix; --force lets the second
            // round replace the first one's result.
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
            // xz removes its source once it is done, so "data" is written anew for each setting.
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
            // The cuts run from an empty file to one that lacks just its last byte, and none may
            // pass.
            Assert.Throws<InvalidDataException>(() => Lzma.Decompress(file[..i]));

            byte[] damaged = [.. file];
            damaged[i] ^= (byte)(1 << (i % 8));
            Assert.True(Record.Exception(() => Lzma.Decompress(damaged)) is null or InvalidDataException);
        }
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 100_000)]
    public void Decoding_stops_at_the_ceiling_as_damage(bool sizeKnown, int mostWritten)
    {
        // With a known size the 3,000,000 bytes can be refused before output starts, hence 0;
        // otherwise decoding may write up to the ceiling first.
        byte[] data = Samples.Of("zeros", 3_000_000);
        byte[] file = sizeKnown ? Lzma.Compress(data) : CompressWithUnknownSize(data);
        var output = new MemoryStream();

        var damage = Assert.Throws<InvalidDataException>(
            () => Lzma.Decompress(new MemoryStream(file), output, ceiling: 100_000));

        Assert.Contains("100000 bytes", damage.Message);
        Assert.InRange(output.Length, 0, mostWritten);
        Assert.Equal(data, Lzma.Decompress(file, ceiling: data.Length));
    }

    [Fact]
    public void The_window_is_no_larger_than_the_ceiling_lets_the_output_be()
    {
        byte[] data = Samples.Of("text", 50_000);
        byte[] file = CompressWithUnknownSize(data);
        // Bytes 1 to 4 of the header hold the dictionary size, here set to 256 MiB. A decoder that
        // allocated this much would break the 1 MiB limit below.
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(1), 1u << 28);
        // Room for the whole result is reserved before counting, so growth of this stream does not
        // add to the measured bytes.
        var output = new MemoryStream(data.Length);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Lzma.Decompress(new MemoryStream(file), output, ceiling: data.Length);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        Assert.Equal(data, output.ToArray());
    }

    private static byte[] CompressWithUnknownSize(byte[] data)
    {
        var deflated = new MemoryStream();
        using (var deflater = new DeflateStream(deflated, CompressionLevel.Fastest))
        {
            deflater.Write(data);
        }

        // A DeflateStream has no length and cannot seek, so Compress cannot learn the size
        // beforehand. The deflater above has to be disposed first, as that writes its last block.
        using var unseekable = new DeflateStream(new MemoryStream(deflated.ToArray()), CompressionMode.Decompress);
        var file = new MemoryStream();
        Lzma.Compress(unseekable, file);
        return file.ToArray();
    }
}
