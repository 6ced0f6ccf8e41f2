namespace Guide;

/// <summary>The tool for a step that moves the city's camera.</summary>
public sealed class CityCameraGuideRecorder() : GuideRecordTool("City Camera")
{
    public float distance { get; set; }

    public float angle { get; set; }
}
