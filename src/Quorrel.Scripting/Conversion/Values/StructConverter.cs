using System.Runtime.CompilerServices;
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>
/// A struct is copied into a userdata of its own, which costs the host's heap nothing. Only one that holds
/// references has to be boxed, so that the collector sees them.
/// </summary>
public sealed unsafe class StructConverter<T> : Converter<T>
    where T : struct
{
    private readonly int kind = StructKinds.Add((stack, index) => Instance!.Read(stack, index));

    private StructConverter()
    {
    }

    internal static StructConverter<T> Instance { get; } = new();

    public override T Read(LuaStack stack, int index) => Locate(stack, index);

    /// <summary>The script's own copy, to be changed in place. It is valid while the value is on the stack.</summary>
    public ref T Locate(LuaStack stack, int index)
    {
        ref T value = ref Find(stack, index);
        if (Unsafe.IsNullRef(ref value))
        {
            throw Mismatch(stack, index);
        }

        return ref value;
    }

    public override void Push(LuaStack stack, T value)
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            stack.Machine.Objects.Push(stack, value);
            return;
        }

        LuaTable metatable = stack.Machine.Classes.StructMetatable(typeof(T));
        int size = sizeof(UserdataHeader) + Unsafe.SizeOf<T>();
        var header = (UserdataHeader*)lua_newuserdatauv(stack.State, (nuint)size, 0);
        *header = new UserdataHeader { Tag = UserdataHeader.StructTag, Number = kind };
        UserdataHeader.StructAfter<T>(header) = value;
        metatable.Push(stack);
        lua_setmetatable(stack.State, -2);
    }

    /// <summary>The <c>__eq</c> of the struct: Lua also asks it about values of other types.</summary>
    public int CompareOperands(LuaStack stack)
    {
        bool areEqual = FitOf(stack, 1) != Fit.None
            && FitOf(stack, 2) != Fit.None
            && EqualityComparer<T>.Default.Equals(Read(stack, 1), Read(stack, 2));
        Converters.Boolean.Push(stack, areEqual);
        return 1;
    }

    internal override string Name(Func<Type, string> className) => className(typeof(T));

    internal override Fit FitOf(LuaStack stack, int index) =>
        Unsafe.IsNullRef(ref Find(stack, index)) ? Fit.None : Fit.Exact;

    private ref T Find(LuaStack stack, int index)
    {
        UserdataHeader* header = stack.HeaderAt(index);
        if (header is not null && header->Tag == UserdataHeader.StructTag && header->Number == kind)
        {
            return ref UserdataHeader.StructAfter<T>(header);
        }

        object? box = stack.ObjectAt(index);
        return ref box is T ? ref Unsafe.Unbox<T>(box) : ref Unsafe.NullRef<T>();
    }
}
