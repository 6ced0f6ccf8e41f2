-- The bar at the bottom of the window, with a button for each screen.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Navigator = require("Screens.Navigator")
local Registry = require("Screens.Registry")
local Screen = require("Screens.Screen")

local Bar = {}

-- More screens make the buttons stand closer: the corners beside the bar belong to the screens.
local WIDTH, PADDING = Screen.BarWidth, 48
local SPACING = (WIDTH - PADDING) // #Registry

local function addButton(bar, entry, x)
    local button = Kit.Sprite(bar, {
        name = entry.name, sprite = "round_dark", x = x, y = 24, width = 68, height = 68,
        onClick = function()
            Navigator.Open(entry.name)
        end,
    })
    Kit.Sprite(button, { sprite = entry.icon, y = 2, width = 46, height = 46 })
    local caption = Kit.Label(button, {
        text = Language.Text(entry.title), size = 16, bold = true, outline = true,
        y = -42, width = SPACING - 8, height = 26,
    })
    return function(isOpen)
        button.SpriteName = isOpen and "round_gold" or "round_dark"
        caption.Color = isOpen and Color(1, 0.85, 0.4) or Color(1, 0.96, 0.88)
    end
end

function Bar.Build(parent)
    local bar = Kit.Sprite(parent, {
        name = "Bar", sprite = "bar_wood", at = "Bottom", y = -4, solid = true, width = WIDTH, height = 80,
    })
    local highlights = {}
    for index, entry in ipairs(Registry) do
        highlights[entry.name] = addButton(bar, entry, (index - (#Registry + 1) / 2) * SPACING)
    end

    function Navigator.Changed(openName)
        for name, highlight in pairs(highlights) do
            highlight(name == openName)
        end
    end
end

return Bar
