using static Quorrel.Toolkit.Text.RightToLeft.BidiClass;

namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>
/// The Unicode bidirectional algorithm over one paragraph that is shown as one line. The rule names in the comments
/// are those of Unicode's annex 9.
/// </summary>
internal sealed class BidiParagraph
{
    private readonly int[] codes;
    private readonly BidiClass[] originalTypes;
    private readonly BidiClass[] types;
    private readonly int[] levels;

    /// <summary>For each isolate's opening, the index of its end (the text's length if it has none).</summary>
    private readonly int[] isolateEnds;

    /// <param name="codes">The paragraph's code points in logical order.</param>
    /// <param name="level">0 for left to right, 1 for right to left, null to follow the first strong letter.</param>
    public BidiParagraph(int[] codes, int? level = null)
    {
        this.codes = codes;
        originalTypes = Array.ConvertAll(codes, CharacterTables.ClassOf);
        types = [.. originalTypes];
        levels = new int[codes.Length];
        isolateEnds = MatchIsolates();
        Level = level ?? FirstStrongLevel(0, codes.Length);

        ResolveExplicitLevels();
        foreach (var sequence in IsolatingSequences())
        {
            sequence.Resolve();
        }

        LevelRemovedCharacters();
        ResetTrailingWhiteSpace();
    }

    public int Level { get; }

    /// <summary>The embedding level of each character; odd levels run right to left.</summary>
    public IReadOnlyList<int> Levels => levels;

    /// <summary>Whether a character only steers the algorithm and has no place of its own in the line.</summary>
    public bool IsRemoved(int index) => originalTypes[index].IsRemoved();

    /// <summary>
    /// The level of a paragraph that starts with a text: that of its first letter outside an isolate, or null where it
    /// has none (P2 and P3).
    /// </summary>
    public static int? LevelOfFirstLetter(string text)
    {
        int isolates = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var type = CharacterTables.ClassOf(rune.Value);
            if (type.OpensIsolate())
            {
                isolates++;
            }
            else if (type == PDI)
            {
                isolates = Math.Max(0, isolates - 1);
            }
            else if (isolates == 0 && type is L or R or AL)
            {
                return type == L ? 0 : 1;
            }
        }

        return null;
    }

    /// <summary>The logical indices from left to right (L2).</summary>
    public int[] VisualOrder()
    {
        int[] order = [.. Enumerable.Range(0, levels.Length)];
        for (int level = levels.DefaultIfEmpty().Max(); level > 0; level--)
        {
            for (int start = 0; start < levels.Length; start++)
            {
                int end = start;
                while (end < levels.Length && levels[end] >= level)
                {
                    end++;
                }

                Array.Reverse(order, start, end - start);
                start = end;
            }
        }

        return order;
    }

    // BD9.
    private int[] MatchIsolates()
    {
        int[] ends = new int[codes.Length];
        var open = new Stack<int>();
        for (int i = 0; i < codes.Length; i++)
        {
            if (originalTypes[i].OpensIsolate())
            {
                ends[i] = codes.Length;
                open.Push(i);
            }
            else if (originalTypes[i] == PDI && open.TryPop(out int opening))
            {
                ends[opening] = i;
            }
        }

        return ends;
    }

    // P2 and P3.
    private int FirstStrongLevel(int start, int end)
    {
        for (int i = start; i < end; i++)
        {
            if (originalTypes[i] is L or R or AL)
            {
                return originalTypes[i] == L ? 0 : 1;
            }

            if (originalTypes[i].OpensIsolate())
            {
                i = isolateEnds[i];
            }
        }

        return 0;
    }

    // X1 to X8.
    private void ResolveExplicitLevels()
    {
        var stack = new EmbeddingStack(Level);
        for (int i = 0; i < codes.Length; i++)
        {
            var type = originalTypes[i];
            if (type == PDI)
            {
                stack.CloseIsolate();
            }

            levels[i] = type == B ? Level : stack.Level;
            types[i] = type == B ? B : stack.Override ?? type;
            if (type.OpensIsolate())
            {
                stack.OpenIsolate(type == RLI || (type == FSI && FirstStrongLevel(i + 1, isolateEnds[i]) == 1));
            }
            else if (type is LRE or RLE or LRO or RLO)
            {
                stack.OpenEmbedding(rightToLeft: type is RLE or RLO, overrides: type is LRO or RLO);
            }
            else if (type == PDF)
            {
                stack.CloseEmbedding();
            }
        }
    }

    // X9 and X10: runs of one level, chained across the isolates between them.
    private List<IsolatingSequence> IsolatingSequences()
    {
        var chains = new List<List<int>>();
        var awaitingEnd = new Dictionary<int, List<int>>();
        List<int>? chain = null;
        for (int i = 0; i < codes.Length; i++)
        {
            if (IsRemoved(i))
            {
                continue;
            }

            if (chain is null || levels[chain[^1]] != levels[i])
            {
                if (chain is not null && originalTypes[chain[^1]].OpensIsolate())
                {
                    awaitingEnd[isolateEnds[chain[^1]]] = chain;
                }

                if (!awaitingEnd.Remove(i, out chain))
                {
                    chains.Add(chain = []);
                }
            }

            chain.Add(i);
        }

        return chains.ConvertAll(SequenceOf);
    }

    private IsolatingSequence SequenceOf(List<int> indices)
    {
        int level = levels[indices[0]];
        int before = NeighbourLevel(indices[0], -1);
        int after = originalTypes[indices[^1]].OpensIsolate() ? Level : NeighbourLevel(indices[^1], 1);
        return new IsolatingSequence(indices, codes, types, levels)
        {
            Before = BidiClasses.DirectionOfLevel(Math.Max(level, before)),
            After = BidiClasses.DirectionOfLevel(Math.Max(level, after)),
        };
    }

    private int NeighbourLevel(int index, int step)
    {
        for (int i = index + step; i >= 0 && i < codes.Length; i += step)
        {
            if (!IsRemoved(i))
            {
                return levels[i];
            }
        }

        return Level;
    }

    // A removed character travels with the one before it, so that it never splits a run.
    private void LevelRemovedCharacters()
    {
        for (int i = 0; i < codes.Length; i++)
        {
            if (IsRemoved(i))
            {
                levels[i] = i == 0 ? Level : levels[i - 1];
            }
        }
    }

    // L1.
    private void ResetTrailingWhiteSpace()
    {
        bool trailing = true;
        for (int i = codes.Length - 1; i >= 0; i--)
        {
            var type = originalTypes[i];
            trailing = type is B or S || (trailing && (type == WS || type.IsIsolateControl() || type.IsRemoved()));
            if (trailing)
            {
                levels[i] = Level;
            }
        }
    }
}
