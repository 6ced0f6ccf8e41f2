namespace Quorrel.Compression;

/// <summary>
/// Works out the three blocks of a patch. The new file is cut into stretches that nearly equal a stretch of the old
/// one, whose differences are mostly zeros and compress to almost nothing, and the extra bytes between them.
/// </summary>
internal sealed class PatchBlocks
{
    /// <summary>A new alignment costs a step, so it must match this many bytes more than the current one.</summary>
    private const int GainWorthAStep = 8;

    private readonly byte[] old;
    private readonly byte[] wanted;
    private readonly SuffixArray suffixes;

    /// <summary>Where the stretch begins that no step covers yet.</summary>
    private Alignment open;

    public PatchBlocks(byte[] old, byte[] wanted)
    {
        this.old = old;
        this.wanted = wanted;
        suffixes = new SuffixArray(old);
        for (int scan = 0; scan < wanted.Length;)
        {
            (Alignment next, int length) = FindBetterAlignment(scan);
            AddStepUpTo(next);
            scan = next.Wanted + length;
            if (scan == wanted.Length && open.Wanted < scan)
            {
                AddStepUpTo(new Alignment(scan, 0));
            }
        }
    }

    public MemoryStream Control { get; } = new();

    public MemoryStream Difference { get; } = new();

    public MemoryStream Extra { get; } = new();

    /// <summary>The next match that clearly beats carrying on as before, or else the end of the file.</summary>
    private (Alignment Start, int Length) FindBetterAlignment(int scan)
    {
        while (scan < wanted.Length)
        {
            (int start, int length) = suffixes.LongestMatch(wanted.AsSpan(scan));
            int agreeing = 0;
            for (int i = 0; i < length; i++)
            {
                agreeing += Score(open, scan + i) > 0 ? 1 : 0;
            }

            if (length > agreeing + GainWorthAStep)
            {
                return (new Alignment(scan, start), length);
            }

            // A match that gains nothing hides no better one but near its end; skipping it keeps the search linear.
            scan += Math.Max(1, agreeing == length ? length : length - GainWorthAStep);
        }

        return (new Alignment(wanted.Length, 0), 0);
    }

    private void AddStepUpTo(Alignment next)
    {
        int gap = next.Wanted - open.Wanted;
        int forward = BestReach(open, open.Wanted, Math.Min(gap, old.Length - open.Old), direction: 1);
        int backward = BestReach(next, next.Wanted - 1, Math.Min(gap, next.Old), direction: -1);
        if (forward + backward > gap)
        {
            forward = BestHandOver(next, next.Wanted - backward, open.Wanted + forward) - open.Wanted;
            backward = gap - forward;
        }

        for (int i = 0; i < forward; i++)
        {
            Difference.WriteByte((byte)(wanted[open.Wanted + i] - old[open.Old + i]));
        }

        Extra.Write(wanted, open.Wanted + forward, gap - forward - backward);
        BinaryPatch.WriteNumber(Control, forward);
        BinaryPatch.WriteNumber(Control, gap - forward - backward);
        BinaryPatch.WriteNumber(Control, next.Old - backward - (open.Old + forward));
        open = new Alignment(next.Wanted - backward, next.Old - backward);
    }

    /// <summary>How far an alignment reaches with the largest surplus of equal bytes over unequal ones.</summary>
    private int BestReach(Alignment alignment, int from, int limit, int direction)
    {
        (int surplus, int best, int reach) = (0, 0, 0);
        for (int i = 0; i < limit; i++)
        {
            surplus += Score(alignment, from + (i * direction));
            if (surplus > best)
            {
                (best, reach) = (surplus, i + 1);
            }
        }

        return reach;
    }

    /// <summary>Where, in a stretch that both reach, the next alignment should take over from the open one.</summary>
    private int BestHandOver(Alignment next, int from, int to)
    {
        (int lead, int best, int handOver) = (0, 0, from);
        for (int position = from; position < to; position++)
        {
            lead += Score(open, position) - Score(next, position);
            if (lead > best)
            {
                (best, handOver) = (lead, position + 1);
            }
        }

        return handOver;
    }

    private int Score(Alignment alignment, int position)
    {
        int oldPosition = position - alignment.Wanted + alignment.Old;
        return (uint)oldPosition < old.Length && old[oldPosition] == wanted[position] ? 1 : -1;
    }

    /// <summary>A position in the new file laid against one in the old file.</summary>
    private readonly record struct Alignment(int Wanted, int Old);
}
