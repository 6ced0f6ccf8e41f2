-- One message of the chat: a portrait, a name and a bubble that grows with its lines. The player's own messages stand
-- at the end of the row, the others' at its start.
local Avatar = require("Account.Avatar")
local Kit = require("UI.Kit")
local Place = require("World.Place")
local Server = require("Network.Server")

local Line = {}
Line.__index = Line

local PORTRAIT, TEXT_SIZE, EMOJI_WIDTH = 54, 20, 160
local NAME_HEIGHT, GAP = 22, 8

-- From the row's edge to the bubble's tail, from the tail to the text, from the text to the bubble's far end, and from
-- the bubble's top and bottom to the text.
local BUBBLE_INSET, TEXT_INSET, TEXT_END, TEXT_MARGIN = PORTRAIT + 4, 20, 14, 7

-- A character of four bytes.
local BEYOND_FFFF = "[\xF0-\xF4]..."

local LOOKS = {
    theirs = { side = -1, sprite = "bubble_left", bubble = "#f7eed6", name = Kit.Colors.Gold },
    own = { side = 1, sprite = "bubble_right", bubble = "#cdeab0", name = Kit.Colors.Good },
}

-- A place such as X:12,Y:34, in Western or Arabic-Indic digits, as a pattern sees their bytes.
local PLACE = "X:([%d\xD9\xA0-\xA9]+),Y:([%d\xD9\xA0-\xA9]+)"

-- Makes the places in a message into the underlined links that OpenUrlOnClick knows, written as the map writes them.
local function withLinks(text)
    return (text:gsub(PLACE, function(column, row)
        local x, z = Place.Read(column, row)
        return x and z and "[1a5cc0][u]" .. Place.Text(x, z) .. "[/u][-]" or nil
    end))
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

local function lookOf(message)
    local isOwn = Server.player and message.userId == Server.player.userId
    local look = isOwn and LOOKS.own or LOOKS.theirs

    -- The tail points to the portrait, which stands at the start of the row in the player's direction of reading.
    local side = Kit.X(look.side)
    return look, side, side < 0 and "bubble_left" or "bubble_right", isOwn
end

-- The player's own picture, where there is one, stands over the portrait that the server names.
local function addPortrait(row, message, side, isOwn)
    local at = { at = side < 0 and "TopLeft" or "TopRight", mirrors = false, size = PORTRAIT }
    local portrait = Kit.Sprite(row, Kit.With(at, { name = "Portrait", sprite = "portrait_" .. message.portrait }))
    if isOwn then
        local picture = Kit.Picture(row, Kit.With(at, {
            name = "Picture", texture = Texture.White, width = PORTRAIT - 8, height = PORTRAIT - 8, crops = true,
            x = -side * 4, y = -4, depth = 1,
        }))
        Avatar.Watch(picture, function(texture)
            picture.Texture = texture or Texture.White
            picture.SceneObject:SetActive(texture ~= nil)
            portrait.SceneObject:SetActive(texture == nil)
        end)
    end
end

-- The words wrap within `room`, and each line stands on the side where it begins to read.
local function addWords(row, words, room)
    local text = Kit.Label(row, {
        name = "Message", size = TEXT_SIZE, color = Kit.Colors.Ink, solid = true, wrap = true, width = room,
        pivot = "TopLeft", mirrors = false,
    })
    Lua.SupportEmoji(text)
    Kit.Write(text, withLinks(words))
    text.Alignment = TextAlignment.Start

    local owner = text.SceneObject
    Lua.AttachLua("Screens/Chat/Link", owner)
    owner:Add(OpenUrlOnClick).main = owner:Get(LuaBehaviour)
    return text
end

-- Builds the row of a message at the top of `parent`'s rectangle of `width`, and returns the row and its height.
function Line.Build(parent, width, message, name)
    local look, side, sprite, isOwn = lookOf(message)
    local row = Kit.Group(parent, { name = name, width = width, height = PORTRAIT, mirrors = false })
    addPortrait(row, message, side, isOwn)

    local nameLabel = Kit.Label(row, {
        name = "Name", size = 16, bold = true, color = look.name, at = side < 0 and "TopLeft" or "TopRight",
        pivot = side < 0 and "Left" or "Right", x = -side * (BUBBLE_INSET + 10), y = -NAME_HEIGHT / 2, mirrors = false,
    })
    nameLabel.Markup = false
    Kit.Write(nameLabel, message.name)

    local words, emoji = withEmojiApart(message.text)
    local emojiLabel = Kit.Label(row, {
        name = "Emoji", size = TEXT_SIZE, pivot = "TopLeft", mirrors = false, width = EMOJI_WIDTH, text = emoji,
    })
    Lua.SupportEmoji(emojiLabel)
    local emojiWidth = emoji == "" and 0 or math.ceil(emojiLabel.PrintedSize.X)
    local room = width - 2 * BUBBLE_INSET - TEXT_INSET - TEXT_END - emojiWidth
    local text = addWords(row, words, room)

    local wordsWidth = math.min(math.ceil(text.PrintedSize.X), room)
    local bubbleWidth = wordsWidth + emojiWidth + TEXT_INSET + TEXT_END
    local bubbleHeight = math.ceil(text.PrintedSize.Y) + 2 * TEXT_MARGIN
    local bubble = Kit.Sprite(row, {
        name = "Bubble", sprite = sprite, width = bubbleWidth, height = bubbleHeight, color = look.bubble,
        at = side < 0 and "TopLeft" or "TopRight", x = -side * BUBBLE_INSET, y = -NAME_HEIGHT, mirrors = false,
    })

    -- From the bubble's left edge: its tail or its end, then the emoji that end a right-to-left text, then the words.
    local bubbleLeft = side < 0 and BUBBLE_INSET - width / 2 or width / 2 - BUBBLE_INSET - bubbleWidth
    local left = bubbleLeft + (side < 0 and TEXT_INSET or TEXT_END)
    local top = PORTRAIT / 2 - NAME_HEIGHT - TEXT_MARGIN
    local lastLine = top - text.PrintedSize.Y + TEXT_SIZE * 1.3
    emojiLabel.Transform.LocalPosition = Vector3(math.floor(left), math.floor(lastLine), 0)
    -- The label is as wide as the room; its lines keep within the longest, which starts at the label's left edge.
    text.Transform.LocalPosition = Vector3(math.floor(left + emojiWidth), math.floor(top), 0)
    bubble.Depth = -1

    local height = math.max(PORTRAIT, NAME_HEIGHT + bubbleHeight) + GAP
    return row, height
end

return Line
