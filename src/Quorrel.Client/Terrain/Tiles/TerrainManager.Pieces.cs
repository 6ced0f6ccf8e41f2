using Quorrel.Client.Terrain.Tiles.Resources;

namespace Quorrel.Client.Terrain.Tiles;

// The parts of cell objects that the pools cannot make by themselves.
public sealed partial class TerrainManager
{
    /// <summary>A ramp's alternative piece is filed under this multiple of its code.</summary>
    private const uint AlternativeSlopeFactor = 10;
    private const int WaveStage = 2;
    private const float WaveRate = 0.35f;
    private const float CenterEffectTurn = 45;
    private const float WaveOffset = 0.65f;
    private const float CornerWaveOffset = WaveOffset / 2;

    /// <summary>The chance of an effect on open water, by world stage.</summary>
    private static readonly float[] WaterEffectRates = [0.35f, 0.2f];

    private static int Stage => TerrainResManager.Instance.StageIndex;

    internal SceneObject CreateSlopeGrid(uint autoData, TerrainTheme theme)
    {
        var hasAlternative = autoData is TerrainUtils.LowerSlopeData or TerrainUtils.UpperSlopeData;
        var key = hasAlternative && TerrainUtils.RandomBool() ? autoData * AlternativeSlopeFactor : autoData;
        return theme.SlopePrefabMap[key].Instantiate();
    }

    internal SceneObject CreateHighLowGridMesh(uint showData, TerrainTheme theme, int x, int z, uint sideIndex) =>
        showData == 0 ? CreateFullGrid(theme, x, z) : theme.HighLowPrefabMap[showData][sideIndex].Instantiate();

    /// <summary>A whole cell of a theme's ground, whose texture continues that of its neighbours.</summary>
    internal SceneObject CreateFullGrid(TerrainTheme theme, int x, int z) =>
        CreateQuad(theme.FullGridMat, [new(x, z), new(x + 1, z), new(x, z + 1), new(x + 1, z + 1)]);

    internal SceneObject CreateWaterGrid() =>
        CreateQuad(TerrainResManager.Instance.WaterMaterial, TerrainUtils.DefaultUVs);

    /// <summary>The effect that the world stage and chance put on a cell of water, if any.</summary>
    internal SceneObject? CreateWaterEffect(Transform water, uint showData) => Stage switch
    {
        0 or 1 => CreateWaterEffect_Center(water, showData),
        WaveStage => CreateWaterEffect_Wave(water, showData),
        _ => null,
    };

    /// <summary>
    /// Where the wave before a shore lies, and its turn; a shore without a turn leaves the wave's own.
    /// </summary>
    private static (float X, float Z, float? Turn)? WaveOf(uint showData) => showData switch
    {
        1 or 7 => (-CornerWaveOffset, -CornerWaveOffset, 45),
        2 or 11 => (CornerWaveOffset, -CornerWaveOffset, -45),
        4 or 13 => (-CornerWaveOffset, CornerWaveOffset, 135),
        8 or 14 => (CornerWaveOffset, CornerWaveOffset, -135),
        3 => (0, -WaveOffset, null),
        5 => (-WaveOffset, 0, 90),
        10 => (WaveOffset, 0, -90),
        12 => (0, 0, 180),
        _ => null,
    };

    private SceneObject? CreateWaterEffect_Center(Transform parent, uint showData) =>
        TerrainUtils.RandomBool(WaterEffectRates[Stage]) && showData == 0
            ? PlaceWaterEffect(parent, 0, 0, CenterEffectTurn)
            : null;

    private SceneObject? CreateWaterEffect_Wave(Transform parent, uint showData)
    {
        var effect = TerrainUtils.RandomBool(WaveRate) && WaveOf(showData) is { } wave
            ? PlaceWaterEffect(parent, wave.X, wave.Z, wave.Turn)
            : null;
        effect?.Transform.LocalScale = Vector3.One;
        return effect;
    }

    private SceneObject? PlaceWaterEffect(Transform parent, float x, float z, float? turn)
    {
        var effect = cacheManager.CreateWaterEffect() ?? TerrainResManager.Instance.WaterEffect?.Instantiate();
        if (effect is null)
        {
            return null;
        }

        effect.Transform.SetParent(parent, keepWorldPlace: false);
        effect.Transform.LocalPosition = new Vector3(x, 0, z);
        if (turn is { } degrees)
        {
            effect.Transform.LocalEulerAngles = new Vector3(0, degrees, 0);
        }

        effect.SetActive(true);
        return effect;
    }

    private SceneObject CreateQuad(Material? material, ReadOnlySpan<Vector2> corners)
    {
        var quad = cacheManager.CreateFulllGridMesh();
        quad.GetOrAdd<CellQuad>().SetUV(corners);
        quad.GetOrAdd<MeshRenderer>().Material = material;
        return quad;
    }
}
