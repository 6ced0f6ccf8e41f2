using MarchSimulator;
using Quorrel.Client.Terrain.Cells;

namespace Quorrel.Client.Terrain.Tiles.View;

/// <summary>
/// The square window of cells that is drawn around the camera's focus. The scripts move it as they move the camera;
/// however often they do so in a frame, the ground and the cell objects are rebuilt once, in the late step.
/// </summary>
public sealed class MyTerrain : LuaBehaviour
{
    [Exposed]
    public TerrainGroundMesh groundMesh = null!;

    [Exposed]
    public TerrainGridMesh gridMesh = null!;

    /// <summary>Without a camera every point counts as on screen.</summary>
    [Exposed]
    public Camera? mapCamera;

    /// <summary>How far beyond the viewport a point still counts as on screen, at scale one.</summary>
    private const float BoundaryTreshold = 0.1f;

    /// <summary>The share of the window's side that the focus keeps from the map's border.</summary>
    private const float BorderShare = 0.25f;

    /// <summary>Cells by which a rectangle is lengthened before it is held against the visible rows.</summary>
    private const int RectAllowance = 2;

    private readonly Func<int, int, bool> isWindowPointInScreen;
    private BuildableArea area;
    private float marginScale = 1;
    private bool isPlaced;
    private bool needRefresh;
    private bool activeGrid;

    public MyTerrain() => isWindowPointInScreen = (column, row) => IsInScreen(LeftGrid + column, TopGrid + row);

    /// <summary>The window's first column.</summary>
    [Exposed]
    public int LeftGrid { get; private set; }

    /// <summary>The window's first row.</summary>
    [Exposed]
    public int TopGrid { get; private set; }

    /// <summary>The least x for the focus.</summary>
    [Exposed]
    public float MinLeft { get; private set; }

    /// <summary>The greatest x for the focus.</summary>
    [Exposed]
    public float MaxRight { get; private set; }

    /// <summary>The least z for the focus.</summary>
    [Exposed]
    public float MinTop { get; private set; }

    /// <summary>The greatest z for the focus.</summary>
    [Exposed]
    public float MaxBottom { get; private set; }

    public int ConfigWidth => area.Width;

    public int ConfigHeight => area.Height;

    internal TerrainManager? Manager { get; set; }

    internal float Scale { get; private set; } = 1;

    internal int ScreenGridCount { get; private set; }

    /// <summary>From the window's first column to the focus.</summary>
    internal int OffsetX { get; private set; }

    /// <summary>From the window's first row to the focus.</summary>
    internal int OffsetZ { get; private set; }

    internal VisibleRows VisibleRows { get; private set; } = new(0, 0);

    /// <summary>Sets the window up for the map that is loaded now; the next move draws it.</summary>
    /// <param name="kingdomSize">The side of the square in the map's middle where nobody may build.</param>
    /// <param name="blackAreaSize">Accepted for the scripts' sake; it has no effect.</param>
    /// <param name="margin">Cells by which the focus may come nearer to the border.</param>
    /// <param name="screenGridCount">The window's side in cells.</param>
    /// <param name="offsetScale">Where the focus lies in the window; 0.5 is its middle.</param>
    [Exposed]
    public void Initiate(int kingdomSize, int blackAreaSize, int margin, int screenGridCount, float offsetScale)
    {
        VisibleRows = new VisibleRows(screenGridCount, screenGridCount);
        area = new BuildableArea(TerrainUtils.MapColSize, TerrainUtils.MapRowSize, kingdomSize);
        UpdateManager.Instance.Size = ScreenGridCount = screenGridCount;
        OffsetX = OffsetZ = (int)((screenGridCount * offsetScale) + 0.5f);

        var border = (screenGridCount * BorderShare) - margin;
        MinLeft = MinTop = border;
        (MaxRight, MaxBottom) = (ConfigWidth - border, ConfigHeight - border);

        // A cell object is built only once, so those of an earlier map would stay wherever this one has one too.
        Manager?.Clear();
        (isPlaced, activeGrid) = (false, false);
        groundMesh.Initiate(this);
        gridMesh.Initiate(this);
    }

    /// <summary>Follows a zoom of the camera, whose focus is now the given point.</summary>
    [Exposed]
    public void SetScale(float scale, float worldX, float worldZ)
    {
        Scale = scale;
        marginScale = Math.Max(scale, 1);
        groundMesh.Invalidate();
        SetPosition(worldX, worldZ, forceUpdate: true);
    }

    /// <summary>Follows a pan of the camera; y is the focus's world z. True when the window moved.</summary>
    [Exposed]
    public bool MoveTo(float x, float y) => SetPosition(x, y, forceUpdate: false);

