namespace Quorrel.Scripting.Conversion.References;

/// <summary>The base of the converters of reference types, for all of which null is nil.</summary>
internal abstract class ReferenceConverter<T> : Converter<T>
    where T : class
{
    public sealed override void Push(LuaStack stack, T? value)
    {
        if (value is null)
        {
            stack.PushNil();
        }
        else
        {
            PushValue(stack, value);
        }
    }

    protected abstract void PushValue(LuaStack stack, T value);
}
