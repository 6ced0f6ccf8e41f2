-- The chat's left column: the alliance's crest and motto, and the emoji to pick from.
local Kit = require("UI.Kit")
local Language = require("Util.Language")

local Sidebar = {}

local COLUMNS, CELL, EMOJI_SIZE = 5, 42, 32

-- The names of their sprites, which are also their code points.
local EMOJI = {
    "1f600", "1f602", "1f609", "1f60d", "1f60e",
    "1f914", "1f62e", "1f622", "1f621", "2764",
    "1f44d", "1f44d-1f3fb", "1f44d-1f3fd", "1f44d-1f3ff", "1f389",
    "2694", "1f6e1", "1f3f0", "1f451", "1f525",
}

local function charactersOf(spriteName)
    return (spriteName:gsub("(%x+)%-?", function(code)
        return utf8.char(tonumber(code, 16))
    end))
end

local function addCrest(column)
    Kit.Sprite(column, { sprite = "glow", at = "Top", y = 4, size = 150, color = "#f2b93b50" })
    local crest = Kit.Sprite(column, { name = "Crest", sprite = "round_blue", at = "Top", y = -22, size = 100 })
    Kit.Sprite(crest, { sprite = "icon_shield", size = 64, y = 2 })
    Kit.Label(column, {
        text = Language.Text({ en = "The North Watch", zh = "北境守望", ar = "حرس الشمال" }),
        at = "Top", y = -130, width = column.Width - 24, height = 24, size = 22, bold = true, color = Kit.Colors.Gold,
    })
    local motto = Kit.Label(column, {
        name = "Motto", at = "Top", y = -168, width = column.Width - 20, wrap = true, size = 15,
        color = Kit.Colors.Muted,
        text = Language.Text({
            en = "Many tongues, one banner.\nNo castle stands alone.",
            zh = "言语不同，旗帜相同。\n没有一座城堡孤军奋战。",
            ar = "ألسنة كثيرة وراية واحدة.\nلا قلعة تقف وحدها.",
        }),
    })
    motto.SceneObject:Add(Typewriter).CharactersPerSecond = 50
end

local function addPalette(column, onEmoji)
    local palette = Kit.Group(column, {
        name = "Emoji", at = "Bottom", y = 14, width = COLUMNS * CELL, height = #EMOJI // COLUMNS * CELL,
    })
    Kit.Sprite(palette, { sprite = "divider", at = "Top", y = 22, width = palette.Width })
    for index, name in ipairs(EMOJI) do
        local row, place = (index - 1) // COLUMNS, (index - 1) % COLUMNS
        local gap = (CELL - EMOJI_SIZE) / 2
        Kit.Sprite(palette, {
            sprite = name, size = EMOJI_SIZE, at = "TopLeft", x = place * CELL + gap, y = -row * CELL - gap,
            onClick = function()
                onEmoji(charactersOf(name))
            end,
        })
    end
end

-- Takes the options of a sprite, and onEmoji(text).
function Sidebar.Build(parent, options)
    local column = Kit.Sprite(parent, Kit.With(options, { name = "Sidebar", sprite = "well" }))
    addCrest(column)
    addPalette(column, options.onEmoji)
end

return Sidebar
