using Quorrel.Client.Assets;
using Quorrel.Client.Terrain.Tiles.Patches;
using static System.FormattableString;

namespace Quorrel.Client.Terrain.Tiles.Resources;

/// <summary>Holds the tile terrain's materials, pieces and decorations, and dresses them for the world stage.</summary>
public sealed partial class TerrainResManager : Component
{
    public const int ThemeCount = 3;

    private const int StageCount = 3;

    private readonly Dictionary<uint, TerrainPatchMeshData> patchHighCache = [];

    public static TerrainResManager Instance => Singleton<TerrainResManager>.Instance
        ?? throw new InvalidOperationException("The scene has no TerrainResManager.");

    /// <summary>The themes, by a cell's theme index.</summary>
    public TerrainTheme[] TerrainThemes { get; } = new TerrainTheme[ThemeCount];

    public int StageIndex { get; private set; }

    /// <summary>The material of water that is made from now on; existing water keeps its own.</summary>
    public Material? WaterMaterial { get; private set; }

    /// <summary>The template of water effects that are made from now on.</summary>
    public SceneObject? WaterEffect { get; private set; }

    /// <summary>The name under which an asset of a bundle record is loaded.</summary>
    public static string GetAssetName(string fullName, string? postfix) =>
        fullName[(fullName.LastIndexOf('/') + 1)..] + postfix;

    public TerrainDecoInfo GetDecoInfo(uint id) => decoInfoMap.GetValueOrDefault(id)
        ?? throw new KeyNotFoundException(Invariant($"The map names the decoration {id}, which does not exist."));

    public TerrainPatchMeshData GetPatch_High(uint data)
    {
        if (!patchHighCache.TryGetValue(data, out var patch))
        {
            patchHighCache[data] = patch = TerrainPatchMeshData.CreateHightPatch(data);
        }

        return patch;
    }

    public void SwitchWorldStage(int stageIndex)
    {
        StageIndex = stageIndex;
        SelectWater();
        SwitchStageMaterial();
    }

    /// <summary>Gives the materials the stage's textures, if the stage's bundle has arrived.</summary>
    public void SwitchStageMaterial()
    {
        if (ResManager.Instance?.HasBundle(Invariant($"terrainstage_{StageIndex}_p")) != true)
        {
            return;
        }

        foreach (var material in decoMaterials)
        {
            SetStageTexture(material, "_MainTex", "tex_deco_" + material.Name[(material.Name.LastIndexOf('_') + 1)..]);
        }

        foreach (var material in groundMaterials)
        {
            SetGroundTextures(material, material.Name[^1] - '0');
        }

        // The last theme follows the stage only if its material lies in the ground bundle.
        for (var number = 1; number < ThemeCount; number++)
        {
            SetGroundTextures(TerrainThemes[number - 1].FullGridMat, number);
        }
    }

    protected override void Awake()
    {
        Singleton<TerrainResManager>.Instance = this;
        LoadWater();
        LoadHighLowMesh();
        LoadSlopeMesh();
        LoadThemes();
        LoadDecorations();
        LoadStageMaterials();
    }

    private void SelectWater() => (WaterMaterial, WaterEffect) = (waterMaterials[StageIndex], waterEffects[StageIndex]);

    private void SetGroundTextures(Material material, int ground)
    {
        SetStageTexture(material, "_MainTex", Invariant($"tex_terrain{ground}_r"));
        SetStageTexture(material, "_GrassTex", Invariant($"tex_terrain{ground}_g"));
        SetStageTexture(material, "_DetailTex", Invariant($"tex_terrain{ground}_b"));
    }

    private void SetStageTexture(Material material, string property, string stem) =>
        material.SetTexture(property, ResManager.Instance?.GetTexture(Invariant($"{stem}_{StageIndex}.png")));
}
