-- The page of the settings that tells what is running, and where.
local Kit = require("UI.Kit")
local Language = require("Util.Language")

local About = { name = "About", icon = "icon_scroll", title = { en = "About", zh = "关于", ar = "حول" } }

-- A list that shows all its rows keeps them clear of its soft edges.
local LIST_WIDTH, ROW_HEIGHT, LIST_EDGES = 560, 59, 20
local REFRESH_SECONDS = 0.5

local function facts()
    local size = Language.Number(Screen.Width) .. " × " .. Language.Number(Screen.Height)
    return {
        { icon = "icon_star", value = Application.Version, en = "Version", zh = "版本", ar = "الإصدار" },
        { icon = "icon_user", value = LastLoginUserId, en = "Player", zh = "玩家", ar = "اللاعب" },
        { icon = "icon_world", value = LastLoginServerId, en = "Server", zh = "服务器", ar = "الخادم" },
        { icon = "icon_language", value = Language.Current.name, en = "Language", zh = "语言", ar = "اللغة" },
        { icon = "icon_eye", value = size, en = "Window", zh = "窗口", ar = "النافذة" },
        { icon = "icon_scroll", value = _VERSION, en = "Scripts", zh = "脚本", ar = "النصوص" },
    }
end

local function makeRow(cell)
    local row = Kit.Sprite(cell, { sprite = "slot", width = cell.Width, height = cell.Height - 6 })
    return {
        icon = Kit.Sprite(row, { name = "Icon", sprite = "icon_star", size = 38, at = "Left", x = 16 }),
        name = Kit.Label(row, { at = "Left", x = 70, size = 20, color = Kit.Colors.Muted }),
        value = Kit.Label(row, { at = "Right", x = -22, size = 20, bold = true }),
    }
end

-- Beside the list, or above it in a narrow sheet.
local function addEmblem(sheet, shape, listHeight)
    local isWide = shape == "wide"
    local side = Kit.Group(sheet, {
        name = "Emblem", at = isWide and "Left" or "Top",
        width = isWide and sheet.Width - LIST_WIDTH - 14 or sheet.Width,
        height = isWide and sheet.Height or sheet.Height - listHeight - 14,
    })
    Kit.Sprite(side, { sprite = "glow", size = 340, color = "#f2b93b38" })
    Kit.Sprite(side, { sprite = "icon_city", size = 72, y = 62 })
    Kit.Picture(side, { texture = "logo.png", width = 351, height = 108, y = -34 })
end

function About.Build(sheet, shape)
    local rows = facts()
    local isWide = shape == "wide"
    local listHeight = isWide and sheet.Height or #rows * ROW_HEIGHT + LIST_EDGES
    addEmblem(sheet, shape, listHeight)
    local list = Kit.List(sheet, {
        at = isWide and "Right" or "Bottom", width = isWide and LIST_WIDTH or sheet.Width, height = listHeight,
        cellHeight = ROW_HEIGHT, count = #rows, make = makeRow,
        fill = function(parts, index)
            parts.icon.SpriteName = rows[index].icon
            parts.name.Text = Language.Text(rows[index])
            parts.value.Text = rows[index].value
        end,
    })

    -- The window may be resized while the page is open.
    sheet:StartRoutine(function()
        while true do
            coroutine.yield(Wait.RealSeconds(REFRESH_SECONDS))
            rows = facts()
            list:Reload(#rows, false)
        end
    end)
end

return About
