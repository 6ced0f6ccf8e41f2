-- One monster: a pooled agent that walks, the model on it and its health bar.
local Kit = require("UI.Kit")

local Monster = {}
Monster.__index = Monster

local NORMAL, BOSS = 1, 2
local TURN_SPEED = 420
local CHILLED_PACE = 0.55
local FLASH_SECONDS, FALL_SECONDS, DISSOLVE_SECONDS = 0.15, 0.4, 0.9

-- Below every living monster's, so that nobody steps around the dead.
local FALLEN_PRIORITY = 100

local BAR_WIDTH, BOSS_BAR_WIDTH, BAR_HEIGHT = 26, 70, 4

local function addBar(layer, width)
    local back = Kit.Sprite(layer, {
        name = "Health", sprite = "white", color = Kit.Colors.Ink, width = width + 2, height = BAR_HEIGHT + 2,
    })
    local fill = Kit.Sprite(back, { sprite = "white", x = -width / 2, width = width, height = BAR_HEIGHT })
    fill.Pivot = Pivot.Left
    back.SceneObject:SetActive(false)
    return { back = back, fill = fill, width = width }
end

function Monster.New(kind, entrance, layer)
    local spawner = TDMonsterSpawner.Instance
    local agent = spawner:Spawn(kind.speed, TURN_SPEED, kind.radius, kind.isBoss and BOSS or NORMAL, entrance)
    local dress = kind.isBoss and spawner.AddAnimator or spawner.AddPlayer
    local model = dress(spawner, agent.SceneObject, kind.model, kind.scale)
    local renderer = model:GetInChildren(Renderer)
    local self = setmetatable({
        kind = kind, agent = agent, model = model, renderer = renderer, material = renderer.Material,
        values = PropertyBlock(), health = kind.health, flash = 0, chill = 0,
        bar = addBar(layer, kind.isBoss and BOSS_BAR_WIDTH or BAR_WIDTH),
    }, Monster)
    self:Play("walk", true)
    agent:StartMove()
    return self
end

function Monster:Play(clip, loops)
    self.model:Play(clip)
    if not self.kind.isBoss then
        self.model:SetLoop(loops)
    end
end

-- The point at some share of its height.
function Monster:Point(share)
    return Vector3(self.agent.X, self.agent.Y + self.kind.height * share, self.agent.Z)
end

function Monster:Hurt(damage, chill)
    self.health = self.health - damage
    self.flash, self.chill = FLASH_SECONDS, math.max(self.chill, chill or 0)

    local bar, share = self.bar, math.max(self.health / self.kind.health, 0)
    bar.fill.Width = math.ceil(bar.width * share)
    bar.fill.Color = Color.Parse(share > 0.5 and Kit.Colors.Good or share > 0.25 and Kit.Colors.Gold or "#e8503f")
end

function Monster:Walk(seconds)
    self.flash, self.chill = math.max(self.flash - seconds, 0), math.max(self.chill - seconds, 0)
    self.agent.MoveSpeed = self.kind.speed * (self.chill > 0 and CHILLED_PACE or 1)

    local white, blue = 0.45 * self.flash / FLASH_SECONDS, 0.3 * math.min(self.chill, 1)
    self.values:SetColor("_Glow", Color(white, white + blue / 2, white + blue, 0))
    self.renderer:SetPropertyBlock(self.values)
end

function Monster:Fall()
    self.deadFor = 0
    self.bar.back.SceneObject:SetActive(false)
    self.agent.Moving = false
    self.agent.Priority = FALLEN_PRIORITY
    self.renderer:SetPropertyBlock(nil)
    self:Play("die", false)
end

-- Returns whether nothing is left of it.
function Monster:Dissolve(seconds)
    self.deadFor = self.deadFor + seconds
    local gone = (self.deadFor - FALL_SECONDS) / DISSOLVE_SECONDS
    if gone > 0 then
        self.renderer.Material = ResManager.Instance:GetAsset("td_dissolve.mat", Material)
        self.values:SetFloat("_Dissolve", gone)
        self.renderer:SetPropertyBlock(self.values)
    end
    return gone >= 1
end

-- The agent and the model go back to their pools as they came.
function Monster:Remove()
    self.health = 0
    self.renderer.Material = self.material
    self.renderer:SetPropertyBlock(nil)
    self.bar.back.SceneObject:Destroy()
    TDMonsterSpawner.Instance:RecycleAgent(self.agent)
end

return Monster
