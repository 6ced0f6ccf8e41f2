-- The home screen: an island town whose buildings open popups, and which the camera flies into at the first visit.
local Ambience = require("Util.Ambience")
local Life = require("City.Life")
local Screen = require("Screens.Screen")
local Town = require("City.Town")
local Tutorial = require("Tutorial.Tutorial")

local City = Screen.Define()

local hasBeenVisited = false

function City:Open()
    local city = Town.Build(self.root.Transform)
    local eye = city:Find("Camera")
    eye:Get(Bloom).Enabled = Ambience.IsOn("Glow")
    Life.Add(city, eye)

    self.camera = Lua.GetLua(eye.SceneObject)
    if not hasBeenVisited then
        hasBeenVisited = true
        self.camera:FlyIn()
    end
    Tutorial.StartOnce()
end

function City:Close()
    Tutorial.Stop()
end

return City
