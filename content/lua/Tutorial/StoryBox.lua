-- The scroll on which somebody speaks to the player.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Navigator = require("Screens.Navigator")
local Screen = require("Screens.Screen")

local StoryBox = {}

local WIDTH, HEIGHT, TEXT_X = 860, 196, 182

local NEXT = { en = "Next", zh = "继续", ar = "التالي" }
local SKIP = { en = "Skip", zh = "跳过", ar = "تخطَّ" }

local shown

local function addSpeaker(frame, speaker)
    Kit.Sprite(frame, { name = "Portrait", sprite = speaker.portrait, size = 132, at = "Left", x = 30 })
    Kit.Title(frame, { text = Language.Text(speaker.name), width = 280, at = "TopLeft", x = TEXT_X - 16, y = 18 })
end

local function addWords(frame, text)
    local words = Kit.Label(frame, {
        name = "Words", text = Language.Text(text), size = 22, color = Kit.Colors.Ink, at = "TopLeft",
        x = TEXT_X, y = -50, width = WIDTH - TEXT_X - 40, wrap = true,
    })
    words.SceneObject:Add(Typewriter).CharactersPerSecond = 90
end

-- story: its speaker and text. Without `onSkip` there is no button for it.
function StoryBox.Show(story, onNext, onSkip)
    StoryBox.Hide()
    shown = Kit.Layer(Navigator.Current.ui, { name = "Story" })
    local frame = Kit.Frame(shown, {
        parchment = true, width = WIDTH, height = HEIGHT, at = "Bottom", y = Screen.BottomMargin + 4,
    })
    addSpeaker(frame, story.speaker)
    addWords(frame, story.text)

    local corner = { at = "BottomRight", y = 24, height = 46 }
    Kit.Button(frame, Kit.With(corner, {
        name = "Next", text = Language.Text(NEXT), style = "green", x = -32, width = 140, onClick = onNext,
    }))
    if onSkip then
        Kit.Button(frame, Kit.With(corner, {
            name = "Skip", text = Language.Text(SKIP), style = "grey", x = -184, width = 110, onClick = onSkip,
        }))
    end
    Kit.PopIn(frame)
end

function StoryBox.Hide()
    if not Lua.IsNull(shown) then
        shown.SceneObject:SetActive(false)
        shown.SceneObject:Destroy()
    end
    shown = nil
end

return StoryBox
