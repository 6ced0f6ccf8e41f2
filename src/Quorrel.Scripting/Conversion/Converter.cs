namespace Quorrel.Scripting.Conversion;

/// <summary>Carries the values of one host type to Lua and back.</summary>
public abstract class Converter
{
    private protected Converter()
    {
    }

    /// <summary>The type as error messages and the script reference write it, given how classes are named.</summary>
    internal abstract string Name(Func<Type, string> className);

    internal abstract Fit FitOf(LuaStack stack, int index);

    private protected BadValueException Mismatch(LuaStack stack, int index) =>
        new(index, $"{Name(stack.Machine.Classes.NameOf)} expected, got {stack.Describe(index)}");
}
