-- The script of AvatarChooser.prefab, to which the image chooser answers. Its maker sets `onChosen`.
local Chooser = {}

function Chooser:OnReceiveImagePath(path)
    self.onChosen(path)
end

return Chooser
