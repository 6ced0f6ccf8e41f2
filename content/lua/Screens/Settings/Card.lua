-- One of the cards that stand side by side on a page of the settings.
local Kit = require("UI.Kit")
local Language = require("Util.Language")

-- name, icon, x, width; title and hint are given in each language.
return function(sheet, options)
    local card = Kit.Sprite(sheet, {
        name = options.name, sprite = "slot", at = "Left", x = options.x, width = options.width, height = sheet.Height,
    })
    Kit.Sprite(card, { sprite = options.icon, size = 36, at = "TopLeft", x = 18, y = -12 })
    Kit.Label(card, {
        text = Language.Text(options.title), size = 23, bold = true, color = Kit.Colors.Gold,
        at = "TopLeft", pivot = "Left", x = 64, y = -30,
    })
    Kit.Sprite(card, { sprite = "divider", at = "Top", y = -58, width = options.width - 24 })
    Kit.Label(card, {
        text = Language.Text(options.hint), size = 16, color = Kit.Colors.Muted,
        at = "TopLeft", x = 20, y = -70, width = options.width - 40, wrap = true,
    })
    return card
end
