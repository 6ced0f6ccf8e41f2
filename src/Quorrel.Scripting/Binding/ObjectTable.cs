using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Binding;

/// <summary>
/// The host objects that one machine holds. Each has a slot here and one userdata there, which is why an object is
/// always the same Lua value; the slot is freed when Lua collects the userdata.
/// </summary>
internal sealed unsafe class ObjectTable
{
    private const int NoSlot = 0;

    private readonly List<object?> objects = [null];
    private readonly Stack<int> freeSlots = new();
    private readonly Dictionary<object, int> slots = new(ReferenceEqualityComparer.Instance);

    /// <summary>The registry entry of a table with weak values, from slot to userdata.</summary>
    private readonly int userdataBySlot;

    public ObjectTable(LuaStack stack)
    {
        lua_createtable(stack.State, 0, 0);
        lua_createtable(stack.State, 0, 1);
        stack.PushText("__mode");
        stack.PushText("v");
        lua_rawset(stack.State, -3);
        lua_setmetatable(stack.State, -2);
        userdataBySlot = luaL_ref(stack.State, Registry);
    }

    public int Count => slots.Count;

    public object? this[int slot] => objects[slot];

    public static void PushFinaliser(LuaStack stack) => lua_pushcclosure(stack.State, &Finalise, upvalues: 0);

    /// <param name="members">Members for the object's type that no registered class supplies.</param>
    public void Push(LuaStack stack, object value, ClassBinding? members = null)
    {
        stack.PushRegistered(userdataBySlot);
        if (!TryPushKnown(stack, value))
        {
            PushNew(stack, value, members);
        }

        lua_copy(stack.State, -1, -2);
        stack.Pop();
    }

    public void Clear()
    {
        objects.Clear();
        slots.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Finalise(nint state)
    {
        var header = (UserdataHeader*)lua_touserdata(state, 1);
        if (header is not null && header->Tag == UserdataHeader.ObjectTag && header->Number != NoSlot)
        {
            LuaMachine.Of(state).Objects.Free(header->Number);

            // Another finaliser may bring the userdata back; it must not then stand for the slot's next object.
            header->Number = NoSlot;
        }

        return 0;
    }

    private bool TryPushKnown(LuaStack stack, object value)
    {
        if (!slots.TryGetValue(value, out int slot))
        {
            return false;
        }

        if (lua_rawgeti(stack.State, -1, slot) == LuaType.Userdata)
        {
            return true;
        }

        // The userdata is collected and awaits its finaliser; the object gets another slot meanwhile.
        stack.Pop();
        return false;
    }

    private void PushNew(LuaStack stack, object value, ClassBinding? members)
    {
        LuaTable metatable = stack.Machine.Classes.ObjectMetatable(value.GetType(), members);
        var header = (UserdataHeader*)lua_newuserdatauv(stack.State, (nuint)sizeof(UserdataHeader), 0);
        *header = new UserdataHeader { Tag = UserdataHeader.ObjectTag, Number = Occupy(value) };
        metatable.Push(stack);
        lua_setmetatable(stack.State, -2);
        lua_pushvalue(stack.State, -1);
        lua_rawseti(stack.State, -3, header->Number);
    }

    private int Occupy(object value)
    {
        if (!freeSlots.TryPop(out int slot))
        {
            slot = objects.Count;
            objects.Add(null);
        }

        objects[slot] = value;
        slots[value] = slot;
        return slot;
    }

    private void Free(int slot)
    {
        object value = objects[slot]!;
        if (slots.GetValueOrDefault(value) == slot)
        {
            slots.Remove(value);
        }

        objects[slot] = null;
        freeSlots.Push(slot);
    }
}
