-- The kit's framed panels, scroll views and lists.
local Basics = require("UI.Basics")
local Controls = require("UI.Controls")

local Containers = {}

local Group, Image, Text, With = Basics.Group, Basics.Sprite, Basics.Label, Basics.With

-- The soft edge of a scroll view, which its content rests clear of.
local FADE = 8

-- A ribbon with a text. Returns the ribbon and its label.
function Containers.Title(parent, options)
    local ribbon = Image(parent, With(options, { name = "Title", sprite = "ribbon", width = 340 }))
    return ribbon, Text(ribbon, {
        text = options.text, size = 23, bold = true, outline = true, stretch = "Both", margins = { 48, 0, 48, 11 },
    })
end

-- A framed panel on a layer of its own: title, parchment, onClose. Its frame is 10 thick. One of a given size shrinks
-- to fit a smaller window, or the height `room`.
function Containers.Frame(parent, options)
    local frame = Basics.Layer(parent, With(options, { name = "Frame" }))
    Image(frame, {
        name = "Back", sprite = options.parchment and "panel_parchment" or "panel_dark", stretch = "Both", solid = true,
    })
    if options.title then
        Containers.Title(frame, { text = options.title, at = "Top", y = 16, width = math.min(340, frame.Width - 60) })
    end
    if options.onClose then
        Controls.IconButton(frame, {
            name = "Close", icon = "icon_close", style = "red", size = 48, at = "TopRight", x = 12, y = 12,
            onClick = options.onClose,
        })
    end
    return (options.width or options.height) and Basics.FitWindow(frame, options.room) or frame
end

-- A window of fixed size onto content that hangs from its top left corner; horizontal: scrolls sideways.
-- Returns the content's group and the scroll view.
function Containers.Scroll(parent, options)
    local window = Group(parent, With(options, { name = "Scroll" }))
    local panel = Basics.Layer(window, { name = "View", width = window.Width, height = window.Height })
    local fade = options.horizontal and Vector2(FADE, 0) or Vector2(0, FADE)
    panel.Clipping = Clipping.Soft
    panel.Softness = fade

    local view = panel.SceneObject:Add(ScrollView)
    view.Movement = options.horizontal and Axes.Horizontal or Axes.Vertical
    view.Padding = fade
    window:AddCollider()
    window.SceneObject:Add(DragScrollItem).ScrollView = view

    -- The scroll view and the list lay their content out from this corner in any language.
    local corner = { name = "Content", x = fade.X - window.Width / 2, y = window.Height / 2 - fade.Y, mirrors = false }
    return Group(panel, corner), view
end

-- A recycled list: cellWidth, cellHeight, count. `make(cell)` builds a cell's widgets, once, and returns them;
-- `fill(parts, index)` shows an item, counted from 1, in them. Returns the table view, for Reload and ScrollToIndex.
function Containers.List(parent, options)
    local content, view = Containers.Scroll(parent, With(options, { name = "List" }))
    local width, height = options.cellWidth or view.Panel.Width, options.cellHeight
    local template = Group(content, { name = "Cell", width = width, height = height })
    template.SceneObject:SetActive(false)

    local rows = SceneObject("Rows", content.Transform)
    rows.Transform.LocalPosition = Vector3(width / 2, -height / 2, 0)
    local list = rows:Add(UITableView)
    list.templateObject = template.SceneObject
    list.ItemSize, list.itemWidth = height, width
    list.maxPerLine, list.lineCount = math.max(view.Panel.Width // width, 1), math.ceil(view.Panel.Height / height)

    local parts = {}
    list.onInitializeCell = function(cell, index)
        parts[cell] = parts[cell] or options.make(cell:Get(Widget))
        options.fill(parts[cell], index + 1)
    end
    list:Initiate(options.count or 0)
    return list
end

return Containers
