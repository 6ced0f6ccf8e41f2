-- Groups, pictures and labels, and the options that every maker of the kit understands:
--   name                what tours and guides find it by
--   at, x, y            the point ("TopLeft", ...) that it shares with its parent, and the way from there, y upwards
--   width, height
--   stretch, margins    "Both", "Horizontal" or "Vertical", and { left, top, right, bottom }
--   color, depth
--   solid, onClick      either makes it catch touches
--   mirrors             false keeps the place as given in a right-to-left language, where all else is mirrored
local Language = require("Util.Language")

local Basics = {}

Basics.Colors = {
    Text = "#fff5dc",
    Muted = "#aab3c8",
    Gold = "#f2b93b",
    Ink = "#2a1c1a",
    Night = "#262f45",
    Good = "#8fd66a",
    Bad = "#ee8f8a",
}

-- Above the world's cameras and below those of dialogs; far from the dialogs, which stand at 0 and beyond.
local ROOT_CAMERA_DEPTH, ROOT_Z = 50, -100

-- All labels of a layer lie over all its sprites, which makes a layer two draw calls.
local LABEL_DEPTH = 1

-- In a right-to-left language every layout is mirrored: left and right trade places in points, pivots, margins and
-- offsets, so that a screen reads from its right edge.
Basics.IsMirrored = Language.Current.isRightToLeft or false

local OTHER_SIDE = {
    TopLeft = "TopRight", TopRight = "TopLeft", Left = "Right", Right = "Left",
    BottomLeft = "BottomRight", BottomRight = "BottomLeft",
}

local function mirrors(options)
    return Basics.IsMirrored and options.mirrors ~= false
end

-- The point of a rectangle that stands for `point` in the player's direction of reading.
function Basics.Side(point)
    return Basics.IsMirrored and OTHER_SIDE[point] or point
end

-- A way sideways, in the player's direction of reading.
function Basics.X(x)
    return Basics.IsMirrored and -x or x
end

local function pointOf(options, key)
    local point = options[key] or "Center"
    return mirrors(options) and OTHER_SIDE[point] or point
end

local function marginsOf(options)
    local left, top, right, bottom = table.unpack(options.margins or { 0, 0, 0, 0 })
    if mirrors(options) then
        return right, top, left, bottom
    end
    return left, top, right, bottom
end

-- The way from the centre of a rectangle to one of its points, in its own widths and heights.
local function reach(point)
    local row, column = Pivot[point] // 3, Pivot[point] % 3
    return (column - 1) / 2, (1 - row) / 2
end

local function anchor(element, options, x, y)
    local hold = element.SceneObject:Add(Anchor)
    hold.Point = Pivot[pointOf(options, "at")]
    hold.Offset = Vector2(x, y)
    hold.Stretch = Axes[options.stretch or "None"]
    hold:SetMargins(marginsOf(options))
    hold:Apply()
end

-- Puts the element's origin where the options ask; `inset` is the way there from the point that `at` names.
local function place(element, options, insetX, insetY)
    local x = (options.x or 0) * (mirrors(options) and -1 or 1) + insetX
    local y = (options.y or 0) + insetY
    if options.at or options.stretch then
        anchor(element, options, x, y)
    else
        element.Transform.LocalPosition = Vector3(x, y, 0)
    end
end

local function placeByEdge(element, options)
    local right, up = reach(pointOf(options, "at"))
    place(element, options, -right * element.Width, -up * element.Height)
end

local function create(parent, class, options, defaultName)
    local element = SceneObject(options.name or defaultName, parent.Transform):Add(class)
    element.Depth = options.depth or 0
    return element
end

local function dress(widget, options)
    if options.color then
        widget.Color = Color.Parse(options.color)
    end
    if options.solid or options.onClick then
        widget:AddCollider()
        if widget.SceneObject:GetInParents(ScrollView) then
            widget.SceneObject:Add(DragScrollItem)
        end
    end
    if options.onClick then
        widget.SceneObject:Add(Button):SetOnClick(options.onClick)
    end
    return widget
end

local function fit(element, options, width, height)
    element:SetSize(math.floor(options.width or width), math.floor(options.height or height))
    placeByEdge(element, options)
    return element
end

-- A copy of the options, with defaults for those that they lack.
function Basics.With(options, defaults)
    local merged = {}
    for _, source in ipairs({ defaults, options or {} }) do
        for key, value in pairs(source) do
            merged[key] = value
        end
    end
    return merged
end

function Basics.Root(name)
    return WidgetRoot.Create(name, ROOT_CAMERA_DEPTH, ROOT_Z)
end

function Basics.Group(parent, options)
    options = options or {}
    return dress(fit(create(parent, Widget, options, "Group"), options, 0, 0), options)
end

