using Quorrel.Scripting.Binding;

namespace Quorrel.Scripting;

/// <summary>Owns a program's main Lua machine: starts it without holding up a frame, and replaces it.</summary>
public abstract class LuaServer : IDisposable
{
    private const int ClassesPerFrame = 48;

    private readonly IReadOnlyList<ClassBinding> classes;
    private Routine? registration;
    private TimeSpan callLimit = LuaMachine.DefaultCallLimit;
    private long memoryLimit = LuaMachine.DefaultMemoryLimit;

    protected LuaServer(IReadOnlyList<ClassBinding> classes)
    {
        this.classes = classes;
        MainState = NewMachine();
    }

    protected LuaMachine MainState { get; private set; }

    /// <summary>How long one call into Lua may run, in this machine and those that replace it.</summary>
    public TimeSpan CallLimit
    {
        get => callLimit;
        set => (callLimit, MainState.CallLimit) = (value, value);
    }

    /// <summary>How many bytes the scripts may hold, in this machine and those that replace it.</summary>
    public long MemoryLimit
    {
        get => memoryLimit;
        set => (memoryLimit, MainState.MemoryLimit) = (value, value);
    }

    public void Dispose()
    {
        registration?.Stop();
        MainState.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Registers the classes over the following frames, and then calls back.</summary>
    protected void Start(Action onRegistered) => registration = Routine.Start(Register(onRegistered));

    /// <summary>Closes the machine and puts a fresh one, not yet started, in its place.</summary>
    protected void Clear()
    {
        registration?.Stop();
        MainState.Dispose();
        MainState = NewMachine();
    }

    /// <summary>The source of the module that a script requires; null when there is none.</summary>
    protected abstract byte[]? LoadModule(string moduleName);

    private LuaMachine NewMachine() =>
        new() { Loader = LoadModule, CallLimit = callLimit, MemoryLimit = memoryLimit };

    private IEnumerator<Wait?> Register(Action onRegistered)
    {
        foreach (ClassBinding[] batch in classes.Chunk(ClassesPerFrame))
        {
            yield return null;
            Array.ForEach(batch, MainState.Register);
        }

        onRegistered();
    }
}
