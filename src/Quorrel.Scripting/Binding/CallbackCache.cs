using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting.Binding;

/// <summary>
/// Gives the same delegate for the same Lua function while the host holds that delegate, so that a script can
/// unsubscribe the function that it subscribed.
/// </summary>
internal sealed class CallbackCache
{
    private const int FirstSweepAt = 256;

    // A living delegate anchors its function, so the address cannot have passed to another.
    private readonly Dictionary<(nint Function, Type Delegate), WeakReference<Delegate>> delegates = [];
    private int sweepAt = FirstSweepAt;

    public T Get<T>(LuaStack stack, int index, Func<LuaFunction, T> wrap)
        where T : Delegate
    {
        var key = (lua_topointer(stack.State, index), typeof(T));
        if (delegates.TryGetValue(key, out var entry) && entry.TryGetTarget(out Delegate? known))
        {
            return (T)known;
        }

        if (delegates.Count >= sweepAt)
        {
            Sweep();
        }

        T callback = wrap(new LuaFunction(stack, index));
        delegates[key] = new WeakReference<Delegate>(callback);
        return callback;
    }

    private void Sweep()
    {
        foreach (var (key, entry) in delegates)
        {
            if (!entry.TryGetTarget(out _))
            {
                delegates.Remove(key);
            }
        }

        sweepAt = Math.Max(FirstSweepAt, delegates.Count * 2);
    }
}
