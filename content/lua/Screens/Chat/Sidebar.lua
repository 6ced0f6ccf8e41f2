-- The chat's left column, or in a portrait window its band above the lines: the alliance's crest and motto, and the
-- emoji to pick from.
local Kit = require("UI.Kit")
local Language = require("Util.Language")

local Sidebar = {}

local COLUMNS, CELL, EMOJI_SIZE = 5, 42, 32

-- In a band, the crest and the words stand at its start, and the palette at its end.
local BAND_CREST_X, BAND_TEXT_X, BAND_PADDING = 18, 138, 14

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

local NAME = { en = "The North Watch", zh = "北境守望", ar = "حرس الشمال" }
local MOTTO = {
    en = "Many tongues, one banner.\nNo castle stands alone.",
    zh = "言语不同，旗帜相同。\n没有一座城堡孤军奋战。",
    ar = "ألسنة كثيرة وراية واحدة.\nلا قلعة تقف وحدها.",
}

-- The crest, at the top of a column or at the start of a band, with the alliance's name and motto below or beside it.
local function addCrest(sidebar, isBand)
    local at = isBand and { at = "TopLeft", x = BAND_CREST_X, y = -BAND_PADDING - 12 } or { at = "Top", y = -22 }
    local crest = Kit.Sprite(sidebar, Kit.With(at, { name = "Crest", sprite = "round_blue", size = 100 }))
    Kit.Sprite(crest, { sprite = "glow", size = 150, depth = -1, color = "#f2b93b50" })
    Kit.Sprite(crest, { sprite = "icon_shield", size = 64, y = 2 })

    local textWidth = isBand and sidebar.Width - BAND_TEXT_X - COLUMNS * CELL - 2 * BAND_PADDING or sidebar.Width - 24
    local textAt = isBand and { at = "TopLeft", pivot = "TopLeft", x = BAND_TEXT_X } or { at = "Top" }
    Kit.Label(sidebar, Kit.With(textAt, {
        text = Language.Text(NAME), y = isBand and -BAND_PADDING - 24 or -130, width = textWidth, height = 24,
        size = 22, bold = true, color = Kit.Colors.Gold,
    }))
    local motto = Kit.Label(sidebar, Kit.With(textAt, {
        name = "Motto", y = isBand and -BAND_PADDING - 64 or -168, width = textWidth, wrap = true, size = 15,
        color = Kit.Colors.Muted, text = Language.Text(MOTTO),
    }))
    motto.SceneObject:Add(Typewriter).CharactersPerSecond = 50
end

local function addPalette(sidebar, onEmoji, isBand)
    local size = { name = "Emoji", width = COLUMNS * CELL, height = #EMOJI // COLUMNS * CELL }
    local at = isBand and { at = "Right", x = -BAND_PADDING } or { at = "Bottom", y = 14 }
    local palette = Kit.Group(sidebar, Kit.With(at, size))
    if not isBand then
        Kit.Sprite(palette, { sprite = "divider", at = "Top", y = 22, width = palette.Width })
    end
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

-- Takes the options of a sprite, and onEmoji(text). One wider than high is a band.
function Sidebar.Build(parent, options)
    local sidebar = Kit.Sprite(parent, Kit.With(options, { name = "Sidebar", sprite = "well" }))
    local isBand = sidebar.Width > sidebar.Height
    addCrest(sidebar, isBand)
    addPalette(sidebar, options.onEmoji, isBand)
end

return Sidebar
