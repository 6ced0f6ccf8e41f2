namespace Quorrel.Client.Terrain.Cells;

/// <summary>The height level of a cell.</summary>
[Exposed]
public enum TerrainType
{
    eLow,
    eGround,
    eHigh,
    eSlope,
}
