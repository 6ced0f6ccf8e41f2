namespace Quorrel.Compression;

/// <summary>The suffixes of a text in sorted order, which finds the longest occurrence of any other text.</summary>
internal sealed class SuffixArray
{
    private const int Empty = -1;

    private readonly byte[] text;
    private readonly int[] starts;

    public SuffixArray(byte[] text)
    {
        this.text = text;
        int[] symbols = new int[text.Length + 1];
        for (int i = 0; i < text.Length; i++)
        {
            symbols[i] = text[i] + 1;
        }

        starts = Sort(symbols, byte.MaxValue + 2);
    }

    /// <summary>Where in the text the longest prefix of <paramref name="wanted"/> occurs.</summary>
    public (int Start, int Length) LongestMatch(ReadOnlySpan<byte> wanted)
    {
        int low = 0;
        int high = starts.Length - 1;
        while (high - low > 1)
        {
            int middle = low + ((high - low) / 2);
            if (text.AsSpan(starts[middle]).SequenceCompareTo(wanted) < 0)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        int below = wanted.CommonPrefixLength(text.AsSpan(starts[low]));
        int above = wanted.CommonPrefixLength(text.AsSpan(starts[high]));
        return below > above ? (starts[low], below) : (starts[high], above);
    }

    /// <summary>
    /// Induced sorting, linear in time. The symbols end in a unique 0. A valley is a suffix that is smaller than
    /// both its neighbours; once the valleys are in order, two sweeps put all other suffixes in order.
    /// </summary>
    private static int[] Sort(int[] symbols, int alphabet)
    {
        if (symbols.Length == 1)
        {
            return [0];
        }

        bool[] rises = new bool[symbols.Length];
        rises[^1] = true;
        for (int i = symbols.Length - 2; i >= 0; i--)
        {
            rises[i] = symbols[i] < symbols[i + 1] || (symbols[i] == symbols[i + 1] && rises[i + 1]);
        }

        int[] valleys = [.. Enumerable.Range(0, symbols.Length).Where(i => IsValley(rises, i))];
        int[] order = new int[symbols.Length];
        Induce(symbols, alphabet, rises, valleys, order);

        int[] ranks = RankValleys(symbols, rises, valleys, order, out int distinct);
        int[] sortedValleys = distinct == valleys.Length
            ? [.. order.Where(i => IsValley(rises, i))]
            : [.. Sort(ranks, distinct).Select(i => valleys[i])];
        Induce(symbols, alphabet, rises, sortedValleys, order);
        return order;
    }

    private static bool IsValley(bool[] rises, int index) => index > 0 && rises[index] && !rises[index - 1];

    private static void Induce(int[] symbols, int alphabet, bool[] rises, int[] valleys, int[] order)
    {
        int[] bucketStarts = BucketStarts(symbols, alphabet);
        Array.Fill(order, Empty);
        int[] ends = bucketStarts[1..];
        for (int i = valleys.Length - 1; i >= 0; i--)
        {
            order[--ends[symbols[valleys[i]]]] = valleys[i];
        }

        ends = bucketStarts[1..];
        for (int i = 0; i < order.Length; i++)
        {
            int before = order[i] - 1;
            if (before >= 0 && !rises[before])
            {
                order[bucketStarts[symbols[before]]++] = before;
            }
        }

        for (int i = order.Length - 1; i >= 0; i--)
        {
            int before = order[i] - 1;
            if (before >= 0 && rises[before])
            {
                order[--ends[symbols[before]]] = before;
            }
        }
    }

    private static int[] BucketStarts(int[] symbols, int alphabet)
    {
        int[] bucketStarts = new int[alphabet + 1];
        foreach (int symbol in symbols)
        {
            bucketStarts[symbol + 1]++;
        }

        for (int symbol = 0; symbol < alphabet; symbol++)
        {
            bucketStarts[symbol + 1] += bucketStarts[symbol];
        }

        return bucketStarts;
    }

    /// <summary>Ranks each valley by its stretch of text up to the next valley; equal stretches share a rank.</summary>
    private static int[] RankValleys(int[] symbols, bool[] rises, int[] valleys, int[] order, out int distinct)
    {
        // Valleys are never adjacent, so half an index tells them apart.
        int[] rankAt = new int[(symbols.Length / 2) + 1];
        ReadOnlySpan<int> previous = [];
        distinct = 0;
        foreach (int start in order.Where(i => IsValley(rises, i)))
        {
            int end = Math.Min(start + 1, symbols.Length - 1);
            while (!IsValley(rises, end))
            {
                end++;
            }

            ReadOnlySpan<int> stretch = symbols.AsSpan(start..(end + 1));
            distinct += stretch.SequenceEqual(previous) ? 0 : 1;
            rankAt[start / 2] = distinct - 1;
            previous = stretch;
        }

        return [.. valleys.Select(start => rankAt[start / 2])];
    }
}
