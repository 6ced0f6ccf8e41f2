-- The base of a screen. A screen is a module that returns a table made by Screen.Define, with any of the functions
-- Open, Update, Close and MayLeave. Each visit gets a fresh `self` with two fields, both destroyed when the screen
-- closes:
--   root   a scene object for the screen's world and its cameras, whose depth must stay below 10
--   ui     a widget that fills the window, under the bar and the status strip
local Kit = require("UI.Kit")
local Server = require("Network.Server")

local Screen = {}
Screen.__index = Screen

-- How much of the window's top and bottom the status strip and the bar cover.
Screen.TopMargin = 56
Screen.BottomMargin = 96

-- The bar's width. A bottom corner keeps beside the bar where the window leaves it room, and stands above it elsewhere.
Screen.BarWidth = 720

-- How high a bottom corner's controls stand, for a corner so wide, in a widget as wide as the window.
function Screen.CornerLift(ui, cornerWidth)
    return (ui.Width - Screen.BarWidth) / 2 >= cornerWidth and 0 or Screen.BottomMargin
end

-- The status strip and the bar, as boxes in the units of a widget that fills the window, with its middle at the
-- window's: for what keeps clear of them.
function Screen.Covers(ui)
    local window = WidgetRoot.Above(ui.SceneObject).LocalRect
    local halfWidth, halfHeight = window.Width / 2, window.Height / 2
    return {
        { left = -halfWidth, bottom = halfHeight - Screen.TopMargin, right = halfWidth, top = halfHeight },
        {
            left = -Screen.BarWidth / 2, bottom = -halfHeight,
            right = Screen.BarWidth / 2, top = Screen.BottomMargin - halfHeight,
        },
    }
end

-- The height between the status strip and the bar, in which a screen's frame stands, and the height of its middle.
function Screen.Room(ui)
    -- Asked of the root, since the screen's widget follows a resized window only at the end of the frame.
    return WidgetRoot.Above(ui.SceneObject).LocalRect.Height - Screen.TopMargin - Screen.BottomMargin
end

Screen.RoomMiddle = (Screen.BottomMargin - Screen.TopMargin) / 2

-- Of the shapes that a screen's frame may take, each { width, height }, the first of those that stand largest in the
-- room: a portrait window takes a narrow one, in which the text keeps its size.
function Screen.ShapeFor(ui, shapes)
    local best, bestShare = nil, 0
    for _, shape in ipairs(shapes) do
        local share = Kit.WindowShare(ui, shape.width, shape.height, Screen.Room(ui))
        if share > bestShare then
            best, bestShare = shape, share
        end
    end
    return best
end

function Screen.Define()
    local definition = setmetatable({}, Screen)
    definition.__index = definition
    return definition
end

function Screen:Open() end

function Screen:Update() end

function Screen:Close() end

-- Whether the player may go to another screen now. A screen that would lose something answers false, asks the player,
-- and calls `leave()` if they still want to go.
function Screen:MayLeave(leave)
    return true
end

-- Calls `handler(body)` for each message of that name from the game server, while the screen is open.
function Screen:Listen(name, handler)
    table.insert(self.stopListening, Server.Listen(name, handler))
end

return Screen
