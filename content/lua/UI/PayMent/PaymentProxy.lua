-- The host runs this on the object "paymentmanager", and tells it what the store answers.
local Store = require("Account.Store")

local PaymentProxy = {}

function PaymentProxy:SetGooglePlayAvaiable(isAvailable)
    Store.Update({ isAvailable = isAvailable })
end

-- "product;price;product;price"
function PaymentProxy:UpdateLocalPrice(list)
    for product, price in list:gmatch("([^;]+);([^;]+)") do
        if product == Store.Product then
            Store.Update({ price = price })
        end
    end
end

function PaymentProxy:PaySuccess(receipt)
    Store.Redeem(receipt)
end

function PaymentProxy:PayFailed()
    Store.Update({ status = "failed" })
end

return PaymentProxy
