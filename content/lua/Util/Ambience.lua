-- How the game looks and sounds, as the player has set it.
local Ambience = {}

local TUNE, TUNE_BUNDLE = "tune.wav", "music"

-- The host reads "MusicOn" too, for the music of the loading screen.
local SWITCHES = {
    Music = { key = "MusicOn", usual = 1 },
    Effects = { key = "SoundOn", usual = 1 },
    Glow = { key = "GlowOn", usual = 0 },
}

function Ambience.IsOn(name)
    return Preferences.GetInt(SWITCHES[name].key, SWITCHES[name].usual) == 1
end

local function applySound()
    SoundManager.Instance.MusicEnable = Ambience.IsOn("Music")
    SoundManager.Instance.SoundEnable = Ambience.IsOn("Effects")
end

function Ambience.Switch(name, isOn)
    Preferences.SetInt(SWITCHES[name].key, isOn and 1 or 0)
    applySound()
end

-- The number by which the host's colour grading knows a lookup texture; 0 for none.
function Ambience.Grading()
    return Preferences.GetInt("LUTEnable", 0)
end

function Ambience.SetGrading(number)
    Preferences.SetFloat("LUT_TargetCoef", 1)
    Preferences.SetInt("LUTEnable", number)
end

-- The host calls this before any button's own handler.
function PreClickButton()
    SoundManager.Instance:Play("click.wav")
end

-- Ends the loading screen's music. The tune follows once its bundle, which is fetched in the background, is there.
function Ambience.Start(behaviour)
    Scene.FindFirst(GameStart):Get(AudioSource).Enabled = false
    applySound()
    behaviour:StartRoutine(function()
        while not ResManager.Instance:HasBundle(TUNE_BUNDLE) do
            coroutine.yield(1)
        end
        SoundManager.Instance:PlayBkMusic(TUNE, 0)
    end)
end

return Ambience
