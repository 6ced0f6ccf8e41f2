namespace Guide;

/// <summary>The tool for a step that moves the world map to a cell.</summary>
public sealed class BigMapMoToGuideRecorder() : GuideRecordTool("BigMap MoTo")
{
    public int x { get; set; }

    public int y { get; set; }
}
