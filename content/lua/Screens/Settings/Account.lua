-- The page of the settings with the player's picture, linked accounts and the store.
local Avatar = require("Account.Avatar")
local Card = require("Screens.Settings.Card")
local Kit = require("UI.Kit")
local Language = require("Util.Language")
local Store = require("Account.Store")

local Account = { name = "Account", icon = "icon_user", title = { en = "Account", zh = "账号", ar = "الحساب" } }

local AVATAR_CARD = {
    name = "Avatar", icon = "icon_user", wide = { x = 0, width = 280 }, narrow = { x = 0, width = 274, height = 345 },
    title = { en = "Picture", zh = "头像", ar = "الصورة" },
    hint = { en = "It is kept on the server.", zh = "头像保存在服务器上。", ar = "تُحفظ على الخادم." },
}
local LINKS_CARD = {
    name = "Links", icon = "icon_link", wide = { x = 292, width = 396 }, narrow = { x = 0, y = 357, width = 560 },
    title = { en = "Linked accounts", zh = "绑定账号", ar = "الحسابات المرتبطة" },
    hint = { en = "Both services are local stand-ins.", zh = "两项服务均为本地替身。", ar = "الخدمتان بديلان محليان." },
}
local STORE_CARD = {
    name = "Store", icon = "icon_cart",
    wide = { x = 700, width = 280 }, narrow = { x = 286, width = 274, height = 345 },
    title = { en = "Store", zh = "商店", ar = "المتجر" },
    hint = { en = "A stand-in: no money moves.", zh = "替身商店：不会扣款。", ar = "متجر بديل: لا تُدفع أموال." },
}
local TEXTS = {
    choose = { en = "Choose", zh = "选择", ar = "اختر" },
    notPicture = { en = "That is not a picture.", zh = "这不是图片。", ar = "هذه ليست صورة." },
    link = { en = "Link", zh = "绑定", ar = "ربط" },
    unlinked = { en = "Not linked", zh = "未绑定", ar = "غير مرتبط" },
    copy = { en = "Copy diagnostics", zh = "复制诊断信息", ar = "نسخ التشخيص" },
    copied = { en = "Copied", zh = "已复制", ar = "تم النسخ" },
    buy = { en = "Buy", zh = "购买", ar = "شراء" },
    free = { en = "Get it free", zh = "免费领取", ar = "احصل عليه مجاناً" },
    idle = { en = "500 gold", zh = "500 金币", ar = "500 ذهب" },
    paying = { en = "Paying…", zh = "支付中…", ar = "جارٍ الدفع…" },
    bought = { en = "500 gold received", zh = "已获得 500 金币", ar = "تم استلام 500 ذهب" },
    failed = { en = "Nothing was bought", zh = "未完成购买", ar = "لم يتم الشراء" },
}
local SERVICES = {
    {
        name = "Social", icon = "icon_heart", logIn = SocialNetworkConnector.LoginFacebook,
        en = "Social network", zh = "社交网络", ar = "الشبكة الاجتماعية",
    },
    {
        name = "Games", icon = "icon_crown", logIn = SocialNetworkConnector.LoginGooglePlus,
        en = "Game service", zh = "游戏服务", ar = "خدمة الألعاب",
    },
}

-- Answers come later, perhaps after the page has been closed.
local function whileShown(widget, handler)
    return function(...)
        if widget.IsAlive then
            handler(...)
        end
    end
end

local function buildAvatar(card)
    local frame = Kit.Sprite(card, { name = "Frame", sprite = "slot_selected", size = 168 })
    local placeholder = Kit.Sprite(frame, { sprite = "portrait_king", size = 132 })
    local picture = Kit.Picture(frame, { texture = Texture.White, width = 148, height = 148, crops = true })
    Avatar.Watch(picture, function(texture)
        picture.Texture = texture or Texture.White
        picture.SceneObject:SetActive(texture ~= nil)
        placeholder.SceneObject:SetActive(texture == nil)
    end)

    local complaint = Kit.Label(card, { size = 16, color = Kit.Colors.Bad, at = "Bottom", y = 82 })
    local chooser = ResManager.Instance:GetAsset("AvatarChooser.prefab", SceneObject):Instantiate(card.Transform)
    Lua.GetLua(chooser).onChosen = function(path)
        complaint.Text = Avatar.Upload(path) and "" or Language.Text(TEXTS.notPicture)
    end
    Kit.Button(card, {
        name = "Choose", text = Language.Text(TEXTS.choose), style = "blue", width = 220, at = "Bottom", y = 26,
        onClick = function()
            PlatformUtilies.LaunchImageChooser(chooser.Name, "OnReceiveImagePath")
        end,
    })
