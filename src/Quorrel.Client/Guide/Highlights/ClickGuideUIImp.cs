using Quorrel.Client.Guide.Highlights;
using Quorrel.Engine.Physics;

namespace Guide;

/// <summary>
/// Builds an arrow that follows the step's target, and starts the step over if the target is destroyed.
/// </summary>
public sealed class ClickGuideUIImp : GuideUI
{
    private const string ArrowAsset = "GuideUI_Arrow.prefab";

    /// <summary>A target that has just appeared may still be finding its place, so it is followed closely.</summary>
    private const int CloseRounds = 5;

    private static readonly Wait Pause = Wait.Seconds(0.1f);

    public override SceneObject GenerateGuideUI(GuideItem item)
    {
        var highlight = GuideTemplates.InstantiateAsset(ArrowAsset);
        var arrow = highlight.GetOrAdd<GuideUIArrow>();
        arrow.StartRoutine(Follow(highlight.Transform, item, item.TargetObject));

        var (_, width, height) = CaculateTargetPosSize(item.TargetObject);
        arrow.SetTargetSize(width, height);
        arrow.SetTipText(item.TipString);
        return highlight;
    }

    private static IEnumerator<Wait?> Follow(Transform arrow, GuideItem item, SceneObject? target)
    {
        for (var round = 0; target.Exists(); round++)
        {
            arrow.Position = CaculateTargetPosSize(target).Position;
            if (round >= CloseRounds && target.Get<BoxCollider>() is { } collider)
            {
                // Whatever else has switched it off meanwhile, the target must stay touchable.
                collider.Enabled = false;
                collider.Enabled = true;
            }

            yield return round < CloseRounds ? null : Pause;
        }

        Utils.LogError("Check target is NULL.");
        GuideManager.Instance.DestroyGuideUI();
        GuideManager.Instance.StartOnHost(item.DoGuide());
    }
}
