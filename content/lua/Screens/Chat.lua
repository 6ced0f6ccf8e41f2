-- The alliance's chat: the lines that the game server keeps, a palette of emoji, and a field to write in.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Line = require("Screens.Chat.Line")
local Screen = require("Screens.Screen")
local Server = require("Network.Server")
local Sidebar = require("Screens.Chat.Sidebar")

local Chat = Screen.Define()

-- The crest and the emoji stand in a column beside the lines, or in a portrait window in a band above them, where the
-- frame takes the height between the status strip and the bar.
local SHAPES = { { name = "wide", width = 1060, height = 520 }, { name = "narrow", width = 640, height = 860 } }
local TALLEST, TITLE_OVERHANG = 1100, 16
local MARGIN, TOP, GAP = 26, 46, 12
local SIDEBAR_WIDTH, BAND_HEIGHT, FIELD_HEIGHT, SEND_WIDTH = 236, 196, 50, 140
local COUNTER_WIDTH = 64
local FULL = { en = "Full", zh = "已满", ar = "ممتلئ" }

-- The most that the server takes. The field counts down the last few, and says when it is full.
local LONGEST_MESSAGE, COUNTDOWN = 240, 30

-- Each line is a row of its own, so the log keeps the latest of the server's lines.
local SHOWN_LINES = 100

-- The sizes of the frame, its sidebar and its log in a shape.
local function layOut(shape, room)
    local isWide = shape.name == "wide"
    local height = isWide and shape.height or math.max(shape.height, math.min(room - TITLE_OVERHANG, TALLEST))
    local inner = shape.width - 2 * MARGIN
    local sidebar = {
        width = isWide and SIDEBAR_WIDTH or inner, height = isWide and height - TOP - MARGIN or BAND_HEIGHT,
    }
    local logTop = isWide and TOP or TOP + BAND_HEIGHT + GAP
    local log = {
        width = isWide and inner - SIDEBAR_WIDTH - GAP or inner, top = logTop,
        height = height - logTop - MARGIN - FIELD_HEIGHT - 8,
    }
    return { width = shape.width, height = height, sidebar = sidebar, log = log }
end

function Chat:Open()
    -- In Arabic the host converts every label, which would cost all lines their emoji. Here each label decides.
    Lua.SetArabic(false)
    self.lines = {}
    self:Build()
    self:Follow()
end

-- A window that the player resizes gets the frame anew, in the shape that suits it, with the lines and the words in
-- the field.
function Chat:Update()
    if Screen.Room(self.ui) ~= self.room or Screen.ShapeFor(self.ui, SHAPES) ~= self.shape then
        local draft = self.input.Value
        self.frame.SceneObject:SetActive(false)
        self.frame.SceneObject:Destroy()
        self:Build()
        self.input.Value = draft
        self:ShowAll()
        self.scroll:ScrollToEnd()
    end
end

function Chat:Build()
    self.shape, self.room = Screen.ShapeFor(self.ui, SHAPES), Screen.Room(self.ui)
    local layout = layOut(self.shape, self.room)
    local frame = Kit.Frame(self.ui, {
        name = "Window", width = layout.width, height = layout.height, y = Screen.RoomMiddle, room = self.room,
        title = Language.Text({ en = "Alliance Chat", zh = "联盟聊天", ar = "دردشة التحالف" }),
    })
    self.frame = frame
    self:BuildLog(frame, layout.log)
    self:BuildField(frame, layout.log.width)
    Sidebar.Build(frame, {
        at = "TopLeft", x = MARGIN, y = -TOP, width = layout.sidebar.width, height = layout.sidebar.height,
        onEmoji = function(emoji)
            self.input:Insert(emoji)
            self.input:Focus()
        end,
    })
    Kit.PopIn(frame)
    self.input:Focus()
end

function Chat:Close()
    Lua.SetArabic(Language.Current.isRightToLeft or false)
end

