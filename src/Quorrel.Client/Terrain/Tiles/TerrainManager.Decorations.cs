using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles.Resources;

namespace Quorrel.Client.Terrain.Tiles;

// Decorations: which of them stand, and how they give way to the player's buildings.
public sealed partial class TerrainManager
{
    [Exposed]
    public SceneObject decoRoot = null!;

    /// <summary>The standing decorations; during a pass, those that were not seen yet.</summary>
    [Exposed]
    [NotStored]
    public List<TerrainDeco> decoList = [];

    private const float FadeSpeed = 2;

    private readonly List<TerrainDeco> decoList_2 = [];
    private readonly HashSet<int> grid2Decos = [];
    private readonly HashSet<int> noDecoGrids = [];
    private readonly Queue<TerrainDeco> needRemoveDecoList = [];

    /// <summary>
    /// Hides the decorations that give way on the cells of these flat indexes. Those that an earlier call hid and this
    /// one leaves out come back with the next pass.
    /// </summary>
    [Exposed]
    public void AddFadeOutDecos(int[] gridIndexArray)
    {
        noDecoGrids.Clear();
        foreach (var index in gridIndexArray)
        {
            FadeOutDeco(index % TerrainUtils.MapColSize, index / TerrainUtils.MapColSize);
        }
    }

    /// <summary>Fades out and hides the decoration on a cell, if it is of the kind that gives way.</summary>
    public void FadeOutDeco(int x, int z)
    {
        var data = TerrainMapData.Cell(x, z);
        if (!TerrainMapData.HasDecorate(data) || TerrainMapData.GetDecorateType(data) != DecorateType.eDeco)
        {
            return;
        }

        var (rootX, rootZ) = RootOf(x, z, data);
        if (noDecoGrids.Add(TerrainUtils.GridXZToIndex(rootX, rootZ)) && TakeDeco(rootX, rootZ) is { } deco)
        {
            deco.BeginFade();
            needRemoveDecoList.Enqueue(deco);
        }
    }

    /// <summary>Rebuilds the decoration of a root cell that was edited after it was drawn.</summary>
    public void OnDecoUpdate(int gridX, int gridZ)
    {
        TakeDeco(gridX, gridZ)?.SceneObject.Destroy();
        var data = TerrainMapData.Cell(gridX, gridZ);
        if (TerrainMapData.HasDecorate(data) && TerrainMapData.GetDecorateState(data) == DecorateState.eRoot)
        {
            decoList.Add(CreateDeco(gridX, gridZ, TerrainMapData.GetDecorateID(data)));
        }
    }

    /// <summary>The standing decoration with this root cell, if there is one.</summary>
    public TerrainDeco? GetDeco(int gridX, int gridZ) =>
        IndexOfDeco(gridX, gridZ) is >= 0 and var i ? decoList[i] : null;

    private static (int X, int Z) RootOf(int x, int z, uint data)
    {
        if (TerrainMapData.GetDecorateState(data) == DecorateState.eOffset)
        {
            TerrainMapData.GetDecorateRootXZ(x, z, out x, out z);
        }

        return (x, z);
    }

    private void VisitDeco(int x, int z, uint data)
    {
        var (rootX, rootZ) = RootOf(x, z, data);
        var root = TerrainUtils.GridXZToIndex(rootX, rootZ);
        var isHidden = TerrainMapData.GetDecorateType(data) == DecorateType.eDeco && noDecoGrids.Contains(root);
        if (!isHidden && grid2Decos.Add(root))
        {
            decoList_2.Add(
                TakeDeco(rootX, rootZ) ?? CreateDeco(rootX, rootZ, TerrainMapData.GetDecorateID(rootX, rootZ)));
        }
    }

    private TerrainDeco CreateDeco(int x, int z, uint id)
    {
        var info = TerrainResManager.Instance.GetDecoInfo(id);
        var deco = new SceneObject(info.Name, decoRoot.Transform).Add<TerrainDeco>();
        deco.SetData(info, x, z, TerrainUtils.CalY(x, z));
        return deco;
    }

    /// <summary>Passes visit cells in the same order, so the one looked for is nearly always at the front.</summary>
    private int IndexOfDeco(int gridX, int gridZ)
    {
        for (var i = 0; i < decoList.Count; i++)
        {
            if (decoList[i].GridX == gridX && decoList[i].GridZ == gridZ)
            {
                return i;
            }
        }

        return -1;
    }

    private TerrainDeco? TakeDeco(int gridX, int gridZ)
    {
        var index = IndexOfDeco(gridX, gridZ);
        if (index < 0)
        {
            return null;
        }

        var deco = decoList[index];
        decoList.RemoveAt(index);
        return deco;
    }

    private void RefreshDecos()
    {
        DestroyDecos();
        decoList.AddRange(decoList_2);
        decoList_2.Clear();
        grid2Decos.Clear();
    }

    private void DestroyDecos()
    {
        foreach (var deco in decoList)
        {
            deco.SceneObject.Destroy();
        }

        decoList.Clear();
    }

    /// <summary>Decorations fade one after the other.</summary>
    private void FadeQueuedDecos()
    {
        while (needRemoveDecoList.TryPeek(out var head) && head.UpdateAlpha(FadeSpeed * Time.DeltaTime))
        {
            needRemoveDecoList.Dequeue().SceneObject.Destroy();
        }
    }
}
