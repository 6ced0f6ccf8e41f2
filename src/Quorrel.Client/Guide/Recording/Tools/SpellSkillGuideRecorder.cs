namespace Guide;

/// <summary>Records the choice of a skill, and its release at a place on the battlefield.</summary>
public sealed class SpellSkillGuideRecorder()
    : ClickRecordTool("Skill click", GuideItemTypeEnum.SpellSkillOnClickGuideItem)
{
    public string position { get; set; } = "";

    public override void Drop(SceneObject target, SceneObject dragged)
    {
        var step = StepAt(dragged, GuideItemTypeEnum.SpellSkillOnReleaseGuideItem, TipString);
        step[StepKeys.Position] = position;
        TriggerAddGuide($"{dragged.Name} -> {position}", step);
    }
}
