---@meta
-- Generated from the bindings by tools/script-reference.

---@class PaymentManager : LuaBehaviour
PaymentManager = {}

---@param productId string
function PaymentManager.FinishPay(productId) end

---@param productIds string
function PaymentManager.InitProductList(productIds) end

---@param userId integer
---@param gid integer
---@param productId string
---@param orderId string
---@param price number
---@param mojo integer
---@param productName string?
---@param extra string?
function PaymentManager.Pay(userId, gid, productId, orderId, price, mojo, productName, extra) end
