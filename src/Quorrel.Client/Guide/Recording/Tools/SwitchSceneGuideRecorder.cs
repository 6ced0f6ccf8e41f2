namespace Guide;

/// <summary>The tool for a step that waits for a change of scene.</summary>
public sealed class SwitchSceneGuideRecorder() : GuideRecordTool("Switch Scene");
