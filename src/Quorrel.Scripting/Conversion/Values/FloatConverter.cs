/*
 * Carries floating-point values to and from Lua as doubles, so a narrower T loses precision when
 * read.
 */
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>Takes any number.</summary>
internal sealed unsafe class FloatConverter<T> : Converter<T>
    where T : struct, IFloatingPoint<T>
{
    public override T Read(LuaStack stack, int index)
    {
        int converted;
        double number = lua_tonumberx(stack.State, index, &converted);
        // Lua also converts numeric strings, so Read takes "1.5" although FitOf gives it no fit.
        return converted != 0 ? T.CreateTruncating(number) : throw Mismatch(stack, index);
    }

    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.State, double.CreateTruncating(value));

    internal override string Name(Func<Type, string> className) => "number";

    internal override Fit FitOf(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Number)
        {
            return Fit.None;
        }

        // Both kinds of number are accepted, but 3 is a close fit and 3.0 an exact one, the
        // reverse of IntegerConverter.
        return lua_isinteger(stack.State, index) != 0 ? Fit.Close : Fit.Exact;
    }
}
