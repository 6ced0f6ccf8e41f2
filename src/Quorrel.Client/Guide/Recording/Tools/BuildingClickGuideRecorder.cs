namespace Guide;

/// <summary>Records a click on a building.</summary>
public sealed class BuildingClickGuideRecorder()
    : ClickRecordTool("Building click", GuideItemTypeEnum.BuildingClickGuideItem);
