namespace Quorrel.Client.Terrain.Cells;

/// <summary>Whether a cell holds a decoration's id, or the way back to the cell that does.</summary>
public enum DecorateState
{
    eRoot,
    eOffset,
}
