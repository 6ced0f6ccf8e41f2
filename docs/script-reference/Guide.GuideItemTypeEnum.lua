---@meta
-- Generated from the bindings by tools/script-reference.

Guide = Guide or {}

---@class Guide.GuideItemTypeEnum : integer
---@field BattleFunctionGuideItem Guide.GuideItemTypeEnum static read-only
---@field BattleQuitGuideItem Guide.GuideItemTypeEnum static read-only
---@field BigMapMoToGuideItem Guide.GuideItemTypeEnum static read-only
---@field BuildingClickGuideItem Guide.GuideItemTypeEnum static read-only
---@field CheckFlagGuideItem Guide.GuideItemTypeEnum static read-only
---@field CityCameraGuideItem Guide.GuideItemTypeEnum static read-only
---@field FindCrystalFarmGuideItem Guide.GuideItemTypeEnum static read-only
---@field FindWoodFarmGuideItem Guide.GuideItemTypeEnum static read-only
---@field GoToBigMapGuideItem Guide.GuideItemTypeEnum static read-only
---@field InstanceFinishGuideItem Guide.GuideItemTypeEnum static read-only
---@field OnClickGuideItem Guide.GuideItemTypeEnum static read-only
---@field OnReleaseGuideItem Guide.GuideItemTypeEnum static read-only
---@field ScenarioGuideItem Guide.GuideItemTypeEnum static read-only
---@field SpecialWaitGuideItem Guide.GuideItemTypeEnum static read-only
---@field SpeedUpBeginGuideItem Guide.GuideItemTypeEnum static read-only
---@field SpeedUpEndGuideItem Guide.GuideItemTypeEnum static read-only
---@field SpellSkillOnClickGuideItem Guide.GuideItemTypeEnum static read-only
---@field SpellSkillOnReleaseGuideItem Guide.GuideItemTypeEnum static read-only
---@field SwitchSceneGuideItem Guide.GuideItemTypeEnum static read-only
---@field TutorialBattleFinishGuideItem Guide.GuideItemTypeEnum static read-only
---@field WaitingMarchGuideItem Guide.GuideItemTypeEnum static read-only
Guide.GuideItemTypeEnum = {}
