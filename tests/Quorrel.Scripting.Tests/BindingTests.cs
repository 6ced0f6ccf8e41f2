/*
 * Runs short Lua scripts against the fixture classes and compares what comes back with a .NET
 * value or an error text. Run and Machine come from MachineTest, and the scripts share a global g,
 * which by the expected results is a Garrison called north with ten soldiers. The theories take
 * one script per case. The facts cover what depends on a sequence: unsubscribing, refused writes,
 * allocation and garbage collection.
 */
using Quorrel.Scripting.Conversion;
using Quorrel.Scripting.Tests.Fixtures;

namespace Quorrel.Scripting.Tests;

public sealed class BindingTests : MachineTest
{
    /// <summary>
    /// Whole numbers are expected as long, since Lua's integers have 64 bits. Ref and out
    /// parameters come back as extra results after the return value: Split(8, 1) gives true, 2 and
    /// 4, and 2 * 10 + 4 is 24. Strings are carried with their zero bytes, so Measure counts 3 + 2
    /// + 0 = 5.
    /// </summary>
    [Theory]
    [InlineData("return g.Name .. g.Soldiers .. Garrison('south', 3).Soldiers", "north103")]
    [InlineData("Garrison.Season = 2; return Garrison.Season + Garrison.Limit", 101L)]
    [InlineData("local f = Fort('keep'); f.Walls = f.Walls + f.Soldiers; return f.Walls", 14L)]
    [InlineData("return Garrison.Secret == nil and Vector3().Length == nil and g.Gold == 7", true)]
    [InlineData("g[3] = 'gate'; return g[3]", "gate")]
    [InlineData("g.Stance = Stance.Sallying; return g.Stance", 7L)]
    [InlineData("g.Ally = g; local same = rawequal(g.Ally, g); g.Ally = nil; return same and g.Ally == nil", true)]
    [InlineData("return Garrison.Echo(math.maxinteger) - Garrison.Echo(1.0)", long.MaxValue - 1)]
    [InlineData("return Garrison.Reverse('a\\0\\255') == '\\255\\0a'", true)]
    [InlineData("return Garrison.Measure('a\\0b', { 'cd', '' })", 5L)]
    [InlineData("return Garrison('Gr\u00fcn \u57ce' .. ('!'):rep(600)).Name:sub(1, 9)", "Gr\u00fcn \u57ce")]
    [InlineData("return Garrison.Sum() + Garrison.Sum(1, 2, 3)", 6L)]
    [InlineData("local even, calls, half = Garrison.Split(8, 1); return even and calls * 10 + half", 24L)]
    [InlineData("return Garrison.NameOf(Fort)", "Fort")]
    [InlineData("return Garrison.Halve(nil) or Garrison.Halve(3)", 1.5)]
    [InlineData("g.Rule = function(n) return n * 2 end; return g:Apply(21)", 42L)]
    public void Members_of_every_kind_are_carried(string script, object expected) =>
        Assert.Equal(expected, Run(script));

    /// <summary>
    /// Reading a struct property gives a copy: after p.X = 4, g.Position.X is still 0, and the
    /// difference is 4. The first case works out Z as -3 * 2 + 1 = -5.
    /// </summary>
    [Theory]
    [InlineData("g.Position = -Vector3(1, 2, 3) * 2 + Vector3(0, 0, 1); return g.Position.Z", -5.0)]
    [InlineData("local p = g.Position; p.X = 4; return p.X - g.Position.X", 4.0)]
    [InlineData("return Vector3(1, 2, 3) == Vector3(1, 2, 3) and Vector3(1, 2, 3) ~= g", true)]
    [InlineData("return Garrison.Same(Vector3(1, 2, 3)) == Vector3(1, 2, 3)", true)]
    [InlineData("local order = g:OrderTo(g); order.Count = 2; return order.Target == g and order.Count", 2L)]
    public void Structs_are_values(string script, object expected) => Assert.Equal(expected, Run(script));

