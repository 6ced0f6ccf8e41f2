/*
 * Turns range-coded input into bytes that it puts into an LzmaWindow. Decode is the entry: it
 * fills the input buffer, then alternates EnsureInput, which refills it, with DecodeSymbols, which
 * runs the hot loop over literals, matches and repeats. The symbol methods share the adaptive
 * models, the state and the four latest distances, and each symbol depends on what those before it
 * left there. Nothing resets these fields, so an instance serves for one stream.
 */
using System.Runtime.CompilerServices;

namespace Quorrel.Compression;

/// <summary>
/// Decodes one LZMA stream: a sequence of literal bytes, matches at a new distance, and matches at one of the four
/// latest distances. Every content update waits for this class, hence its care for inlining.
/// </summary>
internal sealed class LzmaDecoder
{
    private const int InputLength = 1 << 16;

    /// <summary>No literal or match takes more input than this, so the input is checked once for each.</summary>
    private const int LongestSymbol = 32;

    private const int States = 12;
    private const int FirstStateAfterMatch = 7;
    private const int PositionStates = 16;
    private const int ShortestMatch = 2;
    private const int SlotBits = 6;
    private const int SlotContexts = 4;
    private const int FirstSlotWithFooter = 4;
    private const int FirstSlotWithPlainBits = 14;
    private const int AlignBits = 4;
    /// <summary>
    /// The highest distance that can be coded: slot 63 gives 3 &lt;&lt; 30, and its 30 lower bits
    /// are all ones.
    /// </summary>
    private const uint EndMarker = uint.MaxValue;

    // A length is one of 8 short ones, 8 middling ones (both by position) or 256 long ones.
    private const int LengthIsNotShort = 0;
    private const int LengthIsLong = 1;
    private const int ShortLengths = 2;
    private const int MiddlingLengths = ShortLengths + (PositionStates * 8);
    private const int LongLengths = MiddlingLengths + (PositionStates * 8);
    private const int LengthModels = LongLengths + 256;

    // Where each group of probabilities begins in the one array of models.
    private const int IsMatch = 0;
    private const int IsRepeat = IsMatch + (States * PositionStates);
    private const int SkipsLatest = IsRepeat + States;
    private const int SkipsSecond = SkipsLatest + States;
    private const int SkipsThird = SkipsSecond + States;
    private const int IsLongRepeat = SkipsThird + States;
    private const int Slots = IsLongRepeat + (States * PositionStates);
    private const int Footers = Slots + (SlotContexts << SlotBits);
    private const int Aligns = Footers + 128;
    private const int MatchLengths = Aligns + (1 << AlignBits);
    private const int RepeatLengths = MatchLengths + LengthModels;
    /// <summary>
    /// Literals come last, from model 1860 on, because only their number depends on the stream's
    /// properties.
    /// </summary>
    private const int Literals = RepeatLengths + LengthModels;
    private const int ModelsPerLiteral = 0x300;

    private readonly int literalContextBits;
    private readonly int literalPositionMask;
    private readonly int positionMask;
    private readonly ushort[] models;
    private readonly Stream source;
    private readonly LzmaWindow window;
    private readonly CancellationToken cancellation;
    /// <summary>
    /// The spare bytes at the end let a symbol that starts at the very end of a cut stream run over
    /// without leaving the array; EnsureInput then reports it.
    /// </summary>
    private readonly byte[] input = new byte[InputLength + LongestSymbol];
    private readonly uint[] distances = new uint[4];
    private int inputEnd;
    private bool sourceEnded;
    private RangeDecoder coder;
    private int state;

    public LzmaDecoder(byte properties, LzmaWindow window, Stream source, CancellationToken cancellation)
    {
        if (properties >= 9 * 5 * 5)
        {
            throw new InvalidDataException("The LZMA properties are damaged.");
        }

        // The byte packs three numbers as (position bits * 5 + literal position bits) * 9 +
        // literal context bits. So 93 gives 3 context bits, no literal position bits and 2
        // position bits, hence a position mask of 3.
        int literalPositionBits = properties / 9 % 5;
        literalContextBits = properties % 9;
        literalPositionMask = (1 << literalPositionBits) - 1;
        positionMask = (1 << (properties / 9 / 5)) - 1;
        models = new ushort[Literals + (ModelsPerLiteral << (literalContextBits + literalPositionBits))];
        Array.Fill(models, RangeDecoder.EvenOdds);
        this.window = window;
        this.source = source;
        this.cancellation = cancellation;
    }

