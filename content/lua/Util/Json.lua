-- JSON for the game protocol. A table with a first element is written as an array, any other as an object;
-- null is read as nil.
local Json = {}

local ESCAPES = { ['"'] = '\\"', ["\\"] = "\\\\", ["\n"] = "\\n", ["\r"] = "\\r", ["\t"] = "\\t" }
local UNESCAPES = { b = "\b", f = "\f", n = "\n", r = "\r", t = "\t" }

local function quote(text)
    local escaped = text:gsub('[\0-\31"\\]', function(character)
        return ESCAPES[character] or ("\\u%04x"):format(character:byte())
    end)
    return '"' .. escaped .. '"'
end

function Json.Encode(value)
    if type(value) == "string" then
        return quote(value)
    elseif type(value) ~= "table" then
        return value == nil and "null" or tostring(value)
    end

    local parts = {}
    if value[1] ~= nil then
        for index, element in ipairs(value) do
            parts[index] = Json.Encode(element)
        end
        return "[" .. table.concat(parts, ",") .. "]"
    end
    for key, member in pairs(value) do
        parts[#parts + 1] = quote(tostring(key)) .. ":" .. Json.Encode(member)
    end
    return "{" .. table.concat(parts, ",") .. "}"
end

-- Each reader takes the text and a position, and returns a value and the position after it.
local readValue

local function fail(at)
    error("malformed JSON at byte " .. at, 0)
end

local function skipBlanks(text, at)
    return text:match("^%s*()", at)
end

local function readEscape(text, at)
    local high, low = text:match("^u([dD][89abAB]%x%x)\\u([dD][c-fC-F]%x%x)", at)
    if high then
        return utf8.char(0x10000 + ((tonumber(high, 16) & 0x3FF) << 10) + (tonumber(low, 16) & 0x3FF)), at + 11
    end
    local unit = text:match("^u(%x%x%x%x)", at)
    if unit then
        return utf8.char(tonumber(unit, 16)), at + 5
    end
    local letter = text:sub(at, at)
    return UNESCAPES[letter] or letter, at + 1
end

local function readString(text, at)
    local parts = {}
    at = text:match('^"()', at) or fail(at)
    while true do
        local run, stop, after = text:match('^([^"\\]*)(["\\])()', at)
        parts[#parts + 1] = run or fail(at)
        if stop == '"' then
            return table.concat(parts), after
        end
        parts[#parts + 1], at = readEscape(text, after)
    end
end

-- Reads the comma-separated entries between the bracket at `at` and `closer`.
local function readEntries(text, at, closer, readEntry)
    local entries, count = {}, 0
    at = skipBlanks(text, at + 1)
    while text:sub(at, at) ~= closer do
        if count > 0 then
            at = text:match("^,%s*()", at) or fail(at)
        end
        count = count + 1
        at = skipBlanks(text, readEntry(text, at, entries, count))
    end
    return entries, at + 1
end

local function readElement(text, at, array, index)
    array[index], at = readValue(text, at)
    return at
end

local function readMember(text, at, object)
    local key, after = readString(text, at)
    object[key], at = readValue(text, text:match("^%s*:()", after) or fail(after))
    return at
end

function readValue(text, at)
    at = skipBlanks(text, at)
    local first = text:sub(at, at)
    if first == "{" then
        return readEntries(text, at, "}", readMember)
    elseif first == "[" then
        return readEntries(text, at, "]", readElement)
    elseif first == '"' then
        return readString(text, at)
    end

    local word, after = text:match("^([%w.+-]*)()", at)
    if word == "true" or word == "false" then
        return word == "true", after
    elseif word == "null" then
        return nil, after
    end
    return tonumber(word) or fail(at), after
end

function Json.Decode(text)
    local value, after = readValue(text, 1)
    if skipBlanks(text, after) <= #text then
        fail(after)
    end
    return value
end

return Json
