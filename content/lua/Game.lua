-- The entry module. The host attaches it when the content is current; a restart destroys it and all below it.
local Ambience = require("Util.Ambience")
local Bar = require("Hud.Bar")
local Kit = require("UI.Kit")
local Navigator = require("Screens.Navigator")
local Registry = require("Screens.Registry")
local Server = require("Network.Server")
local StatusStrip = require("Hud.StatusStrip")

-- Loaded at once for its global functions: the host remembers one that it has not found.
require("Account.Avatar")

local Game = {}

local HUD_DEPTH = 100

-- A restart shows the same screen again, but its tip is only for the first start.
local function hideLoadingScreen()
    local screen = Scene.FindFirst(GameStart).loadingUI
    screen:Show(false)
    screen.Transform:Find("Progress/Tip").SceneObject:SetActive(false)
end

function Game:Start()
    print("Quorrel is starting for player " .. LastLoginUserId)
    local interface = Kit.Root("Interface")
    interface.Transform:SetParent(self.transform)
    Navigator.Install(self.transform, interface)

    local hud = Kit.Layer(interface, { name = "Hud", stretch = "Both", depth = HUD_DEPTH })
    Bar.Build(hud)
    StatusStrip.Build(hud)

    Ambience.Start(self.behaviour)
    Server.Connect()
    Navigator.Open(Registry[1].name)
    hideLoadingScreen()
end

function Game:Update()
    Navigator.Update()
end

function Game:OnDestroy()
    Navigator.Close()
end

return Game
