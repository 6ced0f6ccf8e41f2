using Quorrel.Scripting.Conversion;
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Patterns;

/// <summary>
/// The searching part of Lua's string library, which the prelude puts in place of Lua's own: <c>string.find</c> and
/// <c>string.match</c> whole, and the scan on which it builds <c>string.gmatch</c> and <c>string.gsub</c>.
/// </summary>
internal static unsafe class PatternFunctions
{
    /// <summary>A plain search looks at so much of the subject, times the pattern, between two looks.</summary>
    private const int ComparisonsPerLook = 1 << 20;

    private const byte Anchor = (byte)'^';

    private static ReadOnlySpan<byte> Specials => "^$*+?.([%-"u8;

    public static int Find(LuaStack stack) => Search(stack, find: true);

    public static int Match(LuaStack stack) => Search(stack, find: false);

    /// <summary>
    /// Arguments: subject, pattern, the offset from which to look, the end of the last match (-1 for none) and
    /// whether the pattern is anchored there. Results: nil, or the match's offset, its end and its captures, the
    /// whole match standing for them when there are none. A match that ends where the last one did is passed over.
    /// </summary>
    public static int Scan(LuaStack stack)
    {
        // A replacement of every byte of a long text calls this once a match, each time with few steps to count.
        stack.Machine.Watch.EndIfOverdue(stack.State, longWork: false);
        ReadOnlySpan<byte> subject = TextAt(stack, 1);
        var match = new PatternMatch(stack, subject, TextAt(stack, 2));
        long lastEnd = lua_tointegerx(stack.State, 4, null);
        bool anchored = lua_toboolean(stack.State, 5) != 0;
        for (long start = lua_tointegerx(stack.State, 3, null); start <= subject.Length; start++)
        {
            int end = match.MatchAt((int)start);
            if (end >= 0 && end != lastEnd)
            {
                lua_pushinteger(stack.State, start);
                lua_pushinteger(stack.State, end);
                return 2 + PushCaptures(stack, ref match, (int)start, end);
            }

            if (anchored)
            {
                break;
            }
        }

        stack.PushNil();
        return 1;
    }

    /// <summary>Where a search from the optional argument begins, as an offset; past the end when it does.</summary>
    public static long StartAt(LuaStack stack, int index, int length)
    {
        long position = IntegerAt(stack, index, 1);
        return position switch
        {
            > 0 => position - 1,
            0 => 0,
            _ when position < -length => 0,
            _ => length + position,
        };
    }

    /// <summary>Gives gmatch its first offset: the subject and the pattern are checked, as find checks them.</summary>
    public static int Start(LuaStack stack)
    {
        int length = TextAt(stack, 1).Length;
        _ = TextAt(stack, 2);
        lua_pushinteger(stack.State, Math.Min(StartAt(stack, 3, length), length + 1L));
        return 1;
    }

    private static int Search(LuaStack stack, bool find)
    {
        ReadOnlySpan<byte> subject = TextAt(stack, 1);
        ReadOnlySpan<byte> pattern = TextAt(stack, 2);
        long init = StartAt(stack, 3, subject.Length);
        if (init > subject.Length)
        {
            stack.PushNil();
            return 1;
        }

        if (find && (lua_toboolean(stack.State, 4) != 0 || pattern.IndexOfAny(Specials) < 0))
        {
            return PushPlainFind(stack, subject, pattern, (int)init);
        }

        bool anchored = pattern.Length > 0 && pattern[0] == Anchor;
        var match = new PatternMatch(stack, subject, anchored ? pattern[1..] : pattern);
        for (int start = (int)init; start <= subject.Length; start++)
        {
            int end = match.MatchAt(start);
            if (end >= 0 && find)
            {
                lua_pushinteger(stack.State, start + 1);
                lua_pushinteger(stack.State, end);
                return 2 + PushCaptures(stack, ref match, -1, -1);
            }

            if (end >= 0)
            {
                return PushCaptures(stack, ref match, start, end);
            }

            if (anchored)
            {
                break;
            }
        }

        stack.PushNil();
        return 1;
    }

    private static int PushPlainFind(LuaStack stack, ReadOnlySpan<byte> subject, ReadOnlySpan<byte> pattern, int init)
    {
        // A plain search can take as long as the subject times the pattern, and so it goes a stretch at a time.
        int stretch = Math.Max(1, ComparisonsPerLook / Math.Max(1, pattern.Length));
        for (int from = init; from + pattern.Length <= subject.Length; from += stretch)
        {
            int length = (int)Math.Min(subject.Length - from, (long)stretch + pattern.Length - 1);
            int found = subject.Slice(from, length).IndexOf(pattern);
            if (found >= 0)
            {
                lua_pushinteger(stack.State, from + found + 1);
                lua_pushinteger(stack.State, from + found + pattern.Length);
                return 2;
            }

            stack.Machine.Watch.EndIfOverdue(stack.State);
        }

        stack.PushNil();
        return 1;
    }

    /// <summary>Pushes the captures; with none, the whole match between the two offsets, unless that is -1.</summary>
    private static int PushCaptures(LuaStack stack, ref PatternMatch match, int start, int end)
    {
        int count = match.Level == 0 && start >= 0 ? 1 : match.Level;
        stack.Reserve(count);
        for (int index = 0; index < count; index++)
        {
            match.CheckCapture(index);
            (int from, int length) = index < match.Level ? match.Capture(index) : (start, end - start);
            if (length == PatternMatch.PositionCapture)
            {
                lua_pushinteger(stack.State, from + 1);
            }
            else
            {
                stack.PushBytes(match.Subject.Slice(from, length));
            }
        }

        return count;
    }

    /// <summary>A string argument; a number serves as its digits, as it does for Lua's own functions.</summary>
    private static ReadOnlySpan<byte> TextAt(LuaStack stack, int index) =>
        stack.TypeAt(index) is LuaType.String or LuaType.Number
        ? stack.BytesAt(index)
        : throw new BadValueException(index, $"string expected, got {stack.Describe(index)}");

    private static long IntegerAt(LuaStack stack, int index, long absent)
    {
        if (stack.IsNil(index))
        {
            return absent;
        }

        int converted;
        long value = lua_tointegerx(stack.State, index, &converted);
        return converted != 0 ? value : throw new BadValueException(index, stack.TypeAt(index) == LuaType.Number
            ? "number has no integer representation"
            : $"number expected, got {stack.Describe(index)}");
    }
}
