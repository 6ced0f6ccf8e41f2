---@meta
-- Generated from the bindings by tools/script-reference.

---@class Camera : Component
---@field AntiAliasing boolean
---@field Aspect number read-only
---@field BackgroundColor Color
---@field ClearMode ClearMode
---@field CullingMask integer
---@field Depth number
---@field DepthTexture boolean
---@field FarPlane number
---@field FieldOfView number
---@field Main Camera? static read-only
---@field MainTag string static read-only
---@field NearPlane number
---@field Orthographic boolean
---@field OrthographicSize number
---@field PixelHeight integer read-only
---@field PixelWidth integer read-only
---@field Target RenderTexture?
Camera = {}

---@return Camera[]
function Camera.All() end

---@param other Camera
function Camera:CopyFrom(other) end

function Camera:Render() end

---@param point Vector2
---@return Ray
function Camera:ScreenRay(point) end

---@param point Vector3
---@return Vector3
function Camera:ScreenToViewport(point) end

---@param point Vector3
---@return Vector3
function Camera:ScreenToWorld(point) end

---@param point Vector2
---@return Ray
function Camera:ViewportRay(point) end

---@param point Vector3
---@return Vector3
function Camera:ViewportToScreen(point) end

---@param point Vector3
---@return Vector3
function Camera:ViewportToWorld(point) end

---@param point Vector3
---@return Vector3
function Camera:WorldToScreen(point) end

---@param point Vector3
---@return Vector3
function Camera:WorldToViewport(point) end
