namespace Quorrel.Client.Terrain.Cells;

/// <summary>What a cell is used for: free, decorated, a road or blocked.</summary>
public enum BlockType
{
    eEmpty,
    eDeco,
    eRoad,
    eBlock,
}
