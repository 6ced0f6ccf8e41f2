-- Popups: each is a frame in an interface of its own, whose camera blurs all that lies below it. They stack, and
-- close with the screen that opened them. The module is also the script of each popup's root.
local Kit = require("UI.Kit")
local Navigator = require("Screens.Navigator")

local Popup = {}

-- Above the game's interface and below the transition; each popup stands behind the last, out of its camera's reach.
local FIRST_DEPTH = 60
local FIRST_Z, Z_STEP = -110, -10

local stack = {}

local function forgetClosed()
    while #stack > 0 and not stack[#stack].IsAlive do
        table.remove(stack)
    end
end

-- name, title, width, height, parchment; `owns` is an asset that is destroyed with the popup.
-- Returns the frame, a function that closes it (as do its button and a click beside it) and the popup's object.
function Popup.Open(options)
    forgetClosed()
    local root = WidgetRoot.Create(options.name or "Popup", FIRST_DEPTH + #stack, FIRST_Z + Z_STEP * #stack)
    local object = root.SceneObject
    root.Transform:SetParent(Navigator.Current.root.Transform)
    root:GetInChildren(Camera).SceneObject:Add(PreBlurOnce)
    Lua.AttachLua("UI/Popup", object).owned = options.owns
    table.insert(stack, object)

    local function close()
        object:Destroy()
    end

    Kit.Group(root, { name = "Mask", stretch = "Both", onClick = close })
    local frame = Kit.Frame(root, Kit.With({ name = "Frame", onClose = close }, options))
    return Kit.PopIn(frame), close, object
end

function Popup.IsOpen()
    forgetClosed()
    return #stack > 0
end

function Popup.CloseAll()
    for _, object in ipairs(stack) do
        if object.IsAlive then
            object:Destroy()
        end
    end
end

function Popup:OnDestroy()
    if self.owned then
        self.owned:Destroy()
    end
end

return Popup
