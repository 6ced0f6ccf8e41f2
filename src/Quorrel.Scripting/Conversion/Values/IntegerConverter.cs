/*
 * Carries integers to and from Lua's signed 64-bit ones. Read and FitOf share TryRead, which
 * decides whether a number survives in T; Refusal then words the error.
 */
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>Takes whole numbers that the type can hold. Unsigned 64-bit numbers pass by their bits.</summary>
internal sealed unsafe class IntegerConverter<T> : Converter<T>
    where T : struct, IBinaryInteger<T>
{
    public override T Read(LuaStack stack, int index) =>
        TryRead(stack, index, out T value) ? value : throw Refusal(stack, index);

    public override void Push(LuaStack stack, T value) => lua_pushinteger(stack.State, long.CreateTruncating(value));

    internal override string Name(Func<Type, string> className) => "integer";

    internal override Fit FitOf(LuaStack stack, int index)
    {
        // The type test keeps out numeric strings, which TryRead alone would convert.
        if (stack.TypeAt(index) != LuaType.Number || !TryRead(stack, index, out _))
        {
            return Fit.None;
        }

        return lua_isinteger(stack.State, index) != 0 ? Fit.Exact : Fit.Close;
    }

    private static bool TryRead(LuaStack stack, int index, out T value)
    {
        int converted;
        long number = lua_tointegerx(stack.State, index, &converted);
        value = T.CreateTruncating(number);
        // The round trip finds overflow: 300 as a byte becomes 44, which differs, so it is
        // refused. For ulong, -1 becomes the largest value and returns as -1, so it passes.
        return converted != 0 && long.CreateTruncating(value) == number;
    }

    private BadValueException Refusal(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Number)
        {
            return Mismatch(stack, index);
        }

        // Tells 300 for a byte, which is out of range, from 1.5, which is no integer at all.
        bool isWhole = double.IsInteger(lua_tonumberx(stack.State, index, null));
        return new BadValueException(index, isWhole ? "number out of range" : "number has no integer representation");
    }
}
