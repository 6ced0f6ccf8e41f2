using Quorrel.AssetsRes;
using static Quorrel.Client.Assets.Update.DownloadOpenningBundles;

namespace Quorrel.Client.Assets.Update;

/// <summary>
/// The download scheduler: a queue for each priority, served most urgent first by a few parallel slots. It is
/// enabled while it has work; disabling it keeps new slots from starting and lets the running ones go on.
/// </summary>
public sealed class DownloadBehaviour : Component
{
    private const int CarrierSlots = 2;
    private const int LocalNetworkSlots = 3;

    /// <summary>The queues that have not been found empty yet, in ascending priority.</summary>
    private readonly List<DownloadQueue> queues = [];

    private readonly Dictionary<uint, DownloadQueue> queuesDic = [];
    private readonly List<RunningTask> runningTasks = [];
    private int maxConcurrent;
    private int totalCount;
    private int requireCount;

    /// <summary>A coarse progress from 0 to 1, which advances by whole queues.</summary>
    public float WholeProcess => ProgressOf(queues, totalCount);

    /// <summary>Like <see cref="WholeProcess"/>, of the required tasks.</summary>
    public float RequiredProcess => ProgressOf(queues.Where(queue => IsRequired(queue.priority)), requireCount);

    /// <param name="listener">Told the bundle's name and priority once it is in place.</param>
    /// <param name="errorDialog">Whether repeated failures ask the player to retry or leave.</param>
    public void AddTask(DownloadInfo info, Action<string, uint>? listener, bool errorDialog)
    {
        uint priority = info.item.priority;
        if (!queuesDic.TryGetValue(priority, out DownloadQueue? queue))
        {
            queuesDic[priority] = queue = new DownloadQueue(priority);
        }

        if (!queues.Contains(queue))
        {
            queues.Insert(queues.Count(other => other.priority < priority), queue);
        }

        queue.AddTask(listener, info, errorDialog);
        totalCount++;
        requireCount += IsRequired(priority) ? 1 : 0;
        Enabled = true;
    }

    /// <summary>Stops the running tasks and forgets the waiting ones.</summary>
    public void Clear()
    {
        StopAllRoutines();
        runningTasks.Clear();
        queues.Clear();
        queuesDic.Clear();
        totalCount = 0;
        requireCount = 0;
    }

    public int GetRequiredTasksCount(uint maxPriority) => QueuesUpTo(maxPriority).Sum(queue => queue.TotalCount);

    public int GetTotalTasksCount() => GetRequiredTasksCount(uint.MaxValue);

    /// <summary>How many KB the tasks that still wait expect to download.</summary>
    public long GetDownloadSize(uint maxPriority) => QueuesUpTo(maxPriority).Sum(queue => queue.GetDownloadSize());

    public void RemoveRunning(RunningTask slot) => runningTasks.Remove(slot);

    protected override void Awake() => CountSlots();

    protected override void Update()
    {
        if (queues.Count > 0 || runningTasks.Count > 0)
        {
            AddRunnings();
        }
        else if (totalCount > 0)
        {
            Clear();
            Enabled = false;
        }
    }

    private static float ProgressOf(IEnumerable<DownloadQueue> unfinished, int added) =>
        added == 0 ? 1 : 1 - ((float)unfinished.Sum(queue => queue.TotalCount) / added);

    private IEnumerable<DownloadQueue> QueuesUpTo(uint maxPriority) =>
        queuesDic.Values.Where(queue => queue.priority <= maxPriority);

    private void CountSlots() => maxConcurrent = Application.Reachability switch
    {
        Reachability.LocalNetwork => LocalNetworkSlots,
        Reachability.Carrier => CarrierSlots,
        _ => 0,
    };

    private void AddRunnings()
    {
        if (maxConcurrent == 0)
        {
            CountSlots();
        }

        // The two sides close in on each other, so a frame starts only half of the free slots.
        for (int started = 0; started < maxConcurrent - runningTasks.Count && NextQueue() is { } queue; started++)
        {
            var slot = new RunningTask(this);
            runningTasks.Add(slot);
            slot.Run(queue);
        }
    }

    /// <summary>The most urgent queue with a waiting task. Background tasks wait for the required ones.</summary>
    private DownloadQueue? NextQueue()
    {
        bool requiredRuns = runningTasks is [{ task: { } oldest }, ..] && IsRequired(oldest.Priority);
        while (queues is [var queue, ..] && (IsRequired(queue.priority) || !requiredRuns))
        {
            if (queue.Count > 0)
            {
                return queue;
            }

            queues.RemoveAt(0);
        }

        return null;
    }
}
