namespace Quorrel.Compression;

/// <summary>
/// The latest decoded bytes, which matches copy from. A full window is written to the output, which it keeps from
/// growing past its ceiling.
/// </summary>
internal sealed class LzmaWindow(int size, Stream output, long ceiling, CancellationToken cancellation)
{
    private readonly byte[] bytes = new byte[size];
    private long flushed;
    private int position;

    /// <summary>How many bytes have been decoded in all.</summary>
    public long Total => flushed + position;

    /// <summary>The most bytes that the output may have.</summary>
    public long Ceiling => ceiling;

    public bool IsPastCeiling => Total > ceiling;

    /// <summary>The byte that lies <paramref name="distance"/> before the latest one; 0 before the first.</summary>
    public byte Back(uint distance) => bytes[IndexOf(distance)];

    public void Put(byte value)
    {
        bytes[position++] = value;
        if (position == bytes.Length)
        {
            Flush();
        }
    }

    public void Repeat(uint distance, int length)
    {
        if (distance >= Total || distance >= bytes.Length)
        {
            throw new InvalidDataException("An LZMA match reaches outside the data.");
        }

        int from = IndexOf(distance);
        if (length <= distance && Math.Max(from, position) + length < bytes.Length)
        {
            bytes.AsSpan(from, length).CopyTo(bytes.AsSpan(position));
            position += length;
            return;
        }

        for (int i = 0; i < length; i++)
        {
            Put(Back(distance));
        }
    }

    /// <summary>Writes out what has gathered; only a full window may be used again afterwards.</summary>
    public void Flush()
    {
        cancellation.ThrowIfCancellationRequested();
        if (IsPastCeiling)
        {
            throw new InvalidDataException($"The LZMA stream decodes to more than the {ceiling} bytes allowed.");
        }

        output.Write(bytes, 0, position);
        flushed += position;
        position = 0;
    }

    private int IndexOf(uint distance)
    {
        int index = position - (int)distance - 1;
        return index < 0 ? index + bytes.Length : index;
    }
}
