-- The script of the host's connection component. It keeps the connection up and feeds Network.Server.
local Language = require("Util.Language")
local Server = require("Network.Server")

local NetworkManager = {}

local CONNECTING, CONNECTED = 1, 2
local RETRY_SECONDS = 3
local LOST = {
    en = "The connection is lost. Trying again…",
    zh = "连接已断开，正在重试…",
    ar = "انقطع الاتصال. جارٍ إعادة المحاولة…",
}

function NetworkManager:Awake()
    Server.Install(self.behaviour)
end

function NetworkManager:Update()
    if self.retryAt and Time.RealNow >= self.retryAt then
        self.retryAt = nil
        Server.Connect()
    end
end

function NetworkManager:Receive(message)
    Server.Dispatch(message)
end

function NetworkManager:OnConnStateChanged(state)
    if state == CONNECTED then
        self.hasToldPlayer = false
    elseif state ~= CONNECTING then
        Server.MarkLost()
        self.retryAt = Time.RealNow + RETRY_SECONDS
        if not self.hasToldPlayer then
            self.hasToldPlayer = true
            UICommon.ShowToast(Language.Text(LOST))
        end
    end
end

return NetworkManager
