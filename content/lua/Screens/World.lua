-- The world map. Dragging pans it, pinching zooms it, and a tap offers to send the player's champion there.
local Assets = require("World.Assets")
local Language = require("Util.Language")
local Maps = require("World.Maps")
local MarchQuestion = require("World.MarchQuestion")
local Place = require("World.Place")
local Region = require("World.Region")
local Screen = require("Screens.Screen")
local Server = require("Network.Server")
local Toolbar = require("World.Toolbar")

local World = Screen.Define()

local FOG_DENSITY = 0.13
local SCAN_RANGE, SCAN_COLOR = 9, "#8ff0ffc0"
local OPEN_LAND = { en = "Open land", zh = "旷野", ar = "أرض مفتوحة" }
local NO_WAY = { en = "No way leads there", zh = "无路可达", ar = "لا طريق يؤدي إلى هناك" }

function World:Open()
    local view = Assets.Spawn("MapView.prefab", self.root.Transform)
    self.fog = view:GetInChildren(TerrainScreen_Fog)
    self.scanner = view:GetInChildren(TerrainScreen_Scanner)
    self.eye = view:GetInChildren(SimpleInputHandler):TryGetLuaTable()
    self.eye.onTap = function(point)
        self:AskToMarch(math.floor(point.X), math.floor(point.Z))
    end
    self.eye.onMoved = function()
        self:FollowCamera()
    end

    self.stage = 0
    self.place, self.tools = Toolbar.Build(self)
    self:ShowIsle(false)
    self:Listen("world.march", function(march)
        if self.region.rivals then
            self.region.rivals:Start(march)
        end
    end)
    self:Listen("welcome", function()
        Server.Send("world.watch")
    end)
end

function World:AskToMarch(x, z)
    local region = self.region
    local site, home = region:SiteAt(x, z), region:Home()
    local goalX, goalZ = region:GoalFor(x, z)
    MarchQuestion.Ask({
        name = Language.Text(site and site.name or OPEN_LAND),
        place = Place.Text(x, z),
        home = home and Language.Text(home.name) or Place.Text(region.map.champion.x, region.map.champion.z),
    }, function()
        if not region:Command(goalX, goalZ) then
            UICommon.ShowToast(Language.Text(NO_WAY))
        end
    end)
end

function World:Update()
    self.region:Update()
    self:PlacePlates()
    if self.scanner.Enabled then
        local centre = self.region.champion.troop.transform.Position
        self.scanner:SetScanData(SCAN_RANGE, centre.X, centre.Z)
    end
end

function World:Close()
    self.region:Close()
end

function World:FollowCamera()
    self.place.Text = Place.Text(self.eye.x, self.eye.z)
    self:PlacePlates()
    self:ShowFog(self.isFoggy)
end

-- The plates of the sites and of the armies, clear of the bar, the status strip and the map's own buttons.
function World:PlacePlates()
    local covers = Screen.Covers(self.ui)
    for _, tool in ipairs(self.tools) do
        table.insert(covers, tool)
    end
    self.region:PlacePlates(self.eye.camera, covers)
end

-- Points the camera and the grid at the terrain, which may be a new one.
function World:LookAt(x, z)
    self.eye:Follow(self.region.ground.window, x, z, self.region.map.farthest)
    self:ShowGrid(self.hasGrid)
end

function World:GoHome()
    self:LookAt(table.unpack(self.region.map.focus))
end

function World:ShowIsle(isShown)
    if self.region then
        self.region:Destroy()
    end
    self.region = Region.New(self.root.Transform, self.ui, isShown and Maps.Isle or Maps.Continent, self.stage)
    self:GoHome()
end

function World:SetStage(stage)
    self.stage = stage
    self.region.ground:Build(self.region.root, stage)
    self:LookAt(self.eye.x, self.eye.z)
end

function World:ShowGrid(isShown)
    self.hasGrid = isShown
    local window = self.region.ground.window
    if isShown then
        window:ActiveGrids()
    else
        window:DeactiveGrids()
    end
end

-- The fog begins just short of the point that the camera looks at.
function World:ShowFog(isShown)
    self.isFoggy = isShown
    self.fog:SetFogDesity(FOG_DENSITY)
    self.fog:SetFogRange(isShown and self.eye.distance * 0.9 or 0)
end

function World:ShowScan(isShown)
    if isShown then
        self.scanner:Show()
        self.scanner:SetColor(Color.Parse(SCAN_COLOR))
    else
        self.scanner:Hide()
    end
end

return World
