/*
 * Fills a name lookup of decorations from three bundles, and holds the prefabs and materials that
 * the battlefield shares. Awake does all the loading, so Instance and the lookups are of use only
 * after it has run. A failed load does not stop it: a missing decoration or prefab throws when it
 * is asked for, while a missing material is simply null to its reader.
 */
using System.Diagnostics.CodeAnalysis;
using Quorrel.Client.Assets;
using Quorrel.Client.TD.Monsters;

namespace Quorrel.Client.TD.Field;

/// <summary>Loads the battlefield's templates and materials, once, when it wakes.</summary>
public sealed class TDResManager : Component
{
    public const string Deco_P = "td_decos_p";
    public const string Level_P = "td_levels_p";
    public const string Road_P = "td_roads_p";

    private const string MoveAgentAsset = "TD_MoveAgent.prefab";
    private const string PathLineAsset = "TDPathLine.prefab";

    public static TDResManager Instance => Singleton<TDResManager>.Instance
        ?? throw new InvalidOperationException("The scene has no TDResManager.");

    /// <summary>What the three bundles hold, by name.</summary>
    public Dictionary<string, TDDecoInfo> DecoInfoMap { get; } = [];

    /// <summary>
    /// Lets Awake store null when the asset or its component is absent, while readers still get a
    /// non-null type or an exception that names the asset.
    /// </summary>
    [AllowNull]
    public TDMonsterMoveAgent monterMoveAgentPrefab
    {
        get => field ?? throw Missing(MoveAgentAsset);
        private set;
    }

    [AllowNull]
    public SceneObject pathLinePrefab
    {
        get => field ?? throw Missing(PathLineAsset);
        private set;
    }

    public Material? mat_tdGround { get; private set; }

    public Material? mat_tdDeco1 { get; private set; }

    public Material? mat_tdDeco2 { get; private set; }

    public Material? mat_tdRoad { get; private set; }

    public Material? mat_towerDoor { get; private set; }

    public Material? mat_towerHill { get; private set; }

    public Material? mat_towerHill2 { get; private set; }

    /// <summary>
    /// Finds a template by the name it had when it was loaded. A later change to the info's name
    /// field does not move its key.
    /// </summary>
    public TDDecoInfo GetDecoInfo(string name) => DecoInfoMap.GetValueOrDefault(name)
        ?? throw new KeyNotFoundException($"The layout names the decoration \"{name}\", which does not exist.");

    protected override void Awake()
    {
        Singleton<TDResManager>.Instance = this;
        // The order matters for repeated names: the first one added stays, so this bundle wins
        // over the two after it.
        LoadDecorations(Deco_P);
        LoadDecorations(Level_P);
        LoadDecorations(Road_P);

        var bundles = BundleManager.Instance;
        monterMoveAgentPrefab = bundles.GetAsset<SceneObject>(MoveAgentAsset)?.Get<TDMonsterMoveAgent>();
        pathLinePrefab = bundles.GetAsset<SceneObject>(PathLineAsset);
        mat_tdGround = bundles.GetAsset<Material>("mat_tdGround.mat");
        mat_tdDeco1 = bundles.GetAsset<Material>("mat_tdDeco1.mat");
        mat_tdDeco2 = bundles.GetAsset<Material>("mat_tdDeco2.mat");
        mat_towerDoor = bundles.GetAsset<Material>("mat_towerDoor.mat");
        mat_towerHill = bundles.GetAsset<Material>("mat_towerHill.mat");
        mat_towerHill2 = bundles.GetAsset<Material>("mat_towerHill2.mat");
        mat_tdRoad = bundles.GetAsset<Material>("mat_tdRoad.mat");
    }

    private static InvalidOperationException Missing(string asset) =>
        new($"The battlefield needs \"{asset}\", which is missing.");

    private void LoadDecorations(string bundleName)
    {
        if (BundleManager.Instance.GetAB(bundleName) is not { } record)
        {
            /// <summary>
            /// A bundle that is not there is passed over without a log entry; its decorations fail
            /// later, in GetDecoInfo.
            /// </summary>
            return;
        }

        Array.Sort(record.assets, StringComparer.Ordinal);
        foreach (var entry in record.Indexers())
        {
            if (BundleManager.Instance.GetAsset<EngineObject>(entry.name) is { } asset)
            {
                // The key becomes the loaded object's own name, not the entry name that it was
                // requested by.
                Add(new TDDecoInfo(asset));
            }
            else
            {
                Log.Error($"The decoration \"{entry.name}\" of {bundleName} yields no object and is skipped.");
            }
        }
    }

    private void Add(TDDecoInfo info)
    {
        try
        {
            DecoInfoMap.Add(info.name, info);
        }
        catch (ArgumentException repeated)
        {
            // Add throws on a repeated name and leaves the earlier info in place. Catching it here
            // lets the rest of the bundle load.
            Log.Error($"{repeated.Message}\n{info.name}");
            Log.Error($"{repeated.StackTrace}");
        }
    }
}
