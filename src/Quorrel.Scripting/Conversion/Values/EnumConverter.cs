/*
 * Passes an enum through IntegerConverter as its underlying number, reinterpreting the bits both
 * ways.
 */
using System.Runtime.CompilerServices;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>An enum is its number.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T>
    where T : struct, Enum
    where TNumber : struct, IBinaryInteger<TNumber>
{
    private readonly IntegerConverter<TNumber> number = new();

    /// <summary>
    /// The bit cast needs TNumber to be as wide as T. A number that the enum does not declare is
    /// accepted too.
    /// </summary>
    public override T Read(LuaStack stack, int index) => Unsafe.BitCast<TNumber, T>(number.Read(stack, index));

    public override void Push(LuaStack stack, T value) => number.Push(stack, Unsafe.BitCast<T, TNumber>(value));

    internal override string Name(Func<Type, string> className) => className(typeof(T));

    internal override Fit FitOf(LuaStack stack, int index) => number.FitOf(stack, index);
}
