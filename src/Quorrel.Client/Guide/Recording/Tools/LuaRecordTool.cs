namespace Guide;

/// <summary>Records a click as a step that a script implements.</summary>
public sealed class LuaRecordTool() : GuideRecordTool("Lua Guide")
{
    public string TipString { get; set; } = "";

    public override void OnClick(SceneObject clicked) =>
        TriggerAddGuide(clicked.Name, StepAt(clicked, GuideItemTypeEnum.SpellSkillOnClickGuideItem, TipString));
}
