using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles.Patches;
using Quorrel.Client.Terrain.Tiles.Pools;
using Quorrel.Client.Terrain.Tiles.Resources;

namespace Quorrel.Client.Terrain.Tiles;

/// <summary>The object of one low, high or ramp cell, which assembles itself from pooled parts.</summary>
public sealed class TerrainAutoGrid : Component
{
    private const float LevelHeight = TerrainUtils.HighLowOffset;
    private const int SideIndexBits = 4;

    private TerrainManager manager = null!;
    private TerrainCacheManager cacheManager = null!;
    private TerrainTheme theme = null!;

    public int GridX { get; private set; }

    public int GridZ { get; private set; }

    public TerrainType TerrainType { get; private set; }

    public uint AutoData { get; private set; }

    /// <summary>The auto code that keys the parts: 0 for a whole cell.</summary>
    public uint ShowData { get; private set; }

    /// <summary>The variant of the cliff piece.</summary>
    public uint SideIndex { get; private set; }

    /// <summary>The key of the cliff piece in its pool.</summary>
    public uint SideAndShowData => SideIndex | (ShowData << SideIndexBits);

    public uint SlopeDir { get; private set; }

    public bool IsSlopeHigh { get; private set; }

    public LowLandType LowType { get; private set; }

    public uint ThemeIndex { get; private set; }

    /// <summary>The height at which the object stands.</summary>
    public float Y { get; private set; }

    /// <summary>Whether the object still has to be built for its cell.</summary>
    public bool NeedRefresh { get; private set; }

    /// <summary>The cliff piece, the ramp piece, or the quad of a whole cell.</summary>
    public SceneObject? GridObject { get; private set; }

    public SceneObject? WaterObject { get; private set; }

    public SceneObject? WaterEffect { get; private set; }

    public TerrainPatch_HighLow? HighPatch { get; private set; }

    /// <summary>The floor below the cliff or ramp of a hollow.</summary>
    public SceneObject? LowPatch { get; private set; }

    public TerrainPatch_Ground? GroundPatch { get; private set; }

    public void SetGridXZ(int gridX, int gridZ) => (GridX, GridZ, NeedRefresh) = (gridX, gridZ, true);

    public void SetManager(TerrainManager manager, TerrainCacheManager cacheManager) =>
        (this.manager, this.cacheManager) = (manager, cacheManager);

    /// <summary>Builds the object for its cell.</summary>
    public void UpdateSelf()
    {
        var data = TerrainMapData.Cell(GridX, GridZ);
        Read(data);
        Transform.LocalPosition = TerrainUtils.GridToWorldPosition(GridX, GridZ, Y);
        SceneObject.SetActive(true);
        if (TerrainType == TerrainType.eSlope)
        {
            UpdateSlope();
        }
        else if (TerrainType != TerrainType.eGround)
        {
            UpdateHighLow(TerrainMapData.GetHighLowSideType(data));
            UpdateWaterObject();
        }

        Name = FormattableString.Invariant($"{GridX}_{GridZ}__{TerrainType}_{ShowData}");
        NeedRefresh = false;
    }

    /// <summary>Lets go of the parts, which the pools have taken back.</summary>
    internal void ForgetParts()
    {
        GridObject = WaterObject = WaterEffect = LowPatch = null;
        (HighPatch, GroundPatch) = (null, null);
    }

    private void Read(uint data)
    {
        TerrainType = TerrainMapData.GetTerrainType(data);
        AutoData = TerrainMapData.GetAutoData(data);
        ShowData = AutoData % TerrainUtils.AutoMaxData;
        LowType = TerrainMapData.GetLowType(data);
        SlopeDir = TerrainMapData.GetSlopeDir(data);
        IsSlopeHigh = TerrainMapData.GetSlopeHighLow(data);
        ThemeIndex = TerrainMapData.GetTheme(data);
        theme = TerrainResManager.Instance.TerrainThemes[ThemeIndex];

        // Pieces rise by one level from the object, so only a whole high cell stands on the upper one.
        Y = TerrainType switch
        {
            TerrainType.eLow => -LevelHeight,
            TerrainType.eSlope when !IsSlopeHigh => -LevelHeight,
            TerrainType.eHigh when ShowData == 0 => LevelHeight,
            _ => 0,
        };
    }

    private void UpdateHighLow(HighLowSideType side)
    {
        SideIndex = side != HighLowSideType.eNone ? (uint)side : TerrainUtils.RandomBool() ? 0u : 1u;
        var idle = ShowData == 0 ? null : cacheManager.GetHighLowAutoGrid(this);
        UpdateGridMesh(idle ?? manager.CreateHighLowGridMesh(ShowData, theme, GridX, GridZ, SideIndex));
        if (ShowData == 0)
        {
            return;
        }

        var isHigh = TerrainType == TerrainType.eHigh;
        AddPatch(isHigh);
        if (!isHigh)
        {
            AddFloor();
        }
    }

    private void UpdateSlope()
    {
        var piece = cacheManager.GetSlopeAutoGrid(this) ?? manager.CreateSlopeGrid(AutoData, theme);
        UpdateGridMesh(piece);
        piece.Transform.LocalEulerAngles = new Vector3(0, TerrainUtils.GetSlopeRotation(SlopeDir), 0);
        if (AutoData > TerrainUtils.LowerSlopeData)
        {
            // The patch is that of the cliff which the ramp cuts through.
            var ownCode = ShowData;
            ShowData = TerrainUtils.GetSlopeHighAutoData(SlopeDir);
            AddPatch(IsSlopeHigh);
            ShowData = ownCode;
        }

        if (!IsSlopeHigh)
        {
            AddFloor();
        }
    }

    private void UpdateGridMesh(SceneObject piece)
    {
        if (ShowData != 0 && piece.Get<MeshRenderer>() is { } renderer)
        {
            renderer.Material = theme.HighLowMat;
        }

        GridObject = Hold(piece, 0);
    }

    private void AddPatch(bool isRaised)
    {
        TerrainPatch_Base patch = isRaised
            ? HighPatch = cacheManager.CreateHighlowPatch(this)
            : GroundPatch = cacheManager.CreateGroundPatch(this);
        patch.Transform.LocalPosition = new Vector3(0, LevelHeight, 0);
        patch.CreatePatch();
        HighPatch?.SetMaterial(theme.FullGridMat);
    }

    private void AddFloor() => LowPatch = Hold(manager.CreateFullGrid(theme, GridX, GridZ), 0);

    private void UpdateWaterObject()
    {
        if (TerrainType == TerrainType.eLow && LowType == LowLandType.eWater)
        {
            WaterObject = Hold(cacheManager.CreateWaterObject() ?? manager.CreateWaterGrid(), LevelHeight / 2);
            WaterEffect = manager.CreateWaterEffect(WaterObject.Transform, ShowData);
        }
    }

    private SceneObject Hold(SceneObject part, float height)
    {
        part.Transform.SetParent(Transform, keepWorldPlace: false);
        part.Transform.LocalPosition = new Vector3(0, height, 0);
        part.SetActive(true);
        return part;
    }
}
