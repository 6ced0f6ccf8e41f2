-- The part of the binding that has to be Lua: whatever raises an error or may run a metamethod.
local hostPrint, hostReport, hostFindSource, hostDescribe, hostReasonToEnd = ...
local hostFind, hostMatch, hostGmatchStart, hostGmatchScan, hostGsubStart, hostGsubScan = select(6, ...)
local hostGoOn, hostFinalise = select(12, ...)

-- Scripts may replace any global, so the prelude keeps its own.
local _G, error, ipairs, pairs, pcall, rawget, rawset = _G, error, ipairs, pairs, pcall, rawget, rawset
local select, setmetatable, tostring, type = select, setmetatable, tostring, type
local getinfo, traceback, sethook, concat = debug.getinfo, debug.traceback, debug.sethook, table.concat
local create, resume, status, close = coroutine.create, coroutine.resume, coroutine.status, coroutine.close
local loadAny, loadAnyFile = load, loadfile
local byte, sub, nativeFind, nativeGsub = string.byte, string.sub, string.find, string.gsub
local unpack, toInteger, maxInteger = table.unpack, math.tointeger, math.maxinteger
local nativeMove, nativeInsert, nativeRemove = table.move, table.insert, table.remove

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

-- Lua runs a finaliser with the hook off, where the watch cannot end it. A coroutine that it starts has the hook on
-- again, so a script's finaliser runs in one of its own. An object is given its finaliser as it gets its metatable,
-- which is when the finaliser is wrapped.
local watchedFinalisers = setmetatable({}, { __mode = "k" })

local function watchFinaliser(metatable)
    local finalise = type(metatable) == "table" and rawget(metatable, "__gc")
    if type(finalise) ~= "function" or watchedFinalisers[finalise] then
        return
    end
    local function watched(object)
        local thread = create(finalise)
        local ok, problem = resume(thread, object)
        if not ok then
            hostReport(traceback(thread, "in a finaliser: " .. messageOf(problem)))
        end
    end
    watchedFinalisers[watched] = true
    rawset(metatable, "__gc", watched)
end

local nativeSetDebugMetatable = debug.setmetatable

function _G.setmetatable(object, metatable)
    watchFinaliser(metatable)
    return setmetatable(object, metatable)
end

function debug.setmetatable(object, metatable)
    watchFinaliser(metatable)
    return nativeSetDebugMetatable(object, metatable)
end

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

-- Searching strings ----------------------------------------------------------------------------------------------

-- Lua's own matching cannot be stopped once it runs, and a pattern that backtracks over a long subject can run for
-- ever. The host's matching answers to the call watch. The prelude's own uses of Lua's are short and linear.
string.find, string.match = hostFind, hostMatch

function string.gmatch(s, p, init)
    local from, last = hostGmatchStart(s, p, init), -1
    local function advance(start, finish, ...)
        if start then
            from, last = finish, finish
            return ...
        end
    end
    return function() return advance(hostGmatchScan(s, p, from, last, false)) end
end

local function typeName(value)
    return value == nil and "no value" or type(value)
end

--- The text of a replacement string for one match, whose whole and captures are given.
local function expand(replacement, whole, captures)
    if not nativeFind(replacement, "%", 1, true) then
        return replacement
    end
    return (nativeGsub(replacement, "%%(.?)", function(escaped)
        if escaped == "%" then
            return "%"
        elseif escaped == "0" then
            return whole
        end
        local code = byte(escaped)
        local index = code and code > 48 and code <= 57 and code - 48
        if not index then
            fail("invalid use of '%' in replacement string")
        end
        local capture = captures[index + 2]
        if capture == nil then
            fail("invalid capture index %" .. index .. " in replacement string")
        end
        return tostring(capture)
    end))
end

function string.gsub(s, p, replacement, most)
    local kind = type(replacement)
    if kind == "number" then
        replacement, kind = tostring(replacement), "string"
    elseif kind ~= "string" and kind ~= "table" and kind ~= "function" then
        fail("bad argument #3 to 'string.gsub' (string/function/table expected, got " .. typeName(replacement) .. ")")
    end
    hostGsubStart(s, p)
    s, p = tostring(s), tostring(p)
    most = most == nil and #s + 1 or toInteger(most)
        or fail("bad argument #4 to 'string.gsub' (number has no integer representation)")
    local anchored = byte(p, 1) == 94
    if anchored then
        p = sub(p, 2)
    end

    local parts, count, copied, last = {}, 0, 0, -1
    while count < most do
        local found = { hostGsubScan(s, p, copied, last, anchored) }
        local start, finish = found[1], found[2]
        if not start then
            break
        end
        count = count + 1
        local whole = sub(s, start + 1, finish)
        local value
        if kind == "string" then
            value = expand(replacement, whole, found)
        else
            if kind == "table" then
                value = replacement[found[3]]
            else
                value = replacement(unpack(found, 3))
            end
            local valueKind = type(value)
            if not value then
                value = whole
            elseif valueKind ~= "string" and valueKind ~= "number" then
                fail("invalid replacement value (a " .. valueKind .. ")")
            end
        end
        parts[#parts + 1] = sub(s, copied + 1, start)
        parts[#parts + 1] = value
        copied, last = finish, finish
        if anchored then
            break
        end
    end
    parts[#parts + 1] = sub(s, copied + 1)
    return concat(parts), count
end

-- Moving many elements -------------------------------------------------------------------------------------------

-- A table's length may be whatever its __len says, and Lua's own loops over it cannot be stopped either. Long moves
-- go a stretch at a time, with a look of the call watch between two stretches.
local STRETCH = 1 << 16

local function isLong(first, last)
    return type(first) == "number" and type(last) == "number" and last - first > STRETCH
        and first > -maxInteger // 2 and last < maxInteger // 2
end

function table.move(from, first, last, to, into)
    first, last, to = toInteger(first) or first, toInteger(last) or last, toInteger(to) or to
    if not isLong(first, last) or type(to) ~= "number" or to > maxInteger // 2 or to < -maxInteger // 2 then
        return nativeMove(from, first, last, to, into)
    end
    into = into == nil and from or into
    local count = last - first + 1
    if to > last or to <= first or into ~= from then
        for done = 0, count - 1, STRETCH do
            nativeMove(from, first + done, math.min(first + done + STRETCH, last + 1) - 1, to + done, into)
            hostGoOn()
        end
    else
        for left = count, 1, -STRETCH do
            local stretch = math.min(left, STRETCH)
            nativeMove(from, first + left - stretch, first + left - 1, to + left - stretch, into)
            hostGoOn()
        end
    end
    return into
end

function table.insert(list, ...)
    if select("#", ...) == 2 and type(list) == "table" then
        local position, value = ...
        local last = (toInteger(#list) or 0) + 1
        position = toInteger(position) or position
        if type(position) == "number" and position >= 1 and position <= last and isLong(position, last) then
            table.move(list, position, last - 1, position + 1)
            list[position] = value
            return
        end
    end
    return nativeInsert(list, ...)
end

function table.remove(list, ...)
    local position = ...
    if select("#", ...) == 1 and type(list) == "table" then
        local size = toInteger(#list) or 0
        position = toInteger(position) or position
        if type(position) == "number" and position >= 1 and isLong(position, size) then
            local removed = list[position]
            table.move(list, position + 1, size, position)
            list[size] = nil
            return removed
        end
    end
    return nativeRemove(list, ...)
end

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
