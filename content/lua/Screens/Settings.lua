-- The settings screen: a frame with one tab for each page.
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Screen = require("Screens.Screen")

local Settings = Screen.Define()

-- A page is a module with a `name`, an `icon`, a `title` in each language and `Build(sheet, shape)`, which lays its
-- cards out for the frame's shape: "wide", side by side, or "narrow", in rows.
local PAGES = {
    require("Screens.Settings.General"),
    require("Screens.Settings.Ambience"),
    require("Screens.Settings.Account"),
    require("Screens.Settings.About"),
}

local TITLE = { en = "Settings", zh = "设置", ar = "الإعدادات" }
local SHAPES = {
    { name = "wide", width = 1060, height = 520, tabWidth = 170, tabsX = 40 },
    { name = "narrow", width = 640, height = 850, tabWidth = 142, tabsX = 26 },
}
local SHEET_MARGINS = { 26, 92, 26, 26 }

function Settings:Open()
    self:Build(1)
end

-- A window that the player resizes gets the frame anew, in the shape that suits it, open at the same page.
function Settings:Update()
    if Screen.Room(self.ui) ~= self.room or Screen.ShapeFor(self.ui, SHAPES) ~= self.shape then
        self.frame.SceneObject:SetActive(false)
        self.frame.SceneObject:Destroy()
        self.sheet = nil
        self:Build(self.pageIndex)
    end
end

function Settings:Build(pageIndex)
    self.shape, self.room = Screen.ShapeFor(self.ui, SHAPES), Screen.Room(self.ui)
    local frame = Kit.Frame(self.ui, {
        name = "Window", title = Language.Text(TITLE), width = self.shape.width, height = self.shape.height,
        y = Screen.RoomMiddle, room = self.room,
    })
    self.frame = frame
    self.well = Kit.Sprite(frame, { name = "Well", sprite = "well", stretch = "Both", margins = SHEET_MARGINS })

    local tabs = {}
    for index, page in ipairs(PAGES) do
        tabs[index] = { name = page.name, icon = page.icon, text = Language.Text(page.title) }
    end
    Kit.Tabs(frame, {
        options = tabs, selected = pageIndex, tabWidth = self.shape.tabWidth, at = "TopLeft", x = self.shape.tabsX,
        y = -47,
        onChange = function(index)
            self:Show(index)
        end,
    })

    self:Show(pageIndex)
    Kit.PopIn(frame)
end

function Settings:Show(pageIndex)
    local page = PAGES[pageIndex]
    self.pageIndex = pageIndex
    if self.sheet then
        self.sheet.SceneObject:Destroy()
    end
    self.sheet = Kit.Group(self.well, { name = page.name .. "Page", stretch = "Both", margins = { 14, 14, 14, 14 } })
    page.Build(self.sheet, self.shape.name)
end

return Settings
