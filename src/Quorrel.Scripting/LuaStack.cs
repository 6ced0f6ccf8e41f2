using System.Buffers;
using System.Text;
using Quorrel.Scripting.Conversion;
using Quorrel.Scripting.Native;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting;

/// <summary>The stack of one Lua thread, over which arguments and results pass.</summary>
public readonly unsafe struct LuaStack
{
    private const int ShortTextBytes = 512;

    internal LuaStack(nint state, LuaMachine machine)
    {
        State = state;
        Machine = machine;
    }

    public LuaMachine Machine { get; }

    internal nint State { get; }

    internal int Top
    {
        get => lua_gettop(State);
        set => lua_settop(State, value);
    }

    /// <summary>Whether the value is nil or was left out.</summary>
    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    internal LuaType TypeAt(int index) => lua_type(State, index);

    internal int Absolute(int index) => lua_absindex(State, index);

    internal void Pop(int count = 1) => lua_settop(State, -count - 1);

    internal bool TryReserve(int slots) => lua_checkstack(State, slots) != 0;

    internal void Reserve(int slots)
    {
        if (!TryReserve(slots))
        {
            throw new InsufficientExecutionStackException("stack overflow");
        }
    }

    internal void PushNil() => lua_pushnil(State);

    internal void PushRegistered(int reference) => lua_rawgeti(State, Registry, reference);

    /// <summary>Anchors a value in the registry and returns the number under which it lies there.</summary>
    internal int Register(int index)
    {
        lua_pushvalue(State, index);
        return luaL_ref(State, Registry);
    }

    /// <summary>Pops a key and a value into the table below them.</summary>
    internal void SetField()
    {
        // Lua would raise an error over these keys, and one must not be raised from here.
        if (IsNil(-2) || (TypeAt(-2) == LuaType.Number && double.IsNaN(lua_tonumberx(State, -2, null))))
        {
            throw new ArgumentException("A table key is nil or not a number.");
        }

        lua_rawset(State, -3);
    }

    internal void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            lua_pushlstring(State, start, (nuint)bytes.Length);
        }
    }

    internal void PushText(string text)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = most > ShortTextBytes ? ArrayPool<byte>.Shared.Rent(most) : null;
        Span<byte> buffer = rented is null ? stackalloc byte[most] : rented;
        PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null)
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    /// <summary>The bytes of a string, valid while it stays on the stack.</summary>
    internal ReadOnlySpan<byte> BytesAt(int index)
    {
        nuint length;
        byte* start = lua_tolstring(State, index, &length);
        return new ReadOnlySpan<byte>(start, checked((int)length));
    }

    internal string TextAt(int index) => Encoding.UTF8.GetString(BytesAt(index));

    /// <summary>The header of a userdata, which need not be ours; null for any other value.</summary>
    internal UserdataHeader* HeaderAt(int index) => (UserdataHeader*)lua_touserdata(State, index);

    /// <summary>The host object that a value stands for, if it stands for one.</summary>
    internal object? ObjectAt(int index)
    {
        UserdataHeader* header = HeaderAt(index);
        return header is not null && header->Tag == UserdataHeader.ObjectTag ? Machine.Objects[header->Number] : null;
    }

    /// <summary>What an error message calls a value.</summary>
    internal string Describe(int index) => TypeAt(index) switch
    {
        LuaType.None => "no value",
        LuaType.Userdata when Converters.Any.Read(this, index) is { } value => Machine.Classes.NameOf(value.GetType()),
        LuaType type => type.ToString().ToLowerInvariant(),
    };
}
