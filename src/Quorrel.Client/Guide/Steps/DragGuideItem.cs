/*
 * Runs a drag step: DoGuide waits while FindTarget seeks the two objects one after the other, then
 * frames the dragged one and puts a listener on the drop target. That listener finishes the step,
 * and StopGuide ends the search and removes it.
 */
using System.Text.Json.Nodes;
using Quorrel;

namespace Guide;

/// <summary>Frames an object and waits until it is dropped on another. Its search has no time limit.</summary>
public sealed class DragGuideItem : GuideItem
{
    public string From { get; set; } = "";

    public SceneObject? FromObj { get; set; }

    public string To { get; set; } = "";

    public SceneObject? ToObj { get; set; }

    public override void Parse(JsonObject element)
    {
        Type = element.Required<int>(StepKeys.Type);
        From = element.Required<string>(StepKeys.From);
        To = element.Required<string>(StepKeys.To);
        TipString = element.Required<string>(StepKeys.Tip);
    }

    public override string Description() => $"Drag: from {From}";

    public override IEnumerator<Wait?> FindTarget(Callback? onFound)
    {
        while (MustLookAgain(FromObj = Scene.Find(From)))
        {
            yield return Pause;
        }

        while (MustLookAgain(ToObj = Scene.Find(To)))
        {
            yield return Pause;
        }

        onFound?.Invoke();
    }

    public override IEnumerator<Wait?> DoGuide()
    {
        // FromObj may be destroyed while ToObj is still being sought, so both are checked here and
        // sought anew if either is gone.
        do
        {
            yield return Manager.StartOnHost(FindTarget(null));
            if (StopSearch)
            {
                yield break;
            }
        }
        while (!FromObj.Exists() || !ToObj.Exists());

        Utils.Log($"targetObj: {FromObj.Name}  path: {From}");
        Manager.DisableOtherColliders([FromObj, ToObj]);
        ShowHighlight();
        if (ToObj.Get<GuideEventListener>() is null)
        {
            // OnDrop compares both ends with this step, so the listener needs it to accept only
            // FromObj dropped on ToObj.
            var listener = ToObj.Add<GuideEventListener>();
            (listener.Guide, listener.Type) = (this, GuideEventListener.Drop);
        }
    }

    public override void StopGuide()
    {
        base.StopGuide();
        RemoveListeners<GuideEventListener>(ToObj);
    }

    /// <summary>
    /// A stop also answers false: if it comes while From is sought, the first loop ends, the second
    /// looks once and ends, and DoGuide leaves on StopSearch before using either object.
    /// </summary>
    private bool MustLookAgain(SceneObject? found)
    {
        if (found is not null || StopSearch)
        {
            return false;
        }

        Utils.Log("Can't find target once.");
        return true;
    }
}
