/*
 * Fills the tables from which the terrain is built and dressed. Awake calls the loaders in a fixed
 * order: the cliff and ramp maps are filled before LoadThemes passes them to the themes. Water,
 * meshes, themes and stage materials are required, while a missing decoration bundle is skipped.
 * SwitchWorldStage later picks from the water arrays and retextures the materials kept here.
 */
using System.Globalization;
using Quorrel.Client.Assets;
using Quorrel.Client.Terrain.Cells;
using static System.FormattableString;

namespace Quorrel.Client.Terrain.Tiles.Resources;

// What is read from the bundles when the component wakes; docs/world-map.md lists the names.
public sealed partial class TerrainResManager
{
    /// <summary>
    /// Only a prefix, completed with the theme and type numbers; the two names below are whole.
    /// </summary>
    private const string Deco_P = "terraindeco_";
    private const string MatDeco_P = "terrainmats_deco_p";
    private const string MatGround_P = "terrainmats_ground_p";

    /// <summary>The first id of each bundle of decorations, by theme and decoration type.</summary>
    private static readonly uint[,] DecoBaseIds = { { 1, 36, 71, 86 }, { 101, 136, 171, 186 }, { 201, 216, 221, 231 } };

    /// <summary>The endings of the parts of a straight cliff's long variants, two and three cells long.</summary>
    private static readonly string[] LongSideEndings = ["_2_1", "_2_2", "_3_1", "_3_2", "_3_3"];

    private readonly Dictionary<uint, SceneObject[]> highLowPrefabMap = [];
    private readonly Dictionary<uint, SceneObject> slopePrefabMap = [];
    private readonly Dictionary<uint, TerrainDecoInfo> decoInfoMap = [];
    private readonly Material[] waterMaterials = new Material[StageCount];
    private readonly SceneObject[] waterEffects = new SceneObject[StageCount];
    private Material[] decoMaterials = [];
    /// <summary>
    /// Each name must end in its ground's digit, which SwitchStageMaterial reads to choose the
    /// textures.
    /// </summary>
    private Material[] groundMaterials = [];

    /// <summary>The names of a code's cliff pieces, in the order of <see cref="HighLowSideType"/>.</summary>
    private static IEnumerable<string> CliffNamesOf(uint code)
    {
        string[] plain = [Invariant($"r0{code}"), Invariant($"r00{code}")];
        var isStraight = code is 3 or 5 or 10 or 12;
        // Code 6 gives r06 and r006. Code 3 gives twelve names: r03, r003, the five long parts of
        // r03, then the five of r003.
        return isStraight ? plain.Concat(plain.SelectMany(_ => LongSideEndings, string.Concat)) : plain;
    }

    private static Material[] LoadMaterials(string bundleName)
    {
        var record = BundleManager.Instance.GetAB(bundleName)
            ?? throw new InvalidOperationException($"The terrain needs the bundle \"{bundleName}\", which is missing.");
        return Array.ConvertAll(
            record.assets, name => TerrainAssets.Load<Material>(GetAssetName(name, record.postfix)));
    }

    private void LoadWater()
    {
        for (var stage = 0; stage < StageCount; stage++)
        {
            waterMaterials[stage] = TerrainAssets.Load<Material>(Invariant($"mat_lowItem_{stage + 1}.mat"));
            waterEffects[stage] = TerrainAssets.Load<SceneObject>(Invariant($"effect_lowItem_{stage + 1}.prefab"));
        }

        // Must follow the loop, whose arrays it reads; it sets the water for the current stage
        // before any switch.
        SelectWater();
    }

    private void LoadHighLowMesh()
    {
        var pieces = TerrainAssets.Load<SceneObject>("mesh_highLow.prefab").Transform;
        // Starts at 1, as code 0 is a whole-cell quad and has no cliff piece.
        for (var code = 1u; code < TerrainUtils.AutoMaxData; code++)
        {
            // The position in the array is the variant's number, so the order of the names must
            // not change.
            highLowPrefabMap.Add(code, [.. CliffNamesOf(code).Select(pieces.Child)]);
        }
    }

    private void LoadSlopeMesh()
    {
        foreach (var piece in TerrainAssets.Load<SceneObject>("mesh_slope.prefab").Transform.Children)
        {
            // The code is the name without its first character, so a child named x12 goes under
            // 12. A name that is not a number there, or a repeated code, throws.
            slopePrefabMap.Add(uint.Parse(piece.Name.AsSpan(1), CultureInfo.InvariantCulture), piece.SceneObject);
        }
    }

    private void LoadThemes()
    {
        for (var number = 1; number <= ThemeCount; number++)
        {
            // Names count from 1 and the array from 0. The themes are all given the same two piece
            // maps.
            TerrainThemes[number - 1] = new TerrainTheme(
                Invariant($"theme_{number}"),
                TerrainAssets.Load<Material>(Invariant($"mat_ground_{number}.mat")),
                TerrainAssets.Load<Material>(Invariant($"mat_highLow_{number}.mat")),
                highLowPrefabMap,
                slopePrefabMap);
        }
    }

    private void LoadDecorations()
    {
        foreach (var theme in Enum.GetValues<ThemeType>())
        {
            foreach (var decoType in Enum.GetValues<DecorateType>())
            {
                var bundleName = Invariant($"{Deco_P}{(int)theme}{(int)decoType}_p");
                // Theme 1 with type 2 reads terraindeco_12_p and numbers its entries from 171.
                LoadDecoMap(bundleName, theme, decoType, DecoBaseIds[(int)theme, (int)decoType]);
            }
        }
    }

    /// <summary>
    /// Numbers a bundle's assets upward from the given id in sorted order, so adding or renaming an
    /// asset can shift the ids after it.
    /// </summary>
    private void LoadDecoMap(string bundleName, ThemeType theme, DecorateType decoType, uint id)
    {
        if (BundleManager.Instance.GetAB(bundleName) is not { } record)
        {
            return;
        }

        // The map texts were made with these ids, so the order may not follow the player's language.
        Array.Sort(record.assets, StringComparer.InvariantCulture);
        foreach (var name in record.assets)
        {
            var prefab = TerrainAssets.Load<SceneObject>(GetAssetName(name, record.postfix));
            // Throws on an id already in use, as when a bundle outgrows its range: theme 0, type 0
            // has 1 to 35 before the next type starts at 36.
            decoInfoMap.Add(id, new TerrainDecoInfo(prefab, theme, decoType, id));
            id++;
        }
    }

    private void LoadStageMaterials() =>
        (decoMaterials, groundMaterials) = (LoadMaterials(MatDeco_P), LoadMaterials(MatGround_P));
}
