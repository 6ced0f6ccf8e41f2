namespace Guide;

/// <summary>The tool for a step that waits for a march.</summary>
public sealed class WaitingMarchGuideRecorder() : GuideRecordTool("Waiting March");
