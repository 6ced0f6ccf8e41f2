namespace Quorrel.Catalogue;

/// <summary>
/// Writes catalogues on a worker thread, so that no frame waits for the disk: on a busy machine even a small write
/// keeps the main thread off the processor for several frames. Saves that follow one another come down to the last,
/// and a write that must land at once overtakes whatever is still waiting.
/// </summary>
public sealed class CatalogueSaver : IDisposable
{
    // Taken around every write, so that a text taken later is also written later.
    private readonly Lock writing = new();
    private readonly Lock queue = new();
    private (string Path, string Text)? pending;
    private Task saving = Task.CompletedTask;

    public static CatalogueSaver Current => Runtime.Local<CatalogueSaver>();

    /// <summary>Whether everything saved so far is on the disk.</summary>
    public bool IsIdle
    {
        get
        {
            lock (queue)
            {
                return pending is null && saving.IsCompleted;
            }
        }
    }

    /// <summary>Has the text written soon. A later save before then replaces it.</summary>
    public void Save(string path, string text)
    {
        lock (queue)
        {
            bool isQueued = pending is not null;
            pending = (path, text);
            if (!isQueued)
            {
                saving = Task.Run(WritePending);
            }
        }
    }

    /// <summary>Writes the text before returning; a save of the same file that still waits is dropped.</summary>
    public void WriteNow(string path, string text)
    {
        lock (writing)
        {
            lock (queue)
            {
                if (pending?.Path == path)
                {
                    pending = null;
                }
            }

            ContentFiles.WriteWhole(path, text);
        }
    }

    /// <summary>Writes what still waits before returning, so that the file can be read.</summary>
    public void Flush() => WritePending();

    public void Dispose() => Flush();

    private void WritePending()
    {
        lock (writing)
        {
            (string Path, string Text)? next;
            lock (queue)
            {
                next = pending;
                pending = null;
            }

            try
            {
                if (next is var (path, text))
                {
                    ContentFiles.WriteWhole(path, text);
                }
            }
            catch (Exception error) when (ContentFiles.IsFileError(error))
            {
                // The catalogue is written again with the next record; until then it vouches for less, never more.
                Log.Exception(error);
            }
        }
    }
}
