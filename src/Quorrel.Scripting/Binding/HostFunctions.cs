using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Binding;

/// <summary>The members that one machine can call, and the one door through which it calls them.</summary>
internal sealed unsafe class HostFunctions
{
    private readonly List<BoundMember> members = [];

    /// <summary>Pushes a new Lua function that calls the member.</summary>
    public void Push(LuaStack stack, BoundMember member)
    {
        lua_pushlightuserdata(stack.State, members.Count);
        members.Add(member);
        lua_pushcclosure(stack.State, &Enter, upvalues: 1);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Enter(nint state)
    {
        var machine = LuaMachine.Of(state);
        var stack = new LuaStack(state, machine);
        BoundMember member = machine.Functions.members[(int)lua_touserdata(state, FirstUpvalue)];
        nint outer = machine.RunningState;
        machine.RunningState = state;
        bool refusable = machine.Memory.Refusable;
        machine.Memory.Refusable = false;
        int results = 0;
        try
        {
            results = member.Body(stack);
        }
        catch (Exception failure)
        {
            RaiseOnReturn(stack, member.Explain(failure));
        }

        machine.RunningState = outer;
        machine.Watch.AfterHostCall(state);
        machine.Memory.Refusable = refusable;
        return results;
    }

    /// <summary>
    /// Raising a Lua error here would jump over managed frames. A value marked to be closed raises it instead, when
    /// Lua closes it after this call has returned.
    /// </summary>
    private static void RaiseOnReturn(LuaStack stack, string message)
    {
        stack.Top = 0;
        lua_createtable(stack.State, elements: 1, fields: 0);
        stack.PushText(message);
        lua_rawseti(stack.State, -2, 1);
        stack.Machine.Prelude.Failure.Push(stack);
        lua_setmetatable(stack.State, -2);
        lua_toclose(stack.State, -1);
    }
}
