---@meta
-- Generated from the bindings by tools/script-reference.

---@class Reachability : integer
---@field Carrier Reachability static read-only
---@field LocalNetwork Reachability static read-only
---@field None Reachability static read-only
Reachability = {}
