namespace Quorrel.Tour;

/// <summary>Notices whether any thread logs an error, until it is disposed.</summary>
public sealed class ErrorWatch : IDisposable
{
    private volatile bool hasSeenAny;

    public ErrorWatch() => Log.Written += Notice;

    public bool HasSeenAny => hasSeenAny;

    public void Dispose() => Log.Written -= Notice;

    private void Notice(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            hasSeenAny = true;
        }
    }
}
