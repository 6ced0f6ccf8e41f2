namespace Quorrel.Scripting;

/// <summary>
/// Keeps a Lua value alive for the host. Once disposed, or once its machine is closed, it is inert: it reads as
/// nil and calls do nothing. One that is never disposed is released by its finaliser.
/// </summary>
public abstract class LuaReference : IDisposable
{
    private const int Released = 0;

    private int reference;

    private protected LuaReference(LuaStack stack, int index)
    {
        Machine = stack.Machine;
        reference = stack.Register(index);
    }

    ~LuaReference() => Release();

    public LuaMachine Machine { get; }

    public bool IsAlive => reference != Released && !Machine.IsClosed;

    /// <summary>The number under which the value lies in the machine's registry.</summary>
    public int Reference => reference;

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    internal void Push(LuaStack stack)
    {
        if (reference != Released && stack.Machine == Machine)
        {
            stack.PushRegistered(reference);
        }
        else
        {
            stack.PushNil();
        }
    }

    private void Release()
    {
        int held = Interlocked.Exchange(ref reference, Released);
        if (held != Released)
        {
            Machine.Release(held);
        }
    }
}
