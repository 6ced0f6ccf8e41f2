namespace Guide;

/// <summary>Records touches, and holds the choice of farm for a step that finds one.</summary>
public sealed class FindFarmGuideRecorder() : ClickRecordTool("Find Farm")
{
    public int RadioSelected { get; set; }
}
