namespace Guide;

/// <summary>The tool for a step that waits for an event and lets no click through.</summary>
public sealed class SpecialWaitGuideRecorder() : GuideRecordTool("Wait ")
{
    public int eventType { get; set; }

    public float param { get; set; }
}
