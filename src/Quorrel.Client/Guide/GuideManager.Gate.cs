using Quorrel.Engine.Physics;

namespace Guide;

// The input gate. It does not remember what it switched off: opening it enables every box collider.
public sealed partial class GuideManager
{
    private const string CheatArea = "cheatarea";
    private const string CheatPanel = "CheatPanel";

    private bool currentStepDisableCollider;
    private bool isGateClosed;

    private bool IsForced => CurrentGuide is null or { GuideType: GuideSum.Type.force };

    /// <summary>Closes the gate on all but some objects. A guide that is not forced has no gate.</summary>
    [Exposed]
    public void DisableOtherColliders(List<SceneObject> touchable)
    {
        if (!IsForced)
        {
            return;
        }

        currentStepDisableCollider = isGateClosed = true;
        foreach (var collider in GatedColliders())
        {
            var isTouchable = touchable.Contains(collider.SceneObject);
            if (isTouchable || collider.Name != CheatArea)
            {
                collider.Enabled = isTouchable;
            }
        }
    }

    [Exposed]
    public void EnableColliders()
    {
        if (IsForced)
        {
            isGateClosed = false;
            GatedColliders().ForEach(collider => collider.Enabled = true);
        }
    }

    /// <summary>Whether a script must ignore a click that has reached it in spite of the gate.</summary>
    /// <param name="clicked">The object that was clicked.</param>
    /// <param name="function">The asking function's name, which has no bearing on the answer.</param>
    [Exposed]
    public bool IsInGuideIgnoreClick(SceneObject? clicked, string? function = null)
    {
        if (!InGuide || CurrentGuideItem() is not { } step)
        {
            return false;
        }

        return step.Kind switch
        {
            GuideItemTypeEnum.ScenarioGuideItem or GuideItemTypeEnum.TutorialBattleFinishGuideItem => false,
            GuideItemTypeEnum.BuildingClickGuideItem => false,
            GuideItemTypeEnum.SpecialWaitGuideItem => true,
            _ => !clicked.Exists() || !(IsOnCheatPanel(clicked) || IsAwaited(clicked, step)),
        };
    }

    private static List<BoxCollider> GatedColliders() =>
        Scene.FindAll<BoxCollider>(includeInactive: true).FindAll(collider => collider.HideFlags == HideFlags.None);

    private static bool IsOnCheatPanel(SceneObject clicked) =>
        clicked.Transform.Parent is { } parent
        && (parent.Name.Contains(CheatPanel, StringComparison.Ordinal) || IsOnCheatPanel(parent.SceneObject));

    private static bool IsAwaited(SceneObject clicked, GuideItem step)
    {
        var isListening = step.Kind != GuideItemTypeEnum.OnClickGuideItem
            || clicked.Get<GuideEventListener>() is not null;
        var isTarget = clicked == step.TargetObject && isListening;
        return step.TargetObject.Exists() && (isTarget || clicked.Name == CheatArea);
    }

    /// <summary>A click beside the target ends a guide that is not forced.</summary>
    private void UIEventOnCLick(SceneObject? clicked)
    {
        if (InGuide
            && CurrentGuide is { GuideType: GuideSum.Type.no_force }
            && CurrentGuideItem() is { } step
            && step.Kind is not (GuideItemTypeEnum.ScenarioGuideItem or GuideItemTypeEnum.SpecialWaitGuideItem)
            && !step.IsHitBy(clicked))
        {
            StopGuide();
        }
    }

    /// <summary>Opens the gate after a guide, unless the first step of the next one has closed it by then.</summary>
    private IEnumerator<Wait?> RestoreColliders()
    {
        yield return null;
        yield return null;
        if (!currentStepDisableCollider)
        {
            EnableColliders();
        }
    }
}
