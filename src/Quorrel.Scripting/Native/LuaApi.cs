/*
 * Calls the native lua54 library through raw declarations that take the state pointer. Arguments
 * and results pass over a thread's stack by index: positive from the bottom, negative from the
 * top, while Registry and the upvalue indices are pseudo-indices outside both ranges. LuaStack and
 * the pattern functions call these imports and add the checks that Lua leaves to its caller. The
 * imports fall into two groups, and one that can call back into managed code must stay among those
 * that keep the GC transition.
 */
using System.Runtime.InteropServices;

namespace Quorrel.Scripting.Native;

/// <summary>
/// The functions of Lua's library that cannot raise a Lua error, short of running out of memory. An error would jump
/// over managed frames, so whatever may run a metamethod is done from the prelude, under <c>lua_pcallk</c>.
/// </summary>
internal static unsafe class LuaApi
{
    public const int Registry = -1_001_000;
    /// <summary>
    /// Upvalue n of a running C function lies at Registry - n, so the next one is FirstUpvalue - 1.
    /// </summary>
    public const int FirstUpvalue = Registry - 1;
    public const int GlobalsInRegistry = 2;
    public const int Ok = 0;
    public const int OutOfMemory = 4;
    public const int CollectEverything = 2;
    public const int MaskCount = 1 << 3;

    private const string Library = "lua54";

    // These neither allocate nor call back, which is what makes it safe to skip the transition.

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_gettop(nint state);

    /// <summary>
    /// Growing fills with nil and shrinking discards; a negative index counts from the top, so
    /// popping one value passes -2.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_settop(nint state, int index);

    /// <summary>
    /// A negative index shifts with each push; making it absolute first keeps it on the same value.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_absindex(nint state, int index);

    /// <summary>
    /// Gives None for an index past the top, which is how an omitted argument differs from an
    /// explicit nil.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_type(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_isinteger(nint state, int index);

    /// <summary>
    /// Only nil, false and an absent value give 0; the number 0 and the empty string count as true.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern int lua_toboolean(nint state, int index);

    /// <summary>
    /// Returns 0 when the value does not convert, so pass converted wherever a real 0 must be told
    /// from a failure; null is allowed.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern long lua_tointegerx(nint state, int index, int* converted);

    [DllImport(Library), SuppressGCTransition]
    public static extern double lua_tonumberx(nint state, int index, int* converted);

    /// <summary>
    /// Gives null for anything but a userdata, full or light.
    /// </summary>
    [DllImport(Library), SuppressGCTransition]
    public static extern void* lua_touserdata(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern nint lua_topointer(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern ulong lua_rawlen(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern LuaType lua_rawgeti(nint state, int index, long key);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnil(nint state);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushboolean(nint state, int value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushinteger(nint state, long value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushnumber(nint state, double value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushlightuserdata(nint state, nint value);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_pushvalue(nint state, int index);

    [DllImport(Library), SuppressGCTransition]
    public static extern void lua_copy(nint state, int from, int to);

    // These may allocate, and an allocation may run finalisers, ours among them.

    [DllImport(Library)]
    public static extern nint luaL_newstate();

    /// <summary>
    /// The allocator receives tag as its first argument, then the block, its old size and its new
    /// size; a new size of 0 means free.
    /// </summary>
    [DllImport(Library)]
    public static extern nint lua_newstate(
        delegate* unmanaged[Cdecl]<void*, void*, nuint, nuint, void*> allocator, void* tag);

    [DllImport(Library)]
    public static extern void luaL_openlibs(nint state);

    /// <summary>
    /// Runs the outstanding finalisers, so managed callbacks can still be entered during the close.
    /// </summary>
    [DllImport(Library)]
    public static extern void lua_close(nint state);

    /// <summary>
    /// Returns 0 instead of raising when the stack cannot grow.
    /// </summary>
    [DllImport(Library)]
    public static extern int lua_checkstack(nint state, int slots);

    /// <summary>
    /// Variadic in C; declared without further arguments, it suits only options that need none,
    /// such as CollectEverything.
    /// </summary>
    [DllImport(Library)]
    public static extern int lua_gc(nint state, int what);

    /// <summary>
    /// Turns a number into a string in its stack slot, which allocates, and would confuse lua_next
    /// if done to a key.
    /// </summary>
    [DllImport(Library)]
    public static extern byte* lua_tolstring(nint state, int index, nuint* length);

    /// <summary>
    /// Lua copies the bytes, so the caller's buffer need only stay pinned during the call.
    /// </summary>
    [DllImport(Library)]
    public static extern byte* lua_pushlstring(nint state, byte* bytes, nuint length);

    [DllImport(Library)]
    public static extern void lua_pushcclosure(
        nint state, delegate* unmanaged[Cdecl]<nint, int> function, int upvalues);

    [DllImport(Library)]
    public static extern void lua_createtable(nint state, int elements, int fields);

    [DllImport(Library)]
    public static extern void* lua_newuserdatauv(nint state, nuint size, int userValues);

    [DllImport(Library)]
    public static extern int lua_setmetatable(nint state, int index);

    /// <summary>
    /// Skips metamethods but still raises on a nil or NaN key, hence the check in
    /// LuaStack.SetField.
    /// </summary>
    [DllImport(Library)]
    public static extern void lua_rawset(nint state, int index);

    [DllImport(Library)]
    public static extern void lua_rawseti(nint state, int index, long key);

    [DllImport(Library)]
    public static extern int lua_next(nint state, int index);

    [DllImport(Library)]
    public static extern void lua_toclose(nint state, int index);

    /// <summary>
    /// Pops the value and never returns 0, which lets LuaReference use 0 for a released reference.
    /// </summary>
    [DllImport(Library)]
    public static extern int luaL_ref(nint state, int index);

    /// <summary>
    /// Frees the number for luaL_ref to hand out again, so a second release could drop someone
    /// else's value.
    /// </summary>
    [DllImport(Library)]
    public static extern void luaL_unref(nint state, int index, int reference);

    [DllImport(Library)]
    public static extern int luaL_loadbufferx(nint state, byte* source, nuint length, byte* name, byte* mode);

    /// <summary>
    /// Pops the function and its arguments either way; on failure a single error value takes the
    /// place of the results.
    /// </summary>
    [DllImport(Library)]
    public static extern int lua_pcallk(
        nint state, int arguments, int results, int messageHandler, nint context, nint continuation);

    [DllImport(Library)]
    public static extern void lua_sethook(
        nint state, delegate* unmanaged[Cdecl]<nint, nint, void> hook, int mask, int count);

    [DllImport(Library), SuppressGCTransition]
    public static extern delegate* unmanaged[Cdecl]<nint, nint, void> lua_gethook(nint state);

    /// <summary>The pointer-sized space in front of a state, which its coroutines inherit.</summary>
    public static ref nint ExtraSpace(nint state) => ref ((nint*)state)[-1];
}
