namespace Quorrel.Client.TD.Cells;

/// <summary>Whether monsters enter or leave the battle map at a cell.</summary>
public enum TDEnterExit
{
    eNone,
    eEnter,
    eExit,
}
