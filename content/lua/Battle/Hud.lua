-- What lies over the battle: the score, the choice of level and of tower, the call for a wave and the verdict.
local Kinds = require("Battle.Kinds")
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Screen = require("Screens.Screen")

local Hud = {}
Hud.__index = Hud

-- The controls stand in the corners that the bar leaves free.
local MARGIN, BUTTON_WIDTH = 14, 236
local TOWER_SIZE, TOWER_SPACING = 64, 73
local TEXTS = {
    start = { en = "To battle!", zh = "开战！", ar = "إلى المعركة" },
    hint = { en = "Tap a stone ring to build a tower", zh = "点击石环建造防御塔", ar = "المس حلقة حجرية لبناء برج" },
    nextWave = { en = "Next wave", zh = "下一波", ar = "الموجة التالية" },
    retry = { en = "Play again", zh = "再来一局", ar = "أعد اللعب" },
    onward = { en = "Next level", zh = "下一关", ar = "المرحلة التالية" },
    won = { en = "Victory", zh = "胜利", ar = "نصر" },
    lost = { en = "The keep has fallen", zh = "要塞失守", ar = "سقطت القلعة" },
}

local function text(name)
    return Language.Text(TEXTS[name])
end

local function addScore(layer)
    local plate = Kit.Sprite(layer, {
        name = "Score", sprite = "pill", at = "Top", y = -Screen.TopMargin - 8, width = 350, height = 44, solid = true,
    })
    local labels = {}
    for index, icon in ipairs({ "icon_heart", "icon_coin", "icon_skull" }) do
        local x = 14 + (index - 1) * 108
        Kit.Sprite(plate, { sprite = icon, size = 32, at = "Left", x = x })
        labels[index] = Kit.Label(plate, { size = 21, bold = true, at = "Left", x = x + 39 })
    end
    return table.unpack(labels)
end

local function addLevelButton(layer, battle)
    local level = Kinds.Levels[battle.number]
    Kit.Button(layer, {
        name = "Level", text = Language.Text(level.title), icon = level.icon, style = "blue", textSize = 19,
        at = "BottomRight", x = -MARGIN, y = MARGIN, width = BUTTON_WIDTH, height = 46,
        onClick = function()
            battle:NextLevel()
        end,
    })
end

local function addTowerButtons(layer, battle)
    local tray = Kit.Sprite(layer, {
        name = "Towers", sprite = "panel_dark", at = "BottomLeft", x = MARGIN, y = MARGIN, width = 254, height = 106,
        solid = true,
    })
    local buttons = {}
    for index, kind in ipairs(Kinds.Towers) do
        local face, _, cost = Kit.IconButton(tray, {
            name = kind.name, icon = kind.icon, text = Language.Number(kind.cost), size = TOWER_SIZE,
            x = (index - 2) * TOWER_SPACING, y = 5,
            onClick = function()
                battle.choice = kind
            end,
        })
        buttons[kind] = { face = face, cost = cost }
    end
    return buttons
end

function Hud.New(parent, battle)
    local layer = Kit.Layer(parent, { name = "BattleHud", depth = 2 })
    local self = setmetatable({ layer = layer, battle = battle, towers = addTowerButtons(layer, battle) }, Hud)
    self.lives, self.gold, self.wave = addScore(layer)
    addLevelButton(layer, battle)
    self.hint = Kit.Sprite(layer, {
        name = "Hint", sprite = "pill", at = "Bottom", y = Screen.BottomMargin + 6, width = 380, height = 38,
    })
    Kit.Label(self.hint, { text = text("hint"), size = 18, color = Kit.Colors.Gold, bold = true, width = 350 })
    self.call, self.callText = Kit.Button(layer, {
        name = "Call", text = text("start"), icon = "icon_sword", style = "red",
        at = "BottomRight", x = -MARGIN, y = MARGIN + 52, width = BUTTON_WIDTH, height = 56,
        onClick = function()
            battle.rules:CallWave()
        end,
    })
    return self
end

function Hud:Update()
    local rules = self.battle.rules
    self.lives.Text, self.gold.Text = Language.Number(rules.lives), Language.Number(rules.gold)

    -- Without spaces, so that the two numbers stay one in a right-to-left line.
    self.wave.Text = ("%s/%s"):format(Language.Number(rules.wave), Language.Number(#rules.waves))
    self.hint.SceneObject:SetActive(next(self.battle.towers) == nil and not rules.outcome)
    self.call.SceneObject:SetActive(rules.pause ~= nil)
    if rules.pause and rules.wave > 0 then
        self.callText.Text = ("%s  %s"):format(text("nextWave"), Language.Number(math.ceil(rules.pause)))
    end
    for kind, button in pairs(self.towers) do
        button.face.SpriteName = kind == self.battle.choice and "round_gold" or "round_dark"
        button.cost.Color = Color.Parse(rules.gold >= kind.cost and Kit.Colors.Text or Kit.Colors.Bad)
    end
end

function Hud:ShowWantOfGold()
    self.gold.Color = Color.Parse(Kit.Colors.Bad)
    ColorTween.Begin(self.gold.SceneObject, 0.8, Color.Parse(Kit.Colors.Text))
    Kit.PopIn(self.towers[self.battle.choice].face)
end

function Hud:ShowVerdict()
    local battle = self.battle
    local hasWon = battle.rules.outcome == "won"
    local frame = Kit.Frame(self.layer, {
        name = "Verdict", title = text(battle.rules.outcome), width = 440, height = 250, y = 20,
    })
    Kit.Sprite(frame, { sprite = "glow", size = 190, y = 16, color = hasWon and "#f2b93b70" or "#cb443970" })
    Kit.Sprite(frame, { sprite = hasWon and "icon_crown" or "icon_skull", size = 104, y = 18 })
    Kit.Button(frame, {
        name = "Retry", text = text("retry"), style = hasWon and "blue" or "green", at = "Bottom", x = -98, y = 24,
        onClick = function()
            battle:Load(battle.number)
        end,
    })
    Kit.Button(frame, {
        name = "Onward", text = text("onward"), style = hasWon and "green" or "blue", at = "Bottom", x = 98, y = 24,
        onClick = function()
            battle:NextLevel()
        end,
    })
    Kit.PopIn(frame)
end

return Hud
