-- Shows one screen of the registry at a time.
local Kit = require("UI.Kit")
local Registry = require("Screens.Registry")

-- `Navigator.Current` is the open screen, and `Navigator.Changed(name)` is called when that is another.
local Navigator = {}

local home, interface, transition

local function entryOf(name)
    for _, entry in ipairs(Registry) do
        if entry.name == name then
            return entry
        end
    end
    error("no screen named " .. tostring(name), 3)
end

local function addBackdrop(ui)
    Kit.Picture(ui, {
        name = "Backdrop", texture = "login_picture.png", crops = true, stretch = "Both", color = "#8894b4",
    })
end

function Navigator.Install(homeTransform, interfaceRoot)
    home, interface = homeTransform, interfaceRoot
    transition = Lua.GetLua(ResManager.Instance:GetAsset("Transition.prefab", Template):Instantiate(home))
end

function Navigator.Close()
    local screen = Navigator.Current
    if not screen then
        return
    end

    Navigator.Current = nil
    for _, stop in ipairs(screen.stopListening) do
        stop()
    end

    -- A screen that fails to close must not keep the player from leaving it.
    xpcall(screen.Close, function(failure)
        Log.Error(debug.traceback(failure))
    end, screen)

    -- Hidden at once: the objects live to the end of the frame, in which the next screen already stands.
    for _, object in ipairs({ screen.root, screen.ui.SceneObject }) do
        object:SetActive(false)
        object:Destroy()
    end
end

function Navigator.Open(name)
    local entry = entryOf(name)
    local current = Navigator.Current
    if current and (current.name == name or not current:MayLeave(function()
        Navigator.Open(name)
    end)) then
        return
    end

    local definition = require("Screens." .. name)
    if Navigator.Current then
        transition:Begin()
    end
    Navigator.Close()
    Navigator.Current = setmetatable({
        name = name,
        root = SceneObject(name .. "Screen", home),
        ui = Kit.Group(interface, { name = name .. "UI", stretch = "Both" }),
        stopListening = {},
    }, definition)
    if entry.backdrop then
        addBackdrop(Navigator.Current.ui)
    end
    if Navigator.Changed then
        Navigator.Changed(name)
    end
    Navigator.Current:Open()
end

function Navigator.Update()
    if Navigator.Current then
        Navigator.Current:Update()
    end
end

return Navigator
