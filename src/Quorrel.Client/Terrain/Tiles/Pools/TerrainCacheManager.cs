/*
 * Hands out cell objects and their parts, and takes them back for reuse. Requests for cells,
 * patches and quads fall back on instantiating a template, while those for cliff, ramp and water
 * pieces return null when nothing idle fits. RecycleAutoGrid is the way back: it files each part
 * under the key by which it is later looked up. Awake must have found the templates, and
 * AutoGridRoot and TerrainManager must be set, before the first cell object is made.
 */
using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles.Patches;

namespace Quorrel.Client.Terrain.Tiles.Pools;

/// <summary>
/// Pools the cell objects and everything they are built from, since panning moves hundreds of them a second. Cell
/// objects and whole-cell quads are reused newest first, and trimmed; the other parts oldest first.
/// </summary>
public sealed class TerrainCacheManager : Component
{
    /// <summary>
    /// Scaled by the terrain's capacity factor on registration. At a factor of 1, 215 idle cell
    /// objects shrink to 205 in one pass and to 200 in the next.
    /// </summary>
    private const int AutoGridCapacity = 200;
    private const int AutoGridTrimSpeed = 10;
    private const int FullGridCapacity = 150;
    private const int FullGridTrimSpeed = 5;

    /// <summary>
    /// The newest lies at index 0, because ListRecycler trims from the end.
    /// </summary>
    private readonly List<TerrainAutoGrid> autoGridCache = [];
    /// <summary>
    /// Holds the pieces of cells with code 0 and the floors of other cells alike, newest first.
    /// </summary>
    private readonly List<SceneObject> fullGridCache = [];
    private readonly PartPool waterCache = new();
    private readonly PartPool waterEffectCache = new();
    private readonly PartPool groupPatchCache = new();
    private readonly PartPool highlowPatchCache = new();
    /// <summary>
    /// Keyed by side and code together, as a cliff piece fits only its own variant; ramps and
    /// patches need the code alone.
    /// </summary>
    private readonly PartPool highLowGridCache = new();
    private readonly PartPool slopeGridCache = new();
    private SceneObject prefab_AutoGrid = null!;
    private SceneObject prefab_highLowPatch = null!;
    private SceneObject prefab_groudPatch = null!;
    private SceneObject? fullGridPrefab;
    private Mesh? square;

    internal SceneObject AutoGridRoot { get; set; } = null!;

    internal TerrainManager TerrainManager { get; set; } = null!;

    /// <summary>Idle parts lie below the pool, so that they go when it goes.</summary>
    private Transform RecycleRoot => Transform;

    public TerrainAutoGrid CreateAutoGrid()
    {
        // Only a new object is given its parent and managers. A reused one still has them, as
        // recycling leaves it below AutoGridRoot.
        var autoGrid = TakeNewest(autoGridCache) ?? NewAutoGrid();
        autoGrid.SceneObject.SetActive(true);
        return autoGrid;
    }

    public TerrainPatch_HighLow CreateHighlowPatch(TerrainAutoGrid autoGrid) =>
        CreatePatch<TerrainPatch_HighLow>(autoGrid, highlowPatchCache, prefab_highLowPatch);

    public TerrainPatch_Ground CreateGroundPatch(TerrainAutoGrid autoGrid) =>
        CreatePatch<TerrainPatch_Ground>(autoGrid, groupPatchCache, prefab_groudPatch);

    /// <summary>A quad of one cell's size.</summary>
    public SceneObject CreateFulllGridMesh()
    {
        // The template is built on first need and is inactive, so the quad is switched on below
        // whether it is new or reused.
        var quad = TakeNewest(fullGridCache) ?? (fullGridPrefab ??= NewFullGridPrefab()).Instantiate();
        quad.SetActive(true);
        return quad;
    }

    /// <summary>An idle cliff piece of the cell's code and variant, if there is one.</summary>
    public SceneObject? GetHighLowAutoGrid(TerrainAutoGrid autoGrid) =>
        Activated(highLowGridCache.Take(autoGrid.SideAndShowData));

    /// <summary>An idle ramp piece of the cell's code, if there is one.</summary>
    public SceneObject? GetSlopeAutoGrid(TerrainAutoGrid autoGrid) => Activated(slopeGridCache.Take(autoGrid.ShowData));

    /// <summary>An idle water quad, still inactive, if there is one.</summary>
    public SceneObject? CreateWaterObject() => waterCache.Take();

    /// <summary>An idle water effect, still inactive, if there is one.</summary>
    public SceneObject? CreateWaterEffect() => waterEffectCache.Take();

    /// <summary>Takes back a cell object that has left the window, and each of its parts.</summary>
    public void RecycleAutoGrid(TerrainAutoGrid autoGrid)
    {
        autoGrid.SceneObject.SetActive(false);
        autoGridCache.Insert(0, autoGrid);
        RecyclePiece(autoGrid);
        RecyclePatch(autoGrid);
        Shelve(autoGrid.WaterEffect, waterEffectCache);
        Shelve(autoGrid.WaterObject, waterCache);
        // Comes last, because the steps above still read the cell's parts, type and code.
        autoGrid.ForgetParts();
    }

