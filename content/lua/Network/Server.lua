-- The game server as the screens see it: named messages with a table each (see docs/protocol.md).
local Json = require("Util.Json")

-- `Server.player` is the body of "welcome", { userId, name }, while the player is logged in.
local Server = {}

local processor
local isOpen = false
local listeners = {}

function Server.Install(networkProcessor)
    processor = networkProcessor
end

-- Starts a fresh connection and logs in. Messages may be sent at once: they queue up behind the login.
function Server.Connect()
    processor:Clear()
    isOpen = true
    Server.Send("login", { authKey = AuthKey })
end

function Server.MarkLost()
    isOpen = false
    Server.player = nil
end

-- Returns false, and sends nothing, while the connection is lost. "welcome" tells when it is back.
function Server.Send(name, body)
    if isOpen then
        processor:Send(name .. " " .. Json.Encode(body or {}))
    end
    return isOpen
end

-- Calls `handler(body)` for each message of that name. Returns a function that ends this.
function Server.Listen(name, handler)
    local listener = { handler = handler }

    -- A new list each time, so that a handler may listen or stop while the old one is walked.
    local list = { listener }
    for _, earlier in ipairs(listeners[name] or {}) do
        if earlier.handler then
            table.insert(list, #list, earlier)
        end
    end
    listeners[name] = list
    return function()
        listener.handler = nil
    end
end

function Server.Dispatch(message)
    local name, json = message:match("^(%S+) (.*)$")
    local body = Json.Decode(json)
    for _, listener in ipairs(listeners[name] or {}) do
        if listener.handler then
            listener.handler(body)
        end
    end
end

Server.Listen("welcome", function(player)
    Server.player = player
end)

Server.Listen("refused", function(refusal)
    -- The host reconnects by itself for a message that is sent just as the connection goes, but it cannot log in.
    if refusal.reason == "not logged in" then
        Server.Connect()
    else
        Log.Error(("The server refused %s: %s"):format(refusal.request, refusal.reason))
    end
end)

return Server
