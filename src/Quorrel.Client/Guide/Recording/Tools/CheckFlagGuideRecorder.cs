namespace Guide;

/// <summary>Records touches, and holds the flag for a step that checks one.</summary>
public sealed class CheckFlagGuideRecorder() : ClickRecordTool("Check Flag")
{
    public int Type { get; set; }
}
