namespace Guide;

/// <summary>
/// What this game adds to the plain guide: the building step, and the recorder's tools for its kinds.
/// </summary>
public static class GuideExtension
{
    public static List<GuideRecordTool> Tools => Runtime.Local<Toolbar>().Tools;

    /// <summary>The names of the tools, in the order of <see cref="GuideRecorder.ToolbarInt"/>.</summary>
    [Exposed]
    public static string[] GetToolBarStrings() => [.. Tools.Select(tool => tool.ToolName)];

    internal static void RegisterWith(GuideManager manager)
    {
        manager.RegisterItem((int)GuideItemTypeEnum.BuildingClickGuideItem, typeof(BuildingClickGuideItem));
        manager.RegisterUI((int)GuideItemTypeEnum.BuildingClickGuideItem, new ClickGuideUIImp());
    }

    /// <summary>The recorder's tools in the running engine.</summary>
    private sealed class Toolbar
    {
        public List<GuideRecordTool> Tools { get; } =
        [
            new BuildingClickGuideRecorder(),
            new SpellSkillGuideRecorder(),
            new TutorialBattleFinishGuideRecorder(),
            new WaitingMarchGuideRecorder(),
            new InstanceFinishGuideRecorder(),
            new SwitchSceneGuideRecorder(),
            new SpeedUPGuideRecorder(),
            new FindFarmGuideRecorder(),
            new BigMapMoToGuideRecorder(),
            new CityCameraGuideRecorder(),
            new SpecialWaitGuideRecorder(),
            new CheckFlagGuideRecorder(),
            new GoToBigMapGuideRecorder(),
        ];
    }
}
