/*
 * Checks that BinaryPatch can rebuild one byte array from another, in exchange with the bsdiff and
 * bspatch tools, on small generated arrays and on damaged patches. The tests go through Create and
 * Apply, which wrap the stream interface in arrays, and Edited derives the wanted bytes from the
 * old ones. Files for the tools lie in a temporary folder that goes away with the test.
 */
using CsCheck;

namespace Quorrel.Compression.Tests;

public sealed class BinaryPatchTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("text", 200_000)]
    [InlineData("noise", 200_000)]
    [InlineData("zeros", 20_000)]
    public void Patches_are_small_and_work_with_the_standard_tools_both_ways(string kind, int length)
    {
        byte[] old = Samples.Of(kind, length);
        byte[] wanted = Edited(old);
        byte[] ours = Create(old, wanted);

        // This call also writes the "old" file that bsdiff reads on the next line, so the two keep
        // this order.
        Samples.RunTool("bspatch", folder.Write("old", old), folder["patched"], folder.Write("ours", ours));
        Samples.RunTool("bsdiff", folder["old"], folder.Write("wanted", wanted), folder["theirs"]);

        Assert.Equal(wanted, File.ReadAllBytes(folder["patched"]));
        Assert.Equal(wanted, Apply(old, File.ReadAllBytes(folder["theirs"])));
        // Edited moves half of the file, so 400 bytes suffice for 200,000 bytes of noise only if
        // the moved halves are found and copied.
        Assert.InRange(ours.Length, 1, 400);
    }

    [Fact]
    public void Any_file_can_be_patched_into_any_other()
    {
        // Three byte values in at most 300 places make repeated and competing matches common;
        // empty arrays occur too.
        Gen<byte[]> repetitive = Gen.Byte[0, 2].Array[0, 300];
        Gen.Select(repetitive, repetitive)
            .Sample((old, wanted) => Apply(old, Create(old, wanted)).SequenceEqual(wanted));
    }

    [Fact]
    public void The_longest_match_is_found()
    {
        // The expected length comes from trying every suffix of the text. The range includes the
        // empty suffix, so Max has an element even for an empty text.
        Gen.Select(Gen.Byte[0, 2].Array[0, 200], Gen.Byte[0, 2].Array[0, 20]).Sample(
            (text, wanted) => new SuffixArray(text).LongestMatch(wanted).Length
                == Enumerable.Range(0, text.Length + 1).Max(i => text.AsSpan(i).CommonPrefixLength(wanted)),
            iter: 2000);
    }

    [Fact]
    public void No_damage_escapes_as_another_error()
    {
        byte[] old = Samples.Of("text", 3000);
        byte[] patch = Create(old, Edited(old));
        for (int i = 0; i < patch.Length; i++)
        {
            byte[] damaged = [.. patch];
            // One bit flips per round, and its place moves along: byte 10 is xored with 1 << 2,
            // which is 4.
            damaged[i] ^= (byte)(1 << (i % 8));

            Assert.True(Record.Exception(() => Apply(old, damaged)) is null or InvalidDataException);
            Assert.True(Record.Exception(() => Apply(old, patch[..i])) is null or InvalidDataException);
        }

        // The loop accepts cuts that raise nothing; this asks that half a patch is refused.
        Assert.Throws<InvalidDataException>(() => Apply(old, patch[..(patch.Length / 2)]));
    }

    [Fact]
    public void A_patch_that_promises_more_than_the_ceiling_is_refused_before_anything_is_written()
    {
        byte[] old = Samples.Of("text", 3000);
        byte[] wanted = Edited(old);
        byte[] patch = Create(old, wanted);
        var output = new MemoryStream();

        var damage = Assert.Throws<InvalidDataException>(() => BinaryPatch.Apply(
            new MemoryStream(old), () => new MemoryStream(patch), output, ceiling: wanted.Length - 1));

        Assert.Contains($"{wanted.Length - 1} bytes", damage.Message);
        Assert.Equal(0, output.Length);
        Assert.Equal(wanted.Length, BinaryPatch.ResultLength(new MemoryStream(patch)));
        // The same output serves again, which works because the refused call left it empty. A
        // ceiling equal to the length is allowed.
        BinaryPatch.Apply(new MemoryStream(old), () => new MemoryStream(patch), output, ceiling: wanted.Length);
        Assert.Equal(wanted, output.ToArray());
    }

    /// <summary>Swaps the halves, with an insertion, a deletion and a changed byte.</summary>
    private static byte[] Edited(byte[] old)
    {
        int half = old.Length / 2;
        // For 3000 bytes this gives 1500 + 19 + 1400 = 2919. The first 100 old bytes are the
        // deletion, so the input needs at least 200.
        byte[] edited = [.. old[half..], .. "print('a new line')"u8, .. old[100..half]];
        edited[50]++;
        return edited;
    }

    private static byte[] Create(byte[] old, byte[] wanted)
    {
        var patch = new MemoryStream();
        BinaryPatch.Create(old, wanted, patch);
        return patch.ToArray();
    }

    private static byte[] Apply(byte[] old, byte[] patch)
    {
        var result = new MemoryStream();
        BinaryPatch.Apply(new MemoryStream(old), () => new MemoryStream(patch), result);
        return result.ToArray();
    }
}
