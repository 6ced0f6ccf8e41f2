-- The strip at the top of the window: who is playing, and what lies in the stores. The game server fills both.
local Avatar = require("Account.Avatar")
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Server = require("Network.Server")
local Treasury = require("Network.Treasury")

local StatusStrip = {}

local STOCKS = {
    { name = "food", icon = "icon_food" },
    { name = "wood", icon = "icon_wood" },
    { name = "stone", icon = "icon_stone" },
    { name = "gold", icon = "icon_coin" },
}
local STOCK_MARGIN, STOCK_SPACING, STOCK_WIDTH, STOCK_ICON_OVERHANG = 14, 148, 122, 35
local PLAYER_LEFT, PLAYER_WIDTH, NARROWEST_PLAYER, PLAYER_GAP = 30, 160, 64, 8

-- A narrow window, as a portrait one, draws the stocks this close, and leaves the player's plate the room beside them.
local NARROW_SPACING = 132
local REFRESH_SECONDS = 10

local function addPlayer(parent, width)
    local plate = Kit.Sprite(parent, {
        name = "Player", sprite = "pill", at = "TopLeft", x = PLAYER_LEFT, y = -12, width = width, height = 34,
    })
    local portrait = Kit.Sprite(plate, { sprite = "portrait_king", at = "Left", x = -22, y = -1, size = 52 })

    -- The player's own picture, once there is one, in the ring of the portrait.
    local picture = Kit.Picture(portrait, { texture = Texture.White, width = 38, height = 38, crops = true, depth = 1 })
    Avatar.Watch(picture, function(texture)
        picture.Texture = texture or Texture.White
        picture.SceneObject:SetActive(texture ~= nil)
    end)
    return Kit.Label(plate, {
        name = "Name", text = "…", size = 18, bold = true, x = 12, width = width - 48, height = 30,
    })
end

local function addStock(parent, stock, placesFromRight, spacing)
    local plate = Kit.Sprite(parent, {
        name = stock.name, sprite = "pill", at = "TopRight", x = -STOCK_MARGIN - placesFromRight * spacing, y = -12,
        width = STOCK_WIDTH, height = 34,
    })
    Kit.Sprite(plate, { sprite = stock.icon, at = "Left", x = -14, width = 42, height = 42 })
    return Kit.Label(plate, { name = "Amount", text = "…", size = 18, bold = true, x = 12, width = 84, height = 30 })
end

-- What the stocks leave of the strip's width to the player's plate.
local function roomForPlayer(strip, spacing)
    local stocks = STOCK_MARGIN + (#STOCKS - 1) * spacing + STOCK_WIDTH + STOCK_ICON_OVERHANG
    return strip.Width - stocks - PLAYER_LEFT - PLAYER_GAP
end

local function keepAsking()
    while true do
        coroutine.yield(Wait.RealSeconds(REFRESH_SECONDS))
        Server.Send("treasury.get")
    end
end

-- Lays the plates out for the strip's width, in place of any that it has, and shows what is known.
local function layOut(strip, known)
    for index = strip.Transform.ChildCount - 1, 0, -1 do
        strip.Transform:GetChild(index).SceneObject:DestroyNow()
    end
    local spacing = roomForPlayer(strip, STOCK_SPACING) < PLAYER_WIDTH and NARROW_SPACING or STOCK_SPACING
    local playerWidth = math.max(NARROWEST_PLAYER, math.min(PLAYER_WIDTH, roomForPlayer(strip, spacing)))
    local labels = { player = addPlayer(strip, playerWidth), amounts = {} }
    labels.player.Text = known.name
    for index, stock in ipairs(STOCKS) do
        labels.amounts[stock.name] = addStock(strip, stock, #STOCKS - index, spacing)
        labels.amounts[stock.name].Text = known.amounts[stock.name] or "…"
    end
    return labels
end

-- A window that the player makes narrower or wider gets the plates anew.
local function followWidth(strip, known, labels)
    while true do
        local width = strip.Width
        coroutine.yield(Wait.Until(function()
            return strip.Width ~= width
        end))
        labels.current = layOut(strip, known)
    end
end

function StatusStrip.Build(parent)
    local strip = Kit.Group(parent, { name = "StatusStrip", stretch = "Both" })
    local known = { name = "…", amounts = {} }
    local labels = { current = layOut(strip, known) }

    Server.Listen("welcome", function(player)
        known.name = player.name
        labels.current.player.Text = player.name
        Server.Send("treasury.get")
    end)
    Treasury.Watch(function(amounts)
        for name, label in pairs(labels.current.amounts) do
            known.amounts[name] = Language.Number(amounts[name])
            label.Text = known.amounts[name]
        end
    end)
    strip:StartRoutine(keepAsking)
    strip:StartRoutine(function()
        followWidth(strip, known, labels)
    end)
end

return StatusStrip
