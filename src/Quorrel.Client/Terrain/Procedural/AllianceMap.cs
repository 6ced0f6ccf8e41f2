namespace Quorrel.Client.Terrain.Procedural;

/// <summary>
/// The alliances' territories as a mask of map cells, with the seams between adjoining rectangles closed. The mask
/// begins at the rectangles' smallest x and z and covers four windows each way; cells beyond that are left out.
/// </summary>
/// <param name="rows">The height of the terrain's window in cells.</param>
/// <param name="columns">Its width.</param>
public sealed class AllianceMap(int rows, int columns)
{
    private const int WindowsCovered = 4;
    private const int NoOrigin = 1_000_000;
    private const int RecordLength = 4;

    /// <summary>The shade reaches 1 two thirds of a cell from the border.</summary>
    private const float ShadePerCell = 1.5f;

    private static readonly Eighths[] Tests =
        [Eighths.C0, Eighths.C1, Eighths.C2, Eighths.C3, Eighths.D0, Eighths.D1, Eighths.D2, Eighths.D3];

    private readonly int rows = rows * WindowsCovered;
    private readonly int columns = columns * WindowsCovered;
    private (int X, int Z, int Width, int Height)[] previousData = [];

    // Each build makes a new array, so that snapshots can share the old one.
    private Eighths[] hitsMap = new Eighths[rows * columns * WindowsCovered * WindowsCovered];

    /// <summary>The map column of the mask's first column.</summary>
    public int HitLeft { get; private set; } = NoOrigin;

    /// <summary>The map row of the mask's first row.</summary>
    public int HitTop { get; private set; } = NoOrigin;

    /// <summary>Raised by a build that changed something, and lowered by the terrain once it has redrawn.</summary>
    public bool AllianceChanged { get; internal set; }

    /// <summary>Takes four numbers a rectangle (x, z, width, height); false if they are those of last time.</summary>
    public bool Build(int[] data)
    {
        var records = data.Chunk(RecordLength)
            .Where(record => record is [_, _, > 0, > 0])
            .Select(record => (X: record[0], Z: record[1], Width: record[2], Height: record[3]))
            .Order()
            .ToArray();
        if (records.SequenceEqual(previousData))
        {
            return false;
        }

        previousData = records;
        hitsMap = new Eighths[rows * columns];
        HitLeft = records.Aggregate(NoOrigin, (least, record) => Math.Min(least, record.X));
        HitTop = records.Aggregate(NoOrigin, (least, record) => Math.Min(least, record.Z));

        var blocks = Array.ConvertAll(records, record => new Block(
            Left: (long)record.X - HitLeft, Top: (long)record.Z - HitTop, record.Width, record.Height));
        Array.ForEach(blocks, Paint);
        Array.ForEach(blocks, Link);
        AllianceChanged = true;
        return true;
    }

    /// <summary>A copy that later builds leave alone, for another thread to read.</summary>
    public AllianceMap Snapshot() => (AllianceMap)MemberwiseClone();

    /// <summary>The code of a map cell, one bit for each eighth of it; 0 outside the mask.</summary>
    public int GetHit(int gridX, int gridZ) => (int)CodeAt((long)gridX - HitLeft, (long)gridZ - HitTop);

    public bool IsInAlliance(float x, float z, float unitSize) => GetHit(CellOf(x, unitSize), CellOf(z, unitSize)) > 0;

    /// <summary>The shading of a world point: 0 outside and on a territory's outer border, up to 1 inside.</summary>
    public float GetInAlliance(float x, float z, float unitSize)
    {
        var (gridX, gridZ) = (CellOf(x, unitSize), CellOf(z, unitSize));
        var code = (Eighths)GetHit(gridX, gridZ);
        if (code is Eighths.None or Eighths.Full)
        {
            return code == Eighths.Full ? 1 : 0;
        }

        var depth = 0f;
        foreach (var test in Tests)
        {
            if ((code & test) == test)
            {
                depth = Math.Max(depth, DepthIn(test, (x / unitSize) - gridX, (z / unitSize) - gridZ));
            }
        }

        return Math.Min(depth * ShadePerCell, 1);
    }

