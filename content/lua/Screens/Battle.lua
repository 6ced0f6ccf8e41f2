-- The tower-defence battle. A tap on a slot builds the chosen tower, and a tap on a tower shows its range.
local Assets = require("World.Assets")
local Horde = require("Battle.Horde")
local Hud = require("Battle.Hud")
local Kinds = require("Battle.Kinds")
local Kit = require("UI.Kit")
local Rules = require("Battle.Rules")
local Screen = require("Screens.Screen")
local Tower = require("Battle.Tower")

local Battle = Screen.Define()

-- A path line is opaque at this rate, which it reaches within a second.
local PATHS_SHOWN = 0.5

function Battle:Open()
    local scene = Assets.Spawn("Battlefield.prefab", self.root.Transform)
    self.field = scene:Get(TDTerrainManager)
    self.ring = scene:GetInChildren(TDScreenEffect_TowerRange)
    self.camera = scene:GetInChildren(Camera)
    self.bars = Kit.Layer(self.ui, { name = "HealthBars", depth = 1 })
    self.camera:Get(SimpleInputHandler):TryGetLuaTable().onTap = function(ray)
        self:Tap(ray)
    end
    self.choice = Kinds.Towers[1]
    self:Load(1)
end

function Battle:Close()
    TDCacheManager.MapChanged()
end

function Battle:Clear()
    self.horde:Clear()
    self.ring:Hide()
    self.effects:Destroy()
    self.hud.layer.SceneObject:Destroy()
end

function Battle:Load(number)
    if self.rules then
        self:Clear()
    end

    local level, resources = Kinds.Levels[number], ResManager.Instance
    self.field:InitMap(0, 0, 0)
    self.field:LoadMapData(level.layout)
    self.field.terrain.groundMesh:Get(MeshRenderer).Material = resources:GetAsset(level.ground, Material)

    self.number, self.towers, self.pathRate = number, {}, 0
    self.effects = SceneObject("Effects", self.root.Transform)
    self.rules = Rules.New(level, resources:GetAsset("td_spawn_data.asset", TDSpawnDatas):GetData(number - 1))
    self.horde = Horde.New(self.rules, self.camera, self.bars)
    self.hud = Hud.New(self.ui, self)
end

function Battle:NextLevel()
    self:Load(self.number % #Kinds.Levels + 1)
end

function Battle:Tap(ray)
    local slot = self.field:HitTestTowerPlace(ray)
    local tower = self.towers[slot]
    self.ring:Hide()
    if tower then
        self.ring:Show(tower.kind.range, tower.transform.Position)
        self.ring:SetColor(Color.Parse(tower.kind.color))
    elseif not slot then
        -- Beyond the map's border, this flashes the grid.
        local point = ray:PointAt(-ray.Origin.Y / ray.Direction.Y)
        self.field.terrain:MoveTo(point.X, point.Z)
    elseif self.rules:Pay(self.choice.cost) then
        self.towers[slot] = Tower.New(self.choice, slot, self.effects.Transform)
    else
        self.hud:ShowWantOfGold()
    end
end

-- The path lines show while a wave is awaited.
function Battle:FadePaths(seconds)
    self.pathRate = Scalars.MoveTowards(self.pathRate, self.rules.pause and PATHS_SHOWN or 0, PATHS_SHOWN * seconds)
    for _, line in ipairs(self.field:GetPathList()) do
        line:SetColorRate(self.pathRate)
    end
end

function Battle:Finish()
    self.horde:Clear()
    self.effects:SetActive(false)
    self.ring:Hide()
    self.hud:ShowVerdict()
    SoundManager.Instance:Play(self.rules.outcome == "won" and "win.wav" or "lose.wav")
end

function Battle:Fight(seconds)
    self.rules:Advance(seconds, self.horde)
    for _, tower in pairs(self.towers) do
        tower:Update(seconds, self.horde)
    end
    self.horde:Update(seconds)
    if self.rules.outcome then
        self:Finish()
    end
end

-- A wave under way would be lost with the screen, so the player is asked first; the battle waits for the answer.
function Battle:MayLeave(leave)
    local rules = self.rules
    if self.isLeaving or rules.outcome or rules.wave == 0 then
        return true
    end
    self.question = self.hud:AskToLeave(function()
        self.isLeaving = true
        leave()
    end)
    return false
end

function Battle:Update()
    if self.question and self.question.IsAlive then
        return
    end
    if not self.rules.outcome then
        self:Fight(Time.DeltaTime)
    end
    self:FadePaths(Time.DeltaTime)
    self.hud:Update()
end

return Battle
