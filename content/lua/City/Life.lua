-- Adds what moves in the city: townsfolk, ships and flags.
local Layout = require("City.Layout")
local Places = require("City.Places")

local Life = {}

local STREET_HEIGHT = 0.06
local FLAG_FRAMES, FLAG_HEIGHT = 8, 1.75

-- Who takes each of the layout's walks.
local CROWDS = {
    { count = 6, speed = 0.6, "city_villager.prefab", "city_maid.prefab" },
    { count = 4, speed = 0.7, "city_soldier.prefab", "city_villager.prefab" },
    { count = 1, speed = 0.9, "city_knight.prefab" },
    { count = 3, speed = 0.55, "city_maid.prefab", "city_soldier.prefab" },
}

-- The stretch of the course round the island that each ship plies.
local VOYAGES = { { first = 2, last = 5 }, { first = 20, last = 23 } }
local VOYAGE_SECONDS = 90

local function pointsOf(places, height, first, last)
    local points = {}
    for index = first or 1, last or #places do
        table.insert(points, Places.Point(places[index], height))
    end
    return points
end

local function addCrowd(city, index, crowd)
    local templates = {}
    for place, file in ipairs(crowd) do
        templates[place] = Places.Template(file).Root
    end
    Places.Path(city, "Walk" .. index, pointsOf(Layout.walks[index], STREET_HEIGHT), {
        AgentTemplates = templates, AgentCount = crowd.count, WalkingSpeed = crowd.speed, AgentIdleDuraton = 3,
    })
end

local function addShip(city, index, voyage)
    Places.Path(city, "Voyage" .. index, pointsOf(Layout.shipCourse, Layout.seaLevel, voyage.first, voyage.last), {
        AgentTemplates = { Places.Template("city_ship.prefab").Root }, AgentCount = 1, WalkingSpeed = 0.5,
        AgentMinMovingDuration = VOYAGE_SECONDS, AgentMaxMovingDuration = VOYAGE_SECONDS,
    })
end

local function addFlag(city, eye, at, color)
    local frames = {}
    for frame = 1, FLAG_FRAMES do
        frames[frame] = ("flag_%s_%d"):format(color, frame - 1)
    end

    local flag = SpriteManager.Instance:CreateSequentialSprite()
    flag.Name = "Flag"
    flag:Initiate(frames)
    flag.Loop = true
    flag:RandomPlay()

    -- The sprite leans back to face the camera, and its middle must lean with it for the pole's foot to stay put.
    local up = city:InverseTransformDirection(eye.Up)
    Places.Billboard(flag, city, Places.Point(at, STREET_HEIGHT) + up * (FLAG_HEIGHT / 2), eye, FLAG_HEIGHT)
end

function Life.Add(city, eye)
    for index, crowd in ipairs(CROWDS) do
        addCrowd(city, index, crowd)
    end
    for index, voyage in ipairs(VOYAGES) do
        addShip(city, index, voyage)
    end
    for index, at in ipairs(Layout.flags) do
        addFlag(city, eye, at, index <= 2 and "red" or "blue")
    end
end

return Life
