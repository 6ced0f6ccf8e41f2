using Quorrel;
using Quorrel.Toolkit.Events;

namespace Guide;

/// <summary>
/// Runs the tutorial: keeps a queue of guides, starts each once its first target is there, and walks it step by step.
/// It outlives scenes and a restart of the scripts.
/// </summary>
public sealed partial class GuideManager
{
    private const int BeforeFirstStep = -1;
    private const int NoStep = -1;

    private readonly List<int> receivedIds = [];
    private readonly List<GuideSum> prepareGuides = [];

    /// <summary>The key steps that are looking for their targets on behalf of a queued guide.</summary>
    private readonly List<GuideItem> trySearchItems = [];

    private int position = BeforeFirstStep;

    private GuideManager()
    {
        EventCamera.Global.Click += UIEventOnCLick;
        RegisterBuiltInKinds();
        GuideExtension.RegisterWith(this);
    }

    /// <summary>A guide has run to its end.</summary>
    public event Callback? OnGuideFinish;

    /// <summary>A step is over: the object that finished it, if any, and the step's index.</summary>
    public event Callback2<SceneObject?, int>? onNextStep;

    [Exposed]
    public static GuideManager Instance => Runtime.Local<Singleton>().Manager;

    /// <summary>Whether the target of a click step is clicked for the player.</summary>
    [Exposed]
    public bool AutoGuide { get; set; }

    /// <summary>For how many seconds of real time a step looks for its target.</summary>
    [Exposed]
    public float TimeOutLimit { get; set; } = 20;

    [Exposed(Access.Write)]
    public Callback? FindTargetTimeOutCallback { get; set; }

    [Exposed(Access.Read)]
    public bool InGuide { get; private set; }

    /// <summary>The guide that was started last. It stays after its end, until a stop.</summary>
    [Exposed(Access.Read)]
    public GuideSum? CurrentGuide { get; private set; }

    [Exposed]
    public bool HaveGuideData => InGuide || prepareGuides.Count > 0;

    /// <summary>Queues a guide, unless its id was queued since the last stop or it has no steps.</summary>
    /// <exception cref="FormatException">A step lacks a key, or has one of the wrong type.</exception>
    [Exposed]
    public void PrepareGuideJson(int id, string json, GuideSum.Type strictness)
    {
        if (receivedIds.Contains(id))
        {
            Utils.LogWarning($"prevent guide : {id}");
        }
        else if (ParseGuideList(json) is { Count: > 0 } steps)
        {
            receivedIds.Add(id);
            prepareGuides.Add(new GuideSum(steps, strictness, id));
        }
    }

    /// <summary>Starts the first queued guide as soon as the target of its first key step is there.</summary>
    [Exposed]
    public void ActiveGuide()
    {
        if (!InGuide && trySearchItems.Count == 0 && prepareGuides.Count > 0)
        {
            InitComponent();
            StartOnHost(RunWhenTargetAppears(prepareGuides[0]));
        }
    }

    /// <summary>Runs the guide in a file at once, forced.</summary>
    [Exposed]
    public void ActiveGuide(string path) => ActiveGuideJSON(File.ReadAllText(path), GuideSum.Type.force);

    /// <summary>
    /// Runs a guide at once. One that is running is replaced without being stopped, but not by text without steps.
    /// </summary>
    /// <exception cref="FormatException">A step lacks a key, or has one of the wrong type.</exception>
    [Exposed]
    public void ActiveGuideJSON(string json, GuideSum.Type strictness) => TryRunAtOnce(json, strictness);

    /// <inheritdoc cref="ActiveGuideJSON"/>
    /// <returns>Whether the guide started.</returns>
    internal bool TryRunAtOnce(string json, GuideSum.Type strictness)
    {
        InitComponent();
        if (ParseGuideList(json) is not { Count: > 0 } steps)
        {
            return false;
        }

        Run(new GuideSum(steps, strictness));
        return true;
    }

    /// <summary>Reports the current step as finished, and starts the next.</summary>
    [Exposed]
    public void NextStep(SceneObject? finisher = null)
    {
        InitComponent();
        PostOnNextStep(finisher);
        Advance();
    }

    [Exposed]
    public void PostOnNextStep(SceneObject? finisher) => onNextStep?.Invoke(finisher, CurrentStep());

    /// <summary>Goes on with the step that lies so many places ahead, leaving out those between.</summary>
    [Exposed]
    public void JumpStep(int offset)
    {
        if (offset >= 1)
        {
            MoveBy(offset - 1);
            NextStep();
        }
    }

