-- The buildings that answer a click, by their models. `name` is what tours and guides find one by, and a `badge` floats
-- above it at that height. One that fills a `store` of the status strip has a `share` of what the game server adds to
-- that store an hour, beside the other buildings that fill it, so that the popups and the strip agree. The stone comes
-- from quarries beyond the town.
return {
    castle = {
        name = "Castle", level = 5, store = "gold", share = 5, icon = "icon_coin",
        title = { en = "Castle", zh = "城堡", ar = "القلعة" },
        about = {
            en = "The seat of your rule. Its stewards gather the taxes of the whole island.",
            zh = "你的统治中心，总管们在此征收全岛的税赋。",
            ar = "مقر حكمك، وفيه تُجمع ضرائب الجزيرة كلها.",
        },
    },
    farm = {
        name = "Farm", level = 3, store = "food", share = 1, icon = "icon_food", badge = 2.9,
        title = { en = "Farm", zh = "农场", ar = "المزرعة" },
        about = {
            en = "Wheat and pumpkins from the western fields feed the town and its armies.",
            zh = "西边田里的小麦和南瓜养活着城镇与军队。",
            ar = "قمح الحقول الغربية يطعم المدينة وجيوشها.",
        },
    },
    windmill = {
        name = "Windmill", level = 2, store = "wood", share = 1, icon = "icon_wood",
        title = { en = "Windmill", zh = "风车", ar = "الطاحونة" },
        about = {
            en = "The sea wind drives its saws, which turn pines into planks.",
            zh = "海风带动锯子，把松木锯成木板。",
            ar = "ريح البحر تدير مناشيرها فتصنع الألواح.",
        },
    },
    market = {
        name = "Market", level = 2, store = "gold", share = 1, icon = "icon_coin", badge = 2.1,
        title = { en = "Market", zh = "市场", ar = "السوق" },
        about = {
            en = "Merchants sell what the ships bring in, and pay you for their stalls.",
            zh = "商人们出售船只运来的货物，并向你缴纳摊位费。",
            ar = "يبيع التجار ما تجلبه السفن ويدفعون أجر أكشاكهم.",
        },
    },
    inn = {
        name = "Inn", level = 1, icon = "icon_star",
        title = { en = "Inn", zh = "旅店", ar = "النزل" },
        about = {
            en = "Travellers rest here for the night, before the ferry takes them on to other shores.",
            zh = "旅人在此歇宿一夜，再乘渡船前往彼岸。",
            ar = "يبيت فيه المسافرون ليلتهم قبل أن تحملهم العبّارة إلى شواطئ أخرى.",
        },
    },
    barracks = {
        name = "Barracks", level = 4, icon = "icon_sword", badge = 3.2,
        title = { en = "Barracks", zh = "兵营", ar = "الثكنة" },
        about = {
            en = "Recruits drill in its yard from dawn, under the dragon's eye.",
            zh = "新兵从黎明起便在巨龙的注视下操练。",
            ar = "يتدرب المجندون في ساحتها منذ الفجر.",
        },
    },
}
