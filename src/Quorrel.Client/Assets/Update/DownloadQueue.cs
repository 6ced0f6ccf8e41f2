using Quorrel.AssetsRes;

namespace Quorrel.Client.Assets.Update;

/// <summary>The tasks of one priority that wait for a slot, oldest first.</summary>
public sealed class DownloadQueue(uint priority)
{
    public readonly uint priority = priority;

    private readonly Queue<DownLoadTask> tasks = new();

    /// <summary>How many tasks wait.</summary>
    public int Count => tasks.Count;

    /// <summary>How many tasks were ever added.</summary>
    public int TotalCount { get; private set; }

    public string[] TasksName => [.. tasks.Select(task => ContentFiles.NameIn(task.BundleName))];

    public void AddTask(Action<string, uint>? listener, DownloadInfo item, bool errorDialog)
    {
        tasks.Enqueue(new DownLoadTask(listener, item, errorDialog));
        TotalCount++;
    }

    public DownLoadTask? Dequeue() => tasks.TryDequeue(out DownLoadTask? task) ? task : null;

    /// <summary>How many KB the waiting tasks expect to download.</summary>
    public long GetDownloadSize() => tasks.Sum(task => (long)task.Size);
}
