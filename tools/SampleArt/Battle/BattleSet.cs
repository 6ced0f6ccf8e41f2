/*
 * Writes the battle content in one pass of Draw: first the decorations, then the data of each
 * level. Decorations get a template each, and those modelled in this folder a mesh too. For the
 * levels there is one asset with all layouts, then a road, a water and two navigation files
 * apiece. The layouts refer to templates by name, so a name in Climate, Levels or Planter has to
 * match one written here or elsewhere in the content.
 */
using SampleArt.Models;

namespace SampleArt.Battle;

/// <summary>The battles' layouts, roads, waters and navigation data, and the templates of plain decorations.</summary>
internal sealed class BattleSet : IArtSet
{
    private const string Parts = "bundles/battle_parts";
    private const string DecorationTemplates = "bundles/td_decos_p";
    private const string LevelTemplates = "bundles/td_levels_p";
    private const string RoadTemplates = "bundles/td_roads_p";

    /// <summary>How far from the road's middle a monster's centre may be.</summary>
    private const float MonsterRoom = 0.45f;
    /// <summary>
    /// Half the width of the strip written to the _b files: 0.4 across, against 0.9 in the _n
    /// files.
    /// </summary>
    private const float BossRoom = 0.2f;

    private static readonly (string Name, Action<Model> Build)[] OwnModels =
    [
        ("td_firs", Scenery.Firs),
        ("td_firs_snowy", Scenery.SnowyFirs),
        ("td_copse", Scenery.Copse),
        ("td_grove", Scenery.Grove),
        ("td_bluff", Scenery.Bluff),
        ("td_bluff_snowy", Scenery.SnowyBluff),
        ("td_drift", Scenery.Drift),
        ("td_crystals", Scenery.Crystals),
        ("td_flowers", Flora.Flowers),
        ("td_bridge", Scenery.Bridge),
    ];

    private static readonly string[] SharedModels =
    [
        "tree_round", "tree_pine", "tree_autumn", "tree_snowy", "tree_dead", "bush", "bush_flowers", "rock_small",
        "rock_large", "keep", "farm", "house_a", "house_b", "well", "camp", "wall_tower",
    ];

    public string Name => "battle";

    public void Draw(ContentFolder content)
    {
        foreach (var (name, build) in OwnModels)
        {
            content.Write($"{Parts}/{name}.glb", Model.Of(build));
            WriteDecoration(content, name, name);
        }

        foreach (var model in SharedModels)
        {
            WriteDecoration(content, $"td_{model}", model);
        }

        // The layouts and the meshes both come from this array, so a level added here gets its
        // whole set of files.
        Level[] levels = [Levels.Ford, Levels.Pass];
        content.Write($"{Parts}/td_map_data.asset", Layouts.ToAsset(levels));
        foreach (var level in levels)
        {
            WriteWash(content, RoadTemplates, level.RoadName, Wash.Road(level), level.Climate.Road);
            WriteWash(content, LevelTemplates, level.WaterName, Wash.Water(level), level.Climate.Water);
            content.Write($"{Parts}/{level.RoadName}_n.asset", new Walkway(level, MonsterRoom).ToAsset());
            content.Write($"{Parts}/{level.RoadName}_b.asset", new Walkway(level, BossRoom).ToAsset());
        }
    }

    private static void WriteDecoration(ContentFolder content, string name, string model) => content.Write(
        $"{DecorationTemplates}/{name}.prefab", $$"""{ "name": "{{name}}", "template": "@{{model}}.glb" }""" + "\n");

    /// <summary>
    /// Mesh and template share a name but go to different folders. Layouts places that name at the
    /// origin, as the mesh already has map coordinates.
    /// </summary>
    private static void WriteWash(ContentFolder content, string folder, string name, Model mesh, string material)
    {
        content.Write($"{Parts}/{name}.glb", mesh);
        content.Write($"{folder}/{name}.prefab", World.Templates.Single(name, name, material));
    }
}