-- A panel, drawn over everything of its parent's. Without a size it fills the parent.
function Basics.Layer(parent, options)
    options = options or {}
    if not (options.width or options.height) then
        options = Basics.With(options, { stretch = "Both" })
    end
    return fit(create(parent, Panel, options, "Layer"), options, 0, 0)
end

-- sprite: its name in the atlas; size: both sides at once; forward: an arrow that points the way of reading, and
-- turns round in a right-to-left language.
function Basics.Sprite(parent, options)
    local sprite = create(parent, Sprite, options, options.sprite)
    if options.forward and Basics.IsMirrored then
        sprite.Transform.LocalEulerAngles = Vector3(0, 0, 180)
    end
    Lua.SetUISprite(sprite, options.sprite)
    local picture = sprite.Atlas:Find(sprite.SpriteName)
    sprite.Mode = picture.Left + picture.Top > 0 and SpriteMode.Sliced or SpriteMode.Simple
    sprite:UseNaturalSize()
    return dress(fit(sprite, options, options.size or sprite.Width, options.size or sprite.Height), options)
end

-- texture: a texture or its file name; crops: keeps its proportions.
function Basics.Picture(parent, options)
    local picture = create(parent, TextureWidget, options, "Picture")
    local texture = options.texture
    picture.Texture = type(texture) == "string" and ResManager.Instance:GetTexture(texture) or texture
    picture.Crops = options.crops or false
    picture:UseNaturalSize()
    return dress(fit(picture, options, picture.Width, picture.Height), options)
end

-- Sets a text that may be in any script. A label converted for right-to-left loses most emoji, so only one that needs
-- it is converted.
function Basics.Write(label, text)
    Lua.SetArabic2(label, Label.HasRightToLeft(text))
    label.Text = text
end

-- text, size, bold, outline. A label is as large as its text; with a width the text shrinks to fit it, or with
-- `wrap` makes the label grow in height. Its origin, and the side to which it aligns, is `pivot`, or else `at`;
-- wrapped lines at a side align each with its own direction.
function Basics.Label(parent, options)
    options = Basics.With(options, { size = 22, color = Basics.Colors.Text, depth = LABEL_DEPTH })
    local label = create(parent, Label, options, "Label")
    local pivot = Pivot[pointOf(options, options.pivot and "pivot" or "at")]
    label.Pivot = pivot
    label.FontSize = options.size
    label.Bold = options.bold or false
    if options.outline then
        label.Effect = TextEffect.Outline
        label.EffectColor = Color.Parse(Basics.Colors.Ink)
    end

    local isBounded = options.width or options.stretch
    label.Overflow = TextOverflow[options.wrap and "ResizeHeight" or isBounded and "Shrink" or "ResizeFreely"]
    -- Wrapped lines that stand at a side each keep to the side where they begin to read, so that an English line in
    -- a mirrored layout, or an Arabic one in an English layout, is not pushed to the far side.
    if options.wrap and pivot % 3 ~= 1 then
        label.Alignment = TextAlignment.Start
    end
    label:SetSize(math.floor(options.width or 0), math.floor(options.height or options.size * 1.6))
    Basics.Write(label, tostring(options.text or ""))
    place(label, options, 0, 0)
    return dress(label, options)
end

-- What a widget that fits the window keeps clear of its edges, a close button that stands out included.
local WINDOW_ROOM = 40

-- The scales to which widgets were shrunk to fit the window; one host object is always the same Lua value.
local fittedScales = setmetatable({}, { __mode = "k" })

-- The share of its size at which a widget of that size would fit the window of `parent`, with room to spare; `room`,
-- if given, is the height that it may take.
function Basics.WindowShare(parent, width, height, room)
    local window = WidgetRoot.Above(parent.SceneObject).LocalRect
    return math.min(1, (window.Width - 2 * WINDOW_ROOM) / width, (room or window.Height - 2 * WINDOW_ROOM) / height)
end

-- Shrinks a widget that is larger than the window, or than `room` in height, so that it fits; its layout stays.
function Basics.FitWindow(element, room)
    local share = Basics.WindowShare(element, element.Width, element.Height, room)
    element.Transform.LocalScale = Vector3(share, share, 1)
    fittedScales[element] = share
    return element
end

-- Makes a widget spring up from slightly smaller to its scale, and fade in.
function Basics.PopIn(element)
    local scale = fittedScales[element] or 1
    element.Transform.LocalScale = Vector3(0.9 * scale, 0.9 * scale, 1)
    ScaleTween.Begin(element.SceneObject, 0.22, Vector3(scale, scale, 1)).Easing = Easing.Overshoot
    element.Alpha = 0.2
    AlphaTween.Begin(element.SceneObject, 0.12, 1)
    return element
end

return Basics
