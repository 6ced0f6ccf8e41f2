using Quorrel.Client.Terrain.Procedural.Borders;
using Quorrel.Client.Terrain.Procedural.Ground;
using Quorrel.Client.Terrain.Tiles;

namespace Quorrel.Client.Terrain.Procedural;

/// <summary>
/// The procedural terrain: a height field of noise, with alliances' territories on it, seen through a window of
/// sub-cells that follows the camera. The scripts call <see cref="Initiate"/> once, and then move and zoom the window.
/// </summary>
public sealed partial class Terrian : LuaBehaviour
{
    private const int GroundLevels = 2;

    public TerrianMesh groundMesh = null!;
    public GridMesh gridMesh = null!;

    private TerrainField? terrainField;
    private BuildableArea area;
    private bool needRefresh;
    private bool activeGrid;

    /// <summary>The size factor of the relief, upward and across. It is read by <see cref="Initiate"/>.</summary>
    [Exposed]
    public float Scale { get; set; } = 1;

    /// <summary>The side of a map cell in world units.</summary>
    public float OriginUnitSize => Field.UnitSize;

    public int ConfigWidth => area.Width;

    public int ConfigHeight => area.Height;

    internal TerrainField Field => terrainField ?? throw new InvalidOperationException($"{Name} was not initiated.");

    internal AllianceMap AllianceMap { get; private set; } = new(0, 0);

    /// <summary>Sets the terrain up, for the main camera of this moment. Lengths count cells.</summary>
    /// <param name="subs">Sub-cells along a cell's side.</param>
    /// <param name="configWidth">The map's width.</param>
    /// <param name="configHeight">The map's height.</param>
    /// <param name="kingdomSize">The side of the central square on which nobody may settle.</param>
    /// <param name="blckAreaSize">The side of the central black square.</param>
    /// <param name="unitSize">The side of a cell in world units.</param>
    /// <param name="margin">How far the window may pass the map's border before the grid flashes.</param>
    /// <param name="gridWidth">The window's width at zoom 1.</param>
    /// <param name="gridHeight">The window's height at zoom 1.</param>
    /// <param name="maxScale">The largest zoom.</param>
    /// <param name="unusableRate">The share of the noise's range that rises into mountains; 0.2 at most counts.</param>
    /// <param name="offsetScale">Where the focus lies in the window, as a share of its size.</param>
    [Exposed]
    public void Initiate(
        int subs,
        int configWidth,
        int configHeight,
        int kingdomSize,
        int blckAreaSize,
        float unitSize,
        int margin,
        int gridWidth,
        int gridHeight,
        int maxScale,
        float unusableRate,
        float offsetScale)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(subs);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(unitSize);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxScale);
        mainCamera = Camera.Main ?? throw new InvalidOperationException("The terrain needs a main camera.");

        var (centerX, centerZ) = (configWidth * unitSize / 2, configHeight * unitSize / 2);
        terrainField = new TerrainField(Scale, unitSize, centerX, centerZ, blckAreaSize, unusableRate);
        area = new BuildableArea(configWidth, configHeight, kingdomSize);
        AllianceMap = new AllianceMap(gridHeight, gridWidth);
        (Subs, GridWidth, GridHeight) = (subs, gridWidth, gridHeight);
        (this.maxScale, this.offsetScale) = (maxScale, offsetScale);
        VisibleSubs = new VisibleRows(SubRows, SubColumns);
        hasWindow = false;
        SetFocusLimits(margin);

        groundMesh.Initiate(Field.UvScale, this, SubRows, SubColumns, GroundLevels);
        gridMesh.Initiate(uvScale: 1, this, gridHeight * maxScale, gridWidth * maxScale, maxLevel: 1);
    }

    /// <summary>Changes how much of the land is mountains, from the next refresh on.</summary>
    public void SetUnusableRate(float unusableRate) => terrainField = Field with { UnusableRate = unusableRate };

    /// <summary>The height of the ground at a world point.</summary>
    [Exposed]
    public float CalY(float x, float z) => Field.CalY(x, z);

    /// <inheritdoc cref="TerrainField.GetColorDelta"/>
    public float GetColorDelta(float x, float z) => Field.GetColorDelta(x, z);

    /// <inheritdoc cref="TerrainField.GetAlpha"/>
    public float GetAlpha(float x, float z) => Field.GetAlpha(x, z);

    /// <summary>The ground at a point given in cells: 0 the second, 1 the first, 2 black, -1 where two mix.</summary>
    [Exposed]
    public int GetColorIndex(float gridX, float gridZ) =>
        GetColorDelta(OriginUnitSize * gridX, OriginUnitSize * gridZ) switch
        {
            < -TerrainField.Fading => 0,
            > 0 and < 1 => 1,
            > 1 + TerrainField.Fading => 2,
            _ => -1,
        };

    /// <summary>Whether the player may use a cell; the script's "IsIntersect" says which are taken.</summary>
    public bool IsGridAvailable(int leftGrid, int topGrid) => area.IsAvailable(leftGrid, topGrid, this);

    /// <summary>The relief rules out no cell.</summary>
    [Exposed]
    public bool IsGridValid(int gridX, int gridZ) => true;

    /// <summary>The relief rules out no point.</summary>
    [Exposed]
    public bool IsValid(float x, float z) => true;

    /// <summary>Sets the territories: rectangles of cells, as four floats each (x, z, width, height).</summary>
    [Exposed]
    public void BuildAlliance(StringBytes bytes) =>
        needRefresh |= AllianceMap.Build(MyPacker.UnpackToInts(bytes.bytes));

    /// <summary>The shading of a world point: 0 outside and on the edge of the territories, up to 1 inside.</summary>
    public float GetInAlliance(float x, float z) => AllianceMap.GetInAlliance(x, z, OriginUnitSize);

    public bool IsInAlliance(float x, float z) => AllianceMap.IsInAlliance(x, z, OriginUnitSize);

    /// <summary>Makes a border from the template of that asset name.</summary>
    [Exposed]
    public TerrainBoundary CreateBoundary(
        string resName, float width, float disturbPitch, int disturbFrequnce, float insideThick)
    {
        var template = TerrainAssets.Load<SceneObject>(resName);
        if (template.Get<TerrainBoundary>() is null)
        {
            throw new ArgumentException($"\"{resName}\" has no {nameof(TerrainBoundary)}.");
        }

        var boundary = template.Instantiate().Get<TerrainBoundary>()!;
        boundary.Initiate(groundMesh, width, disturbPitch, disturbFrequnce, insideThick);
        return boundary;
    }

    /// <summary>Shows the grid of free cells until <see cref="DeactiveGrids"/>.</summary>
    [Exposed]
    public void ActiveGrids()
    {
        if (!activeGrid)
        {
            activeGrid = true;
            gridMesh.FadeIn(OverlayFade.UntilSwitchedOff);
            gridMesh.MoveTo(LeftSub, TopSub);
        }
    }

    [Exposed]
    public void DeactiveGrids()
    {
        if (activeGrid)
        {
            activeGrid = false;
            gridMesh.FadeOut();
        }
    }

    protected override void PassExtras(LuaTable target)
    {
        base.PassExtras(target);
        target["terrian"] = this;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (needRefresh)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Cleared first, so that a script whose "IsIntersect" fails is reported once and not in every frame.
        needRefresh = false;
        UpdateVisibleRows();
        groundMesh.MoveTo(LeftSub, TopSub);
        AllianceMap.AllianceChanged = false;
        if (gridMesh.IsActiveAndEnabled)
        {
            gridMesh.MoveTo(LeftSub, TopSub);
        }
    }
}
