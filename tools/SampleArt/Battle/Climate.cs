/*
 * Holds the choices that make one level look unlike another: BattleSet takes the two materials,
 * and Planter the rest. Planter draws one entry for each plant, so a name listed repeatedly has
 * more chances, as td_firs has with three of six. Its lists must not be empty.
 */
namespace SampleArt.Battle;

/// <summary>A level's two materials, and the decorations that grow in it from the tallest to the lowest.</summary>
internal sealed record Climate(
    string Road, string Water, string Bluff, string[] Woods, string[] Trees, string[] Undergrowth)
{
    public static Climate Summer { get; } = new(
        Road: "mat_tdRoad",
        Water: "td_water",
        Bluff: "td_bluff",
        Woods: ["td_firs", "td_firs", "td_firs", "td_copse", "td_copse", "td_grove"],
        Trees: ["td_tree_round", "td_tree_round", "td_tree_pine", "td_tree_autumn"],
        Undergrowth: ["td_flowers", "td_flowers", "td_flowers", "td_bush", "td_bush_flowers", "td_rock_small"]);

    /// <summary>
    /// With a single entry in Woods, each clump of the woods is td_firs_snowy.
    /// </summary>
    public static Climate Winter { get; } = new(
        Road: "td_trail",
        Water: "td_ice",
        Bluff: "td_bluff_snowy",
        Woods: ["td_firs_snowy"],
        Trees: ["td_tree_snowy", "td_tree_snowy", "td_tree_snowy", "td_rock_large"],
        Undergrowth: ["td_drift", "td_drift", "td_crystals", "td_rock_small"]);
}
