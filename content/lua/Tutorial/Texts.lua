-- What the tutorial says: its stories, by the numbers that its steps give, and the tips beside the arrow.
local MAGE = { portrait = "portrait_mage", name = { en = "Court Mage", zh = "宫廷法师", ar = "ساحر البلاط" } }
local SMITH = { portrait = "portrait_smith", name = { en = "Master Builder", zh = "首席工匠", ar = "كبير البنائين" } }

return {
    Stories = {
        {
            speaker = MAGE,
            text = {
                en = "Welcome to your island, my liege! Goblins have been sighted across the water. "
                    .. "Come, let us see to the town's defence.",
                zh = "欢迎来到您的岛屿，陛下！对岸发现了哥布林。来，我们去整顿城防吧。",
                ar = "أهلا بك في جزيرتك يا مولاي! شوهد العفاريت وراء البحر. هيا نحصن المدينة.",
            },
        },
        {
            speaker = SMITH,
            text = {
                en = "Done, and not a nail to spare! Now all that these barracks lack is a captain.",
                zh = "完工了！现在这座兵营只缺一位队长。",
                ar = "تم البناء! لا ينقص الثكنة الآن إلا قائد.",
            },
        },
        {
            speaker = MAGE,
            text = {
                en = "The town is in good hands. Drag to look around it, or let the bar below lead you "
                    .. "out into the world. Rule well!",
                zh = "城镇已有良将镇守。拖动可环顾全城，下方的菜单通往外面的世界。愿您治国有方！",
                ar = "المدينة في أيد أمينة. اسحب لتتجول فيها، أو اخرج إلى العالم من الشريط السفلي.",
            },
        },
    },
    Tips = {
        Barracks = {
            en = "Click the barracks to look inside.", zh = "点击兵营，进去看看。", ar = "انقر الثكنة لتتفقدها.",
        },
        Upgrade = {
            en = "An upgrade trains more recruits.", zh = "升级后能训练更多新兵。", ar = "الترقية تدرب مجندين أكثر.",
        },
        Build = { en = "Give the builders your word.", zh = "下令让工匠们开工。", ar = "أصدر أمرك للبنائين." },
        Captain = { en = "Drag him to his post", zh = "把他拖到岗位上", ar = "اسحبه إلى منصبه" },
    },
}