end

local function addService(card, service, y)
    local row = Kit.Sprite(card, { name = service.name, sprite = "well", width = card.Width - 36, height = 80, y = y })
    Kit.Sprite(row, { sprite = service.icon, size = 44, at = "Left", x = 14 })
    Kit.Label(row, { text = Language.Text(service), size = 19, bold = true, at = "Left", x = 70, y = 13, width = 170 })
    local status = Kit.Label(row, { name = "Status", size = 15, at = "Left", x = 70, y = -14, width = 220 })
    local tick = Kit.Sprite(row, { name = "Linked", sprite = "icon_check", size = 38, at = "Right", x = -20 })
    local button

    local key = service.name .. "Account"
    local function show()
        local id = Preferences.GetString(key, "")
        status.Text = id ~= "" and id or Language.Text(TEXTS.unlinked)
        status.Color = Color.Parse(id ~= "" and Kit.Colors.Good or Kit.Colors.Muted)
        tick.SceneObject:SetActive(id ~= "")
        button.SceneObject:SetActive(id == "")
    end

    button = Kit.Button(row, {
        name = "Link", text = Language.Text(TEXTS.link), width = 100, height = 46, at = "Right", x = -14,
        onClick = function()
            service.logIn(whileShown(row, function(answer)
                -- A failure is a negative number.
                if not answer:find("^%-%d+$") then
                    Preferences.SetString(key, answer)
                    show()
                end
            end))
        end,
    })
    show()
end

local function buildLinks(card)
    addService(card, SERVICES[1], 38)
    addService(card, SERVICES[2], -50)

    local _, caption
    _, caption = Kit.Button(card, {
        name = "Copy", text = Language.Text(TEXTS.copy), icon = "icon_copy", style = "grey", width = 280,
        at = "Bottom", y = 26,
        onClick = function()
            PlatformUtilies.setClipboardContent(PlatformUtilies.GetGameInfo())
            caption.Text = Language.Text(TEXTS.copied)
        end,
    })
end

-- What the button says for the store's price. A price of nought, as the stand-in store gives, is no price to show.
local function captionOf(price)
    if not price then
        return "…"
    end
    return price:find("[1-9]") and Language.Text(TEXTS.buy) .. "  " .. price or Language.Text(TEXTS.free)
end

local function buildStore(card)
    Kit.Sprite(card, { sprite = "glow", size = 210, y = 14, color = "#f2b93b50" })
    for _, coin in ipairs({ { -40, -4 }, { 40, -4 }, { 0, 26 } }) do
        Kit.Sprite(card, { sprite = "icon_coin", size = 84, x = coin[1], y = coin[2] })
    end
    local status = Kit.Label(card, { name = "Status", size = 20, bold = true, at = "Bottom", y = 94, width = 240 })
    local button, price = Kit.Button(card, {
        name = "Buy", text = "…", style = "green", width = 220, at = "Bottom", y = 26, onClick = Store.Buy,
    })
    Store.Open(whileShown(card, function(state)
        status.Text = Language.Text(TEXTS[state.status])
        price.Text = captionOf(state.price)
        button.SceneObject:Get(Button).IsEnabled = state.isAvailable and state.status ~= "paying"
    end))
end

function Account.Build(sheet, shape)
    buildAvatar(Card(sheet, AVATAR_CARD, shape))
    buildLinks(Card(sheet, LINKS_CARD, shape))
    buildStore(Card(sheet, STORE_CARD, shape))
end

return Account
