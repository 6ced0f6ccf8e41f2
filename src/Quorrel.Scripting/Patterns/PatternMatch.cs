/*
 * Matches by recursive backtracking over bytes. MatchAt resets the captures and the depth, then
 * Match walks the pattern: simple items advance its loop, while captures and quantifiers call
 * Match again for all that follows them, so the result they get is already the end of the whole
 * match, or -1. Captures, Level, depth and the step count are shared by these nested calls, and a
 * branch that fails must undo its capture changes before another is tried. After a successful
 * MatchAt the caller reads Level, then calls CheckCapture before Capture for each index. The
 * struct is mutable, so helpers must take it by reference.
 */
using System.Runtime.CompilerServices;

namespace Quorrel.Scripting.Patterns;

/// <summary>
/// One match of a Lua pattern against a subject, as Lua's string functions define it. The host matches, rather than
/// Lua, so that a pattern which backtracks for long can be stopped: the match counts its steps and asks the call
/// watch now and then, as Lua's own instructions do.
/// </summary>
internal ref struct PatternMatch
{
    public const int MostCaptures = 32;

    /// <summary>The length of a capture that stands for a position, written <c>()</c>.</summary>
    public const int PositionCapture = -2;

    /// <summary>
    /// Marks a capture whose ')' has not been reached; like PositionCapture it is negative, so no
    /// real length can equal it.
    /// </summary>
    private const int UnfinishedCapture = -1;
    /// <summary>
    /// Limits how deeply Match may nest, and so how much of the thread's stack a pattern can use:
    /// the 201st nested call throws.
    /// </summary>
    private const int MostDepth = 200;
    private const int StepsPerLook = 1 << 16;
    private const byte Escape = (byte)'%';

    private readonly ReadOnlySpan<byte> subject;
    private readonly ReadOnlySpan<byte> pattern;
    private readonly LuaStack stack;
    private Captures captures;
    private int depth;
    /// <summary>
    /// Not reset by MatchAt, so the steps of many short attempts at successive offsets add up to a
    /// look at the watch.
    /// </summary>
    private int stepsLeft;

    public PatternMatch(LuaStack stack, ReadOnlySpan<byte> subject, ReadOnlySpan<byte> pattern)
    {
        this.stack = stack;
        this.subject = subject;
        this.pattern = pattern;
        // Step tests for exactly zero after decrementing, so the count must start above zero.
        stepsLeft = StepsPerLook;
    }

    public ReadOnlySpan<byte> Subject => subject;

    /// <summary>How many captures the last match made.</summary>
    public int Level { get; private set; }

    /// <summary>
    /// The length may be PositionCapture, which the caller must handle before slicing the subject.
    /// </summary>
    public readonly (int Start, int Length) Capture(int index) => (captures[index].Start, captures[index].Length);

    /// <summary>Where a match that starts at <paramref name="start"/> ends, or -1 when none does.</summary>
    public int MatchAt(int start, int patternStart = 0)
    {
        (Level, depth) = (0, MostDepth);
        return Match(start, patternStart);
    }

    /// <summary>Whether the capture exists and is closed, as a replacement or a result may use it.</summary>
    public readonly void CheckCapture(int index)
    {
        // Index 0 passes even without captures, since it then stands for the whole match; with
        // Level 0, index 1 throws and is reported as %2.
        if (index >= Level ? index != 0 : captures[index].Length == UnfinishedCapture)
        {
            throw new PatternException(index >= Level ? $"invalid capture index %{index + 1}" : "unfinished capture");
        }
    }

    /// <summary>Counts a step, and now and then has the watch look whether the call must end.</summary>
    public void Step()
    {
        if (--stepsLeft == 0)
        {
            stepsLeft = StepsPerLook;
            stack.Machine.Watch.EndIfOverdue(stack.State);
        }
    }

    /// <summary>
    /// Reads as zero past the end, so look-ahead needs no bounds check; a zero byte in the pattern
    /// looks the same.
    /// </summary>
    private readonly byte At(int p) => p < pattern.Length ? pattern[p] : (byte)0;

    private readonly byte SubjectAt(int s) => s < subject.Length ? subject[s] : (byte)0;

    private int Match(int s, int p)
    {
        if (depth-- == 0)
        {
            throw new PatternException("pattern too complex");
        }

        Step();
        while (p < pattern.Length && s >= 0)
        {
            switch (pattern[p])
            {
                case (byte)'(':
                    s = At(p + 1) == ')'
                        ? StartCapture(s, p + 2, PositionCapture)
                        : StartCapture(s, p + 1, UnfinishedCapture);
                    // StartCapture has already matched the rest of the pattern, so the loop must
                    // end here with its result.
                    p = pattern.Length;
                    continue;
                case (byte)')':
                    s = EndCapture(s, p + 1);
                    p = pattern.Length;
                    continue;
                // Elsewhere than at the end of the pattern, '$' falls through to the default case
                // and is a literal.
                case (byte)'$' when p + 1 == pattern.Length:
                    s = s == subject.Length ? s : -1;
                    p = pattern.Length;
                    continue;
                case Escape when At(p + 1) == 'b':
                    s = MatchBalance(s, p + 2);
                    // Skips '%b' and its two delimiters; if the balance failed, s is -1 and the
                    // loop ends anyway.
                    p += 4;
                    continue;
                case Escape when At(p + 1) == 'f':
                    (s, p) = MatchFrontier(s, p + 2);
                    continue;
                case Escape when char.IsAsciiDigit((char)At(p + 1)):
                    s = MatchCapture(s, At(p + 1));
                    p += 2;
                    continue;
                default:
                    (s, p) = MatchItem(s, p);
                    continue;
            }
        }

        // Gives the level back for sibling branches; an exception skips this, but MatchAt sets
        // depth afresh.
        depth++;
        return s;
    }

    /// <summary>One single-character class with what may follow it; a position of -1 ends the match.</summary>
    private (int Subject, int Pattern) MatchItem(int s, int p)
    {
        int end = ClassEnd(p);
        byte quantifier = At(end);
        if (!SingleMatch(s, p, end))
        {
            // These three quantifiers accept zero repetitions, so matching goes on after the
            // quantifier with s unmoved.
            return quantifier is (byte)'*' or (byte)'?' or (byte)'-' ? (s, end + 1) : (-1, pattern.Length);
        }

        switch (quantifier)
        {
            case (byte)'?':
                // Taking the character is tried first; only if the rest then fails does the
                // caller's loop go on without it.
                int matched = Match(s + 1, end + 1);
                return matched >= 0 ? (matched, pattern.Length) : (s, end + 1);
            case (byte)'+':
                // SingleMatch has already accepted the one repetition that '+' demands, so
                // expansion starts after it.
                return (MaxExpand(s + 1, p, end), pattern.Length);
            case (byte)'*':
                return (MaxExpand(s, p, end), pattern.Length);
            case (byte)'-':
                return (MinExpand(s, p, end), pattern.Length);
            default:
                return (s + 1, end);
        }
    }

    /// <summary>
    /// Takes as many characters as fit, then gives them back one by one until the rest matches. For
    /// 'a*ab' on 'aaab', three are taken, the rest fails at offset 3, and with two it matches and
    /// ends at 4.
    /// </summary>
    private int MaxExpand(int s, int p, int end)
    {
        int count = 0;
        while (SingleMatch(s + count, p, end))
        {
            count++;
            Step();
        }

        for (; count >= 0; count--)
        {
            int matched = Match(s + count, end + 1);
            if (matched >= 0)
            {
                return matched;
            }
        }

        return -1;
    }

    /// <summary>
    /// Tries the rest first and takes one more character only when it fails: '&lt;.-&gt;' on
    /// '&lt;a&gt;&lt;b&gt;' ends at 3, not 6. Each try goes through Match, which counts the step.
    /// </summary>
    private int MinExpand(int s, int p, int end)
    {
        while (true)
        {
            int matched = Match(s, end + 1);
            if (matched >= 0)
            {
                return matched;
            }

            if (!SingleMatch(s, p, end))
            {
                return -1;
            }

            s++;
        }
    }

    private int StartCapture(int s, int p, int length)
    {
        if (Level >= MostCaptures)
        {
            throw new PatternException("too many captures");
        }

        captures[Level] = new CaptureSpan(s, length);
        Level++;
        int matched = Match(s, p);
        if (matched < 0)
        {
            // Drops the capture, so that another branch can reuse its slot.
            Level--;
        }

        return matched;
    }

    private int EndCapture(int s, int p)
    {
        // Finds the innermost open capture; closed ones and position captures are passed over. In
        // '((a)b)' the first ')' closes capture 1 and the second closes capture 0.
        int open = Level - 1;
        while (open >= 0 && captures[open].Length != UnfinishedCapture)
        {
            open--;
        }

        if (open < 0)
        {
            throw new PatternException("invalid pattern capture");
        }

        captures[open] = captures[open] with { Length = s - captures[open].Start };
        int matched = Match(s, p);
        if (matched < 0)
        {
            // Reopens the capture, because an earlier quantifier may yet reach this ')' at another
            // offset.
            captures[open] = captures[open] with { Length = UnfinishedCapture };
        }

        return matched;
    }

    private readonly int MatchCapture(int s, byte digit)
    {
        // '1' names index 0; '0' gives -1 and is rejected below.
        int index = digit - '1';
        if (index < 0 || index >= Level || captures[index].Length == UnfinishedCapture)
        {
            throw new PatternException($"invalid capture index %{index + 1}");
        }

        // A position capture compares as the length it is stored with, which no text reaches.
        ReadOnlySpan<byte> captured = subject.Slice(captures[index].Start, Math.Max(captures[index].Length, 0));
        // An empty capture matches without moving s. For '(a+)%1' on 'aaaa', the capture shrinks
        // to two characters before its repeat fits, and the match ends at 4.
        return captures[index].Length >= 0 && subject[s..].StartsWith(captured) ? s + captured.Length : -1;
    }

    private int MatchBalance(int s, int p)
    {
        if (p + 1 >= pattern.Length)
        {
            throw new PatternException("malformed pattern (missing arguments to '%b')");
        }

        if (s >= subject.Length || subject[s] != pattern[p])
        {
            return -1;
        }

        (byte open, byte close, int depthOfBalance) = (pattern[p], pattern[p + 1], 1);
        while (++s < subject.Length)
        {
            Step();
            // The closer is tested before the opener, so when both are the same byte the next
            // occurrence ends the match. '%b()' on '(a(b)c)' counts 1, 2, 1, 0 and returns 7.
            if (subject[s] == close)
            {
                if (--depthOfBalance == 0)
                {
                    return s + 1;
                }
            }
            else if (subject[s] == open)
            {
                depthOfBalance++;
            }
        }

        return -1;
    }

    private readonly (int Subject, int Pattern) MatchFrontier(int s, int p)
    {
        if (At(p) != '[')
        {
            throw new PatternException("missing '[' after '%f' in pattern");
        }

        int end = ClassEnd(p);
        // Both ends of the subject count as a zero byte, so '%f[%w]' can hold at the start and
        // '%f[%W]' at the end. The frontier consumes nothing: s comes back unchanged.
        byte previous = s == 0 ? (byte)0 : subject[s - 1];
        bool crosses = !MatchBracketClass(previous, p, end - 1) && MatchBracketClass(SubjectAt(s), p, end - 1);
        return crosses ? (s, end) : (-1, pattern.Length);
    }

    /// <summary>
    /// Returns the index just after one class, where a quantifier may stand: 1 for 'a', 2 for '%d',
    /// 5 for '[a-z]'. It also rejects malformed classes, so it must run before SingleMatch or
    /// MatchBracketClass reads them.
    /// </summary>
    private readonly int ClassEnd(int p)
    {
        byte first = pattern[p++];
        if (first == Escape)
        {
            return p < pattern.Length ? p + 1 : throw new PatternException("malformed pattern (ends with '%')");
        }

        if (first != '[')
        {
            return p;
        }

        if (At(p) == '^')
        {
            p++;
        }

        // The first character of a set may be ']' itself.
        do
        {
            // An unclosed set always ends here, because At gives zero past the end and the loop
            // goes on.
            if (p >= pattern.Length)
            {
                throw new PatternException("malformed pattern (missing ']')");
            }

            if (pattern[p++] == Escape && p < pattern.Length)
            {
                p++;
            }
        }
        while (At(p) != ']');
        return p + 1;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly bool SingleMatch(int s, int p, int end)
    {
        // The end of the subject matches no class, not even '.', which also stops the expansion
        // loops.
        if (s >= subject.Length)
        {
            return false;
        }

        byte c = subject[s];
        return pattern[p] switch
        {
            (byte)'.' => true,
            Escape => CharacterClass.Matches(c, At(p + 1)),
            (byte)'[' => MatchBracketClass(c, p, end - 1),
            byte literal => literal == c,
        };
    }

    /// <summary>Whether a character is in the set that opens at <paramref name="p"/> and closes at the other.</summary>
    private readonly bool MatchBracketClass(byte c, int p, int close)
    {
        // The answer for a byte that is found; '^' flips it, and the fall-through at the end
        // returns the opposite.
        bool inSet = true;
        if (At(p + 1) == '^')
        {
            inSet = false;
            p++;
        }

        while (++p < close)
        {
            if (pattern[p] == Escape)
            {
                p++;
                if (CharacterClass.Matches(c, At(p)))
                {
                    return inSet;
                }
            }
            else if (At(p + 1) == '-' && p + 2 < close)
            {
                p += 2;
                if (pattern[p - 2] <= c && c <= pattern[p])
                {
                    return inSet;
                }
            }
            else if (pattern[p] == c)
            {
                return inSet;
            }
        }

        return !inSet;
    }

    private readonly record struct CaptureSpan(int Start, int Length);

    /// <summary>
    /// Keeps all the spans inside the struct, so a match needs no heap array; the runtime repeats
    /// the one field, and a second field would not be allowed.
    /// </summary>
    [InlineArray(MostCaptures)]
    private struct Captures
    {
        private CaptureSpan first;
    }
}
