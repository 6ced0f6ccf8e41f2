-- Gives the guide's drag frame its sprites: a built-in resource cannot refer to the atlas, which lives in a bundle.
local DragFrame = {}

function DragFrame:Awake()
    Lua.SetUISprite(self.gameObject:Get(Sprite), "guide_ring")
    Lua.SetUISprite(self.transform:Find("Tip/Box"):Get(Sprite), "tip_box")
end

return DragFrame
