-- The two maps, and what stands on them beside their own cells. A site's x and z are its first cell.
local CONTINENT_SIZE, ISLE_SIZE = 1200, 36
local FOCUS_IN_WINDOW = 0.5

-- The tile window's side in cells, and the camera's distance at which it fills the view: the continent's is wide
-- enough for an overview of a region.
local CONTINENT_WINDOW, CONTINENT_FARTHEST = 120, 58
local ISLE_WINDOW, ISLE_FARTHEST = 60, 38
local KINGDOM_SIZE = 4

-- Cells by which the camera may come nearer to a map's border than a quarter of the window.
local MARGIN = 8

-- Shifts the blend of the two grounds so that the isle is all grass.
local ISLE_BLEND_OFFSET = 583

local NAMES = {
    Home = { en = "Stonecrown", zh = "石冠城", ar = "تاج الحجر" },
    Watch = { en = "High Watch", zh = "高地哨所", ar = "المرقب العالي" },
    Mere = { en = "Reedmere", zh = "芦湖镇", ar = "بحيرة القصب" },
    Cross = { en = "Crossgate", zh = "十字门", ar = "باب المفترق" },
    Mesa = { en = "Red Mesa", zh = "红台地", ar = "الهضبة الحمراء" },
    Gate = { en = "Ashen Gate", zh = "灰烬之门", ar = "بوابة الرماد" },
    Hall = { en = "Moat Hall", zh = "护城堡", ar = "قصر الخندق" },
}

local Maps = {}

Maps.Continent = {
    number = 0,
    size = CONTINENT_SIZE,
    farthest = CONTINENT_FARTHEST,
    focus = { 602.2, 602.2 },
    load = function(manager)
        manager:LoadMapData("continent", CONTINENT_SIZE)
        manager:InitMap(CONTINENT_SIZE, KINGDOM_SIZE, 0, MARGIN, CONTINENT_WINDOW, FOCUS_IN_WINDOW)
    end,
    sites = {
        { model = "castle", x = 598, z = 598, side = 4, yaw = 180, scale = 1.2, isOwn = true, name = NAMES.Home },
        { model = "keep", x = 596, z = 610, side = 2, yaw = 180, isOwn = true, name = NAMES.Watch },
        { model = "town", x = 599, z = 590, side = 2, yaw = 200, name = NAMES.Mere },
        { model = "town", x = 606, z = 602, side = 2, yaw = 160, name = NAMES.Cross },
        { model = "camp", x = 613, z = 600, side = 2, yaw = 230, name = NAMES.Mesa },
        { model = "portal", x = 610, z = 611, side = 2, yaw = 220, name = NAMES.Gate },
        { model = "windmill", x = 595, z = 597, side = 1, yaw = 220, scale = 0.62 },
        { model = "farm", x = 592, z = 597, side = 2, yaw = 180, scale = 0.6 },
    },
    road = { { 600, 592 }, { 600.6, 594.5 }, { 600, 597.2 }, { 603.2, 597.4 }, { 603.6, 600.4 }, { 606.6, 602 } },
    champion = { x = 597, z = 601, goal = { 599, 611 } },
    carrier = { x = 595, z = 599, goal = { 587, 603 } },
    hasRivals = true,
}

Maps.Isle = {
    number = 1,
    size = ISLE_SIZE,
    farthest = ISLE_FARTHEST,
    focus = { 17.5, 17.5 },
    load = function(manager)
        manager:LoadMiniMap("isle", ISLE_BLEND_OFFSET, ISLE_BLEND_OFFSET, ISLE_SIZE, ISLE_SIZE)
        manager:InitMiniMap(MARGIN, ISLE_WINDOW, FOCUS_IN_WINDOW)
    end,
    sites = {
        { model = "castle", x = 17, z = 17, side = 3, yaw = 180, name = NAMES.Hall },
    },
    champion = { x = 17, z = 5, goal = { 15, 17 } },
}

return Maps