function Chat:BuildLog(frame, size)
    local well = Kit.Sprite(frame, {
        name = "Log", sprite = "well", at = "TopRight", x = -MARGIN, y = -size.top, width = size.width,
        height = size.height,
    })
    self.log, self.scroll = Kit.Scroll(well, { name = "Lines", width = size.width - 20, height = size.height - 8 })
    self.rowWidth = self.scroll.Panel.Width - 2 * self.scroll.Padding.X
    self.rows, self.heights, self.bottom = {}, {}, 0
end

-- Lays the latest lines out anew, one below the other, each as high as its message.
function Chat:ShowAll()
    for _, row in ipairs(self.rows) do
        row.SceneObject:SetActive(false)
        row.SceneObject:Destroy()
    end
    self.rows, self.heights, self.bottom = {}, {}, 0
    for index = math.max(#self.lines - SHOWN_LINES + 1, 1), #self.lines do
        self:Add(self.lines[index], index)
    end
end

-- Adds the line below the others; past the most that are shown, the oldest goes and the rest move up.
function Chat:Add(line, index)
    local row, height = Line.Build(self.log, self.rowWidth, line, "Line" .. index)
    row.Transform.LocalPosition = Vector3(self.rowWidth / 2, -self.bottom - row.Height / 2, 0)
    table.insert(self.rows, row)
    table.insert(self.heights, height)
    self.bottom = self.bottom + height
    if #self.rows > SHOWN_LINES then
        self:DropOldest()
    end
end

function Chat:DropOldest()
    local oldest, height = table.remove(self.rows, 1), table.remove(self.heights, 1)
    oldest.SceneObject:SetActive(false)
    oldest.SceneObject:Destroy()
    for _, row in ipairs(self.rows) do
        row.Transform.LocalPosition = row.Transform.LocalPosition + Vector3(0, height, 0)
    end
    self.bottom = self.bottom - height
end

function Chat:BuildField(frame, width)
    local function send()
        self:Send()
    end

    self.input = Kit.Input(frame, {
        at = "BottomRight", x = -MARGIN - SEND_WIDTH - 8, y = MARGIN,
        width = width - SEND_WIDTH - 8, height = FIELD_HEIGHT, limit = LONGEST_MESSAGE, onSubmit = send,
        hint = Language.Text({ en = "Write to your alliance…", zh = "对盟友说点什么…", ar = "اكتب إلى تحالفك…" }),
        endRoom = COUNTER_WIDTH, onChange = function()
            self:CountDown()
        end,
    })
    self.left = Kit.Label(self.input.SceneObject:Get(Sprite), {
        name = "Left", size = 17, bold = true, at = "Right", x = -14, width = COUNTER_WIDTH - 14,
    })
    self:CountDown()
    Kit.Button(frame, {
        name = "Send", icon = "icon_send", text = Language.Text({ en = "Send", zh = "发送", ar = "إرسال" }),
        at = "BottomRight", x = -MARGIN, y = MARGIN - 2, width = SEND_WIDTH, height = FIELD_HEIGHT + 2, onClick = send,
    })
end

-- The server counts a character beyond U+FFFF, as most emoji are, twice.
local function unitsOf(text)
    local units = 0
    for _, code in utf8.codes(text) do
        units = units + (code > 0xFFFF and 2 or 1)
    end
    return units
end

-- Shows how many characters are left once few are, and that the field is full when none are.
function Chat:CountDown()
    local left = LONGEST_MESSAGE - unitsOf(self.input.Value)
    local isFull = left <= 0
    self.left.SceneObject:SetActive(left <= COUNTDOWN)
    self.left.Color = Color.Parse(isFull and Kit.Colors.Bad or Kit.Colors.Muted)
    self.left.Text = isFull and Language.Text(FULL) or Language.Number(left)
end

-- Asks for the lines so far, again after each reconnection, and adds new ones as they come.
function Chat:Follow()
    self:Listen("welcome", function()
        Server.Send("chat.get")
    end)
    self:Listen("chat.history", function(history)
        self.lines = history.lines
        self:ShowAll()
        self.scroll:ScrollToEnd()
    end)
    self:Listen("chat.line", function(line)
        table.insert(self.lines, line)
        self:Add(line, #self.lines)
        self.scroll:ScrollToEnd()
    end)
    Server.Send("chat.get")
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
