-- The guide that meets a new player in the city. It starts afresh with each visit until it is finished or skipped.
local Garrison = require("Tutorial.Garrison")
local Json = require("Util.Json")
local Language = require("Util.Language")
local StoryBox = require("Tutorial.StoryBox")
local Texts = require("Tutorial.Texts")

local Tutorial = {}

local Kind = Guide.GuideItemTypeEnum

local GUIDE_ID, FINISHED, USUAL_TIME_LIMIT = 1, 1, -1
local SEEN_KEY = "TutorialSeen"

local seatCaptain

local function story(number)
    return { type = Kind.ScenarioGuideItem, story = number, isKeyNode = 1 }
end

local function click(kind, path, tip)
    return { type = kind, path = path, tipStr = Language.Text(tip) }
end

-- Each entry is a step, and what the game does `after` it.
local SCRIPT = {
    { story(1) },
    { { type = Kind.CityCameraGuideItem, x = 9, z = 3.6, distance = 27 } },
    { click(Kind.BuildingClickGuideItem, "City/Buildings/Barracks", Texts.Tips.Barracks) },
    { click(Kind.OnClickGuideItem, "BuildingPopup/Frame/Facts/Upgrade", Texts.Tips.Upgrade) },
    { click(Kind.OnClickGuideItem, "UpgradePopup/Frame/Build", Texts.Tips.Build) },
    {
        story(2),
        after = function()
            seatCaptain = Garrison.Open()
        end,
    },
    {
        {
            type = Kind.OnReleaseGuideItem, from = "Garrison/Frame/Bench/Knight", to = "Garrison/Frame/Post",
            tipStr = Language.Text(Texts.Tips.Captain),
        },
        after = function()
            seatCaptain()
        end,
    },
    { { type = Kind.CityCameraGuideItem, x = 0, z = 0 } },
    { story(3) },
}

local function guideJson()
    local steps = {}
    for index, entry in ipairs(SCRIPT) do
        steps[index] = entry[1]
    end
    return Json.Encode(steps)
end

local function markSeen()
    Preferences.SetInt(SEEN_KEY, 1)
    Preferences.Save()
end

local function onStepFinished(index)
    local after = SCRIPT[index + 1].after
    if after then
        after()
    end
end

local function onResult(result)
    if result == FINISHED then
        markSeen()
    end
end

local function goOn()
    SoundManager.Instance:Play("click.wav")
    StoryBox.Hide()
    Guide.GuideManager.Instance:NextStep()
end

local function skip()
    markSeen()
    Tutorial.Stop()
end

-- The guide finds these by the table's name.
GuideLocalManager = {
    ShowScenario = function(number)
        StoryBox.Show(Texts.Stories[number], goOn, number == 1 and skip)
    end,
    PopScenario = StoryBox.Hide,
}

function Tutorial.StartOnce()
    -- A guide outlives a restart, but the popups and stories that this one counts on do not.
    Tutorial.Stop()
    if Preferences.GetInt(SEEN_KEY, 0) == 0 then
        local guide = GuideManagerWrapper.Instance
        guide:RegisterLuaItem(Kind.CityCameraGuideItem, "Tutorial/CameraStep")
        guide:ActiveGuide(GUIDE_ID, guideJson(), onStepFinished, onResult, USUAL_TIME_LIMIT)
    end
end

function Tutorial.Stop()
    if Guide.GuideManager.Instance.HaveGuideData then
        Guide.GuideManager.Instance:StopGuide()
    end
end

return Tutorial
