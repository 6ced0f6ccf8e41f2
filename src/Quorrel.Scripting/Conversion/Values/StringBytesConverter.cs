/*
 * Copies a Lua string's bytes into a new StringBytes, and pushes the bytes it holds back as a
 * string.
 */
using Quorrel.Scripting.Conversion.References;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>A blob is a Lua string with the same bytes.</summary>
internal sealed class StringBytesConverter : ReferenceConverter<StringBytes>
{
    public override StringBytes Read(LuaStack stack, int index) => FitOf(stack, index) == Fit.None
        ? throw new BadValueException(index, $"Invalid StringBytes argument at {index}")
        : new StringBytes(stack.BytesAt(index).ToArray());

    internal override string Name(Func<Type, string> className) => "string";

    /// <summary>
    /// Shares the byte array's test, so both accept the same values; Read relies on it before it
    /// touches the bytes.
    /// </summary>
    internal override Fit FitOf(LuaStack stack, int index) => Converters.Bytes.FitOf(stack, index);

    protected override void PushValue(LuaStack stack, StringBytes value) => stack.PushBytes(value.bytes);
}
