---@meta
-- Generated from the bindings by tools/script-reference.

---@class Lua
Lua = {}

---@param unit SceneObject
---@param active boolean
---@param isRed boolean
function Lua.ActiveMeshDissolve(unit, active, isRed) end

---@param scriptName string
---@param target SceneObject?
---@return table?
function Lua.AttachLua(scriptName, target) end

---@param collider BoxCollider?
function Lua.AutoScaleCollider(collider) end

---@param id integer
function Lua.BeginSample(id) end

---@param id integer
---@param name string?
function Lua.BeginSample(id, name) end

---@param name string
function Lua.BeginSample(name) end

---@param texture Texture
---@param width integer
---@param height integer
function Lua.BilinearScaleTexture(texture, width, height) end

---@param name string
---@return SceneObject?
function Lua.CreateGoFromRes(name) end

---@param name string
---@param x number
---@param y number
---@param z number
---@param rotationX number
---@param rotationY number
---@param rotationZ number
---@param rotationW number
---@return SceneObject?
function Lua.CreateGoFromRes2(name, x, y, z, rotationX, rotationY, rotationZ, rotationW) end

function Lua.DebugBreak() end

---@param target EngineObject
function Lua.DontDestroyOnLoad(target) end

function Lua.EndSample() end

---@return string[]
function Lua.GetAllAssetsFromEffects() end

---@param path string
---@return string[]
function Lua.GetAllAssetsFromPath(path) end

---@param name string
---@return EngineObject?
function Lua.GetAssetFromEffects(name) end

---@return string
function Lua.GetCPU() end

---@param target SceneObject?
---@return table?
function Lua.GetLua(target) end

---@return integer
function Lua.GetMaxCpuFreq() end

---@param value any
---@return boolean
function Lua.IsNull(value) end

---@param texture Texture
---@param width integer
---@param height integer
function Lua.PointScaleTexture(texture, width, height) end

function Lua.QuitGame() end

---@param rate number
---@return boolean
function Lua.RandomBool(rate) end

---@param min number
---@param max number
---@return number
function Lua.RandomFloat(min, max) end

---@param min integer
---@param max integer
---@return number
function Lua.RandomInt(min, max) end

---@param isArabic boolean
function Lua.SetArabic(isArabic) end

---@param label Label
---@param isArabic boolean
function Lua.SetArabic2(label, isArabic) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
function Lua.SetGameObjectLocalPos(target, x, y, z) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
function Lua.SetGameObjectLocalPosition(target, x, y, z) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
function Lua.SetGameObjectLocalRotation(target, x, y, z) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
function Lua.SetGameObjectLocalScale(target, x, y, z) end

---@param turned SceneObject
---@param target Transform
function Lua.SetGameObjectLookAt(turned, target) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
function Lua.SetGameObjectPos(target, x, y, z) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
function Lua.SetGameObjectPosition(target, x, y, z) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
function Lua.SetGameObjectRotation(target, x, y, z) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
function Lua.SetGameObjectScale(target, x, y, z) end

---@param target SceneObject
---@param startWidth number
---@param endWidth number
function Lua.SetLineRendererWidth(target, startWidth, endWidth) end

---@param target SceneObject
---@param x number
---@param y number
---@param z number
---@param index integer
function Lua.SetLineRendererXYZ(target, x, y, z, index) end

---@param scriptName string
---@param target SceneObject?
---@return table?
function Lua.SetLua(scriptName, target) end

---@param root SceneObject
function Lua.SetParticleScaleAble(root) end

---@param target SceneObject
---@param startX number
---@param startY number
---@param startZ number
---@param endX number
---@param endY number
---@param endZ number
---@param width number
function Lua.SetSimpleLineRenderer(target, startX, startY, startZ, endX, endY, endZ, width) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformEulerAngles(transform, x, y, z) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformLocalEulerAngles(transform, x, y, z) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformLocalPos(transform, x, y, z) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformLocalPosition(transform, x, y, z) end

---@param transform Transform
---@param angle number
---@param x number
---@param y number
---@param z number
function Lua.SetTransformLocalRotatioAngleAxis(transform, angle, x, y, z) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformLocalRotation(transform, x, y, z) end

---@param transform Transform
---@param angle number
function Lua.SetTransformLocalRotationX(transform, angle) end

---@param transform Transform
---@param angle number
function Lua.SetTransformLocalRotationY(transform, angle) end

---@param transform Transform
---@param angle number
function Lua.SetTransformLocalRotationZ(transform, angle) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformLocalScale(transform, x, y, z) end

---@param transform Transform
---@param target Transform
function Lua.SetTransformLookAt(transform, target) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformLookAt(transform, x, y, z) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformPos(transform, x, y, z) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformPosition(transform, x, y, z) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformRotation(transform, x, y, z) end

---@param transform Transform
---@param x number
---@param y number
---@param z number
function Lua.SetTransformScale(transform, x, y, z) end

---@param sprite Sprite
---@param name string
function Lua.SetUISprite(sprite, name) end

---@param label Label?
function Lua.SupportEmoji(label) end

function Lua.SwitchStageMaterial() end

---@param stageIndex integer
function Lua.SwitchWorldStage(stageIndex) end

---@param camera Transform
---@param billboard Transform
function Lua.UpdateBillboard(camera, billboard) end
