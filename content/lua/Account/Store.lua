-- The one product on sale. A purchase is consumed only after the game server has granted it.
local Server = require("Network.Server")

local Store = { Product = "gold_500" }

-- isAvailable, price, and status: "idle", "paying", "bought" or "failed".
Store.state = { isAvailable = false, status = "idle" }

local onChange, unredeemed

local function sendReceipt()
    if unredeemed then
        Server.Send("treasury.redeem", { product = Store.Product, receipt = unredeemed })
    end
end

-- Asks the store for its price; `listener(state)` hears of every change from now on.
function Store.Open(listener)
    onChange = listener
    listener(Store.state)
    PaymentManager.InitProductList(Store.Product)
end

function Store.Update(changes)
    for key, value in pairs(changes) do
        Store.state[key] = value
    end
    if onChange then
        onChange(Store.state)
    end
end

function Store.Buy()
    local order = ("%s-%d"):format(LastLoginUserId, Quorrel.DateTimeUtility.GetTimeStamp())
    Store.Update({ status = "paying" })
    PaymentManager.Pay(math.tointeger(LastLoginUserId), 1, Store.Product, order, 0, 500, "500 gold", "")
end

function Store.Redeem(receipt)
    unredeemed = receipt
    sendReceipt()
end

-- A receipt that a lost connection swallowed goes again with the next.
Server.Listen("welcome", sendReceipt)

Server.Listen("treasury.redeemed", function(grant)
    unredeemed = nil
    PaymentManager.FinishPay(grant.product)
    Store.Update({ status = "bought" })
end)

return Store
