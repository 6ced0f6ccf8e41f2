namespace Quorrel.Client.TD.Cells;

/// <summary>The level of a cell of the battle map.</summary>
public enum TDTerrainType
{
    eLow,
    eGround,
    eHigh,
    eSlope,
}
