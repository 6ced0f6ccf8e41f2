-- The part of the binding that has to be Lua: whatever raises an error or may run a metamethod.
local hostPrint, hostReport, hostFindSource, hostDescribe, hostReasonToEnd, hostFinalise = ...

-- Scripts may replace any global, so the prelude keeps its own.
local _G, error, ipairs, pairs, pcall, rawget, rawset = _G, error, ipairs, pairs, pcall, rawget, rawset
local select, setmetatable, tostring, type = select, setmetatable, tostring, type
local getinfo, traceback, sethook, concat = debug.getinfo, debug.traceback, debug.sethook, table.concat
local create, resume, status, close = coroutine.create, coroutine.resume, coroutine.status, coroutine.close
local loadAny, loadAnyFile = load, loadfile

local PRELUDE = getinfo(1, "S").source

-- Errors ---------------------------------------------------------------------------------------------------------

--- Raises an error at the line of the nearest script on the stack.
local function fail(message)
    for level = 2, 20 do
        local frame = getinfo(level, "Sl")
        if frame and frame.currentline > 0 and frame.source ~= PRELUDE then
            error(frame.short_src .. ":" .. frame.currentline .. ": " .. message, 0)
        end
    end
    error(message, 0)
end

-- A host function that fails leaves one of these to be closed, which happens after its managed frame has returned.
local Failure = { __close = function(failure) fail(failure[1]) end }

local function messageOf(problem)
    local ok, message = pcall(tostring, problem)
    return ok and message or "(error object is a " .. type(problem) .. " value)"
end

local function withTraceback(problem)
    return traceback(messageOf(problem), 2)
end

-- The standard libraries -----------------------------------------------------------------------------------------

function print(...)
    local parts = { ... }
    for i = 1, select("#", ...) do
        parts[i] = tostring(parts[i])
    end
    hostPrint(concat(parts, "\t"))
end

-- Lua does not verify compiled chunks, and a damaged one can crash it.
function load(chunk, name, _, ...) return loadAny(chunk, name, "t", ...) end

function loadfile(path, _, ...) return loadAnyFile(path, "t", ...) end

function dofile(path)
    local chunk, problem = loadAnyFile(path, "t")
    return (chunk or error(problem, 0))()
end

function os.exit() fail("a script cannot end the process") end

-- Scripts come in downloaded bundles; what they may do to the machine stops short of starting programs.
os.execute, io.popen = nil, nil

-- The host watches each call through the hook; a script that could set its own would switch the watch off.
function debug.sethook() fail("a script cannot set the debug hook") end

package.loadlib = nil
package.searchers = {
    function(module)
        local source = hostFindSource(module)
        if not source then
            return "no such script"
        end
        local chunk, problem = loadAny(source:gsub("^\u{FEFF}", ""), "@" .. module:gsub("%.", "/"), "t")
        return chunk or error(problem, 0)
    end,
}

-- Long calls -----------------------------------------------------------------------------------------------------

--- Called by the host from its watch over a call that must end. The running thread raises an error at each
--- instruction of a script, so that the error leaves every pcall of the scripts, until the call has ended.
local function interrupt()
    sethook(function()
        local frame = getinfo(2, "Sl")
        if frame.source ~= PRELUDE then
            local reason = hostReasonToEnd()
            if reason then
                error(frame.short_src .. ":" .. frame.currentline .. ": " .. reason, 0)
            end
        end
    end, "", 1)
end

-- Classes --------------------------------------------------------------------------------------------------------

-- A definition holds one table of members for each MemberKind, under that kind's name.

--- Makes the global table of a class. A nested class may have made it already, as its namespace.
local function defineClass(path, definition)
    local class = _G
    for name in path:gmatch("[^.]+") do
        local inner = rawget(class, name) or {}
        rawset(class, name, inner)
        class = inner
    end

    -- Functions and constants stay out of the class table itself, so that writing one reaches __newindex. A table
    -- as __index keeps reading them as cheap as a field of the class.
    local getters, setters = definition.StaticGetter, definition.StaticSetter
    local members = setmetatable({}, {
        __index = function(_, name)
            local getter = getters[name]
            return getter and getter()
        end,
    })
    for name, member in pairs(definition.Function) do
        members[name] = member
    end
    for name, constant in pairs(definition.Constant) do
        members[name] = constant()
    end

    return setmetatable(class, {
        __metatable = path,
        __tostring = function() return path end,
        __call = definition.Constructor.new or function() fail("scripts cannot construct a " .. path) end,
        __index = members,
        __newindex = function(_, name, value)
            local setter = setters[name] or fail(path .. " has no member '" .. tostring(name) .. "' to set")
            setter(value)
        end,
    })
end

local function merge(definitions, kind)
    local members = {}
    for _, definition in ipairs(definitions) do
        for name, member in pairs(definition[kind]) do
            members[name] = member
        end
    end
    return members
end

--- Makes the metatable of one host type from the definitions of all classes that it is, base classes first.
local function newMetatable(typeName, holdsSlot, ...)
    local definitions = { ... }
    local methods, getters = merge(definitions, "Method"), merge(definitions, "Getter")
    local setters, metatable = merge(definitions, "Setter"), merge(definitions, "Operator")
    local getItem, setItem = methods.get_Item, methods.set_Item

    metatable.__name = typeName
    metatable.__metatable = typeName
    metatable.__tostring = hostDescribe
    metatable.__gc = holdsSlot and hostFinalise or nil

    -- A dictionary is walked in a copy, so that the loop may change it. A list is walked by position.
    local copy = metatable.__copy
    if copy then
        function metatable.__pairs(object) return pairs(copy(object)) end
    elseif metatable.__len then
        metatable.__pairs = ipairs
    end

    function metatable.__index(object, key)
        local method = methods[key]
        if method then
            return method
        end
        local getter = getters[key]
        if getter then
            return getter(object)
        end
        return getItem and getItem(object, key)
    end

    function metatable.__newindex(object, key, value)
        local setter = setters[key]
        if setter then
            setter(object, value)
        elseif setItem and not getters[key] then
            setItem(object, key, value)
        else
            fail(typeName .. " has no member '" .. tostring(key) .. "' to set")
        end
    end

    return metatable
end

-- Routines -------------------------------------------------------------------------------------------------------

local function newRoutine(body)
    local thread = create(body)
    local routine = {}

    function routine.resume()
        local ok, result = resume(thread)
        if not ok then
            hostReport(traceback(thread, messageOf(result)))
        elseif status(thread) ~= "dead" then
            return result or true
        end
    end

    -- A routine may be stopped from inside itself, and a running coroutine cannot be closed.
    function routine.close()
        local state = status(thread)
        if state == "suspended" or state == "dead" then
            local ok, problem = close(thread)
            if not ok and state == "suspended" then
                hostReport(messageOf(problem))
            end
        end
    end

    return routine
end

local function get(object, key) return object[key] end

local function set(object, key, value) object[key] = value end

return Failure, withTraceback, get, set, defineClass, newMetatable, newRoutine, interrupt
