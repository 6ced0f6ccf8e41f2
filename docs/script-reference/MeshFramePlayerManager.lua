---@meta
-- Generated from the bindings by tools/script-reference.

---@class MeshFramePlayerManager : Component
---@field FrameRate integer static
---@field LimitFrameRate boolean static
MeshFramePlayerManager = {}
