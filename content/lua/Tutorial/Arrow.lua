-- The script of the guide's arrow: a spotlight on the target, the arrow bobbing over it, and the tip beside that.
-- The guide keeps the object on the middle of the target.
local Kit = require("UI.Kit")
local Popup = require("UI.Popup")

local Arrow = {}

-- A building's collider is measured in the city's units, which makes it smaller than any button.
local SMALLEST_BUTTON, BUILDING_SIZE = 30, 260

local SHADE_COLOR, SHADE_SIZE, LIGHT_MARGIN = "#0a0e1c70", 6000, 140
local ARROW_SIZE, BOB_HEIGHT, BOB_SECONDS = 76, 16, 0.42
local RING_SIZE, RIPPLE_SECONDS = 96, 0.9
local TIP_WIDTH, TIP_PADDING, PORTRAIT_SIZE = 306, 18, 76

local function repeating(tween, how, easing)
    tween.Repeat, tween.Easing = how, easing
end

-- One quad over the whole window: the texture's hole lies on the target, and its rim covers all the rest.
local function addSpotlight(parent, width, height)
    local shade = Kit.Picture(parent, {
        name = "Spotlight", texture = "spotlight.png", width = SHADE_SIZE, height = SHADE_SIZE, color = SHADE_COLOR,
    })
    local across, up = SHADE_SIZE / (width + LIGHT_MARGIN), SHADE_SIZE / (height + LIGHT_MARGIN)
    shade.UvRect = Rect((1 - across) / 2, (1 - up) / 2, across, up)
end

local function addRipple(parent)
    local ring = Kit.Sprite(parent, { sprite = "guide_ring", size = RING_SIZE }).SceneObject
    ring.Transform.LocalScale = Vector3(0.5, 0.5, 1)
    repeating(ScaleTween.Begin(ring, RIPPLE_SECONDS, Vector3(1.4, 1.4, 1)), TweenRepeat.Loop, Easing.EaseOut)
    repeating(AlphaTween.Begin(ring, RIPPLE_SECONDS, 0), TweenRepeat.Loop, Easing.EaseIn)
end

-- `y` is the way from the target to the arrow, which points down from above it or up from below.
local function addPointer(parent, y)
    local pointer = Kit.Sprite(parent, { sprite = "guide_arrow", size = ARROW_SIZE, y = y }).SceneObject
    local away = y > 0 and 1 or -1
    pointer.Transform.LocalEulerAngles = Vector3(0, 0, away > 0 and 0 or 180)
    local bob = PositionTween.Begin(pointer, BOB_SECONDS, Vector3(0, y + away * BOB_HEIGHT, 0))
    repeating(bob, TweenRepeat.BackAndForth, Easing.EaseInOut)
end

local function addTip(parent, text, x, y)
    -- The side is chosen by the room on the screen, which mirrors nothing.
    local box = Kit.Sprite(parent, {
        name = "Tip", sprite = "tip_box", x = x, y = y, width = TIP_WIDTH, height = 88, mirrors = false,
    })
    Kit.Sprite(box, { sprite = "portrait_mage", size = PORTRAIT_SIZE, at = "Left", x = 8, y = 1 })
    Kit.Label(box, {
        text = text, size = 20, color = Kit.Colors.Ink, pivot = "Left", at = "Left", x = PORTRAIT_SIZE + TIP_PADDING,
        y = 2, width = TIP_WIDTH - PORTRAIT_SIZE - 2 * TIP_PADDING, wrap = true,
    })
end

function Arrow:SetTargetSize(width, height)
    local isBuilding = height < SMALLEST_BUTTON
    self.width, self.height = isBuilding and BUILDING_SIZE or width, isBuilding and BUILDING_SIZE or height
end

function Arrow:SetTipText(text)
    self.tip = text
end

-- A popup already stands apart from what lies below it, and shaded as well it would look disabled. Its buttons sit
-- low, above what the popup explains, so the arrow comes to them from below.
function Arrow:OnShowGuideUI(corners)
    local layer = Kit.Layer(self.gameObject, { width = 0, height = 0 })
    local inPopup = Popup.IsOpen()
    local middle = (corners[1].Y + corners[3].Y) / 2
    local below = inPopup and self.transform.LocalPosition.Y < middle
    local arrowY = (below and -1 or 1) * (self.height + ARROW_SIZE) / 2
    if not inPopup then
        addSpotlight(layer, self.width, self.height)
    end
    addRipple(layer)
    addPointer(layer, arrowY)

    local roomOnRight = corners[3].X - self.transform.LocalPosition.X
    local side = roomOnRight > TIP_WIDTH + ARROW_SIZE and 1 or -1
    local tipY = arrowY + (below and -1 or 1) * BOB_HEIGHT
    addTip(layer, self.tip, side * (TIP_WIDTH + ARROW_SIZE + TIP_PADDING) / 2, tipY)

    layer.Alpha = 0
    AlphaTween.Begin(layer.SceneObject, 0.15, 1)
end

return Arrow
