-- The rules of one battle: gold, lives and waves. `outcome` becomes "won" or "lost".
local Rules = {}
Rules.__index = Rules

local LIVES = 10
local SECONDS_BETWEEN_WAVES = 5

-- For each wave of a spawn table, its monsters as { time, kind, entrance }, the first to come last.
local function readWaves(spawnTable)
    local waves = {}
    for index = 0, spawnTable.Count - 1 do
        local entry = spawnTable:GetData(index)
        local kind, entrance, count, gap = table.unpack(entry.Data)
        waves[entry.Wave] = waves[entry.Wave] or {}
        for number = 0, count - 1 do
            local time = entry.Time + number * gap / 100
            table.insert(waves[entry.Wave], { time = time, kind = kind, entrance = entrance })
        end
    end
    for _, wave in ipairs(waves) do
        table.sort(wave, function(a, b)
            return a.time > b.time
        end)
    end
    return waves
end

-- `pause` counts down to the next wave, and is nil during one. The first wave waits for the player's word.
function Rules.New(level, spawnTable)
    local battle = { gold = level.gold, lives = LIVES, wave = 0, waves = readWaves(spawnTable), pause = math.huge }
    return setmetatable(battle, Rules)
end

function Rules:CallWave()
    if self.pause then
        self.wave, self.clock, self.pause = self.wave + 1, 0, nil
    end
end

function Rules:Pay(cost)
    if self.outcome or self.gold < cost then
        return false
    end
    self.gold = self.gold - cost
    return true
end

function Rules:Slain(kind)
    self.gold = self.gold + kind.bounty
end

function Rules:Breached(kind)
    self.lives = math.max(self.lives - (kind.harm or 1), 0)
    if self.lives == 0 then
        self.outcome = "lost"
    end
end

-- Lets time pass, and sends the monsters that are due to the horde.
function Rules:Advance(seconds, horde)
    if self.pause then
        self.pause = self.pause - seconds
        if self.pause <= 0 then
            self:CallWave()
        end
        return
    end

    self.clock = self.clock + seconds
    local waiting = self.waves[self.wave]
    while #waiting > 0 and waiting[#waiting].time <= self.clock do
        local due = table.remove(waiting)
        horde:Spawn(due.kind, due.entrance)
    end
    if #waiting == 0 and #horde.monsters == 0 then
        if self.wave == #self.waves then
            self.outcome = "won"
        else
            self.pause = SECONDS_BETWEEN_WAVES
        end
    end
end

return Rules
