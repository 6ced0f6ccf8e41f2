/*
 * Runs the same script in the fixture's machine and in a bare Lua state and compares the two lines
 * of text that come back. The theories supply calls, AssertAgree puts the show helper in front and
 * RunBare produces the expected text. Errors are caught inside the script by pcall and shown as
 * the bare word "error", so the wording of messages is not compared. Scripts go to Machine.Run
 * directly and not through Run, whose garrison does not exist in the bare state.
 */
using System.Text;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Tests;

/// <summary>
/// The host's searching and long moves stand in for Lua's own, so each case is run in a bare Lua state as well, and
/// the two must agree on every result. Where Lua raises an error, the host must raise one too.
/// </summary>
public sealed unsafe class StringAndTableLibraryTests : MachineTest
{
    /// <summary>Turns the results of a protected call into one line of text.</summary>
    private const string Show = """
        local function show(ok, ...)
            if not ok then return "error" end
            local results = table.pack(...)
            for i = 1, results.n do
                local value = results[i]
                local kind = math.type(value) or type(value)
                results[i] = kind == "table" and kind or tostring(value) .. ":" .. kind
            end
            return table.concat(results, "|")
        end
        """;

    /// <summary>
    /// Several cases sit on an edge of the start position. In 'hello', position 6 is just past the
    /// end, where the empty pattern still matches and gives 6 and 5, while 10 gives nil; -2 means
    /// position 4, and -20 is raised to 1. A start of 2.0 passes as an integer and 2.5 is an error.
    /// The malformed patterns and replacements must raise errors on both sides.
    /// </summary>
    [Theory]
    [InlineData("('hello world'):find('o w')")]
    [InlineData("('hello'):find('l+')")]
    [InlineData("('hello'):find('^h(.)')")]
    [InlineData("('hello'):find('^e')")]
    [InlineData("('hello'):find('')")]
    [InlineData("('hello'):find('', 10)")]
    [InlineData("('hello'):find('', 6)")]
    [InlineData("('hello'):find('l', -2)")]
    [InlineData("('hello'):find('l', -20)")]
    [InlineData("('a.b'):find('.', 1, true)")]
    [InlineData("('a\\0b'):find('\\0', 1, true)")]
    [InlineData("string.find(12345, 34)")]
    [InlineData("string.find('abc', 'b', 2.0)")]
    [InlineData("string.find('abc', 'b', 2.5)")]
    [InlineData("string.find(nil, 'b')")]
    [InlineData("('abc'):find('[a-')")]
    [InlineData("('x'):find('%')")]
    [InlineData("('x'):find('(x')")]
    [InlineData("('x'):find('x)')")]
    [InlineData("('x'):find('%1')")]
    [InlineData("('x'):find('%b')")]
    [InlineData("('x'):find('%fx')")]
    [InlineData("('f(a(b)c)d'):find('%b()')")]
    [InlineData("('THE (quick) fox'):find('%f[%a]%a+', 5)")]
    [InlineData("('  x'):find('^%s*')")]
    [InlineData("(']'):find('[]]')")]
    [InlineData("('a-b'):find('[a-]', 2)")]
    [InlineData("('^a'):find('^^')")]
    [InlineData("('a$b'):find('$b')")]
    [InlineData("('ab'):find('b$')")]
    [InlineData("('key = value'):match('(%w+)%s*=%s*(%w+)')")]
    [InlineData("('hello'):match('()ll()')")]
    [InlineData("('abcabc'):match('(a)(b)(c)%1%2%3')")]
    [InlineData("('x = 12.5e3'):match('[%d%.e]+')")]
    [InlineData("('[[x]]'):match('%[%[(.-)%]%]')")]
    [InlineData("('caf\\xc3\\xa9!'):match('[\\x80-\\xff]+')")]
    [InlineData("('Tab\\tEnd ~x'):match('%c(%u)%l+%s(%p)(%X)')")]
    [InlineData("('((a))'):match('((a))')")]
    [InlineData("('aaab'):match('a-b')")]
    [InlineData("('<a><b>'):match('<(.-)>')")]
    [InlineData("('<a><b>'):match('<(.*)>')")]
    [InlineData("('<a><b>'):match('<(.+)')")]
    [InlineData("('aaab'):match('a*?')")]
    [InlineData("('ab'):match('a?b?c?')")]
    [InlineData("('2024-01-02'):match('(%d+)-(%d+)-(%d+)', 3)")]
    [InlineData("('x'):match('()')")]
    [InlineData("('a,b,,c'):gsub(',', ';')")]
    [InlineData("('hello world'):gsub('o', '0', 1)")]
    [InlineData("('hello'):gsub('', '-')")]
    [InlineData("('abc'):gsub('%w', '%0%0')")]
    [InlineData("('abc'):gsub('(%w)', '%1-')")]
    [InlineData("('abc'):gsub('%w', '%1')")]
    [InlineData("('abc'):gsub('()', '%1')")]
    [InlineData("('%d'):gsub('%%', '%%%%')")]
    [InlineData("('$name is $age'):gsub('%$(%w+)', { name = 'Ann', age = 3 })")]
    [InlineData("('abc'):gsub('.', { a = true })")]
    [InlineData("('abc'):gsub('.', string.upper)")]
    [InlineData("('abc'):gsub('.', function(c) if c == 'b' then return false end return 1.5 end)")]
    [InlineData("('abc'):gsub('b*', '-')")]
    [InlineData("('hello world from lua'):gsub('(%w+) (%w+)', '%2 %1')")]
    [InlineData("('aaa'):gsub('^a', 'X')")]
    [InlineData("('THE END'):gsub('%f[%w]%w+', '<%0>')")]
    [InlineData("('a.b-c'):gsub('[%.%-]', '/')")]
    [InlineData("string.gsub(1.5, '%.', ',')")]
    [InlineData("('abc'):gsub('b', 'x', 0)")]
    [InlineData("('x'):gsub('x', '%2')")]
    [InlineData("('x'):gsub('x', '%z')")]
    [InlineData("('x'):gsub('x', '%')")]
    [InlineData("('x'):gsub('x', {}, 1.5)")]
    [InlineData("('x'):gsub('x', function() return {} end)")]
    [InlineData("('x'):gsub('x')")]
    [InlineData("('x'):gsub('x', error)")]
    public void A_search_gives_what_Luas_own_gives(string call) =>
        AssertAgree($"return show(pcall(function() return {call} end))");

