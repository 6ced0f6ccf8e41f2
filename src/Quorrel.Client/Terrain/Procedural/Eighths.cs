namespace Quorrel.Client.Terrain.Procedural;

/// <summary>
/// Which eighths of a cell belong to a territory. The first row and column have the smallest z and x.
/// </summary>
[Flags]
internal enum Eighths : byte
{
    None = 0,
    A = 1,
    B = 2,
    C = 4,
    D = 8,
    E = 16,
    F = 32,
    G = 64,
    H = 128,
    Full = byte.MaxValue,

    // The corner cells of a rectangle.
    FirstRowFirstColumn = B | D | F,
    FirstRowLastColumn = B | C | G,
    LastRowFirstColumn = A | D | E,
    LastRowLastColumn = A | C | H,

    // The other cells along its sides.
    FirstRow = FirstRowFirstColumn | FirstRowLastColumn,
    LastRow = LastRowFirstColumn | LastRowLastColumn,
    FirstColumn = FirstRowFirstColumn | LastRowFirstColumn,
    LastColumn = FirstRowLastColumn | LastRowLastColumn,

    // What those lack, and get from a neighbour across the seam.
    TopV = Full & ~FirstRow,
    BottomV = Full & ~LastRow,
    LeftV = Full & ~FirstColumn,
    RightV = Full & ~LastColumn,
}