    public bool SetPosition(float x, float z, bool forceUpdate)
    {
        if (!activeGrid && (x <= MinLeft || x >= MaxRight - 1 || z <= MinTop || z >= MaxBottom - 1))
        {
            ShowGrid(OverlayFade.BorderFlashSeconds);
        }

        var origin = ((int)(x - OffsetX), (int)(z - OffsetZ));
        if (isPlaced && !forceUpdate && origin == (LeftGrid, TopGrid))
        {
            return false;
        }

        (LeftGrid, TopGrid) = origin;
        isPlaced = true;
        PublishWindow();
        needRefresh = true;
        UpdateVisibleArea();
        return true;
    }

    /// <summary>Fades the grid of buildable cells in.</summary>
    [Exposed]
    public void ActiveGrids()
    {
        if (!activeGrid)
        {
            activeGrid = true;
            ShowGrid(OverlayFade.UntilSwitchedOff);
        }
    }

    /// <summary>Fades the grid of buildable cells out.</summary>
    [Exposed]
    public void DeactiveGrids()
    {
        if (activeGrid)
        {
            activeGrid = false;
            gridMesh.FadeOut();
        }
    }

    [Exposed]
    public void SwitchActiveGrids()
    {
        if (activeGrid)
        {
            DeactiveGrids();
        }
        else
        {
            ActiveGrids();
        }
    }

    /// <summary>Evaluates the ground and the cell objects at once.</summary>
    [Exposed]
    public void OnGridXZUpdate() => groundMesh.RefreshSelf();

    /// <summary>Whether any part of a rectangle of map cells is in view.</summary>
    [Exposed]
    public bool IsRectVisible(int left, int top, int width, int height) =>
        IsSubVisible(left - LeftGrid, top - TopGrid, width + RectAllowance, height + RectAllowance);

    /// <summary>Whether any part of a rectangle of window cells is in view.</summary>
    public bool IsSubVisible(int left, int top, int width, int height) =>
        VisibleRows.Overlaps(left, top, width, height);

    public bool IsSubVisible(int xSub, int zSub) => VisibleRows.Contains(xSub, zSub);

    public bool IsGridVisible(int left, int top) => IsSubVisible(left - LeftGrid, top - TopGrid);

    public bool IsInScreen(float x, float z)
    {
        if (!mapCamera.Exists())
        {
            return true;
        }

        var point = mapCamera.WorldToViewport(new Vector3(x, 0, z));
        var margin = BoundaryTreshold * marginScale;
        return point.X >= -margin && point.X <= 1 + margin && point.Y >= -margin && point.Y <= 1 + margin;
    }

    /// <summary>The height of the ground at a map point.</summary>
    [Exposed]
    public float CalY(float x, float z) => TerrainUtils.CalY(x, z);

    /// <summary>Whether a cell is free, or holds only a decoration that gives way.</summary>
    [Exposed]
    public bool IsGridXZCanBuild(int x, int z) =>
        TerrainMapData.GetBlockType(x, z) is BlockType.eEmpty or BlockType.eDeco;

    /// <summary>
    /// Whether a cell is on the map, outside the kingdom square and, by the script's word, not taken.
    /// </summary>
    public bool IsGridAvailable(int x, int z) => area.IsAvailable(x, z, this);

    /// <summary>
    /// 0.5 when the two lie less than a cell apart; else 1 when the pivot is the greater, 0 when not.
    /// </summary>
    public float GetOffset(float pos, float pivot) => Math.Abs(pos - pivot) < 1 ? 0.5f : pivot > pos ? 1 : 0;

    /// <summary>Not forwarded to the script.</summary>
    protected override void LateUpdate()
    {
        if (!needRefresh)
        {
            return;
        }

        // Cleared first, so that a bad cell is reported once for each move and not in every frame.
        needRefresh = false;
        groundMesh.MoveTo();
        if (gridMesh.IsActiveAndEnabled)
        {
            gridMesh.MoveTo();
        }
    }

    private void ShowGrid(float showingTime)
    {
        gridMesh.FadeIn(showingTime);
        gridMesh.MoveTo();
    }

    private void PublishWindow()
    {
        var (focusX, focusZ) = (LeftGrid + OffsetX, TopGrid + OffsetZ);
        Transform.Position = new Vector3(focusX, 0, focusZ);
        UpdateManager.Instance.MinX = LeftGrid;
        UpdateManager.Instance.MinZ = TopGrid;

        var (u, v) = (0, 0);
        TerrainUtils.GetUVOffset(focusX, focusZ, ref u, ref v);
        Shader.SetGlobalVector("terrainUVOffset", new Vector4(u, v, 0, 0));
    }

    private void UpdateVisibleArea() => VisibleRows.Update(isWindowPointInScreen);
}
