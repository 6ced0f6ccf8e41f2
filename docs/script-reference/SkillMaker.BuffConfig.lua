---@meta
-- Generated from the bindings by tools/script-reference.

SkillMaker = SkillMaker or {}

---@class SkillMaker.BuffConfig
---@field BuffName string
---@field EffectType string
---@field Model string
---@field ModelSingleOrMass string
---@field ShowSingleOrMass string
---@overload fun(): SkillMaker.BuffConfig
SkillMaker.BuffConfig = {}
