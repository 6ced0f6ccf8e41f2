using Quorrel.Client.TD.Field;
using Quorrel.Client.Terrain;

namespace Quorrel.Client.TD.Ground;

/// <summary>
/// The battlefield's flat ground and its grid. It answers the scripts as the world map's window does, though it always
/// shows the whole map.
/// </summary>
public sealed class TDTerrain : LuaBehaviour
{
    [Exposed]
    public TDGroundMesh groundMesh = null!;

    [Exposed]
    public TDGridMesh gridMesh = null!;

    [Exposed]
    public Camera? myCamera;

    /// <summary>The zoom, which a scene may set as for the world map; nothing here depends on it.</summary>
    public float scale = 1;

    private bool activeGrid;

    public TDTerrainManager? manager { get; internal set; }

    /// <summary>The map's extent along x, in cells.</summary>
    public int configWidth { get; private set; }

    /// <summary>The map's extent along z, in cells.</summary>
    public int configHeight { get; private set; }

    public float centerX => configWidth / 2f;

    public float centerZ => configHeight / 2f;

    [Exposed]
    public int LeftGrid => 0;

    [Exposed]
    public int TopGrid => 0;

    [Exposed]
    public float MinLeft => 0;

    [Exposed]
    public float MaxRight => configWidth;

    [Exposed]
    public float MinTop => 0;

    [Exposed]
    public float MaxBottom => configHeight;

    /// <summary>Builds the ground for a map of that size, with the grid off.</summary>
    [Exposed]
    public void Initiate(int width, int height)
    {
        (configWidth, configHeight, activeGrid) = (width, height, false);
        groundMesh.Initiate(this);
        gridMesh.Initiate(this);
    }

    [Exposed]
    public void ActiveGrids() => SetGridActive(true);

    [Exposed]
    public void DeactiveGrids() => SetGridActive(false);

    [Exposed]
    public void SwitchActiveGrids() => SetGridActive(!activeGrid);

    /// <summary>Follows a pan of the camera, whose focus is now the given point. Always true.</summary>
    [Exposed]
    public bool MoveTo(float x, float z) => SetPosition(x, z, forceUpdate: false);

    /// <summary>Flashes the grid when the focus is at the map's border. There is no window to update.</summary>
    public bool SetPosition(float x, float z, bool forceUpdate)
    {
        if (!activeGrid && (x <= MinLeft || x >= MaxRight - 1 || z <= MinTop || z >= MaxBottom - 1))
        {
            ShowGrid(OverlayFade.BorderFlashSeconds);
        }

        return true;
    }

    /// <summary>Always false: the battlefield keeps no account of the cells that the camera sees.</summary>
    [Exposed]
    public bool IsRectVisible(int left, int top, int width, int height) => false;

    /// <summary>Not forwarded to the script.</summary>
    protected override void LateUpdate()
    {
    }

    private void SetGridActive(bool active)
    {
        if (active && !activeGrid)
        {
            ShowGrid(OverlayFade.UntilSwitchedOff);
        }
        else if (!active && activeGrid)
        {
            gridMesh.FadeOut();
        }

        activeGrid = active;
    }

    private void ShowGrid(float showingTime)
    {
        gridMesh.FadeIn(showingTime);
        gridMesh.MoveTo();
    }
}