    /// <summary>
    /// Lists count from 1 in Lua, and an index outside them gives nil instead of an error, hence
    /// "2rednilnil". Inserting 'a' in front and removing the last leaves a and red. The totals are
    /// 5 + 2 from Stores and 10 from the plain table, so 17.
    /// </summary>
    [Theory]
    [InlineData("return #g.Banners .. g.Banners[1] .. tostring(g.Banners[0]) .. tostring(g.Banners[3])", "2rednilnil")]
    [InlineData("table.insert(g.Banners, 1, 'a'); table.remove(g.Banners); return table.concat(g.Banners)", "ared")]
    [InlineData("local s = ''; for i, name in pairs(g.Banners) do s = s .. i .. name end; return s", "1red2blue")]
    [InlineData("g.Stores.stone = 2; return Garrison.Total(g.Stores) + Garrison.Total({ a = 10 })", 17L)]
    [InlineData("for key in pairs(g.Stores) do g.Stores[key] = nil end; return #g.Stores", 0L)]
    [InlineData("return type(g.Rounds) .. g.Rounds[3]", "table3")]
    public void Collections_answer_as_tables_do(string script, object expected) => Assert.Equal(expected, Run(script));

    /// <summary>
    /// 1 &lt;&lt; 40 does not fit an int and falls to the float overload. The string '1' is not
    /// turned into a number, a Fort prefers its own overload to that of its base class, and tables
    /// are told apart by their elements.
    /// </summary>
    [Theory]
    [InlineData("1", "int")]
    [InlineData("1.0", "float")]
    [InlineData("1 << 40", "float")]
    [InlineData("'1'", "string")]
    [InlineData("g", "garrison")]
    [InlineData("Fort('keep')", "fort")]
    [InlineData("{ 1 }", "ints")]
    [InlineData("{ 'a' }", "strings")]
    [InlineData("1, true", "pair")]
    public void The_overload_that_fits_best_is_called(string arguments, string expected) =>
        Assert.Equal(expected, Run($"return Garrison.Pick({arguments})"));

    [Fact]
    public void A_function_can_be_unsubscribed()
    {
        // Removing has to find the same delegate that adding made for the Lua function. If each
        // crossing made a new one, the second alarm would still be heard and the result would be
        // "fireflood".
        object? heard = Run("""
            local heard = ''
            local function listen(cause) heard = heard .. cause end
            g:add_Alarmed(listen)
            g:Alarm('fire')
            g:remove_Alarmed(listen)
            g:Alarm('flood')
            return heard
            """);

        Assert.Equal("fire", heard);
    }

