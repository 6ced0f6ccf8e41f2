using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Quorrel.Testing;

/// <summary>
/// A fresh engine without a window, on a temporary folder and a clock that the test steps. An error in the log that
/// the test did not take fails the test when the engine is disposed.
/// </summary>
public sealed class TestEngine : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly ConcurrentQueue<LogEntry> log = new();
    private readonly ConcurrentQueue<LogEntry> untakenErrors = new();

    /// <param name="packageFolder">The package to run; by default the empty "package" of <see cref="Folder"/>.</param>
    public TestEngine(string? packageFolder = null)
    {
        Runtime = Start(packageFolder ?? Folder["package"]);
        Log.Written += Record;
    }

    public TemporaryFolder Folder { get; } = new();

    public SimulatedDevice Device { get; } = new();

    public Runtime Runtime { get; private set; }

    /// <summary>Every line that was logged, of any level.</summary>
    public IReadOnlyList<LogEntry> Logged => [.. log];

    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Runtime.Step(seconds);
        }
    }

    /// <summary>Steps as many frames as make up so much time.</summary>
    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>
    /// Steps until the condition holds. The engine's clock may run far ahead of the wall's meanwhile; where real
    /// threads race the engine's time-outs, pass a shorter frame.
    /// </summary>
    public void RunUntil(Func<bool> condition, float frameSeconds = FrameSeconds)
    {
        const int FramesAtFullSpeed = 200;
        long started = Stopwatch.GetTimestamp();
        for (int frame = 0; !condition(); frame++)
        {
            if (Stopwatch.GetElapsedTime(started) > Patience)
            {
                throw new TimeoutException($"The condition never held. Errors:\n{string.Join('\n', untakenErrors)}");
            }

            Runtime.Step(frameSeconds);

            // A long wait is one for another thread, which should get the processor.
            Thread.Sleep(frame < FramesAtFullSpeed ? 0 : 1);
        }
    }

    /// <summary>Starts a routine and steps until it is done.</summary>
    public void Run(IEnumerator<Wait?> steps)
    {
        var routine = Routine.Start(steps);
        RunUntil(() => routine.IsDone);
    }

    /// <summary>The messages of the errors logged since the last call, which thereby count as expected.</summary>
    public List<string> TakeErrors()
    {
        List<string> messages = [];
        while (untakenErrors.TryDequeue(out LogEntry error))
        {
            messages.Add(error.Message);
        }

        return messages;
    }

    /// <summary>Writes a built-in resource or scene. Do so before the engine first looks for one.</summary>
    public void AddBuiltIn(string name, string text) => Folder.Write($"package/{BuiltIn.FolderName}/{name}", text);

    /// <summary>Packs text files into a bundle and opens it.</summary>
    public Bundle OpenBundle(string name, params (string Path, string Text)[] files) =>
        OpenBundle(name, files.Select(file => (file.Path, Encoding.UTF8.GetBytes(file.Text))));

    /// <summary>Packs files into a bundle and opens it.</summary>
    public Bundle OpenBundle(string name, IEnumerable<(string Path, byte[] Bytes)> files)
    {
        using var bytes = new MemoryStream();
        BundleArchive.Write(bytes, files);
        return Bundle.Open(Folder.Write($"bundles/{name}", bytes.ToArray()))!;
    }

    /// <summary>
    /// Quits the engine and starts another on the same folders, as a second start of the program would.
    /// </summary>
    public void Relaunch()
    {
        Runtime.Dispose();
        Runtime = Start(Runtime.Options.PackageFolder);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Log.Written -= Record;
        Folder.Dispose();
        if (!untakenErrors.IsEmpty)
        {
            throw new InvalidOperationException($"Unexpected errors were logged:\n{string.Join('\n', untakenErrors)}");
        }
    }

    private Runtime Start(string packageFolder) =>
        new(new RuntimeOptions { DataFolder = Folder["data"], PackageFolder = packageFolder, Device = Device });

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Level == LogLevel.Error)
        {
            untakenErrors.Enqueue(entry);
        }
    }
}
