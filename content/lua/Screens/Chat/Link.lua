-- The script behind a message of the chat, which hears the clicks on its map positions.
local Language = require("Util.Language")

local Link = {}

local SCOUTING = { en = "Scouts ride to %s, %s", zh = "斥候正前往 %s, %s", ar = "الكشافة في الطريق إلى %s، %s" }

function Link:OnPosGet(x, y)
    UICommon.ShowToast(Language.Text(SCOUTING):format(x, y))
end

return Link
