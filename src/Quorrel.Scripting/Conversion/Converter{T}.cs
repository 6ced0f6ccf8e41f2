namespace Quorrel.Scripting.Conversion;

/// <summary>Carries values of one C# type onto the Lua stack and off it, without boxing them.</summary>
public abstract class Converter<T> : Converter
{
    private protected Converter()
    {
    }

    /// <summary>Converts the value at a stack position, or throws what becomes a Lua error about it.</summary>
    public abstract T Read(LuaStack stack, int index);

    /// <summary>Pushes one value; null becomes nil.</summary>
    public abstract void Push(LuaStack stack, T? value);

    /// <summary>Converts all arguments from a stack position on.</summary>
    public T[] ReadRest(LuaStack stack, int first)
    {
        var values = new T[Math.Max(0, stack.Top - first + 1)];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = Read(stack, first + i);
        }

        return values;
    }
}
