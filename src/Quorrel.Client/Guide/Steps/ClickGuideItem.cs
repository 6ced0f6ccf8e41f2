/*
 * Runs a step that ends with a click. DoGuide starts FindTarget on the manager's host and waits
 * for it, then gives the target a listener, has the other colliders disabled and shows the
 * highlight. StopSearch ties the two routines together: a stop or a timeout sets it, and both look
 * at it after waiting.
 */
using System.Text.Json.Nodes;
using Quorrel;

namespace Guide;

/// <summary>Points at an object of the interface and waits for a click on it.</summary>
public class ClickGuideItem : GuideItem
{
    public override void Parse(JsonObject element)
    {
        Type = element.Required<int>(StepKeys.Type);
        TargetPath = element.Required<string>(StepKeys.Path);
        TipString = element.Required<string>(StepKeys.Tip);
    }

    public override string Description() => $"Click:{TargetPath}";

    public override IEnumerator<Wait?> FindTarget(Callback? onFound)
    {
        TimeOutCall = Manager.OnFindTargetTimeOut;
        var findTime = Time.RealNow;
        TargetObject = Scene.Find(TargetPath);
        Utils.Log($"find target begin   {TargetPath}");
        var hasClosedGate = TargetObject is not null;
        if (hasClosedGate)
        {
            Manager.DisableOtherColliders([]);
        }

        while (!StopSearch && !IsShown(TargetObject))
        {
            TargetObject = null;
            yield return Pause;
            if (StopSearch)
            {
                yield break;
            }

            TargetObject = Scene.Find(TargetPath);
            // Done once per search: before the loop if the object exists, even hidden, otherwise
            // after the first pause.
            if (!hasClosedGate)
            {
                hasClosedGate = true;
                Manager.DisableOtherColliders([]);
            }

            GiveUpIfLate(findTime);
        }

        if (!StopSearch)
        {
            onFound?.Invoke();
        }
    }

    public override IEnumerator<Wait?> DoGuide()
    {
        // The target may vanish between the end of the search and this routine's next turn;
        // another round then searches afresh, with its time counted from zero.
        do
        {
            yield return Manager.StartOnHost(FindTarget(null));
            if (StopSearch)
            {
                yield break;
            }
        }
        while (!TargetObject.Exists() || !IsUsable(TargetObject));

        var target = TargetObject;
        ListenTo(target);
        // Must follow ListenTo, since a GuideEventListener added there is what answers this
        // message.
        target.SendMessage(nameof(GuideEventListener.OnGuideTargetConfirm));

        // Both of these reach the scripts, which may have stopped the guide.
        if (!StopSearch)
        {
            Manager.DisableOtherColliders([target]);
            ShowHighlight();
        }
    }

    public override void StopGuide()
    {
        base.StopGuide();
        RemoveListeners<GuideEventListener>(TargetObject);
    }

    /// <summary>Whether a target that the search found a frame ago will still do.</summary>
    protected virtual bool IsUsable(SceneObject target) => target.IsActiveInHierarchy;

    /// <summary>Gives the target the listener that will finish the step.</summary>
    protected virtual void ListenTo(SceneObject target) => target.GetOrAdd<GuideEventListener>();

    /// <summary>
    /// An object for which no camera is found counts as shown; a disabled camera hides it.
    /// </summary>
    private static bool IsShown(SceneObject? target) =>
        target is { IsAlive: true, IsActiveInHierarchy: true } && GetRootCamera(target) is null or { Enabled: true };

    /// <summary>
    /// Reached only after a pause, so a target shown at the first look can't time out. Clearing
    /// TimeOutCall keeps the report to one per search, and StopSearch makes FindTarget end without
    /// onFound and DoGuide leave.
    /// </summary>
    private void GiveUpIfLate(float findTime)
    {
        if (TimeOutCall is { } giveUp && Time.RealNow - findTime > Manager.TimeOutLimit)
        {
            giveUp();
            TimeOutCall = null;
            StopSearch = true;
        }
    }
}
