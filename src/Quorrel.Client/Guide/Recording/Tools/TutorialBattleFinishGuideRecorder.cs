namespace Guide;

/// <summary>The tool for a step that waits for the end of the tutorial's battle.</summary>
public sealed class TutorialBattleFinishGuideRecorder() : GuideRecordTool("battle finish");
