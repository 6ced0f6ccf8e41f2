-- One recycled row of the chat: a portrait, a name and a bubble. The player's own lines stand on the right.
local Kit = require("UI.Kit")
local Server = require("Network.Server")

local Line = { Height = 62 }
Line.__index = Line

local PORTRAIT, BUBBLE_HEIGHT, TEXT_HEIGHT, EMOJI_WIDTH = 54, 40, 34, 160

-- From the row's edge to the bubble's tail, and from there to the text.
local BUBBLE_INSET, TEXT_INSET, TEXT_END = PORTRAIT + 4, 20, 14

-- Above the middle of the row, so that nothing of the row before shows in the soft edge of the list.
local PORTRAIT_Y, NAME_Y, BUBBLE_Y = 5, 26, -4

-- A character of four bytes.
local BEYOND_FFFF = "[\xF0-\xF4]..."

local LOOKS = {
    theirs = { side = -1, pivot = "Left", sprite = "bubble_left", bubble = "#f7eed6", name = Kit.Colors.Gold },
    own = { side = 1, pivot = "Right", sprite = "bubble_right", bubble = "#cdeab0", name = Kit.Colors.Good },
}

-- Makes map positions such as X:12,Y:34 into the underlined links that OpenUrlOnClick knows.
local function withLinks(text)
    return (text:gsub("X:%d+,Y:%d+", "[1a5cc0][u]%0[/u][-]"))
end

-- The emoji that a right-to-left label cannot print are taken out of its text. Returns the words and those emoji.
local function withEmojiApart(text)
    if not Label.HasRightToLeft(text) then
        return text, ""
    end

    local emoji = {}
    local words = text:gsub(BEYOND_FFFF, function(character)
        table.insert(emoji, character)
        return ""
    end)
    return words, table.concat(emoji)
end

function Line.Build(cell)
    local self = setmetatable({ halfWidth = cell.Width / 2, room = cell.Width - 2 * BUBBLE_INSET - TEXT_INSET }, Line)
    self.portrait = Kit.Sprite(cell, { name = "Portrait", sprite = "portrait_king", size = PORTRAIT })
    self.bubble = Kit.Sprite(cell, { name = "Bubble", sprite = "bubble_left", height = BUBBLE_HEIGHT })
    self.name = Kit.Label(cell, { name = "Name", size = 14, bold = true })
    self.name.Markup = false

    -- A long message shrinks onto two lines.
    self.text = Kit.Label(cell, {
        name = "Message", size = 20, color = Kit.Colors.Ink, solid = true, width = self.room, height = TEXT_HEIGHT,
    })
    self.emoji = Kit.Label(cell, { name = "Emoji", size = 20, width = EMOJI_WIDTH, height = TEXT_HEIGHT })
    Lua.SupportEmoji(self.text)
    Lua.SupportEmoji(self.emoji)
    local owner = self.text.SceneObject
    Lua.AttachLua("Screens/Chat/Link", owner)
    owner:Add(OpenUrlOnClick).main = owner:Get(LuaBehaviour)
    return self
end

-- Returns the widths of the words and of the emoji beside them.
function Line:Write(text)
    local words, emoji = withEmojiApart(text)
    self.emoji.Text = emoji
    local emojiWidth = math.ceil(self.emoji.PrintedSize.X)
    self.text.Width = self.room - emojiWidth
    Kit.Write(self.text, withLinks(words))
    return math.ceil(self.text.PrintedSize.X), emojiWidth
end

function Line:Show(message)
    local look = Server.player and message.userId == Server.player.userId and LOOKS.own or LOOKS.theirs
    local function place(widget, inset, y)
        widget.Pivot = Pivot[look.pivot]
        widget.Transform.LocalPosition = Vector3(look.side * (self.halfWidth - inset), y, 0)
    end

    self.portrait.SpriteName = "portrait_" .. message.portrait
    place(self.portrait, 0, PORTRAIT_Y)

    Kit.Write(self.name, message.name)
    self.name.Color = Color.Parse(look.name)
    place(self.name, BUBBLE_INSET + 10, NAME_Y)

    -- Emoji that stand apart end the line, so they are to the left of its words.
    local wordsWidth, emojiWidth = self:Write(message.text)
    local inset, isLeft = BUBBLE_INSET + TEXT_INSET, look.side < 0
    place(self.text, inset + (isLeft and emojiWidth or 0), BUBBLE_Y + 1)
    place(self.emoji, inset + (isLeft and 0 or wordsWidth), BUBBLE_Y + 1)

    self.bubble.SpriteName = look.sprite
    self.bubble.Color = Color.Parse(look.bubble)
    self.bubble.Width = wordsWidth + emojiWidth + TEXT_INSET + TEXT_END
    place(self.bubble, BUBBLE_INSET, BUBBLE_Y)
end

return Line
