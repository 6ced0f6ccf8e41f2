namespace Guide;

/// <summary>The tool for a step that tells a story.</summary>
public sealed class ScenarioRecordTool() : GuideRecordTool("Scenario")
{
    public int Story { get; set; }

    public bool isKeyNode { get; set; }
}
