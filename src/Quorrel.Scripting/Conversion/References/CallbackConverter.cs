/*
 * Gets a delegate for a Lua function from the machine's callbacks, using wrap, and passes host
 * delegates through the object table in both directions.
 */
using Quorrel.Scripting.Binding;
using Quorrel.Scripting.Native;

namespace Quorrel.Scripting.Conversion.References;

/// <summary>A Lua function serves where a delegate is wanted. A delegate reaches Lua as an opaque value.</summary>
internal sealed class CallbackConverter<T>(Parameter[] parameters, Converter? result, Func<LuaFunction, T> wrap)
    : ReferenceConverter<T>
    where T : Delegate
{
    /// <summary>
    /// A host delegate comes back as itself, but only if it is a T; another delegate type is a
    /// mismatch.
    /// </summary>
    public override T Read(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Function
        ? stack.Machine.Callbacks.Get(stack, index, wrap)
        : stack.ObjectAt(index) as T ?? throw Mismatch(stack, index);

    internal override string Name(Func<Type, string> className)
    {
        // One parameter "value" of type any and no result give "(fun(value: any))".
        IEnumerable<string> named = parameters.Select(each => $"{each.Name}: {each.Converter.Name(className)}");
        string returned = result is null ? "" : $": {result.Name(className)}";
        return $"(fun({string.Join(", ", named)}){returned})";
    }

    internal override Fit FitOf(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Function || stack.ObjectAt(index) is T ? Fit.Exact : Fit.None;

    protected override void PushValue(LuaStack stack, T value) => stack.Machine.Objects.Push(stack, value);
}
