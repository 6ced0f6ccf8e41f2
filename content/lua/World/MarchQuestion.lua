-- Asks before the player's army sets out, naming where it would go and whence.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Popup = require("UI.Popup")

local MarchQuestion = {}

local TEXTS = {
    title = { en = "Send your army?", zh = "派出军队？", ar = "إرسال جيشك؟" },
    from = { en = "Sets out from %s", zh = "从%s出发", ar = "ينطلق من %s" },
    march = { en = "March", zh = "出征", ar = "انطلق" },
    cancel = { en = "Not now", zh = "暂不", ar = "ليس الآن" },
}

-- target: the `name` of what lies there, its `place` and the `home` that the army leaves.
function MarchQuestion.Ask(target, onMarch)
    local frame, close = Popup.Open({
        name = "MarchPopup", title = Language.Text(TEXTS.title), width = 520, height = 320,
    })
    Kit.Sprite(frame, { sprite = "icon_pin", size = 44, at = "Top", y = -64 })
    Kit.Label(frame, { name = "Target", text = target.name, size = 26, bold = true, color = Kit.Colors.Gold, y = 26 })
    Kit.Label(frame, { name = "Place", text = target.place, size = 20, y = -6 })
    Kit.Label(frame, {
        text = Language.Text(TEXTS.from):format(target.home), size = 18, color = Kit.Colors.Muted, y = -36,
    })
    Kit.Button(frame, {
        name = "Cancel", text = Language.Text(TEXTS.cancel), style = "grey", at = "Bottom", x = -108, y = 30,
        onClick = close,
    })
    Kit.Button(frame, {
        name = "March", text = Language.Text(TEXTS.march), icon = "icon_sword", style = "green",
        at = "Bottom", x = 108, y = 30,
        onClick = function()
            close()
            onMarch()
        end,
    })
end

return MarchQuestion
