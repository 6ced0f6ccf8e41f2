namespace Quorrel.Client.Terrain.Cells;

/// <summary>What fills a low cell.</summary>
public enum LowLandType
{
    eNone,
    eWater,
}
