-- The scripts' own facts about English, the language numbered 10. The update fetches the locale bundle of the
-- player's language before any other, and this one where there is none.
return {
    language = 10,
    name = "English",
}
