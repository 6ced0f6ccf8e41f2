using Quorrel.Toolkit.Events;

namespace Guide;

/// <summary>Sits on the target of a click step or the drop target of a drag step, and finishes it once.</summary>
public sealed class GuideEventListener : Component, IClickHandler, IDropHandler
{
    internal const int Drop = 1;

    private const float AutoClickSeconds = 0.5f;

    /// <summary>0 for a click, 1 for a drop.</summary>
    [Exposed]
    public int Type { get; set; }

    /// <summary>The step that waits for the drop.</summary>
    [Exposed]
    [NotStored]
    public GuideItem? Guide { get; set; }

    public void OnClick() => this.FinishStep(SceneObject);

    public void OnDrop(SceneObject dragged)
    {
        if (Type == Drop && Guide is DragGuideItem step && step.ToObj == SceneObject && step.FromObj == dragged)
        {
            this.FinishStep(dragged);
        }
    }

    public void OnGuideTargetConfirm()
    {
        GuideScripts.OnGuideTargetConfirm();
        if (GuideManager.Instance.AutoGuide && IsActiveAndEnabled)
        {
            StartRoutine(ClickForPlayer());
        }
    }

    private IEnumerator<Wait?> ClickForPlayer()
    {
        yield return Wait.Seconds(AutoClickSeconds);
        EventCamera.Click(SceneObject);
    }
}
