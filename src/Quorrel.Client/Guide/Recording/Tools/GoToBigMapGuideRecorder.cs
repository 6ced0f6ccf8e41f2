namespace Guide;

/// <summary>Records the click that leads to the world map.</summary>
public sealed class GoToBigMapGuideRecorder()
    : ClickRecordTool("To big map click", GuideItemTypeEnum.GoToBigMapGuideItem);
