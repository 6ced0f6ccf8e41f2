-- The kit's buttons, choices and bars.
local Basics = require("UI.Basics")

local Controls = {}

local Group, Image, Text, With = Basics.Group, Basics.Sprite, Basics.Label, Basics.With

local CHOICE_WIDTH, CHOICE_HEIGHT = 240, 42
local TAB_HEIGHT, TAB_GAP = 46, 6
local INPUT_PADDING = 16

local lastRadioGroup = 1000

-- An icon, a text or both, in the middle of a button's face. Returns the label, if there is one.
local function caption(face, options, lift)
    local iconSize = face.Height * 0.6
    local hasBoth = options.icon and options.text
    if options.icon then
        Image(face, {
            name = "Icon", sprite = options.icon, size = iconSize, at = hasBoth and "Left" or "Center",
            x = hasBoth and 14 or 0, y = lift,
        })
    end
    return options.text and Text(face, {
        text = options.text, size = options.textSize or 21, bold = true, outline = true, stretch = "Both",
        margins = { hasBoth and iconSize + 16 or 10, 0, 10, lift * 2 },
    })
end

-- text, icon, style ("gold", "blue", "red", "green" or "grey"), onClick. Returns the face and its label.
function Controls.Button(parent, options)
    options = With(options, { name = options.text or "Button", width = 180, height = 52, solid = true })
    local face = Image(parent, With(options, { sprite = "button_" .. (options.style or "gold") }))
    return face, caption(face, options, 2)
end

-- A round button: icon, size, style ("dark", "gold", "blue" or "red"), onClick, and a text below it.
-- Returns the face, its icon and its label.
function Controls.IconButton(parent, options)
    options = With(options, { name = options.text or options.icon, size = 72, solid = true })
    local face = Image(parent, With(options, { sprite = "round_" .. (options.style or "dark") }))
    local icon = Image(face, { name = "Icon", sprite = options.icon, size = face.Height * 0.62, y = face.Height / 36 })
    local label = options.text and Text(face, {
        text = options.text, size = 16, bold = true, outline = true, at = "Bottom", pivot = "Center", y = -3,
    })
    return face, icon, label
end

-- An icon button whose onStep runs once for a click, and again and again while it is held.
function Controls.RepeatButton(parent, options)
    local face = Controls.IconButton(parent, options)
    face.SceneObject:Add(Button)
    local repeater = face.SceneObject:Add(UIRepeatButton)
    local hasRepeated = false
    repeater.LongPressInterval = 0.15
    repeater:RegisterClickEvent(function(_, isHeld)
        if isHeld or not hasRepeated then
            options.onStep()
        end
        hasRepeated = isHeld
    end)
    return face
end

-- A box, its mark and a text beside them. Returns the row and the mark's object.
local function choiceRow(parent, options, box, mark)
    local defaults = { name = options.text, width = CHOICE_WIDTH, height = CHOICE_HEIGHT, solid = true }
    local row = Group(parent, With(options, defaults))
    local frame = Image(row, { name = "Box", sprite = box, at = "Left" })
    Text(row, { text = options.text, size = 20, at = "Left", x = 42, width = row.Width - 46 })
    return row, Image(frame, { name = "Mark", sprite = mark }).SceneObject
end

-- text, on, onChange(isOn).
function Controls.Toggle(parent, options)
    local row, tick = choiceRow(parent, options, "check_box", "check_tick")
    tick:SetActive(options.on or false)
    row.SceneObject:Add(Button):SetOnClick(function()
        tick:SetActive(not tick.IsActiveSelf)
        options.onChange(tick.IsActiveSelf)
    end)
    return row
end

-- Makes one of `options.options` focused at a time; `make(option, index)` returns a widget and its cover.
local function radioGroup(options, make)
    lastRadioGroup = lastRadioGroup + 1
    local group = lastRadioGroup
    for index, option in ipairs(options.options) do
        local widget, cover = make(type(option) == "table" and option or { text = option }, index)
        local radio = widget.SceneObject:Add(RadioButton)
        radio.radioGroup = group
        radio.coverObject = cover
        cover:SetActive(false)
        if index == (options.selected or 1) then
            radio:OnClick()
        end
        radio.OnFocus = function()
            options.onChange(index)
        end
    end
end

-- options (texts, or tables of text and name), selected, columns, width, onChange(index).
function Controls.Radios(parent, options)
    local columns = options.columns or 1
    local rows = math.ceil(#options.options / columns)
    local defaults = { name = "Radios", width = CHOICE_WIDTH * columns, height = rows * CHOICE_HEIGHT }
    local block = Group(parent, With(options, defaults))
    local width = block.Width // columns
    radioGroup(options, function(option, index)
        local x, y = (index - 1) // rows * width, -((index - 1) % rows) * CHOICE_HEIGHT
        return choiceRow(block, With(option, { at = "TopLeft", x = x, y = y, width = width }), "radio_box", "radio_dot")
    end)
    return block
end

-- options (texts, or tables of text, icon and name), selected, tabWidth, onChange(index).
function Controls.Tabs(parent, options)
    local width = options.tabWidth or 170
    local step = width + TAB_GAP
    local strip = Group(parent, With(options, { name = "Tabs", width = #options.options * step, height = TAB_HEIGHT }))
    radioGroup(options, function(option, index)
        local tab = Image(strip, {
            name = option.name or option.text, sprite = "tab_off", at = "Left", x = (index - 1) * step,
            width = width, height = TAB_HEIGHT, solid = true,
        })
        local cover = Image(tab, { name = "Cover", sprite = "tab_on", stretch = "Both" })
        caption(tab, With(option, { textSize = 19 }), -1)
        return tab, cover.SceneObject
    end)
    return strip
end

-- A one-line field: hint, limit, onSubmit, onChange, and endRoom kept free at its end. Returns its TextInput.
function Controls.Input(parent, options)
    options = With(options, { name = "Input", sprite = "input", width = 320, height = 48, solid = true })
    local box = Image(parent, options)
    local width = box.Width - 2 * INPUT_PADDING - (options.endRoom or 0)
    local line = { size = 20, pivot = "Left", at = "Left", x = INPUT_PADDING, width = width }
    local input = box.SceneObject:Add(TextInput)
    input.Label = Text(box, With({ name = "Text" }, line))
    input.Placeholder = Text(box, With({ name = "Hint", text = options.hint, color = Basics.Colors.Muted }, line))
    input.CharacterLimit = options.limit or 0
    input:SetOnSubmit(options.onSubmit)
    input:SetOnChange(options.onChange)
    Lua.SupportEmoji(input.Label)
    return input
end

-- value (0 to 1), green. Returns the track and a function that sets the value.
function Controls.Progress(parent, options)
    local track = Image(parent, With(options, { name = "Progress", sprite = "progress_track", width = 240 }))
    local fill = Image(track, {
        name = "Fill", sprite = options.green and "progress_fill_green" or "progress_fill", height = track.Height - 8,
        width = 0, at = "Left", x = 4,
    })
    fill.Pivot = Pivot[Basics.Side("Left")]

    local function set(value)
        fill.Width = math.floor((track.Width - 8) * math.max(0, math.min(value, 1)))
    end
    set(options.value or 0)
    return track, set
end

return Controls