    /// <summary>How many places ahead the next step of a kind lies: 0 for the current step, -1 for none.</summary>
    [Exposed]
    public int GetNextTypeStep(int kind)
    {
        var index = CurrentStep() == NoStep
            ? NoStep
            : CurrentGuide!.GuideList.FindIndex(position, step => step.Type == kind);
        return index == NoStep ? NoStep : index - position;
    }

    /// <summary>The index of the current step, or -1.</summary>
    [Exposed]
    public int CurrentStep() => position < CurrentGuide?.GuideList.Count ? position : NoStep;

    [Exposed]
    public GuideItem? CurrentGuideItem() => CurrentGuide?.GuideList.ElementAtOrDefault(position);

    /// <inheritdoc cref="Reset"/>
    [Exposed]
    public void StopGuide() => Reset();

    /// <summary>Ends the running guide, drops the queue and the callbacks, and tells the scripts.</summary>
    [Exposed]
    public void Reset()
    {
        var wasForced = IsForced;
        trySearchItems.ForEach(step => step.StopSearch = true);
        trySearchItems.Clear();
        CurrentGuideItem()?.StopGuide();

        ClearReceiveIds();
        prepareGuides.Clear();
        (CurrentGuide, position) = (null, BeforeFirstStep);
        CleanUpEvent();
        DestroyGuideUI();
        InGuide = false;
        if (wasForced)
        {
            EnableColliders();
        }

        DestroyHost();
        GuideScripts.StopGuide();
    }

    /// <summary>Gives up on a target that has not appeared: reports it, and stops everything.</summary>
    [Exposed]
    public void OnFindTargetTimeOut()
    {
        Utils.LogError("OnFindTargetTimeOut");
        Log.Info($"DebugGuide GuideManager:OnFindTargetTimeOut() {FindTargetTimeOutCallback}");
        FindTargetTimeOutCallback?.Invoke();
        StopGuide();
    }

    [Exposed]
    public void CleanUpEvent()
    {
        onNextStep = null;
        OnGuideFinish = null;
        FindTargetTimeOutCallback = null;
    }

    [Exposed]
    public void ClearFinishEvent() => OnGuideFinish = null;

    [Exposed]
    public void ClearReceiveIds() => receivedIds.Clear();

    private IEnumerator<Wait?> RunWhenTargetAppears(GuideSum guide)
    {
        if (guide.GuideList.Find(step => step.IsKeyNode()) is not { } keyStep)
        {
            prepareGuides.Remove(guide);
            Run(guide);
            yield break;
        }

        trySearchItems.Add(keyStep);
        yield return StartOnHost(keyStep.FindTarget(() =>
        {
            prepareGuides.Remove(guide);
            trySearchItems.Remove(keyStep);
            if (!keyStep.StopSearch)
            {
                Run(guide);
            }
        }));
    }

    private void Run(GuideSum guide)
    {
        // A guide that is not forced never works the gate, so one left closed by its forerunner would stay so.
        if (isGateClosed && guide.GuideType != GuideSum.Type.force)
        {
            EnableColliders();
        }

        (CurrentGuide, position) = (guide, BeforeFirstStep);
        InGuide = true;
        Advance();
    }

    private void Advance()
    {
        if (CurrentGuide is null)
        {
            return;
        }

        try
        {
            DestroyGuideUI();
            currentStepDisableCollider = false;
            MoveBy(1);
            if (CurrentGuideItem() is { } step)
            {
                StartOnHost(step.DoGuide());
            }
            else
            {
                Finish();
            }
        }
        catch (Exception exception)
        {
            StopAfter(exception);
        }
    }

    private void MoveBy(int steps) =>
        position = CurrentGuide is { } guide ? (int)Math.Min((long)position + steps, guide.GuideList.Count) : position;

    private void Finish()
    {
        InGuide = false;
        Utils.Log("DebugGuide Guide is finished.Set InGuide = false");
        OnGuideFinish?.Invoke();
        StartOnHost(RestoreColliders());
        ActiveGuide();
    }

    private void StopAfter(Exception exception)
    {
        Log.Error($"******** DebugGuide GuideManager:internalNextStep() exception StopGuide ex: {exception}");
        StopGuide();
    }

    /// <summary>The manager of the running engine.</summary>
    private sealed class Singleton
    {
        public GuideManager Manager { get; } = new();
    }
}
