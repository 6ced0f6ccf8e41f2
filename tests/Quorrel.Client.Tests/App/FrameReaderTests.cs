/*
 * Checks how FrameReader turns a byte stream into messages: unscrambling, inflating, the buffer it
 * keeps and its refusal of bad lengths or bodies. Each test has GamePeer build the bytes, wraps
 * them in a memory stream through ReaderOf and calls Read on the test's own thread, so no socket
 * takes part.
 */
using Quorrel.Client.App.Connection;
using Quorrel.Client.Tests.App.Support;

namespace Quorrel.Client.Tests.App;

public sealed class FrameReaderTests
{
    private const int Limit = 100_000;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(300, 44)]
    [InlineData(512, GamePeer.MinimumKeyByte)]
    public void The_key_is_the_low_byte_of_the_message_length(int length, byte key)
    {
        // Zeros come out as the key itself, repeated: 300 is 256 + 44, so 300 zeros read as 44s.
        // The low byte of 512 is 0, and there the minimum key byte takes its place.
        byte[] zeros = new byte[length];
        FrameReader reader = ReaderOf([.. GamePeer.Raw(7, zeros), .. GamePeer.Raw(1, GamePeer.Gzip(zeros))]);

        Assert.Equal(Enumerable.Repeat(key, length), reader.Read()!);
        // This frame is gzipped, and its key still follows from the inflated length, not the
        // compressed one.
        Assert.Equal(Enumerable.Repeat(key, length), reader.Read()!);
    }

    [Theory]
    [InlineData(20_000, 32_768)]
    [InlineData(70_000, 16_384)]
    public void Only_a_modest_buffer_is_kept(int frameLength, int bufferLength)
    {
        FrameReader reader = ReaderOf(GamePeer.Frame(new byte[frameLength - 1]));

        Assert.Equal(new byte[frameLength - 1], reader.Read());
        // A frame of 20,000 bytes leaves a grown buffer of 32,768 behind, while after one of
        // 70,000 the reader is back at 16,384.
        Assert.Equal(bufferLength, reader.BufferLength);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(Limit + 1)]
    [InlineData(int.MaxValue)]
    public void A_length_out_of_bounds_fails_before_memory_is_taken(int length)
    {
        FrameReader reader = ReaderOf(GamePeer.Length(length));

        Assert.Throws<IOException>(reader.Read);
        Assert.Equal(RealTimeClient.ReceiveBufferSize, reader.BufferLength);
    }

    [Fact]
    public void A_body_that_inflates_past_the_limit_fails_early()
    {
        // Five million equal bytes compress to little, so the frame's own length passes and the
        // limit has to strike while inflating.
        FrameReader reader = ReaderOf(GamePeer.Frame(new byte[50 * Limit], gzipped: true));
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.Throws<InvalidDataException>(reader.Read);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 10 * Limit);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_gzip_body_is_read_over_all_its_members_and_cut_anywhere_else_is_no_message(int members)
    {
        byte[] message = "a message that is long enough to be cut in many places"u8.ToArray();
        // The message is scrambled as a whole before it is cut: its 54 bytes over 3 members give
        // chunks of 54 / 3 + 1 = 19, 19 and 16.
        byte[][] gzipped = [.. GamePeer.Scramble(message).Chunk(message.Length / members + 1).Select(GamePeer.Gzip)];
        byte[] whole = [.. gzipped.SelectMany(member => member)];
        Assert.Equal(members, gzipped.Length);
        Assert.Equal(message, ReaderOf(GamePeer.Raw(1, whole)).Read());

        // A cut between two members leaves a shorter body that is whole; any other cut must be noticed.
        int[] between = [.. gzipped.Select((_, count) => gzipped.Take(count + 1).Sum(member => member.Length))];
        foreach (int length in Enumerable.Range(1, whole.Length - 1).Except(between))
        {
            Assert.Throws<InvalidDataException>(ReaderOf(GamePeer.Raw(1, whole[..length])).Read);
        }
    }

    private static FrameReader ReaderOf(byte[] bytes) =>
        new(new MemoryStream(bytes), new FrameRules(GamePeer.MinimumKeyByte, Limit));
}
