namespace Quorrel.Client.Assets.Update;

/// <summary>One of the scheduler's parallel slots: works off one queue, task after task, and then goes.</summary>
public sealed class RunningTask(DownloadBehaviour owner)
{
    /// <summary>The task that the slot is working on.</summary>
    public DownLoadTask? task;

    public void Run(DownloadQueue queue) => owner.StartRoutine(Start(queue));

    private IEnumerator<Wait?> Start(DownloadQueue queue)
    {
        while (queue.Dequeue() is { } next)
        {
            task = next;
            yield return owner.StartRoutine(next.ReqWWW(owner));
        }

        owner.RemoveRunning(this);
    }
}