    /// <summary>
    /// States below 7 mean that the latest symbol was a literal. Three literals in a row lead from
    /// any state back to 0, as 10, 4, 1, 0.
    /// </summary>
    private static ReadOnlySpan<byte> StateAfterLiteral => [0, 0, 0, 0, 1, 2, 3, 4, 5, 6, 4, 5];

    /// <summary>Decodes the given number of bytes or, without one, up to the end marker.</summary>
    public void Decode(long? size)
    {
        ReadMore();
        coder = new RangeDecoder(input);
        bool marked = false;
        // Without a size the comparison with null is false, so only the marker ends the loop. With
        // one, a coder not yet at rest gets another round, since an end marker may still follow
        // the last byte.
        while (!marked && !(window.Total >= size && coder.IsAtRest))
        {
            if (window.Total > size)
            {
                throw new InvalidDataException("The LZMA stream is longer than its header says.");
            }

            if (window.IsPastCeiling)
            {
                window.Flush();
            }

            EnsureInput();
            // Without a size the limit is one byte past the ceiling, so that the loop comes back
            // to the check above. Math.Max keeps the ceiling itself if adding one overflows.
            marked = !DecodeSymbols(size ?? Math.Max(window.Ceiling, window.Ceiling + 1));
        }

        // The last symbol may have read beyond the input, which no further round would notice.
        EnsureInput();
        if (!coder.IsAtRest || window.Total != (size ?? window.Total))
        {
            throw new InvalidDataException("The LZMA stream does not end where it should.");
        }

        window.Flush();
    }

    private void EnsureInput()
    {
        // This must come before the refill, which would otherwise compute a negative number of
        // kept bytes.
        if (coder.Position > inputEnd)
        {
            throw new InvalidDataException("The LZMA stream is cut short.");
        }

        if (!sourceEnded && inputEnd - coder.Position < LongestSymbol)
        {
            ReadMore();
        }
    }

    private void ReadMore()
    {
        cancellation.ThrowIfCancellationRequested();
        // The unread tail moves to the front and the rest is filled from the source, which is
        // thereby read ahead, possibly beyond the end of the LZMA stream.
        int kept = inputEnd - coder.Position;
        input.AsSpan(coder.Position, kept).CopyTo(input);
        Span<byte> free = input.AsSpan(kept, InputLength - kept);
        inputEnd = kept + source.ReadAtLeast(free, free.Length, throwOnEndOfStream: false);
        // A source that ends exactly with a full buffer is found out at the next refill, which
        // adds nothing.
        sourceEnded = inputEnd < InputLength;
        coder.Position = 0;
    }

