/*
 * Turns clicks and drops into JSON steps under the keys that ClickGuideItem and DragGuideItem
 * require when they parse them, and hands each step on through TriggerAddGuide.
 */
using System.Text.Json.Nodes;

namespace Guide;

/// <summary>Records a click as a step of its kind, and a drop as a drag step.</summary>
public class ClickRecordTool(string toolName = "Click", GuideItemTypeEnum kind = GuideItemTypeEnum.OnClickGuideItem)
    : GuideRecordTool(toolName)
{
    public string TipString { get; set; } = "";

    public override void OnClick(SceneObject clicked) =>
        TriggerAddGuide(clicked.Name, StepAt(clicked, kind, TipString));

    /// <summary>
    /// The tool's kind plays no part here: a drop recorded with BuildingClickGuideRecorder becomes
    /// a drag step too.
    /// </summary>
    public override void Drop(SceneObject target, SceneObject dragged)
    {
        var step = new JsonObject
        {
            [StepKeys.Type] = (int)GuideItemTypeEnum.OnReleaseGuideItem,
            [StepKeys.From] = GuideRecorder.GetTargetPath(dragged),
            [StepKeys.To] = GuideRecorder.GetTargetPath(target),
            [StepKeys.Tip] = TipString,
        };
        TriggerAddGuide($"{dragged.Name} -> {target.Name}", step);
    }
}
