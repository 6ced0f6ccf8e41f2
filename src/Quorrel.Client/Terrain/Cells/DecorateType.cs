namespace Quorrel.Client.Terrain.Cells;

/// <summary>The kind of a decoration. Only <see cref="eDeco"/> ones give way to the player's buildings.</summary>
public enum DecorateType
{
    eBlock,
    eDeco,
    eRoad,
    eDecoFree,
}