    /// <summary>Decodes at least one symbol and goes on while input lasts; false at the end marker.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool DecodeSymbols(long size)
    {
        // While the source lasts, a symbol starts only with LongestSymbol bytes at hand. After its
        // end, symbols may start up to the last byte and even just behind it, as the coder can
        // still hold bits.
        int safeEnd = sourceEnded ? inputEnd : inputEnd - LongestSymbol;
        do
        {
            int position = (int)window.Total & positionMask;
            if (!coder.IsSet(input, ref models[IsMatch + (state * PositionStates) + position]))
            {
                DecodeLiteral();
            }
            else if (coder.IsSet(input, ref models[IsRepeat + state]))
            {
                DecodeRepeat(position);
            }
            else if (!DecodeMatch(position))
            {
                return false;
            }
        }
        while (coder.Position <= safeEnd && window.Total < size);

        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DecodeLiteral()
    {
        (RangeDecoder bits, byte[] bytes, ushort[] odds) = (coder, input, models);
        // With 3 context bits and no position bits, a previous byte of 0x61 gives context 0x61 >>
        // 5 = 3.
        int context = (((int)window.Total & literalPositionMask) << literalContextBits)
            + (window.Back(0) >> (8 - literalContextBits));
        int root = Literals + (context * ModelsPerLiteral);
        int node = 1;
        if (state < FirstStateAfterMatch)
        {
            node = bits.Tree(bytes, odds, root, 8);
        }
        else
        {
            // The byte that would have continued the match picks the models for as long as the bits agree with it.
            int expected = window.Back(distances[0]);
            for (int agreeing = 0x100; node < 0x100;)
            {
                expected <<= 1;
                int expectedBit = expected & agreeing;
                // Three tables of 0x100 models: the first once the bits have differed, the second
                // while an expected 0 agrees, the third for an expected 1.
                int bit = bits.Bit(bytes, ref odds[root + agreeing + expectedBit + node]);
                node += node + bit;
                // Stays 0x100 only if the bit equals the expected one: a 1 leaves expectedBit as
                // the mask, a 0 its complement. Once zero, it remains zero.
                agreeing &= expectedBit ^ (bit - 1);
            }
        }

        // The coder is a struct and was advanced as a local copy; without this the next symbol
        // would read the same bits again.
        coder = bits;
        window.Put((byte)node);
        state = StateAfterLiteral[state];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool DecodeMatch(int position)
    {
        // The length comes first in the stream and selects the models for the distance. Before an
        // end marker it is read as well, but dropped.
        int length = DecodeLength(MatchLengths, position);
        uint distance = DecodeDistance(length);
        if (distance == EndMarker)
        {
            return false;
        }

        MakeLatest(distance, replacing: 3);
        window.Repeat(distance, length);
        state = state < FirstStateAfterMatch ? 7 : 10;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DecodeRepeat(int position)
    {
        if (coder.IsSet(input, ref models[SkipsLatest + state]))
        {
            // The age is 1, 2 or 3; the distance found there moves to the front and only the
            // younger ones shift back.
            int age = coder.IsSet(input, ref models[SkipsSecond + state])
                ? 2 + coder.Bit(input, ref models[SkipsThird + state])
                : 1;
            MakeLatest(distances[age], replacing: age);
        }
        else if (!coder.IsSet(input, ref models[IsLongRepeat + (state * PositionStates) + position]))
        {
            window.Repeat(distances[0], 1);
            state = state < FirstStateAfterMatch ? 9 : 11;
            return;
        }

        window.Repeat(distances[0], DecodeLength(RepeatLengths, position));
        state = state < FirstStateAfterMatch ? 8 : 11;
    }

    /// <summary>
    /// With distances 5, 9, 2, 7, making the one of age 2 the latest gives 2, 5, 9, 7. A new
    /// distance replaces age 3 and so pushes out the oldest.
    /// </summary>
    private void MakeLatest(uint distance, int replacing)
    {
        for (int age = replacing; age > 0; age--)
        {
            distances[age] = distances[age - 1];
        }

        distances[0] = distance;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int DecodeLength(int group, int position)
    {
        (RangeDecoder bits, byte[] bytes, ushort[] odds) = (coder, input, models);
        // Short codes give lengths 2 to 9, middling ones 10 to 17 and long ones 18 to 273.
        int length = !bits.IsSet(bytes, ref odds[group + LengthIsNotShort])
            ? bits.Tree(bytes, odds, group + ShortLengths + (position * 8), 3)
            : !bits.IsSet(bytes, ref odds[group + LengthIsLong])
                ? 8 + bits.Tree(bytes, odds, group + MiddlingLengths + (position * 8), 3)
                : 16 + bits.Tree(bytes, odds, group + LongLengths, 8);
        coder = bits;
        return ShortestMatch + length;
    }

    /// <summary>A slot gives the two highest bits of the distance and the number of bits below them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private uint DecodeDistance(int length)
    {
        (RangeDecoder bits, byte[] bytes, ushort[] odds) = (coder, input, models);
        // Lengths 2, 3 and 4 have slot models of their own; all from 5 up share the last set.
        int context = Math.Min(length - ShortestMatch, SlotContexts - 1);
        int slot = bits.Tree(bytes, odds, Slots + (context << SlotBits), SlotBits);
        uint distance = (uint)slot;
        if (slot >= FirstSlotWithFooter)
        {
            // Slots 0 to 3 are the distance itself. Slot 13 has 5 lower bits and starts at 3 << 5
            // = 96, so it covers 96 to 127.
            int footerBits = (slot >> 1) - 1;
            distance = (2 | (distance & 1)) << footerBits;
            if (slot < FirstSlotWithPlainBits)
            {
                // Subtracting the slot packs the trees closely: slot 4 begins at 0, slot 6 at 8 -
                // 6 = 2 and slot 13 at 96 - 13 = 83.
                distance += bits.ReversedTree(bytes, odds, Footers + (int)distance - slot, footerBits);
            }
            else
            {
                // Only the lowest four bits of a far distance are modelled; those above them are
                // read without a model and shifted into place.
                distance += bits.Plain(bytes, footerBits - AlignBits) << AlignBits;
                distance += bits.ReversedTree(bytes, odds, Aligns, AlignBits);
            }
        }

        coder = bits;
        return distance;
    }
}
