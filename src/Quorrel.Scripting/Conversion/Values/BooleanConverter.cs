using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>Takes true and false only: any other value is more often a slip than meant.</summary>
internal sealed class BooleanConverter : Converter<bool>
{
    public override bool Read(LuaStack stack, int index) =>
        FitOf(stack, index) == Fit.None ? throw Mismatch(stack, index) : lua_toboolean(stack.State, index) != 0;

    public override void Push(LuaStack stack, bool value) => lua_pushboolean(stack.State, value ? 1 : 0);

    internal override string Name(Func<Type, string> className) => "boolean";

    internal override Fit FitOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Boolean ? Fit.Exact : Fit.None;
}