    private static int CellOf(float position, float unitSize) => (int)(position / unitSize) - (position < 0 ? 1 : 0);

    /// <summary>How far a point of a border cell is from the outer sides of that cell.</summary>
    private static float DepthIn(Eighths shape, float rx, float rz) => shape switch
    {
        Eighths.C0 => Math.Min(rx, rz),
        Eighths.C1 => Math.Min(1 - rx, rz),
        Eighths.C2 => Math.Min(rx, 1 - rz),
        Eighths.C3 => Math.Min(1 - rx, 1 - rz),
        Eighths.D0 => rz,
        Eighths.D1 => 1 - rz,
        Eighths.D2 => rx,
        _ => 1 - rx,
    };

    private Eighths CodeAt(long column, long row) =>
        (ulong)column < (ulong)columns && (ulong)row < (ulong)rows ? Cell(column, row) : Eighths.None;

    private ref Eighths Cell(long column, long row) => ref hitsMap[column + (row * columns)];

    /// <summary>The cells along the sides of a block that lie in the mask, row by row.</summary>
    private IEnumerable<(long Column, long Row)> BorderOf(Block block)
    {
        for (var row = block.Top; row <= block.Bottom && row < rows; row++)
        {
            var stride = row == block.Top || row == block.Bottom ? 1 : Math.Max(block.Width - 1, 1);
            for (var column = block.Left; column <= block.Right && column < columns; column += stride)
            {
                yield return (column, row);
            }
        }
    }

    private void Paint(Block block)
    {
        foreach (var (column, row) in BorderOf(block))
        {
            Cell(column, row) |= block.CodeOfBorder(column, row);
        }

        var innerWidth = Math.Min(block.Right, columns) - block.Left - 1;
        for (var row = block.Top + 1; innerWidth > 0 && row < Math.Min(block.Bottom, rows); row++)
        {
            hitsMap.AsSpan((int)(block.Left + 1 + (row * columns)), (int)innerWidth).Fill(Eighths.Full);
        }
    }

    private void Link(Block block)
    {
        foreach (var (column, row) in BorderOf(block))
        {
            ref var code = ref Cell(column, row);
            if (row == block.Top)
            {
                code |= TryNeighbour(column, row - 1, code & Eighths.BottomV) & Eighths.TopV;
            }
            else if (row == block.Bottom)
            {
                code |= TryNeighbour(column, row + 1, code & Eighths.TopV) & Eighths.BottomV;
            }

            if (column == block.Left)
            {
                code |= TryNeighbour(column - 1, row, code & Eighths.RightV) & Eighths.LeftV;
            }
            else if (column == block.Right)
            {
                code |= TryNeighbour(column + 1, row, code & Eighths.LeftV) & Eighths.RightV;
            }
        }
    }

    /// <summary>
    /// Gives a cell the eighths on its side of a seam, if it is in a territory, and returns its code.
    /// </summary>
    private Eighths TryNeighbour(long column, long row, Eighths hint) =>
        CodeAt(column, row) == Eighths.None ? Eighths.None : Cell(column, row) |= hint;

    /// <summary>A rectangle counted from the mask's origin, in numbers wide enough for any input.</summary>
    private readonly record struct Block(long Left, long Top, int Width, int Height)
    {
        public long Right => Left + Width - 1;

        public long Bottom => Top + Height - 1;

        // A corner has what its row and its column have in common.
        public Eighths CodeOfBorder(long column, long row) =>
            (row == Top ? Eighths.D0 : row == Bottom ? Eighths.D1 : Eighths.Full)
            & (column == Left ? Eighths.D2 : column == Right ? Eighths.D3 : Eighths.Full);
    }
}
