using System.Text.Json.Nodes;
using Quorrel;

namespace Guide;

/// <summary>
/// Has the scripts tell a story, once the screen that the next key step needs is there. The scripts end the step.
/// </summary>
public sealed class ScenarioGuideItem : GuideItem
{
    private bool isKeyNode;

    public int Story { get; set; }

    public override void Parse(JsonObject element)
    {
        Type = element.Required<int>(StepKeys.Type);
        Story = element.Required<int>(StepKeys.Story);
        isKeyNode = element.ContainsKey(StepKeys.IsKeyNode) && element.Required<int>(StepKeys.IsKeyNode) == 1;
    }

    public override bool IsKeyNode() => isKeyNode;

    public override string Description() => "Scenario";

    public override IEnumerator<Wait?> FindTarget(Callback? onFound)
    {
        onFound?.Invoke();
        yield return null;
    }

    public override IEnumerator<Wait?> DoGuide()
    {
        NextKeyItem?.TimeOutCall = Manager.OnFindTargetTimeOut;
        yield return NextKeyItem is null ? null : Manager.StartOnHost(NextKeyItem.FindTarget(null));

        Manager.DisableOtherColliders([]);
        ShowHighlight();
    }

    public override void StopGuide()
    {
        base.StopGuide();
        GuideScripts.PopScenario();
    }
}
