---@meta
-- Generated from the bindings by tools/script-reference.

Quorrel = Quorrel or {}

---@class Quorrel.DateTimeUtility
Quorrel.DateTimeUtility = {}

---@param seconds integer
---@return string
function Quorrel.DateTimeUtility.ConvertToLocalTime(seconds) end

---@param seconds integer
---@return string
function Quorrel.DateTimeUtility.ConvertToLocalTimeIgnoreDateToday(seconds) end

---@param year integer
---@param month integer
---@param day integer
---@param hour integer
---@param minute integer
---@param second integer
---@return integer
function Quorrel.DateTimeUtility.ConvertToUTCTime(year, month, day, hour, minute, second) end

---@return integer
function Quorrel.DateTimeUtility.GetTimeStamp() end

---@param seconds integer
---@return integer
function Quorrel.DateTimeUtility.PassedTime(seconds) end
