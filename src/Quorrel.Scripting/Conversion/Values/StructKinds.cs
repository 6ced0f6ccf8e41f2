using System.Collections.Concurrent;

namespace Quorrel.Scripting.Conversion.Values;

/// <summary>Numbers the struct types that pass into Lua, so that a userdata can tell which it holds.</summary>
internal static class StructKinds
{
    private static readonly ConcurrentDictionary<int, Func<LuaStack, int, object>> Boxers = new();
    private static int count;

    public static int Add(Func<LuaStack, int, object> box)
    {
        int kind = Interlocked.Increment(ref count);
        Boxers[kind] = box;
        return kind;
    }

    public static object Box(int kind, LuaStack stack, int index) => Boxers[kind](stack, index);
}
