---@meta
-- Generated from the bindings by tools/script-reference.

---@class UICommon
UICommon = {}

---@param title string
---@param button1Text string
---@param callBack1 (fun(value: MessageBox))?
---@param button2Text? string?
---@param callBack2? (fun(value: MessageBox))?
---@param showContactOfficial? boolean
---@param timeDuration? integer
---@return MessageBox
function UICommon.ShowMessageBox(title, button1Text, callBack1, button2Text, callBack2, showContactOfficial, timeDuration) end

---@param message string
function UICommon.ShowToast(message) end
