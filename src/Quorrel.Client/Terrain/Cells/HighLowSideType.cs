namespace Quorrel.Client.Terrain.Cells;

/// <summary>The cliff piece that a cell asks for; with <see cref="eNone"/> a plain one is chosen by chance.</summary>
public enum HighLowSideType
{
    eNone = 0,
    e1_2_1 = 2,
    e1_2_2 = 3,
    e1_3_1 = 4,
    e1_3_2 = 5,
    e1_3_3 = 6,
    e2_2_1 = 7,
    e2_2_2 = 8,
    e2_3_1 = 9,
    e2_3_2 = 10,
    e2_3_3 = 11,
}
