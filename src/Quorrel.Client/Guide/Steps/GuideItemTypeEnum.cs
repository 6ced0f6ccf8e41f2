namespace Guide;

/// <summary>The values of a step's "type". Kinds 0, 1, 2 and 6 are built in; any other needs a script.</summary>
[Exposed]
public enum GuideItemTypeEnum
{
    OnClickGuideItem = 0,
    OnReleaseGuideItem = 1,
    ScenarioGuideItem = 2,
    SpellSkillOnClickGuideItem = 3,
    SpellSkillOnReleaseGuideItem = 4,
    TutorialBattleFinishGuideItem = 5,
    BuildingClickGuideItem = 6,
    WaitingMarchGuideItem = 7,
    InstanceFinishGuideItem = 8,
    SwitchSceneGuideItem = 9,
    SpeedUpBeginGuideItem = 10,
    SpeedUpEndGuideItem = 11,
    FindWoodFarmGuideItem = 12,
    BigMapMoToGuideItem = 13,
    CityCameraGuideItem = 14,
    SpecialWaitGuideItem = 15,
    CheckFlagGuideItem = 16,
    GoToBigMapGuideItem = 17,
    BattleFunctionGuideItem = 18,
    BattleQuitGuideItem = 19,
    FindCrystalFarmGuideItem = 20,
}
