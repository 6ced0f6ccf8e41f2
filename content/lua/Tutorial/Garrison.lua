-- The popup in which the player appoints a captain, by dragging him to his post.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Popup = require("UI.Popup")

local Garrison = {}

local CARD_X, CARD_Y, PORTRAIT_SIZE = 130, -24, 112
local HAND_X, HAND_Y = 14, CARD_Y - 44
local LINGER_SECONDS = 0.35

local TITLE = { en = "Garrison", zh = "驻军", ar = "الحامية" }
local KNIGHT = { en = "Knight", zh = "骑士", ar = "الفارس" }
local POST = { en = "Captain's post", zh = "队长之位", ar = "منصب القائد" }

local function addCard(frame, options, caption)
    local card = Kit.Sprite(frame, Kit.With(options, { size = PORTRAIT_SIZE + 28, y = CARD_Y }))
    Kit.Label(card, { text = Language.Text(caption), size = 19, bold = true, at = "Bottom", pivot = "Top", y = -10 })
    return card
end

local function addHand(frame)
    local hand = Kit.Sprite(frame, { sprite = "guide_hand", x = HAND_X - CARD_X, y = HAND_Y, depth = 2 }).SceneObject
    local stroke = PositionTween.Begin(hand, 1.3, Vector3(Kit.X(HAND_X + CARD_X), HAND_Y, 0))
    stroke.Repeat, stroke.Easing = TweenRepeat.Loop, Easing.EaseInOut
    return hand
end

-- Returns a function that seats the captain and closes the popup.
function Garrison.Open()
    local frame, close = Popup.Open({ name = "Garrison", title = Language.Text(TITLE), width = 620, height = 366 })

    -- The guide frames the knight where it first sees him, so he must not be springing up then.
    frame:Get(ScaleTween).Enabled = false
    frame.Transform.LocalScale = Vector3.One

    local bench = addCard(frame, { name = "Bench", sprite = "slot", x = -CARD_X }, KNIGHT)
    local post = addCard(frame, { name = "Post", sprite = "slot_selected", x = CARD_X, solid = true }, POST)
    Kit.Sprite(post, { sprite = "icon_shield", size = 84, color = "#ffffff60" })
    Kit.Sprite(frame, { sprite = "icon_play", size = 40, y = CARD_Y, color = Kit.Colors.Gold, forward = true })

    local knight = Kit.Sprite(bench, {
        name = "Knight", sprite = "portrait_knight", size = PORTRAIT_SIZE, depth = 1, solid = true,
    })
    knight.SceneObject:Add(DragDropItem)
    post.SceneObject:Add(DragDropContainer)
    local hand = addHand(frame)

    return function()
        hand:SetActive(false)
        knight.Transform:SetParent(post.Transform)
        knight.Transform.LocalPosition = Vector3.Zero
        SoundManager.Instance:Play("coin.wav")
        frame:StartRoutine(function()
            coroutine.yield(LINGER_SECONDS)
            close()
        end)
    end
end

return Garrison
