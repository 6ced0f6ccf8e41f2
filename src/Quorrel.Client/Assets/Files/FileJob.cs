
namespace Quorrel.Client.Assets.Files;

/// <summary>
/// Produces one file on a worker thread while a routine waits for it. One job of the process writes at a time, which
/// bounds the memory of an update, and keeps an abandoned job from writing a file together with its successor.
/// </summary>
/// <param name="outPath">The file to write. Nothing of it is left if the writing fails.</param>
/// <param name="version">The <see cref="BundleVersion"/> that must admit the file, if any.</param>
public abstract class FileJob(string outPath, string? version) : Wait, IDisposable
{
    private static readonly Lock Writing = new();

    private readonly CancellationTokenSource abandoned = new();
    private volatile bool finished;

    public override bool KeepWaiting => !finished;

    /// <summary>Once the wait is over: whether the file is whole and is the expected one.</summary>
    public bool Success { get; private set; }

    /// <summary>Abandons the job if it is still running.</summary>
    public void Dispose() => abandoned.Cancel();

    /// <summary>Opens a file so that the routine can delete it even while an abandoned job is still reading.</summary>
    protected static Stream OpenInput(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);

    protected void Start() => ThreadPool.QueueUserWorkItem(Run);

    /// <summary>Refuses, by throwing, an input that is damaged before the output is even made.</summary>
    protected virtual void Check()
    {
    }

    /// <summary>Writes the whole output, or throws.</summary>
    protected abstract void Write(Stream output, CancellationToken cancellation);

    protected virtual void Report(Exception failure) => Logger.LogException(failure);

    private void Run(object? state)
    {
        try
        {
            WriteOrLeaveNothing();
            Success = BundleVersion.Admits(version, outPath);
            if (!Success && !abandoned.IsCancellationRequested)
            {
                Logger.LogError($"{outPath} is not the version {version}");
            }
        }
        catch (Exception failure)
        {
            if (!abandoned.IsCancellationRequested)
            {
                Report(failure);
            }
        }
        finally
        {
            finished = true;
        }
    }

    private void WriteOrLeaveNothing()
    {
        lock (Writing)
        {
            abandoned.Token.ThrowIfCancellationRequested();
            Check();
            try
            {
                using FileStream output = File.Create(outPath);
                Write(output, abandoned.Token);
            }
            catch
            {
                ContentFiles.Delete(outPath);
                throw;
            }
        }
    }
}
