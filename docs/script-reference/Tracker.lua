---@meta
-- Generated from the bindings by tools/script-reference.

---@class Tracker
Tracker = {}

---@param id string?
---@param data string?
function Tracker.PostAdworkdsRemarketConversion(id, data) end

---@param id string?
---@param label string?
---@param value string?
---@param repeat_ integer
function Tracker.PostAdwroksEventConversion(id, label, value, repeat_) end

---@param name string
---@param value string?
function Tracker.PostAppsFlyerData(name, value) end

---@param name string
---@param key string
---@param value string?
function Tracker.PostAppsFlyerData2(name, key, value) end

---@param name string
---@param list string
function Tracker.PostAppsFlyerData3(name, list) end

---@param name string
---@param extra? string?
function Tracker.PostAppsFlyerDataTime(name, extra) end

---@param ... any
function Tracker.PostGAEvent(...) end

---@param ... any
function Tracker.PostGAPayment(...) end

---@param ... any
function Tracker.PostGAPaymentEx(...) end

---@param ... any
function Tracker.PostGAScreen(...) end

---@param ... any
function Tracker.PostGASocial(...) end

---@param ... any
function Tracker.PostGATiming(...) end

---@param type string?
---@param name string?
---@param id string?
---@param count integer
---@param channel string?
---@param currency string?
---@param success boolean
---@param price integer
function Tracker.SetBrimvaPurchase(type, name, id, count, channel, currency, success, price) end

---@param userId string?
function Tracker.TrakingIOLogin(userId) end

---@param orderId string?
---@param amount integer
---@param currency string?
---@param payType string?
function Tracker.TrakingIOPayEnd(orderId, amount, currency, payType) end

---@param orderId string?
---@param amount integer
---@param currency string?
---@param payType string?
function Tracker.TrakingIOPayStart(orderId, amount, currency, payType) end

---@param userId string?
function Tracker.TrakingIORegister(userId) end

---@param name string
function Tracker.TrakingIOSetEvent(name) end
