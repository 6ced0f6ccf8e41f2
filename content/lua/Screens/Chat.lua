-- The alliance's chat: the lines that the game server keeps, a palette of emoji, and a field to write in.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Line = require("Screens.Chat.Line")
local Screen = require("Screens.Screen")
local Server = require("Network.Server")
local Sidebar = require("Screens.Chat.Sidebar")

local Chat = Screen.Define()

local WIDTH, HEIGHT = 1060, 520
local MARGIN, TOP, GAP = 26, 46, 12
local SIDEBAR_WIDTH, FIELD_HEIGHT, SEND_WIDTH = 236, 50, 140
local LOG_WIDTH = WIDTH - 2 * MARGIN - SIDEBAR_WIDTH - GAP
local LOG_HEIGHT = HEIGHT - TOP - MARGIN - FIELD_HEIGHT - 8
local LONGEST_MESSAGE = 120

function Chat:Open()
    -- In Arabic the host converts every label, which would cost all lines their emoji. Here each label decides.
    Lua.SetArabic(false)

    local frame = Kit.Frame(self.ui, {
        name = "Window", width = WIDTH, height = HEIGHT, y = 12,
        title = Language.Text({ en = "Alliance Chat", zh = "联盟聊天", ar = "دردشة التحالف" }),
    })
    self.lines = {}
    self:BuildLog(frame)
    self:BuildField(frame)
    Sidebar.Build(frame, {
        at = "TopLeft", x = MARGIN, y = -TOP, width = SIDEBAR_WIDTH, height = HEIGHT - TOP - MARGIN,
        onEmoji = function(emoji)
            self.input:Insert(emoji)
            self.input:Focus()
        end,
    })
    Kit.PopIn(frame)

    self:Follow()
    self.input:Focus()
end

function Chat:Close()
    Lua.SetArabic(Language.Current.isRightToLeft or false)
end

function Chat:BuildLog(frame)
    local well = Kit.Sprite(frame, {
        name = "Log", sprite = "well", at = "TopRight", x = -MARGIN, y = -TOP, width = LOG_WIDTH, height = LOG_HEIGHT,
    })
    self.list = Kit.List(well, {
        width = LOG_WIDTH - 20, height = LOG_HEIGHT - 8, cellHeight = Line.Height,
        make = Line.Build,
        fill = function(line, index)
            line:Show(self.lines[index])
        end,
    })
end

function Chat:BuildField(frame)
    local function send()
        self:Send()
    end

    self.input = Kit.Input(frame, {
        at = "BottomRight", x = -MARGIN - SEND_WIDTH - 8, y = MARGIN,
        width = LOG_WIDTH - SEND_WIDTH - 8, height = FIELD_HEIGHT, limit = LONGEST_MESSAGE, onSubmit = send,
        hint = Language.Text({ en = "Write to your alliance…", zh = "对盟友说点什么…", ar = "اكتب إلى تحالفك…" }),
    })
    Kit.Button(frame, {
        name = "Send", icon = "icon_send", text = Language.Text({ en = "Send", zh = "发送", ar = "إرسال" }),
        at = "BottomRight", x = -MARGIN, y = MARGIN - 2, width = SEND_WIDTH, height = FIELD_HEIGHT + 2, onClick = send,
    })
end

-- Asks for the lines so far, again after each reconnection, and adds new ones as they come.
function Chat:Follow()
    self:Listen("welcome", function()
        Server.Send("chat.get")
    end)
    self:Listen("chat.history", function(history)
        self.lines = history.lines
        self:ShowLatest()
    end)
    self:Listen("chat.line", function(line)
        table.insert(self.lines, line)
        self:ShowLatest()
    end)
    Server.Send("chat.get")
end

function Chat:ShowLatest()
    self.list:Reload(#self.lines, false)
    self.list:ScrollToIndex(#self.lines)
end

-- A message that could not be sent stays in the field.
function Chat:Send()
    local text = self.input.Value
    if text:find("%S") and Server.Send("chat.say", { text = text }) then
        self.input.Value = ""
    end
    self.input:Focus()
end

return Chat
