using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting;

/// <summary>
/// Ends a call from the host into Lua that runs longer than its limit, or on past a request to quit. Lua counts the
/// instructions and hands over now and then; that is all that the watch costs a call which ends in time.
/// </summary>
/// <remarks>
/// The watch cannot raise the error itself, since that would unwind its own managed frame. It has the prelude put
/// the debug library's hook in its place, which raises the error from Lua at every instruction of a script until
/// the call has ended, so that no pcall of the scripts holds it; then the watch is put back.
/// </remarks>
internal sealed unsafe class CallWatch(LuaMachine machine)
{
    /// <summary>About a millisecond of a script's work between two looks.</summary>
    private const int InstructionsPerLook = 1 << 17;

    private const string QuitReason = "the script was stopped, since the program is quitting";

    /// <summary>Asking the window costs more than a look, so it is asked only so often.</summary>
    private static readonly long WindowLookInterval = Stopwatch.Frequency / 10;

    /// <summary>The one pointer to the hook, so that it can be told apart from the prelude's.</summary>
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, void> Hook = &OnInstructions;

    private long call;
    private bool quitBeforeCall;
    private long watchedCall;
    private long watchedSince;
    private long lastWindowLook;
    private long endingCall = -1;
    private bool interrupted;
    private long nextHostLook;
    private string? reason;

    public TimeSpan Limit { get; set; } = LuaMachine.DefaultCallLimit;

    /// <summary>Why the running call must end, or null while it may go on.</summary>
    public string? ReasonToEnd => endingCall == call ? reason : null;

    /// <summary>Puts the watch on a thread. The coroutines that it makes inherit it.</summary>
    public static void Arm(nint state) => lua_sethook(state, Hook, MaskCount, InstructionsPerLook);

    /// <summary>Marks the start of a call from the host; the calls into Lua that it makes are part of it.</summary>
    public void Begin(nint mainState)
    {
        call++;
        quitBeforeCall = Runtime.IsQuitting;
        if (interrupted)
        {
            // The thread that an ended call leaves behind raises nothing more, but it would hand the inert hook on
            // to a coroutine made before it runs a script's line again.
            interrupted = false;
            Arm(mainState);
        }
    }

    /// <summary>
    /// Looks on the way back from a host function, so that a loop around a slow one is noticed in time too. Only the
    /// time is looked at: every call makes such looks, and a quit is for calls that keep Lua busy.
    /// </summary>
    public void AfterHostCall(nint state)
    {
        // The coarse clock costs a host call next to nothing; a look is made at most once a millisecond or so. A call
        // that is being ended is looked at on every return, so that a thread of it that still runs scripts, such as
        // the one beneath an ended finaliser, ends at once and not by whether the millisecond has turned.
        long now = Environment.TickCount64;
        if (now >= nextHostLook || ReasonToEnd is not null)
        {
            nextHostLook = now + 1;
            LookIfWatched(state, quitToo: false);
        }
    }

    /// <summary>
    /// For host work that may run long: throws with the reason once the running call must end. Work that has run
    /// long already ends for a quit too, as Lua's instructions do.
    /// </summary>
    public void EndIfOverdue(nint state, bool longWork = true)
    {
        LookIfWatched(state, longWork);
        if (ReasonToEnd is { } found)
        {
            throw new CallOverdueException(found);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnInstructions(nint state, nint hookInfo)
    {
        var machine = LuaMachine.Of(state);
        bool refusable = machine.Memory.Refusable;
        machine.Memory.Refusable = false;
        try
        {
            machine.Watch.Look(state, quitToo: true);
        }
        catch (Exception failure)
        {
            // Nothing may leave a hook.
            Log.Exception(failure);
        }

        machine.Memory.Refusable = refusable;
    }

    /// <summary>A thread that no longer carries the watch is already being ended.</summary>
    private void LookIfWatched(nint state, bool quitToo)
    {
        if ((nint)lua_gethook(state) == (nint)Hook)
        {
            Look(state, quitToo);
        }
    }

    private void Look(nint state, bool quitToo)
    {
        long now = Stopwatch.GetTimestamp();
        if (watchedCall != call)
        {
            // The time is counted from the first look, a moment after the call began.
            (watchedCall, watchedSince) = (call, now);
            return;
        }

        if (ReasonToEnd is not null || FindReason(now, quitToo) is not null)
        {
            Interrupt(state);
        }
    }

    /// <summary>The reason to end the call, which holds for the rest of it; null while there is none.</summary>
    private string? FindReason(long now, bool quitToo)
    {
        if (quitToo && Runtime.IsRunning)
        {
            Runtime runtime = Runtime.Current;
            if (now - lastWindowLook > WindowLookInterval)
            {
                lastWindowLook = now;
                runtime.QuitWatch?.Invoke();
            }

            // A call made after the quit, such as a farewell to the scripts, is left to its limit.
            if (runtime.QuitRequested && !quitBeforeCall)
            {
                return EndWith(QuitReason);
            }
        }

        return Stopwatch.GetElapsedTime(watchedSince, now) > Limit
            ? EndWith($"the script ran longer than {Limit.TotalSeconds.ToString(CultureInfo.InvariantCulture)} seconds")
            : null;
    }

    private string EndWith(string found)
    {
        (endingCall, reason) = (call, found);
        return found;
    }

    private void Interrupt(nint state)
    {
        interrupted = true;
        var stack = new LuaStack(state, machine);
        int top = stack.Top;
        machine.Prelude.Interrupt.Push(stack);
        bool refusable = machine.Memory.Refusable;
        machine.Memory.Refusable = true;
        lua_pcallk(state, 0, 0, 0, 0, 0);
        machine.Memory.Refusable = refusable;
        stack.Top = top;
    }
}