    /// <summary>
    /// A pattern without a second capture shows "nil" after the slash. From position 4 of 'one two
    /// three' the text is "two/nil three/nil", and from 40 it is empty. The position captures on
    /// 'x1y22' give "2/3 4/6". In gmatch a leading ^ is no anchor but matches itself, so '^a^a'
    /// yields two matches.
    /// </summary>
    [Theory]
    [InlineData("'a=1, b=2, c'", "'(%w+)=(%w+)'", "")]
    [InlineData("'abc'", "''", "")]
    [InlineData("'one two three'", "'%a+'", ", 4")]
    [InlineData("'one two'", "'%a+'", ", 40")]
    [InlineData("'^a^a'", "'^a'", "")]
    [InlineData("'x1y22'", "'()%d+()'", "")]
    public void A_walk_over_the_matches_gives_what_Luas_own_gives(string subject, string pattern, string init) =>
        AssertAgree($$"""
            return show(pcall(function()
                local found = {}
                for first, second in string.gmatch({{subject}}, {{pattern}}{{init}}) do
                    found[#found + 1] = tostring(first) .. "/" .. tostring(second)
                end
                return table.concat(found, " ")
            end))
            """);

    /// <summary>
    /// The probes lie at both ends and in the middle, where a wrong shift shows. After inserting 0
    /// at 1, t[2] is 3, t[70000] is 209997 and t[150001] is 450000. Moving 1..#t to 3 overlaps
    /// upwards and has to copy from the end: t[5] must become 9, but would be 3 if copied from the
    /// front. The span from -(1 &lt;&lt; 62) to 1 &lt;&lt; 62 holds more elements than an integer
    /// can count, so it must fail. The subject itself is shown as "t", to tell it from a new table.
    /// </summary>
    [Theory]
    [InlineData("table.insert(t, 1, 0)")]
    [InlineData("table.insert(t, 70000, 0)")]
    [InlineData("table.insert(t, #t + 1, 0)")]
    [InlineData("table.insert(t, #t + 2, 0)")]
    [InlineData("table.insert(t, 0)")]
    [InlineData("table.insert(t, 1, 2, 3)")]
    [InlineData("table.remove(t, 1)")]
    [InlineData("table.remove(t, 5)")]
    [InlineData("table.remove(t)")]
    [InlineData("table.remove(t, #t + 2)")]
    [InlineData("table.move(t, 1, #t, 3)")]
    [InlineData("table.move(t, 3, #t, 1)")]
    [InlineData("table.move(t, 1, #t, 1, {})")]
    [InlineData("table.move(t, 1, #t, 1 << 62)")]
    [InlineData("table.move(t, -(1 << 62), 1 << 62, 1)")]
    [InlineData("table.move(t, 1, 1.5, 1)")]
    [InlineData("table.move(t, 1, 100, 2, 7)")]
    public void A_long_move_ends_as_Luas_own_does(string call) => AssertAgree($$"""
        local t = setmetatable({}, { __len = function(self) return rawlen(self) end })
        for i = 1, 150000 do t[i] = i * 3 end
        local ok, result = pcall(function() return {{call}} end)
        return show(ok, result == t and "t" or result, #t, t[1], t[2], t[3], t[5], t[70000], t[150000], t[150001],
            t[150002])
        """);

    /// <summary>
    /// Both sides return the text built by show: true, 1, 'a' becomes "1:integer|a:string", so 1
    /// and 1.0 differ. Tables are shown by kind alone, because their addresses differ between
    /// states, and the packed count n keeps trailing nils in the comparison.
    /// </summary>
    private void AssertAgree(string source)
    {
        string script = Show + "\n" + source;
        Assert.Equal(RunBare(script), Machine.Run(script));
    }

    /// <summary>Runs the source in a state with Lua's libraries and nothing of the host's.</summary>
    private static string RunBare(string source)
    {
        // A new state for each script keeps cases from affecting one another; the finally closes
        // it even when an assertion below throws.
        nint state = luaL_newstate();
        try
        {
            luaL_openlibs(state);
            byte[] text = Encoding.UTF8.GetBytes(source);
            // Both arrays are pinned while Lua reads them. The name is read up to its zero byte,
            // and its leading = makes Lua show the rest as it stands; the text goes with an
            // explicit length.
            fixed (byte* start = text, name = "=bare\0"u8)
            {
                Assert.Equal(Ok, luaL_loadbufferx(state, start, (nuint)text.Length, name, null));
            }

            // No arguments, one result and no message handler. A failure here is one that the
            // script's own pcall did not catch, and it fails the test.
            Assert.Equal(Ok, lua_pcallk(state, 0, 1, 0, 0, 0));
            nuint length;
            // The pointer leads into Lua's own memory, so the text is copied into a string before
            // the finally closes the state. Using the returned length keeps zero bytes within the
            // result.
            return Encoding.UTF8.GetString(lua_tolstring(state, -1, &length), (int)length);
        }
        finally
        {
            lua_close(state);
        }
    }
}
