-- The screens, in the order of their buttons on the bar; the first is the home screen. Each is the module
-- Screens/<name>.lua (see Screens/Screen.lua). One with no camera of its own asks for the `backdrop`.
return {
    { name = "City", icon = "icon_city", title = { en = "City", zh = "城市", ar = "المدينة" } },
    { name = "World", icon = "icon_world", title = { en = "World", zh = "世界", ar = "العالم" } },
    { name = "Realm", icon = "icon_realm", title = { en = "Realm", zh = "王国", ar = "المملكة" } },
    { name = "Battle", icon = "icon_battle", title = { en = "Battle", zh = "战斗", ar = "المعركة" } },
    { name = "Chat", icon = "icon_chat", title = { en = "Chat", zh = "聊天", ar = "الدردشة" }, backdrop = true },
    { name = "Settings", icon = "icon_settings", title = { en = "Settings", zh = "设置", ar = "الإعدادات" },
      backdrop = true },
}
