-- One of the cards that stand side by side on a page of the settings.
local Kit = require("UI.Kit")
local Language = require("Util.Language")

-- name, icon, and the card's place in each shape of the sheet: `wide` { x, width }, as high as the sheet, and `narrow`
-- { x, y, width, height } from the sheet's top left corner, down to its bottom without a height. Title and hint are
-- given in each language.
return function(sheet, options, shape)
    local place = options[shape]
    local top = place.y or 0
    local card = Kit.Sprite(sheet, {
        name = options.name, sprite = "slot", at = "TopLeft", x = place.x, y = -top, width = place.width,
        height = place.height or sheet.Height - top,
    })
    Kit.Sprite(card, { sprite = options.icon, size = 36, at = "TopLeft", x = 18, y = -12 })
    Kit.Label(card, {
        text = Language.Text(options.title), size = 23, bold = true, color = Kit.Colors.Gold,
        at = "TopLeft", pivot = "Left", x = 64, y = -30,
    })
    Kit.Sprite(card, { sprite = "divider", at = "Top", y = -58, width = card.Width - 24 })
    Kit.Label(card, {
        name = "Hint", text = Language.Text(options.hint), size = 16, color = Kit.Colors.Muted,
        at = "TopLeft", x = 20, y = -70, width = card.Width - 40, wrap = true,
    })
    return card
end
