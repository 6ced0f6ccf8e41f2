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

    /// <summary>A rectangle's cell in the first row and the first column.</summary>
    C0 = B | D | F,

    /// <summary>Its cell in the first row and the last column.</summary>
    C1 = B | C | G,

    /// <summary>Its cell in the last row and the first column.</summary>
    C2 = A | D | E,

    /// <summary>Its cell in the last row and the last column.</summary>
    C3 = A | C | H,

    /// <summary>The other cells of the first row.</summary>
    D0 = C0 | C1,

    /// <summary>The other cells of the last row.</summary>
    D1 = C2 | C3,

    /// <summary>The other cells of the first column.</summary>
    D2 = C0 | C2,

    /// <summary>The other cells of the last column.</summary>
    D3 = C1 | C3,

    // What the cells of a side lack, and get from a neighbour across the seam.
    TopV = Full & ~D0,
    BottomV = Full & ~D1,
    LeftV = Full & ~D2,
    RightV = Full & ~D3,
}
