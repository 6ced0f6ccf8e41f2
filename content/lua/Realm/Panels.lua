-- The realm map's interface: the table of alliances, their name plates over the map, and the button for claiming.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Plates = require("UI.Plates")
local Screen = require("Screens.Screen")

local Panels = {}
Panels.__index = Panels

local MARGIN, TABLE_WIDTH, TABLE_PADDING, ROWS, ROW_HEIGHT = 18, 232, 16, 6, 27
local PLATE_HEIGHT, PLATE_PADDING = 26, 44
local HINT_WIDTH, HINT_PADDING, REASON_SECONDS = 380, 44, 2.5

local CLAIM = { en = "Claim", zh = "占领", ar = "استيلاء" }
local HINT = {
    en = "Tap an outlined cell to claim it",
    zh = "点击带框的格子即可占领",
    ar = "المس خانة محددة للاستيلاء عليها",
}

local function addBadge(parent, news)
    Kit.Sprite(parent, { sprite = "circle", size = 14, color = news.color, at = "Left", x = 10 })
end

function Panels.New(realm)
    local self = setmetatable({ realm = realm, rows = {}, plates = {} }, Panels)
    self.map = Kit.Layer(realm.ui, { name = "Plates", stretch = "Both" })
    local tools = Kit.Layer(realm.ui, { name = "RealmTools", depth = 2, stretch = "Both" })
    local top = -(Screen.TopMargin + MARGIN)
    self.table = Kit.Frame(tools, {
        name = "Alliances", at = "BottomLeft", x = MARGIN, y = Screen.CornerLift(tools, TABLE_WIDTH + MARGIN) + MARGIN,
        width = TABLE_WIDTH, height = ROWS * ROW_HEIGHT + 2 * TABLE_PADDING,
    })

    local claim, _, claimLabel = Kit.IconButton(tools, {
        name = "Claim", icon = "icon_flag", text = Language.Text(CLAIM), size = 72,
        at = "TopRight", x = -MARGIN, y = top,
        onClick = function()
            realm:SetClaiming(not realm.isClaiming)
        end,
    })
    self.claim = claim
    self.hint = Kit.Sprite(tools, {
        name = "Hint", sprite = "pill", at = "Top", y = top, width = HINT_WIDTH, height = 38,
    })
    self.hintText = Kit.Label(self.hint, { name = "Text", size = 18, bold = true })

    -- What the plates keep clear of, besides the bar and the status strip.
    self.covers = { self.table, self.claim, claimLabel, self.hint }
    self.refusals = 0
    self:SetHint(Language.Text(HINT), Kit.Colors.Text)
    self:ShowClaiming(false)
    return self
end

function Panels:SetHint(text, color)
    self.hintText.Text = text
    self.hintText.Color = Color.Parse(color)
    self.hint.Width = math.max(HINT_WIDTH, self.hintText.Width + HINT_PADDING)
    self:PlacePlates()
end

function Panels:ShowClaiming(isClaiming)
    self.claim.SpriteName = isClaiming and "round_gold" or "round_dark"
    self.hint.SceneObject:SetActive(isClaiming)
    self:PlacePlates()
end

-- Says for a while, in the place of the hint, why a claim was not made: where the player looks for what to tap, and
-- clear of the map's plates.
function Panels:Refuse(reason)
    self.refusals = self.refusals + 1
    local refusal = self.refusals
    self.hint.SceneObject:SetActive(true)
    self:SetHint(reason, Kit.Colors.Bad)
    Kit.PopIn(self.hint)
    self.hint:StartRoutine(function()
        coroutine.yield(Wait.RealSeconds(REASON_SECONDS))
        if refusal == self.refusals then
            self:SetHint(Language.Text(HINT), Kit.Colors.Text)
            self:ShowClaiming(self.realm.isClaiming or false)
        end
    end)
end

function Panels:AddRow(news, name, color)
    local seat = news.sites[1]
    local row = Kit.Group(self.table, {
        name = news.name.en, at = "Top", y = -(TABLE_PADDING + news.id * ROW_HEIGHT),
        width = TABLE_WIDTH - 2 * MARGIN + 10, height = ROW_HEIGHT,
        onClick = function()
            self.realm.eye:MoveTo(seat.x, seat.z)
        end,
    })
    addBadge(row, news)
    Kit.Label(row, { text = name, size = 16, bold = true, color = color, at = "Left", x = 32 })
    return Kit.Label(row, { size = 16, color = Kit.Colors.Muted, at = "Right", x = -10 })
end

function Panels:AddPlate(news, name, color)
    local seat = news.sites[1]
    local plate = Kit.Sprite(self.map, { name = "Plate", sprite = "pill", height = PLATE_HEIGHT })
    plate.Width = Kit.Label(plate, { text = name, size = 15, bold = true, color = color, x = 9 }).Width + PLATE_PADDING
    addBadge(plate, news)
    table.insert(self.plates, { plate, self.realm.land:PointAt(seat.x, seat.z - 1.4) })
end

-- Takes in a "realm.territory" message.
function Panels:Update(news)
    if not self.rows[news.id] then
        local name, color = Language.Text(news.name), news.isOwn and Kit.Colors.Gold or nil
        self.rows[news.id] = self:AddRow(news, name, color)
        self:AddPlate(news, name, color)
    end
    self.rows[news.id].Text = Language.Number(news.cells)
end

-- Places the plates apart and clear of the panels, the hint among them while it is shown; the camera is the last one
-- given, if there is none.
function Panels:PlacePlates(camera)
    self.camera = camera or self.camera
    if not self.camera then
        return
    end
    local covers = Screen.Covers(self.realm.ui)
    for _, cover in ipairs(self.covers) do
        table.insert(covers, cover)
    end
    Plates.Place(self.plates, self.map, self.camera, { covers = covers, apart = true })
end

return Panels