    /// <summary>
    /// Arguments are numbered without self, so the table in g:MoveTo(1, {}, 3) is number 2. 1
    /// &lt;&lt; 31 is one more than the largest int. The texts are compared as beginnings, so a
    /// case may stop short of a part that varies, as the one with io.stdout does.
    /// </summary>
    [Theory]
    [InlineData("g:MoveTo(1, {}, 3)", "bad argument #2 'y' to 'Garrison:MoveTo' (number expected, got table)")]
    [InlineData("g:MoveTo(1, 2)", "bad argument #3 'z' to 'Garrison:MoveTo' (number expected, got no value)")]
    [InlineData("g.MoveTo(1, 2, 3)", "calling 'Garrison:MoveTo' on bad self (Garrison expected, got number)")]
    [InlineData("g:OrderTo(nil)", "bad argument #1 'target' to 'Garrison:OrderTo' (Garrison expected, got nil)")]
    [InlineData("g:OrderTo(io.stdout)", "bad argument #1 'target' to 'Garrison:OrderTo' (Garrison expected, got user")]
    [InlineData("g.Position = g", "bad value for 'Garrison.Position' (Vector3 expected, got Garrison)")]
    [InlineData("g.Soldiers = 1.5", "bad value for 'Garrison.Soldiers' (number has no integer representation)")]
    [InlineData("g.Soldiers = 1 << 31", "bad value for 'Garrison.Soldiers' (number out of range)")]
    [InlineData("g.Gold = 1", "Garrison has no member 'Gold' to set")]
    [InlineData("Garrison.Limit = 1", "Garrison has no member 'Limit' to set")]
    [InlineData("Garrison.Pick = print", "Garrison has no member 'Pick' to set")]
    [InlineData("Stance.Sallying = 1", "Stance has no member 'Sallying' to set")]
    [InlineData("Garrison(true)", "bad argument #1 'name' to 'Garrison' (string expected, got boolean)")]
    [InlineData("Garrison.Pick(true, g)", "Garrison.Pick: no overload takes (boolean, Garrison)")]
    [InlineData(
        "Garrison.Measure(1, {})",
        "bad argument #1 'blob' to 'Garrison.Measure' (Invalid StringBytes argument at 1)")]
    [InlineData(
        "Garrison.Measure('', { '', 2 })",
        "bad argument #2 'more' to 'Garrison.Measure' (element 2: Invalid StringBytes argument at -1)")]
    [InlineData("Garrison.Fail()", "Garrison.Fail: the gate is shut")]
    [InlineData("os.exit(1)", "a script cannot end the process")]
    public void A_wrong_call_is_a_Lua_error_at_the_scripts_line(string call, string message)
    {
        // The call stands on the second line of the chunk, which is why the message must begin
        // with test:2. Select drops the false from pcall and keeps the message; a call that
        // succeeds leaves no message, and the test fails.
        object? caught = Run($"return select(2, pcall(function()\n{call}\nend))");

        Assert.StartsWith($"test:2: {message}", (string)caught!);
    }

    [Fact]
    public void A_refused_write_leaves_the_class_as_it_was()
    {
        // Each pcall swallows its error so that the script reaches the last line, where Limit is
        // still 99 and Pick(1) still answers "int".
        object? kept = Run("""
            pcall(function() Garrison.Limit = 1 end)
            pcall(function() Garrison.Pick = nil end)
            return Garrison.Limit .. Garrison.Pick(1)
            """);

        Assert.Equal("99int", kept);
    }

    [Fact]
    public void Calls_allocate_nothing_on_the_hosts_heap()
    {
        // The function is compiled once, ahead of the count, and goes through a method, struct
        // operators, a reference, an overloaded call and a list.
        var frame = (LuaFunction)Run("""
            return function(n)
                g:MoveTo(n, 2, 3)
                g.Position = g.Position * 2
                g.Ally = g.Ally or g
                return Garrison.Pick(g.Soldiers) == g.Banners[1] or g.Position == Vector3(0, 0, 0)
            end
            """)!;
        Converter<int> integer = Converters.Integer<int>();
        // With Lua's collector stopped, no collection and no finaliser can fall into the measured
        // loop.
        Machine.Run("collectgarbage('stop')");
        // One call ahead of the count lets whatever is set up on first use be allocated outside
        // it.
        frame.Begin().With(integer, 0).Run();

        // This counter covers the current thread alone, so work on other threads does not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 100; n++)
        {
            frame.Begin().With(integer, n).Run(Converters.Boolean);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_object_handed_over_again_while_its_old_value_is_being_collected_stays_usable()
    {
        var garrison = new Garrison("keep") { Ally = new Garrison("friend") };
        Machine.Globals["keep"] = garrison;

        // Finalisers run in reverse order of marking, so this one runs before that of the ally's first userdata.
        Run("""
            do
                local ally = keep.Ally
                setmetatable({}, { __gc = function() again = keep.Ally end })
            end
            """);
        // After the block, neither the ally's userdata nor the table with the finaliser can be
        // reached, so this collection takes both. The global that the finaliser sets keeps the
        // newly handed over value alive.
        Machine.CollectGarbage();

        // If finalising the old userdata also dropped the record of the new one, keep.Ally would
        // now give a different userdata and rawequal would be false.
        Assert.Equal("friend", Run("return rawequal(again, keep.Ally) and again.Name"));
    }
}
