/*
 * Read passes the value to the given delegate only once its Lua type matches, by the same test
 * that FitOf makes.
 */
using Quorrel.Scripting.Native;

namespace Quorrel.Scripting.Conversion.References;

/// <summary>Hands the host a table or function as it is.</summary>
internal sealed class LuaReferenceConverter<T>(LuaType type, Func<LuaStack, int, T> hold) : ReferenceConverter<T>
    where T : LuaReference
{
    public override T Read(LuaStack stack, int index) =>
        stack.TypeAt(index) == type ? hold(stack, index) : throw Mismatch(stack, index);

    /// <summary>
    /// Any type but a table is named a function, so a further kind of reference needs its own case
    /// here.
    /// </summary>
    internal override string Name(Func<Type, string> className) => type == LuaType.Table ? "table" : "function";

    internal override Fit FitOf(LuaStack stack, int index) => stack.TypeAt(index) == type ? Fit.Exact : Fit.None;

    protected override void PushValue(LuaStack stack, T value) => value.Push(stack);
}
