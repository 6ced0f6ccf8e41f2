/*
 * Copies bytes between Lua strings and host arrays without decoding them as text.
 */
using Quorrel.Scripting.Conversion.References;
using Quorrel.Scripting.Native;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>A byte array is a Lua string with the same bytes.</summary>
internal sealed class BytesConverter : ReferenceConverter<byte[]>
{
    public override byte[] Read(LuaStack stack, int index) =>
        FitOf(stack, index) == Fit.None ? throw Mismatch(stack, index) : stack.BytesAt(index).ToArray();

    internal override string Name(Func<Type, string> className) => "string";

    /// <summary>
    /// A string is only a close fit here, while StringConverter calls it exact. A number is
    /// refused, though StringConverter takes one.
    /// </summary>
    internal override Fit FitOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.String ? Fit.Close : Fit.None;

    protected override void PushValue(LuaStack stack, byte[] value) => stack.PushBytes(value);
}
