using Quorrel.Scripting.Native;

namespace Quorrel.Scripting.Conversion.References;

/// <summary>A Lua function serves where a routine's steps are wanted, and so do steps that the host gave out.</summary>
internal sealed class RoutineConverter : ReferenceConverter<IEnumerator<Wait?>>
{
    public override IEnumerator<Wait?> Read(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Function
        ? new LuaRoutine(new LuaFunction(stack, index))
        : stack.ObjectAt(index) as IEnumerator<Wait?> ?? throw Mismatch(stack, index);

    internal override string Name(Func<Type, string> className) => "Steps";

    internal override Fit FitOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function || stack.ObjectAt(index) is IEnumerator<Wait?> ? Fit.Exact : Fit.None;

    protected override void PushValue(LuaStack stack, IEnumerator<Wait?> value) =>
        stack.Machine.Objects.Push(stack, value);
}
