namespace Guide;

/// <summary>Builds nothing, and asks the scripts to show the step's story.</summary>
public sealed class ScenarioGuideUIImp : GuideUI
{
    public override SceneObject? GenerateGuideUI(GuideItem item)
    {
        GuideScripts.ShowScenario(((ScenarioGuideItem)item).Story);
        return null;
    }
}
