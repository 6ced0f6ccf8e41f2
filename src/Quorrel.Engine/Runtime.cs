using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quorrel.Engine;

/// <summary>
/// One running engine: its objects, its clock and its frame. A process has one at a time, to which the static
/// facades speak. It has no loop of its own; a window, or a test, calls <see cref="Step"/>.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? current;
    private static long launched;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly Action?[] phases = new Action?[Enum.GetValues<FramePhase>().Length];
    private readonly Stack<Action> localCleanUps = new();
    private readonly Lock localsLock = new();
    private long quitRequestedAt;

    public Runtime(RuntimeOptions options)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("An engine is already running in this process.");
        }

        Options = options;
        Graveyard = new Graveyard(Clock);
        Routines = new RoutineScheduler(Clock);
        current = this;
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsRunning => current is not null;

    /// <summary>The engine that runs as this is read, or null; for other threads, which cannot rely on it.</summary>
    internal static Runtime? Running => Volatile.Read(ref current);

    /// <summary>Tells this engine apart from every other that this process has run.</summary>
    internal long Number { get; } = Interlocked.Increment(ref launched);

    /// <summary>Whether an engine runs and has been asked to quit.</summary>
    public static bool IsQuitting => current?.QuitRequested == true;

    public RuntimeOptions Options { get; }

    /// <summary>Set by <see cref="RequestQuit"/>; whoever steps the engine then stops and disposes it.</summary>
    public bool QuitRequested => QuitRequestedAt != 0;

    /// <summary>When the quit was first asked for, as a <see cref="Stopwatch"/> timestamp; 0 until then.</summary>
    public long QuitRequestedAt => Volatile.Read(ref quitRequestedAt);

    /// <summary>
    /// Looks, on the main thread and without taking anything away, whether the player has asked to quit, and if so
    /// calls <see cref="RequestQuit"/>. The window installs it, so that work which holds up a frame can stop for it.
    /// </summary>
    public Action? QuitWatch { get; set; }

    internal Clock Clock { get; } = new();

    internal Graveyard Graveyard { get; }

    internal RoutineScheduler Routines { get; }

    internal ComponentScheduler Components { get; } = new();

    internal Siblings Roots { get; } = new(keepsSlots: false);

    /// <summary>
    /// The running engine's one instance of a type, made on first use and disposed with the engine. Static services
    /// keep their state in one, so that nothing of one engine leaks into the next.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Local<T>()
        where T : class, new() => Slot<T>.Value ?? Current.MakeLocal<T>();

    /// <summary>Has <paramref name="work"/> done in every frame from now on.</summary>
    public void Subscribe(FramePhase phase, Action work) => phases[(int)phase] += work;

    /// <summary>Asks whoever steps the engine to stop when the frame is over. Thread-safe.</summary>
    public void RequestQuit() => Interlocked.CompareExchange(ref quitRequestedAt, Stopwatch.GetTimestamp(), 0);

    /// <summary>
    /// Takes back a quit that was asked for at or after <paramref name="since"/>, a <see cref="Stopwatch"/>
    /// timestamp, so that the engine may be stepped again; an earlier request stands. Thread-safe.
    /// </summary>
    public void WithdrawQuit(long since)
    {
        long at = QuitRequestedAt;
        if (at >= since)
        {
            Interlocked.CompareExchange(ref quitRequestedAt, 0, at);
        }
    }

    /// <summary>Has <paramref name="message"/> run on the main thread as the next frame begins. Thread-safe.</summary>
    public void Post(Action message) => posted.Enqueue(message);

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the previous one.</summary>
    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Local<Input.InputState>().BeginFrame();
        RunPosted();
        Run(FramePhase.Input);
        Components.StartNew();
        Components.Update();
        Routines.ResumeDue();
        Run(FramePhase.Simulation);

        // What was made during this frame is about to be drawn, so it gets its start and its late step first.
        Components.StartNew();
        Components.LateUpdate();
        Run(FramePhase.BeforeDrawing);
        Run(FramePhase.Drawing);
        Routines.ResumeAtEndOfFrame();
        Graveyard.DestroyDue();
    }

    /// <summary>Announces the quit, destroys every object and asset, and disposes the per-engine services.</summary>
    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        Scene.Announce(static component => component.AnnounceQuit());
        Scene.DestroyEverything();
        Routines.StopAll();
        Local<LoadedAssets>().DestroyAll();
        while (localCleanUps.TryPop(out Action? cleanUp))
        {
            Guarded.Call(cleanUp);
        }

        current = null;
    }

    private void Run(FramePhase phase) => Guarded.Call(phases[(int)phase]);

    private void RunPosted()
    {
        // Counted first, so that a message that posts another cannot hold the frame.
        for (int left = posted.Count; left > 0 && posted.TryDequeue(out Action? message); left--)
        {
            Guarded.Call(message);
        }
    }

    private T MakeLocal<T>()
        where T : class, new()
    {
        lock (localsLock)
        {
            if (Slot<T>.Value is { } madeMeanwhile)
            {
                return madeMeanwhile;
            }

            var local = new T();
            localCleanUps.Push(static () => Slot<T>.Value = null);
            if (local is IDisposable disposable)
            {
                localCleanUps.Push(disposable.Dispose);
            }

            return Slot<T>.Value = local;
        }
    }

    /// <summary>A static field for each type, so that finding a local costs no look-up.</summary>
    private static class Slot<T>
        where T : class
    {
        public static T? Value;
    }
}
