using Quorrel.Scripting.Conversion.References;
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>Text is UTF-8 in Lua. A number serves as its digits, as it does for Lua's own functions.</summary>
internal sealed class StringConverter : ReferenceConverter<string>
{
    public override string Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.String => stack.TextAt(index),
        LuaType.Number => Digits(stack, index),
        _ => throw Mismatch(stack, index),
    };

    internal override string Name(Func<Type, string> className) => "string";

    internal override Fit FitOf(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.String => Fit.Exact,
        LuaType.Number => Fit.Loose,
        _ => Fit.None,
    };

    protected override void PushValue(LuaStack stack, string value) => stack.PushText(value);

    private static string Digits(LuaStack stack, int index)
    {
        // Lua converts in place, which would derail a walk over a table whose key this is.
        lua_pushvalue(stack.State, index);
        string digits = stack.TextAt(-1);
        stack.Pop();
        return digits;
    }
}
