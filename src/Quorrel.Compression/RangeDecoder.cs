using System.Runtime.CompilerServices;

namespace Quorrel.Compression;

/// <summary>
/// The arithmetic decoder under LZMA: turns bytes into bits by adaptive 11-bit probabilities. It holds nothing but
/// its three numbers and is always inlined, so that the compiler keeps it in registers.
/// </summary>
internal struct RangeDecoder
{
    /// <summary>The probability that a model starts with: one half.</summary>
    public const ushort EvenOdds = ProbabilityScale / 2;

    public const int PreambleLength = 5;

    private const int ProbabilityBits = 11;
    private const int ProbabilityScale = 1 << ProbabilityBits;
    private const int AdaptionShift = 5;
    private const uint RefillBelow = 1 << 24;

    private uint range;
    private uint code;

    /// <summary>The index of the next byte to be taken from the input.</summary>
    public int Position;

    public RangeDecoder(byte[] input)
    {
        if (input[0] != 0)
        {
            throw new InvalidDataException("The LZMA stream does not begin as one.");
        }

        range = uint.MaxValue;
        code = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(input.AsSpan(1));
        Position = PreambleLength;
    }

    /// <summary>True where the encoder could have ended the stream.</summary>
    public readonly bool IsAtRest => code == 0;

    /// <summary>Decodes a bit that the caller will branch on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsSet(byte[] input, ref ushort probability)
    {
        uint odds = probability;
        uint bound = (range >> ProbabilityBits) * odds;
        if (code < bound)
        {
            range = bound;
            probability = (ushort)(odds + ((ProbabilityScale - odds) >> AdaptionShift));
            Refill(input);
            return false;
        }

        range -= bound;
        code -= bound;
        probability = (ushort)(odds - (odds >> AdaptionShift));
        Refill(input);
        return true;
    }

    /// <summary>Decodes a bit of a number. Those defeat branch prediction, so masks stand in for branches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Bit(byte[] input, ref ushort probability)
    {
        const int TargetOfZero = ProbabilityScale - (1 << AdaptionShift) + 1;
        int odds = probability;
        uint bound = (range >> ProbabilityBits) * (uint)odds;
        uint ifZero = (uint)(((long)code - bound) >> 63);
        range = (bound & ifZero) | ((range - bound) & ~ifZero);
        code -= bound & ~ifZero;
        probability = (ushort)(odds - ((odds - (TargetOfZero & (int)ifZero)) >> AdaptionShift));
        Refill(input);
        return (int)ifZero + 1;
    }

    /// <summary>Decodes a number, highest bit first, each bit modelled by those before it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Tree(byte[] input, ushort[] models, int root, int bits)
    {
        int node = 1;
        while (node < 1 << bits)
        {
            node += node + Bit(input, ref models[root + node]);
        }

        return node - (1 << bits);
    }

    /// <summary>Like <see cref="Tree"/>, lowest bit first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint ReversedTree(byte[] input, ushort[] models, int root, int bits)
    {
        int node = 1;
        uint value = 0;
        for (int i = 0; i < bits; i++)
        {
            int bit = Bit(input, ref models[root + node]);
            node += node + bit;
            value |= (uint)bit << i;
        }

        return value;
    }

    /// <summary>Decodes bits that were stored at even odds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Plain(byte[] input, int bits)
    {
        uint value = 0;
        for (int i = 0; i < bits; i++)
        {
            range >>= 1;
            code -= range;
            uint ifZero = (uint)((int)code >> 31);
            code += range & ifZero;
            value += value + ifZero + 1;
            Refill(input);
        }

        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Refill(byte[] input)
    {
        if (range < RefillBelow)
        {
            range <<= 8;
            code = (code << 8) | input[Position++];
        }
    }
}
