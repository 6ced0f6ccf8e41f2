/*
 * Wraps another converter and answers nil itself in Read and FitOf, so the inner one is asked only
 * about other values.
 */
namespace Quorrel.Scripting.Conversion.References;

/// <summary>Also takes nil, for a reference that is declared nullable.</summary>
internal sealed class OrNullConverter<T>(Converter<T> inner) : Converter<T?>
    where T : class
{
    public override T? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : inner.Read(stack, index);

    /// <summary>
    /// Null needs no case here, as the inner converter receives it too.
    /// </summary>
    public override void Push(LuaStack stack, T? value) => inner.Push(stack, value);

    internal override string Name(Func<Type, string> className) => inner.Name(className) + "?";

    internal override Fit FitOf(LuaStack stack, int index) =>
        stack.IsNil(index) ? Fit.Close : inner.FitOf(stack, index);
}
