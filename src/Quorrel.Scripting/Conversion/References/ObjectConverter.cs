namespace Quorrel.Scripting.Conversion.References;

/// <summary>A host object is a userdata with the members of every exposed class that it is.</summary>
internal sealed class ObjectConverter<T> : ReferenceConverter<T>
    where T : class
{
    public override T Read(LuaStack stack, int index) => stack.ObjectAt(index) as T ?? throw Mismatch(stack, index);

    internal override string Name(Func<Type, string> className) => className(typeof(T));

    internal override Fit FitOf(LuaStack stack, int index) => stack.ObjectAt(index) switch
    {
        T value => value.GetType() == typeof(T) ? Fit.Exact : Fit.Close,
        _ => Fit.None,
    };

    protected override void PushValue(LuaStack stack, T value) => stack.Machine.Objects.Push(stack, value);
}
