-- The sample's widget kit: everything that a screen is made of, on the one atlas. See docs/interface.md.
local Kit = {}

for _, part in ipairs({ "UI.Basics", "UI.Controls", "UI.Containers" }) do
    for name, maker in pairs(require(part)) do
        Kit[name] = maker
    end
end

return Kit
