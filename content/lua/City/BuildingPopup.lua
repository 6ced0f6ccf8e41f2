-- The popup that tells of a building, and the one on top of it that asks before an upgrade.
local Kinds = require("City.Kinds")
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Popup = require("UI.Popup")
local Treasury = require("Network.Treasury")

local BuildingPopup = {}

local HIGHEST_LEVEL = 10
local PORTRAIT_SIZE, COLUMN_X, COLUMN_WIDTH = 260, 334, 386

local LEVEL = { en = "Level %s", zh = "%s 级", ar = "المستوى %s" }
local YIELD = { en = "%s an hour", zh = "每小时 %s", ar = "%s في الساعة" }
local HIGHEST = { en = "Highest level", zh = "已达最高级", ar = "أعلى مستوى" }
local UPGRADE = { en = "Upgrade", zh = "升级", ar = "ترقية" }
local QUESTION = { en = "Set the builders to work?", zh = "让工匠们开工吗？", ar = "هل يبدأ البناؤون العمل؟" }
local BUILD = { en = "Build", zh = "建造", ar = "ابنِ" }
local NOT_NOW = { en = "Not now", zh = "暂不", ar = "ليس الآن" }

-- A level, and how far it stands on the way to the highest.
local function addLevelCard(frame, level, x, sprite)
    local card = Kit.Sprite(frame, { name = "Card", sprite = sprite, width = 170, height = 112, x = x, y = 2 })
    Kit.Label(card, { text = Language.Text(LEVEL):format(Language.Number(level)), size = 22, bold = true, y = 22 })
    Kit.Progress(card, { value = level / HIGHEST_LEVEL, width = 130, y = -22 })
end

local function askToUpgrade(building)
    local frame, close = Popup.Open({
        name = "UpgradePopup", title = Language.Text(UPGRADE), width = 520, height = 340,
    })
    Kit.Label(frame, { text = Language.Text(QUESTION), size = 22, at = "Top", y = -58 })
    addLevelCard(frame, building:Level(), -124, "slot")
    addLevelCard(frame, building:Level() + 1, 124, "slot_selected")
    Kit.Sprite(frame, { sprite = "icon_play", size = 40, y = 2, color = Kit.Colors.Gold, forward = true })

    Kit.Button(frame, {
        name = "Cancel", text = Language.Text(NOT_NOW), style = "grey", at = "Bottom", x = -108, y = 32,
        onClick = close,
    })
    Kit.Button(frame, {
        name = "Build", text = Language.Text(BUILD), icon = "icon_hammer", style = "green",
        at = "Bottom", x = 108, y = 32,
        onClick = function()
            Popup.CloseAll()
            building:Upgrade()
        end,
    })
end

-- The building's share of what the game server adds to its store an hour, or nil before the server has told.
local function perHourOf(kind)
    local storeGains = Treasury.perHour[kind.store]
    if not storeGains then
        return nil
    end
    local shares = 0
    for _, other in pairs(Kinds) do
        shares = shares + (other.store == kind.store and other.share or 0)
    end
    return math.floor(storeGains * kind.share / shares + 0.5)
end

-- What the building adds to its store an hour, as the status strip sees it grow.
local function addYield(column, kind)
    local plate = Kit.Sprite(column, { name = "Yield", sprite = "well", width = 192, height = 54, at = "BottomLeft" })
    Kit.Sprite(plate, { sprite = kind.icon, size = 38, at = "Left", x = 10 })
    local perHour = perHourOf(kind)
    Kit.Label(plate, {
        name = "PerHour", text = perHour and Language.Text(YIELD):format(Language.Number(perHour)) or "…", size = 19,
        bold = true, at = "Left", x = 54, width = 130,
    })
end

-- In the place of the Upgrade button, once there is no level above.
local function addHighest(column)
    local plate = Kit.Sprite(column, {
        name = "Highest", sprite = "well", width = 180, height = 54, at = "BottomRight",
    })
    Kit.Sprite(plate, { sprite = "icon_crown", size = 34, at = "Left", x = 10 })
    Kit.Label(plate, {
        text = Language.Text(HIGHEST), size = 19, bold = true, color = Kit.Colors.Gold,
        at = "Left", x = 50, width = 120,
    })
end

local function addFacts(column, building)
    local kind, level = building.kind, building:Level()
    Kit.Label(column, {
        name = "Level", text = Language.Text(LEVEL):format(Language.Number(level)), size = 26, bold = true,
        color = Kit.Colors.Gold, at = "TopLeft", y = -4,
    })
    Kit.Progress(column, { value = level / HIGHEST_LEVEL, width = 220, at = "TopRight", y = -5 })
    Kit.Sprite(column, { sprite = "divider", at = "Top", y = -48, width = column.Width })
    Kit.Label(column, {
        text = Language.Text(kind.about), size = 23, at = "TopLeft", y = -78, width = column.Width, wrap = true,
    })
    if kind.store then
        addYield(column, kind)
    end
end

function BuildingPopup.Open(building)
    local portrait = building:Portrait()
    local frame = Popup.Open({
        name = "BuildingPopup", title = Language.Text(building.kind.title), width = 760, height = 366, owns = portrait,
    })
    local mount = Kit.Sprite(frame, {
        name = "Portrait", sprite = "slot_selected", size = PORTRAIT_SIZE + 12, at = "Left", x = 36, y = -12,
    })
    Kit.Picture(mount, { texture = portrait, width = PORTRAIT_SIZE, height = PORTRAIT_SIZE })

    local column = Kit.Group(frame, {
        name = "Facts", width = COLUMN_WIDTH, height = mount.Height, at = "Left", x = COLUMN_X, y = -12,
    })
    addFacts(column, building)
    if building:Level() >= HIGHEST_LEVEL then
        addHighest(column)
        return
    end
    Kit.Button(column, {
        name = "Upgrade", text = Language.Text(UPGRADE), icon = "icon_hammer", height = 54, at = "BottomRight",
        onClick = function()
            askToUpgrade(building)
        end,
    })
end

return BuildingPopup
