namespace Quorrel.Client.TD.Cells;

/// <summary>Whether a cell holds its decoration's id, or the way back to the cell that does.</summary>
public enum TDDecorateState
{
    eRoot,
    eOffset,
}
