-- The battle's levels, monsters and towers.
local Kinds = {}

-- `layout` names a level of td_map_data.asset; its waves are the spawn table of the same number.
Kinds.Levels = {
    {
        layout = "ford", ground = "mat_tdGround.mat", gold = 240, icon = "icon_sun",
        title = { en = "Miller's Ford", zh = "磨坊渡口", ar = "معبر الطاحونة" },
    },
    {
        layout = "pass", ground = "td_snowfield.mat", gold = 320, icon = "icon_snow",
        title = { en = "Frost Pass", zh = "寒霜隘口", ar = "ممر الصقيع" },
    },
}

-- By their numbers in the spawn tables. `harm` is the lives that one takes if it reaches the keep.
Kinds.Monsters = {
    { model = "td_goblin.prefab", scale = 1.55, height = 1.45, radius = 0.38, speed = 1.8, health = 34, bounty = 6 },
    { model = "td_skeleton.prefab", scale = 1.6, height = 1.55, radius = 0.4, speed = 1.4, health = 90, bounty = 10 },
    { model = "td_wolf.prefab", scale = 1.25, height = 1.1, radius = 0.4, speed = 2.8, health = 42, bounty = 8 },
    {
        model = "td_ogre.prefab", scale = 1.55, height = 3, radius = 0.7, speed = 1.2, health = 600, bounty = 60,
        isBoss = true, harm = 5,
    },
}

-- `reload` is in seconds, `splash` a radius, and `chill` the seconds for which a hit slows a monster.
Kinds.Towers = {
    {
        name = "Arrow", icon = "icon_tower", cost = 50, range = 3.9, reload = 0.6, damage = 13, color = "#ffd040",
        model = "tower_arrow.glb", muzzle = 1.25, shot = "arrow.glb", speed = 14, impact = "td_sparks.prefab",
    },
    {
        name = "Cannon", icon = "icon_cannon", cost = 90, range = 3.7, reload = 1.7, damage = 28, color = "#ff9030",
        model = "tower_cannon.glb", muzzle = 1.3, shot = "cannonball.glb", speed = 9, impact = "td_blast.prefab",
        splash = 1.2, turns = true,
    },
    {
        name = "Mage", icon = "icon_magic", cost = 70, range = 4.3, reload = 1.1, damage = 20, color = "#38c8ff",
        model = "tower_mage.glb", muzzle = 1.65, shot = "bolt.glb", speed = 10, impact = "td_frost.prefab", chill = 1.5,
    },
}

return Kinds
