namespace Guide;

/// <summary>The tool for a step that waits for the end of an instance.</summary>
public sealed class InstanceFinishGuideRecorder() : GuideRecordTool("Instance finish");
