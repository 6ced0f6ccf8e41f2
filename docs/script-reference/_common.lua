---@meta
-- Generated from the bindings by tools/script-reference.

---@alias Class table The global table of an exposed class.
---@alias Steps fun()|userdata A function that runs as a routine, or steps that the host gave out.
