/*
 * Works on a private copy of the classes at the sequence's indices, which each step of Resolve
 * rewrites in place until the last one turns it into levels in the array shared with the
 * paragraph. Positions in that copy are not positions in the paragraph; indices maps one to the
 * other. The steps rely on the classes that earlier ones leave behind, so their order is fixed.
 * Before and After stand in for the neighbours at the two ends.
 */
using static Quorrel.Toolkit.Text.RightToLeft.BidiClass;

namespace Quorrel.Toolkit.Text.RightToLeft;

/// <summary>
/// The characters of a paragraph that are resolved together: the weak, neutral and implicit rules of Unicode's
/// annex 9 over one isolating run sequence.
/// </summary>
internal sealed class IsolatingSequence(List<int> indices, int[] codes, BidiClass[] paragraphTypes, int[] levels)
{
    private const int MaxOpenBrackets = 63;

    private readonly BidiClass[] types = [.. indices.Select(index => paragraphTypes[index])];
    /// <summary>
    /// Read once, before RaiseLevels overwrites the entry, so indices must not be empty and levels
    /// must already hold the embedding level.
    /// </summary>
    private readonly int level = levels[indices[0]];

    /// <summary>The direction that stands before the sequence.</summary>
    public required BidiClass Before { get; init; }

    /// <summary>The direction that stands after the sequence.</summary>
    public required BidiClass After { get; init; }

    private BidiClass Embedding => BidiClasses.DirectionOfLevel(level);

    /// <summary>Writes the final level of each of the sequence's characters.</summary>
    public void Resolve()
    {
        ResolveMarksAndArabicNumbers();
        ResolveSeparators();
        ResolveTerminators();
        ResolveEuropeanNumbers();
        // The list is complete before any bracket changes class, and an outer pair's new direction
        // counts as context for the pairs after it.
        BracketPairs().ForEach(pair => ResolveBrackets(pair.Opening, pair.Closing));
        ResolveNeutrals();
        RaiseLevels();
    }

    // The two pairs of angle brackets are canonically the same, and so close each other.
    private static int Canonical(int bracket) => bracket == 0x232A ? 0x3009 : bracket;

    // W1 to W3.
    private void ResolveMarksAndArabicNumbers()
    {
        var previous = Before;
        var strong = Before;
        for (int i = 0; i < types.Length; i++)
        {
            // A mark takes the class its base had before the switch below: AL NSM EN becomes R R
            // AN.
            var type = types[i] != NSM ? types[i] : previous.IsIsolateControl() ? ON : previous;
            previous = type;
            strong = type is L or R or AL ? type : strong;
            types[i] = type switch
            {
                EN when strong == AL => AN,
                AL => R,
                _ => type,
            };
        }
    }

    // W4.
    private void ResolveSeparators()
    {
        for (int i = 1; i < types.Length - 1; i++)
        {
            // Only a single separator between two numbers of one kind joins them: EN CS EN becomes
            // all EN, while EN CS CS EN stays as it is.
            if (types[i - 1] == types[i + 1] && (types[i - 1], types[i]) is (EN, ES or CS) or (AN, CS))
            {
                types[i] = types[i - 1];
            }
        }
    }

    // W5 and W6.
    private void ResolveTerminators()
    {
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] == ET)
            {
                int end = EndOfRun(i, type => type == ET);
                // One number on either side is enough for the whole run, so ET ET EN becomes EN EN
                // EN.
                Array.Fill(types, TypeAt(i - 1) == EN || TypeAt(end) == EN ? EN : ON, i, end - i);
            }
            else if (types[i] is ES or CS)
            {
                types[i] = ON;
            }
        }
    }

    // W7.
    private void ResolveEuropeanNumbers()
    {
        var strong = Before;
        for (int i = 0; i < types.Length; i++)
        {
            strong = types[i] is L or R ? types[i] : strong;
            if (types[i] == EN && strong == L)
            {
                types[i] = L;
            }
        }
    }

    // BD16.
    private List<(int Opening, int Closing)> BracketPairs()
    {
        var pairs = new List<(int Opening, int Closing)>();
        var open = new List<(int Position, int ClosedBy)>();
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] != ON)
            {
                continue;
            }

            int code = codes[indices[i]];
            if (CharacterTables.TryGetClosingBracket(code, out int closing))
            {
                if (open.Count == MaxOpenBrackets)
                {
                    // A 64th bracket open at once gives up every pair, finished ones too, and
                    // leaves the brackets to ResolveNeutrals.
                    return [];
                }

                open.Add((i, Canonical(closing)));
            }
            else if (open.FindLastIndex(bracket => bracket.ClosedBy == Canonical(code)) is >= 0 and var match)
            {
                pairs.Add((open[match].Position, i));
                // Brackets opened inside the match are dropped with it: in "( [ ) ]" only the
                // round ones pair.
                open.RemoveRange(match, open.Count - match);
            }
        }

        // Pairs were found in the order of their closings, but must be resolved in the order of
        // their openings.
        pairs.Sort();
        return pairs;
    }

    // N0.
    private void ResolveBrackets(int opening, int closing)
    {
        var inside = ON;
        for (int i = opening + 1; i < closing && inside != Embedding; i++)
        {
            inside = types[i].Direction() == ON ? inside : types[i].Direction();
        }

        if (inside != ON)
        {
            // Only the opposite direction was found inside, so the text before the opening
            // decides.
            var direction = inside == Embedding ? Embedding : DirectionBefore(opening);
            SetWithMarks(opening, direction);
            SetWithMarks(closing, direction);
        }
    }

    private BidiClass DirectionBefore(int position)
    {
        int i = position - 1;
        // Before must be L or R, as it ends this walk at position -1.
        while (TypeAt(i).Direction() == ON)
        {
            i--;
        }

        return TypeAt(i).Direction();
    }

    private void SetWithMarks(int position, BidiClass direction)
    {
        types[position] = direction;
        // The paragraph's classes are asked because the first step left no NSM in types.
        for (int i = position + 1; i < types.Length && paragraphTypes[indices[i]] == NSM; i++)
        {
            types[i] = direction;
        }
    }

    // N1 and N2.
    private void ResolveNeutrals()
    {
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i].IsNeutral())
            {
                int end = EndOfRun(i, BidiClasses.IsNeutral);
                var leading = TypeAt(i - 1).Direction();
                Array.Fill(types, leading == TypeAt(end).Direction() ? leading : Embedding, i, end - i);
            }
        }
    }

    // I1 and I2.
    private void RaiseLevels()
    {
        for (int i = 0; i < types.Length; i++)
        {
            // At level 0, R rises to 1 and numbers to 2; at level 1, L and numbers rise to 2.
            int raise = types[i] == Embedding ? 0 : Embedding == L && types[i] is AN or EN ? 2 : 1;
            levels[indices[i]] = level + raise;
        }
    }

    private BidiClass TypeAt(int position) => position < 0 ? Before : position < types.Length ? types[position] : After;

    private int EndOfRun(int start, Predicate<BidiClass> belongs)
    {
        int end = Array.FindIndex(types, start, type => !belongs(type));
        return end < 0 ? types.Length : end;
    }
}
