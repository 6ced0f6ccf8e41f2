-- The script of a building that answers a click with its popup.
local BuildingPopup = require("City.BuildingPopup")
local Places = require("City.Places")

local Building = {}

local BADGE_SIZE, ICON_SIZE = 1.25, 0.82
local BOB_HEIGHT, BOB_RATE = 0.1, 2.4
local PORTRAIT = { width = 520, height = 520, pitch = 24, turn = 24, fieldOfView = 36, distance = 1.5, aim = 0.85 }

function Building:Become(kind, eye)
    self.kind, self.eye, self.gameObject.Name = kind, eye, kind.name

    local bounds = self.gameObject:GetInChildren(MeshRenderer).Mesh.Bounds
    self.collider = self.gameObject:Add(BoxCollider)
    self.collider.Center, self.collider.Size = bounds.Center, bounds.Size

    local button = self.gameObject:Add(ClickButton)
    button.luaBehaviour, button.luaFunction = self.behaviour, "OnClick"
    if kind.badge then
        self:AddBadge()
    end
end

function Building:AddBadge()
    self.badge = SceneObject("Badge", self.transform).Transform
    for order, part in ipairs({ { "round_dark", BADGE_SIZE }, { self.kind.icon, ICON_SIZE } }) do
        local sprite = SpriteManager.Instance:CreateSprite()
        sprite:SetRes(part[1])
        sprite.QueueOffset = order
        Places.Billboard(sprite, self.badge, Vector3.Zero, self.eye, part[2] / self.transform.LocalScale.X)
    end
end

function Building:ShowBadge(isShown)
    if self.badge then
        self.badge.SceneObject:SetActive(isShown)
    end
end

function Building:Update()
    if self.badge then
        local bob = math.sin(Time.Now * BOB_RATE + self.kind.level) * BOB_HEIGHT
        self.badge.LocalPosition = Vector3(0, self.kind.badge + bob, 0)
    end
end

function Building:Level()
    return Preferences.GetInt("Level" .. self.kind.name, self.kind.level)
end

function Building:Upgrade()
    Preferences.SetInt("Level" .. self.kind.name, self:Level() + 1)
    Places.Template("city_sparks.prefab"):Instantiate(self.transform)
    SoundManager.Instance:Play("build.wav")
end

-- A picture of the building where it stands, which the caller destroys.
function Building:Portrait()
    local camera = SceneObject("Portrait", self.transform):Add(Camera)
    camera:CopyFrom(self.eye:Get(Camera))
    camera.Enabled, camera.FieldOfView = false, PORTRAIT.fieldOfView
    camera.CullingMask = 1 << self.gameObject.Layer
    camera.Target = RenderTexture(PORTRAIT.width, PORTRAIT.height, true)

    -- From the front, and with a near plane that cuts away the neighbours on that side.
    local size = self.collider.Size:Length() * self.transform.WorldScale.X
    camera.NearPlane = size * (PORTRAIT.distance - 0.95)
    camera.Transform.LocalEulerAngles = Vector3(PORTRAIT.pitch, 180 + PORTRAIT.turn, 0)
    local middle = self.transform:TransformPoint(self.collider.Center * PORTRAIT.aim)
    camera.Transform.Position = middle - camera.Transform.Forward * (size * PORTRAIT.distance)
    self:ShowBadge(false)
    camera:Render()
    self:ShowBadge(true)
    camera.SceneObject:Destroy()
    return camera.Target
end

function Building:OnClick()
    SoundManager.Instance:Play("click.wav")
    BuildingPopup.Open(self)

    -- Heard only while a guide points at this building.
    self.gameObject:SendMessage("OnBuildingItemClick")
end

return Building