    protected override void Awake()
    {
        var prefabs = Transform.Child("prefabs").Transform;
        prefab_AutoGrid = prefabs.Child("AutoGrid");
        prefab_highLowPatch = prefabs.Child("highLowPatch");
        prefab_groudPatch = prefabs.Child("groundPatch");
        // The recycler trims these very list objects, so the fields must hold the same lists for
        // the component's whole life.
        ListRecycler.AddRecyclee(autoGridCache, AutoGridCapacity, AutoGridTrimSpeed);
        ListRecycler.AddRecyclee(fullGridCache, FullGridCapacity, FullGridTrimSpeed);
    }

    protected override void OnDestroy()
    {
        // The recycler lives on its own object and would otherwise keep hold of the lists. The
        // entry is found by reference, and no recycler is created if none is left.
        ListRecycler.RemoveRecyclee(autoGridCache);
        ListRecycler.RemoveRecyclee(fullGridCache);
        square?.Destroy();
    }

    private static T? TakeNewest<T>(List<T> pool)
        where T : class
    {
        if (pool is not [var newest, ..])
        {
            return null;
        }

        pool.RemoveAt(0);
        return newest;
    }

    private static SceneObject? Activated(SceneObject? part)
    {
        part?.SetActive(true);
        return part;
    }

    /// <summary>
    /// Finds or makes a patch and ties it to the cell, but does not shape it: that is left to the
    /// patch's own CreatePatch, which reads AutoGrid.
    /// </summary>
    private static T CreatePatch<T>(TerrainAutoGrid autoGrid, PartPool pool, SceneObject prefab)
        where T : TerrainPatch_Base, new()
    {
        var idle = pool.Take(autoGrid.ShowData);
        var patch = (idle ?? prefab.Instantiate()).GetOrAdd<T>();
        // Needed for idle patches too, since PutAway moved them below the pool.
        TerrainUtils.AddToParent(patch.Transform, autoGrid.Transform);
        patch.SceneObject.SetActive(true);
        patch.AutoGrid = autoGrid;
        // An idle patch already has its meshes; a second Initiate would add another set.
        if (idle is null)
        {
            patch.Initiate();
        }

        return patch;
    }

    private TerrainAutoGrid NewAutoGrid()
    {
        var autoGrid = prefab_AutoGrid.Instantiate().GetOrAdd<TerrainAutoGrid>();
        TerrainUtils.AddToParent(autoGrid.Transform, AutoGridRoot.Transform);
        autoGrid.SetManager(TerrainManager, this);
        return autoGrid;
    }

    private SceneObject NewFullGridPrefab()
    {
        var prefab = new SceneObject("fullGrid", RecycleRoot);
        prefab.SetActive(false);
        prefab.Add<MeshRenderer>().Mesh = square = TerrainUtils.CreateSquareMesh(1);
        return prefab;
    }

    private void RecyclePiece(TerrainAutoGrid autoGrid)
    {
        // The type is tested before the code, because ramps are filed by code in a pool of their
        // own, apart from cliffs with the same code.
        if (autoGrid.TerrainType == TerrainType.eSlope)
        {
            Shelve(autoGrid.GridObject, slopeGridCache, autoGrid.ShowData);
        }
        else if (autoGrid.ShowData != 0)
        {
            Shelve(autoGrid.GridObject, highLowGridCache, autoGrid.SideAndShowData);
        }
        else if (autoGrid.GridObject is { } quad)
        {
            quad.Name = "full grid";
            ShelveQuad(quad);
        }
    }

    private void RecyclePatch(TerrainAutoGrid autoGrid)
    {
        if (autoGrid.HighPatch is { } highPatch)
        {
            // Filed by the code the patch was shaped for, since its vertices are not rebuilt on
            // reuse.
            Shelve(highPatch.SceneObject, highlowPatchCache, highPatch.ShowData);
        }

        if (autoGrid.GroundPatch is { } groundPatch)
        {
            Shelve(groundPatch.SceneObject, groupPatchCache, groundPatch.ShowData);
        }

        if (autoGrid.LowPatch is { } floor)
        {
            ShelveQuad(floor);
        }
    }

    private void ShelveQuad(SceneObject quad) => fullGridCache.Insert(0, PutAway(quad));

    private void Shelve(SceneObject? part, PartPool pool, uint key = 0)
    {
        if (part is not null)
        {
            pool.Add(PutAway(part), key);
        }
    }

    private SceneObject PutAway(SceneObject part)
    {
        part.SetActive(false);
        // Takes the part out of the cell object, so that trimming that object later does not
        // destroy the part with it.
        part.Transform.SetParent(RecycleRoot, keepWorldPlace: false);
        return part;
    }
}
