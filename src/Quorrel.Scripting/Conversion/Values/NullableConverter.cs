/*
 * Wraps the converter of a value type and keeps nil and null to itself, in both directions.
 */
namespace Quorrel.Scripting.Conversion.Values;

/// <summary>Also takes nil, for a nullable value type.</summary>
internal sealed class NullableConverter<T>(Converter<T> inner) : Converter<T?>
    where T : struct
{
    public override T? Read(LuaStack stack, int index) => stack.IsNil(index) ? null : inner.Read(stack, index);

    public override void Push(LuaStack stack, T? value)
    {
        // The inner converter takes a plain T and has no way to express null, so nil is pushed
        // here.
        if (value is { } present)
        {
            inner.Push(stack, present);
        }
        else
        {
            stack.PushNil();
        }
    }

    internal override string Name(Func<Type, string> className) => inner.Name(className) + "?";

    internal override Fit FitOf(LuaStack stack, int index) =>
        stack.IsNil(index) ? Fit.Close : inner.FitOf(stack, index);
}
