using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using Quorrel.Scripting.Binding;
using Quorrel.Scripting.Conversion;
using static Quorrel.Scripting.Native.LuaApi;

namespace Quorrel.Scripting;

/// <summary>
/// One Lua state with the standard libraries and the classes registered with it. It belongs to one thread. A script
/// error never reaches the host as an exception: it is logged with its traceback, and the call yields nothing.
/// </summary>
public sealed unsafe class LuaMachine : IDisposable
{
    /// <summary>Far more than a frame may take, and soon enough that a player sees what went wrong.</summary>
    public static readonly TimeSpan DefaultCallLimit = TimeSpan.FromSeconds(5);

    /// <summary>Far more than the scripts of a game hold, and far less than would bring the machine down.</summary>
    public const long DefaultMemoryLimit = 1L << 30;

    private readonly nint mainState;
    private readonly ConcurrentQueue<int> released = new();
    private volatile bool hasReleased;
    private GCHandle<LuaMachine> self;
    private int runningCalls;

    public LuaMachine()
    {
        mainState = lua_newstate(ScriptMemory.Allocator, Memory.Tag);
        self = new GCHandle<LuaMachine>(this);
        ExtraSpace(mainState) = GCHandle<LuaMachine>.ToIntPtr(self);
        RunningState = mainState;
        luaL_openlibs(mainState);

        Objects = new ObjectTable(Stack);
        Classes = new ClassRegistry(this);
        Prelude = new Prelude(Stack);
        Watch = new CallWatch(this);
        CallWatch.Arm(mainState);
        Stack.PushRegistered(GlobalsInRegistry);
        Globals = new LuaTable(Stack, -1);
        Stack.Pop();
    }

    public LuaTable Globals { get; }

    /// <summary>
    /// How many bytes the scripts may hold. Past it, what a script asks for fails with a Lua error, "not enough
    /// memory", which a pcall of the script may catch.
    /// </summary>
    public long MemoryLimit
    {
        get => Memory.Limit;
        set => Memory.Limit = value;
    }

    /// <summary>How many bytes the scripts hold now.</summary>
    public long MemoryInUse => Memory.InUse;

    public bool IsClosed { get; private set; }

    /// <summary>
    /// How long one call from the host into Lua may run, with the calls into Lua that it makes in turn. A call that
    /// runs longer, or that is running when the engine is asked to quit, ends with an error at the script's line.
    /// </summary>
    public TimeSpan CallLimit
    {
        get => Watch.Limit;
        set => Watch.Limit = value;
    }

    /// <summary>Answers <c>require</c> with a module's source, or with null when there is no such module.</summary>
    public Func<string, byte[]?>? Loader { get; set; }

    /// <summary>Receives each line that a script prints.</summary>
    public Action<string> Printer { get; set; } = Console.WriteLine;

    /// <summary>Receives each script error, with its traceback.</summary>
    public Action<string> ErrorReporter { get; set; } = message => Log.Error(message);

    internal ObjectTable Objects { get; }

    internal ClassRegistry Classes { get; }

    internal Prelude Prelude { get; }

    internal CallWatch Watch { get; }

    internal ScriptMemory Memory { get; } = new(DefaultMemoryLimit);

    internal HostFunctions Functions { get; } = new();

    internal CallbackCache Callbacks { get; } = new();

    /// <summary>
    /// The Lua thread that last called the host. Calls back into Lua go on that thread, so that Lua's own limit on
    /// nested calls also ends a recursion that runs through the host.
    /// </summary>
    internal nint RunningState { get; set; }

    internal LuaStack Stack => new(RunningState, this);

    /// <summary>Makes a class a global of this machine. All classes are registered before any script runs.</summary>
    public void Register(ClassBinding binding)
    {
        ObjectDisposedException.ThrowIf(IsClosed, this);
        Classes.Register(binding);
    }

    /// <summary>Runs Lua source text; false when it did not compile or raised an error, which is logged.</summary>
    public bool TryRun(ReadOnlySpan<byte> source, string chunkName, out object? result)
    {
        using LuaFunction? chunk = Compile(source, chunkName);
        result = null;
        return chunk is not null && chunk.Begin().TryRun<object?>(Converters.Any, out result);
    }

    /// <summary>Runs Lua source text and returns its first result; null when it fails, which is logged.</summary>
    public object? Run(string source, string chunkName = "chunk")
    {
        TryRun(Encoding.UTF8.GetBytes(source), chunkName, out object? result);
        return result;
    }

    /// <summary>Runs one full collection.</summary>
    public void CollectGarbage()
    {
        if (!IsClosed)
        {
            EnterCall();
            lua_gc(RunningState, CollectEverything);
            LeaveCall();
        }
    }

    /// <summary>
    /// Makes every reference into the machine inert. When a script is running, the state is freed once it returns.
    /// </summary>
    public void Dispose()
    {
        if (!IsClosed)
        {
            IsClosed = true;
            FreeIfIdle();
        }
    }

    internal static LuaMachine Of(nint state) => GCHandle<LuaMachine>.FromIntPtr(ExtraSpace(state)).Target;

    /// <summary>Leaves the compiled chunk on the stack, or else the compiler's message.</summary>
    internal static bool Load(LuaStack stack, ReadOnlySpan<byte> source, string chunkName)
    {
        ReadOnlySpan<byte> byteOrderMark = Encoding.UTF8.Preamble;
        source = source.StartsWith(byteOrderMark) ? source[byteOrderMark.Length..] : source;
        fixed (byte* text = source, name = Encoding.UTF8.GetBytes($"@{chunkName}\0"), textOnly = "t\0"u8)
        {
            return luaL_loadbufferx(stack.State, text, (nuint)source.Length, name, textOnly) == Ok;
        }
    }

    /// <summary>Gives up a registry entry at the next call into Lua. Any thread may call this.</summary>
    internal void Release(int reference)
    {
        if (!IsClosed)
        {
            released.Enqueue(reference);
            hasReleased = true;
        }
    }

    internal void EnterCall()
    {
        if (runningCalls++ == 0)
        {
            Watch.Begin(mainState);
        }

        if (hasReleased)
        {
            DrainReleased();
        }
    }

    internal void LeaveCall()
    {
        runningCalls--;
        if (IsClosed)
        {
            FreeIfIdle();
        }
    }

    /// <summary>Compiles source text without running it; null when it does not compile, which is reported.</summary>
    public LuaFunction? Compile(ReadOnlySpan<byte> source, string chunkName)
    {
        if (IsClosed)
        {
            return null;
        }

        LuaStack stack = Stack;
        LuaFunction? chunk = Load(stack, source, chunkName) ? new LuaFunction(stack, -1) : null;
        string? problem = chunk is null ? stack.TextAt(-1) : null;
        stack.Pop();
        if (problem is not null)
        {
            ErrorReporter(problem);
        }

        return chunk;
    }

    private void DrainReleased()
    {
        hasReleased = false;
        while (released.TryDequeue(out int reference))
        {
            luaL_unref(RunningState, Registry, reference);
        }
    }

    private void FreeIfIdle()
    {
        if (runningCalls > 0)
        {
            return;
        }

        // Closing runs the scripts' finalisers, which may call the host. The count stays raised for good, so that
        // none of those calls frees the state a second time.
        runningCalls++;
        lua_close(mainState);
        Memory.Dispose();
        self.Dispose();
        Objects.Clear();
        released.Clear();
    }
}
