-- What lies over the battle: the score, the choice of level and of tower, the call for a wave and the verdict.
local Kinds = require("Battle.Kinds")
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Popup = require("UI.Popup")
local Screen = require("Screens.Screen")

local Hud = {}
Hud.__index = Hud

-- The controls stand in the corners that the bar leaves free.
local MARGIN, BUTTON_WIDTH, TRAY_WIDTH, TRAY_HEIGHT = 14, 236, 254, 106
local TOWER_SIZE, TOWER_SPACING = 64, 73
local TEXTS = {
    start = { en = "To battle!", zh = "开战！", ar = "إلى المعركة" },
    hint = { en = "Tap a stone ring to build a tower", zh = "点击石环建造防御塔", ar = "المس حلقة حجرية لبناء برج" },
    nextWave = { en = "Next wave", zh = "下一波", ar = "الموجة التالية" },
    again = { en = "Play again", zh = "再来一局", ar = "أعد اللعب" },
    retry = { en = "Retry", zh = "重试", ar = "أعد المحاولة" },
    onward = { en = "Next level", zh = "下一关", ar = "المرحلة التالية" },
    won = { en = "Victory", zh = "胜利", ar = "نصر" },
    lost = { en = "The keep has fallen", zh = "要塞失守", ar = "سقطت القلعة" },
    wonHow = { en = "All %s waves held back", zh = "全部 %s 波敌人均被击退", ar = "صُدّت الموجات كلها، وعددها %s" },
    lostHow = {
        en = "Wave %s of %s broke through", zh = "第 %s 波（共 %s 波）攻破了防线", ar = "اخترقت الموجة %s من %s الدفاعات",
    },
    leaveTitle = { en = "Leave the battle?", zh = "离开战斗？", ar = "مغادرة المعركة؟" },
    leaveWhy = {
        en = "A wave is under way. If you leave now, this battle is lost.",
        zh = "一波敌人正在进攻。现在离开，这场战斗就输了。",
        ar = "موجة في الطريق. إن غادرت الآن خسرت هذه المعركة.",
    },
    stay = { en = "Fight on", zh = "继续战斗", ar = "واصل القتال" },
    leave = { en = "Leave", zh = "离开", ar = "غادر" },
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

local function addLevelButton(layer, battle, lift)
    local level = Kinds.Levels[battle.number]
    Kit.Button(layer, {
        name = "Level", text = Language.Text(level.title), icon = level.icon, style = "blue", textSize = 19,
        at = "BottomRight", x = -MARGIN, y = lift + MARGIN, width = BUTTON_WIDTH, height = 46,
        onClick = function()
            battle:NextLevel()
        end,
    })
end

local function addTowerButtons(layer, battle, lift)
    local tray = Kit.Sprite(layer, {
        name = "Towers", sprite = "panel_dark", at = "BottomLeft", x = MARGIN, y = lift + MARGIN,
        width = TRAY_WIDTH, height = TRAY_HEIGHT,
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
    local lift = Screen.CornerLift(layer, TRAY_WIDTH + MARGIN)
    local self = setmetatable({ layer = layer, battle = battle, towers = addTowerButtons(layer, battle, lift) }, Hud)
    self.lives, self.gold, self.wave = addScore(layer)
    addLevelButton(layer, battle, lift)

    -- Over the bar, or over the corners where they stand above it.
    local hintY = lift > 0 and lift + TRAY_HEIGHT + 2 * MARGIN or Screen.BottomMargin + 6
    self.hint = Kit.Sprite(layer, {
        name = "Hint", sprite = "pill", at = "Bottom", y = hintY, width = 380, height = 38,
    })
    Kit.Label(self.hint, { text = text("hint"), size = 18, color = Kit.Colors.Gold, bold = true, width = 350 })
    self.call, self.callText = Kit.Button(layer, {
        name = "Call", text = text("start"), icon = "icon_sword", style = "red",
        at = "BottomRight", x = -MARGIN, y = lift + MARGIN + 52, width = BUTTON_WIDTH, height = 56,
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
    local rules = battle.rules
    local frame = Kit.Frame(self.layer, {
        name = "Verdict", title = text(rules.outcome), width = 440, height = 290, y = 20,
    })
    Kit.Sprite(frame, { sprite = "glow", size = 190, y = 32, color = hasWon and "#f2b93b70" or "#cb443970" })
    Kit.Sprite(frame, { sprite = hasWon and "icon_crown" or "icon_skull", size = 104, y = 34 })
    local waves = Language.Number(#rules.waves)
    Kit.Label(frame, {
        name = "How", size = 21, color = Kit.Colors.Muted, y = -38, width = 400,
        text = hasWon and text("wonHow"):format(waves) or text("lostHow"):format(Language.Number(rules.wave), waves),
    })
    -- A lost level is offered again, and only a won one leads on.
    Kit.Button(frame, {
        name = "Retry", text = text(hasWon and "again" or "retry"), style = hasWon and "blue" or "green",
        at = "Bottom", x = hasWon and -98 or 0, y = 24,
        onClick = function()
            battle:Load(battle.number)
        end,
    })
    if hasWon then
        Kit.Button(frame, {
            name = "Onward", text = text("onward"), style = "green", at = "Bottom", x = 98, y = 24,
            onClick = function()
                battle:NextLevel()
            end,
        })
    end
    Kit.PopIn(frame)
end

-- Asks whether to give the battle up. Returns the question's object, which is gone once it has been answered.
function Hud:AskToLeave(leave)
    local frame, close, popup = Popup.Open({
        name = "LeavePopup", title = text("leaveTitle"), width = 500, height = 290,
    })
    Kit.Sprite(frame, { sprite = "icon_sword", size = 56, at = "Top", y = -62 })
    Kit.Label(frame, { text = text("leaveWhy"), size = 21, width = 420, wrap = true, y = 0 })
    Kit.Button(frame, {
        name = "Stay", text = text("stay"), style = "green", at = "Bottom", x = -108, y = 30, onClick = close,
    })
    Kit.Button(frame, {
        name = "Leave", text = text("leave"), style = "red", at = "Bottom", x = 108, y = 30,
        onClick = function()
            close()
            leave()
        end,
    })
    return popup
end

return Hud
