namespace Guide;

/// <summary>The tool for a step that begins or ends a speed-up.</summary>
public sealed class SpeedUPGuideRecorder() : GuideRecordTool("SpeedUP")
{
    public int RadioSelected { get; set; }
}
