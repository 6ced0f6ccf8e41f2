-- The stores as the game server last told of them: how much lies in each, and `perHour`, how much it adds to each an
-- hour. The server is the one source of both.
local Server = require("Network.Server")

local Treasury = { amounts = {}, perHour = {} }

local watchers = {}

-- Calls `watcher(amounts)` each time the server tells of the stores.
function Treasury.Watch(watcher)
    table.insert(watchers, watcher)
end

Server.Listen("treasury", function(report)
    Treasury.perHour = report.perHour or Treasury.perHour
    for name, amount in pairs(report) do
        if name ~= "perHour" then
            Treasury.amounts[name] = amount
        end
    end
    for _, watcher in ipairs(watchers) do
        watcher(Treasury.amounts)
    end
end)

return Treasury
