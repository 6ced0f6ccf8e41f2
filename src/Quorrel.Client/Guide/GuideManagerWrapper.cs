using Guide;

namespace Quorrel.Client.Guide;

/// <summary>
/// The scripts' entry to the tutorial. Its callbacks are not tied to a guide: they report whichever runs.
/// </summary>
public sealed class GuideManagerWrapper
{
    private const int Finished = 1;
    private const int TimedOut = 2;

    private GuideManagerWrapper()
    {
    }

    [Exposed]
    public static GuideManagerWrapper Instance => Runtime.Local<Singleton>().manager ??= new GuideManagerWrapper();

    private static GuideManager Manager => GuideManager.Instance;

    /// <summary>Detaches the scripts' callbacks before their machine is closed. A running guide goes on.</summary>
    public static void DestroyAll()
    {
        var singleton = Runtime.Local<Singleton>();
        if (singleton.manager is not null)
        {
            Manager.CleanUpEvent();
            singleton.manager = null;
        }
    }

    /// <summary>Queues a forced guide and starts the queue. Earlier callbacks are dropped.</summary>
    /// <param name="id">A guide of an id that was queued since the last stop is not queued again.</param>
    /// <param name="json">The guide's text.</param>
    /// <param name="onStep">Is given the index of each step that was finished.</param>
    /// <param name="onResult">Is given 1 at the end of a guide, or 2 when a target did not appear in time.</param>
    /// <param name="timeOutLimit">In seconds, for later guides too; a negative one keeps the present limit.</param>
    [Exposed]
    public void ActiveGuide(int id, string json, Callback<int> onStep, Callback<int> onResult, float timeOutLimit)
    {
        Manager.CleanUpEvent();
        Manager.onNextStep += nextStepCall;
        Manager.PrepareGuideJson(id, json, GuideSum.Type.force);
        Manager.OnGuideFinish += guideFinishCall;
        Manager.FindTargetTimeOutCallback += findTargetTimeOutCallback;
        if (timeOutLimit >= 0)
        {
            Manager.TimeOutLimit = timeOutLimit;
        }

        Manager.ActiveGuide();

        void nextStepCall(SceneObject? finisher, int index) => onStep(index);

        void guideFinishCall() => Report(Finished);

        void findTargetTimeOutCallback() => Report(TimedOut);

        // Only this call's own callbacks go: the script may have started its next guide from onResult.
        void Report(int outcome)
        {
            onResult(outcome);
            Manager.onNextStep -= nextStepCall;
            Manager.OnGuideFinish -= guideFinishCall;
            Manager.FindTargetTimeOutCallback -= findTargetTimeOutCallback;
        }
    }

    /// <summary>Runs a guide at once. In spite of the name, a strictness of 1 forces it.</summary>
    [Exposed]
    public void StartNoForceGuide(string json, Callback? onFinish, int strictness)
    {
        // Heard before the start, since a guide may end within it; a text without steps replaces nothing and never
        // ends, and the running guide's end is not this call's.
        Manager.OnGuideFinish += guideFinishCall;
        bool started = false;
        try
        {
            started = Manager.TryRunAtOnce(json, (GuideSum.Type)strictness);
        }
        finally
        {
            // A malformed text throws to the script, and must not stay to hear the running guide end.
            if (!started)
            {
                Manager.OnGuideFinish -= guideFinishCall;
            }
        }

        void guideFinishCall()
        {
            onFinish?.Invoke();
            Manager.OnGuideFinish -= guideFinishCall;
        }
    }

    [Exposed]
    public void LostConnection() => Manager.StopGuide();

    [Exposed]
    public void RegisterLuaItem(int kind, string script) => Manager.RegisterLuaItem(kind, script);

    /// <summary>The wrapper of the running engine, from first use until a restart.</summary>
    private sealed class Singleton
    {
        public GuideManagerWrapper? manager;
    }
}
