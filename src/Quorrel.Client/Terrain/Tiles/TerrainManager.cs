using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles.Pools;
using Quorrel.Client.Terrain.Tiles.View;

namespace Quorrel.Client.Terrain.Tiles;

/// <summary>
/// Loads the maps, and keeps an object for every cell in view that is not flat ground and for every decoration. A
/// pass calls <see cref="UpdateGridXZ"/> for each cell in view and then <see cref="Refresh"/>, which takes away what
/// was not visited.
/// </summary>
public sealed partial class TerrainManager : LuaBehaviour
{
    [Exposed]
    public MyTerrain terrain = null!;

    [Exposed]
    public SceneObject autoGridRoot = null!;

    [Exposed]
    public SceneObject? autoGridPrefab;

    /// <summary>The cell objects by key; during a pass, those that were not visited yet.</summary>
    [Exposed]
    [NotStored]
    public Dictionary<int, TerrainAutoGrid> autoGrids = [];

    private const string CacheTemplate = "TerrainCache.prefab";
    private const int KeyColumnShift = 16;

    private Dictionary<int, TerrainAutoGrid> autoGrids_2 = [];
    private TerrainCacheManager cacheManager = null!;

    /// <summary>Selects the world map, reading its text unless it is the one that was read last.</summary>
    [Exposed]
    public void LoadMapData(string name, int mapSize)
    {
        // Fetched first: the world map's buffer is made only once, and a wrong name must not fix its size.
        var text = name != TerrainMapData.MapName ? TextOf(name) : null;
        TerrainUtils.MapColSize = TerrainUtils.MapRowSize = mapSize;
        TerrainUtils.PerlinOffsetX = TerrainUtils.PerlinOffsetZ = 0;
        TerrainMapData.SetMapMode(isMain: true, needUpdate: false);
        if (text is not null)
        {
            // A text that breaks off has overwritten cells, so the earlier map can no longer count as loaded.
            TerrainMapData.MapName = null;
            TerrainMapData.LoadMapData(text, mapSize, mapSize);
            TerrainMapData.MapName = name;
        }
    }

    /// <summary>Selects the mini map, reading its text unless it is the one that was read last.</summary>
    [Exposed]
    public void LoadMiniMap(string name, int perlinOffsetX, int perlinOffsetZ, int width, int height)
    {
        var text = name != TerrainMapData.MiniMapName ? TextOf(name) : null;
        (TerrainUtils.PerlinOffsetX, TerrainUtils.PerlinOffsetZ) = (perlinOffsetX, perlinOffsetZ);
        (TerrainUtils.MapColSize, TerrainUtils.MapRowSize) = (width, height);
        TerrainMapData.SetMapMode(isMain: false, needUpdate: text is not null);
        if (text is not null)
        {
            TerrainMapData.MiniMapName = null;
            TerrainMapData.LoadMapData(text, width, height);
            TerrainMapData.MiniMapName = name;
        }
    }

    /// <summary>Sets the window up for the world map, which must be loaded first and gives the size.</summary>
    [Exposed]
    public void InitMap(
        int mapSize, int kingdomSize, int blackAreaSize, int margin, int screenGridCount, float offsetScale)
    {
        TerrainUtils.ScreenGridCount = screenGridCount;
        terrain.Initiate(kingdomSize, blackAreaSize, margin, screenGridCount, offsetScale);
    }

    /// <summary>Sets the window up for the mini map, which has no kingdom square.</summary>
    [Exposed]
    public void InitMiniMap(int margin, int screenGridCount, float offsetScale) =>
        InitMap(mapSize: 0, kingdomSize: 0, blackAreaSize: 0, margin, screenGridCount, offsetScale);

    [Exposed]
    public TerrainType GetTerrainType(int gridX, int gridZ) => TerrainMapData.GetTerrainType(gridX, gridZ);

    [Exposed]
    public bool IsGridXZEmpty(int x, int z) => TerrainMapData.GetBlockType(x, z) == BlockType.eEmpty;

    /// <summary>Whether a cell is a road.</summary>
    [Exposed]
    public bool IsGridXZCanPass(int x, int z) => TerrainMapData.GetBlockType(x, z) == BlockType.eRoad;

    /// <summary>Whether a cell is free, or holds only a decoration that gives way.</summary>
    [Exposed]
    public bool IsGridXZCanBuild(int x, int z) => terrain.IsGridXZCanBuild(x, z);

    /// <summary>Whether every cell of a rectangle is free.</summary>
    [Exposed]
    public bool IsRectValid(int gridX, int gridZ, int width, int height)
    {
        for (var z = gridZ; z < gridZ + height; z++)
        {
            for (var x = gridX; x < gridX + width; x++)
            {
                if (!IsGridXZEmpty(x, z))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Notes that a cell is in view in the running pass.</summary>
    public void UpdateGridXZ(int gridX, int gridZ)
    {
        var data = TerrainMapData.Cell(gridX, gridZ);
        if (TerrainMapData.GetTerrainType(data) != TerrainType.eGround)
        {
            var key = KeyOf(gridX, gridZ);
            autoGrids_2[key] = autoGrids.Remove(key, out var autoGrid) ? autoGrid : CreateAutoGrid(gridX, gridZ);
        }

        if (TerrainMapData.HasDecorate(data))
        {
            VisitDeco(gridX, gridZ, data);
        }
    }

    /// <summary>Ends a pass: takes away what left the view, then builds what entered it from the freed parts.</summary>
    public void Refresh()
    {
        RecycleAutoGrids();
        (autoGrids, autoGrids_2) = (autoGrids_2, autoGrids);
        RefreshDecos();
        foreach (var autoGrid in autoGrids.Values)
        {
            if (autoGrid.NeedRefresh)
            {
                autoGrid.UpdateSelf();
            }
        }
    }

    /// <summary>Rebuilds a cell that was edited after it was drawn.</summary>
    public void OnGridDataUpdate(int gridX, int gridZ)
    {
        if (autoGrids.Remove(KeyOf(gridX, gridZ), out var outdated))
        {
            RecycleAutoGrid(outdated);
        }

        terrain.OnGridXZUpdate();
    }

    /// <summary>Takes away all cell objects and decorations.</summary>
    public void Clear()
    {
        RecycleAutoGrids();
        DestroyDecos();
    }

    protected override void Awake()
    {
        base.Awake();
        terrain.Manager = this;

        var cache = TerrainAssets.Load<SceneObject>(CacheTemplate).Instantiate();
        cache.SetActive(true);
        cacheManager = cache.Add<TerrainCacheManager>();
        (cacheManager.AutoGridRoot, cacheManager.TerrainManager) = (autoGridRoot, this);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        FadeQueuedDecos();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        cacheManager.OrNull()?.SceneObject.Destroy();
    }

    private static int KeyOf(int gridX, int gridZ) => gridZ | (gridX << KeyColumnShift);

    private static string TextOf(string name) => TerrainAssets.Load<TextAsset>(name + ".txt").Text;

    private TerrainAutoGrid CreateAutoGrid(int gridX, int gridZ)
    {
        var autoGrid = cacheManager.CreateAutoGrid();
        autoGrid.SetGridXZ(gridX, gridZ);
        return autoGrid;
    }

    private void RecycleAutoGrid(TerrainAutoGrid autoGrid) => cacheManager.RecycleAutoGrid(autoGrid);

    private void RecycleAutoGrids()
    {
        foreach (var autoGrid in autoGrids.Values)
        {
            RecycleAutoGrid(autoGrid);
        }

        autoGrids.Clear();
    }
}
