namespace Quorrel.Scripting.Conversion.References;

/// <summary>A type is the global table of its class; one that is not exposed is an opaque value.</summary>
internal sealed class TypeConverter : ReferenceConverter<Type>
{
    public override Type Read(LuaStack stack, int index) => Find(stack, index) ?? throw Mismatch(stack, index);

    internal override string Name(Func<Type, string> className) => "Class";

    internal override Fit FitOf(LuaStack stack, int index) => Find(stack, index) is null ? Fit.None : Fit.Exact;

    protected override void PushValue(LuaStack stack, Type value)
    {
        if (stack.Machine.Classes.TableOf(value) is { } table)
        {
            table.Push(stack);
        }
        else
        {
            stack.Machine.Objects.Push(stack, value);
        }
    }

    private static Type? Find(LuaStack stack, int index) =>
        stack.Machine.Classes.TypeAt(stack, index) ?? stack.ObjectAt(index) as Type;
}
