/*
 * Drafts a map as a grid of cells and writes it out as text, with TextOf running the steps in
 * order. LayLevels samples the landscape at the cell corners, and Landforms gathers the raised and
 * sunken cells into connected groups. Each group is then dressed, given ramps and given
 * buttresses, before Planter works on the whole draft and ToText packs the cells into words. All
 * steps change the same grid through the indexer, so each one builds on what the earlier ones left
 * there.
 */
using System.Text;

namespace SampleArt.World.Map;

/// <summary>
/// Turns a landscape into cells: first the levels, then the ramps between them, then what grows there.
/// </summary>
internal sealed class MapDraft(Landscape landscape)
{
    /// <summary>
    /// Stored by row, z before x, while the indexer takes x first.
    /// </summary>
    private readonly Cell[,] cells = new Cell[landscape.Size, landscape.Size];

    public Landscape Landscape => landscape;

    public int Size => landscape.Size;

    /// <summary>
    /// Returns a reference because Cell is a struct: callers change the cell in place, and a plain
    /// local would only change a copy. Check with Contains first, as a place off the map throws.
    /// </summary>
    public ref Cell this[int x, int z] => ref cells[z, x];

    /// <summary>The map text of a landscape.</summary>
    public static string TextOf(Landscape landscape)
    {
        var draft = new MapDraft(landscape);
        draft.LayLevels();
        // The list is complete before the first ramp is built, so changes of level made in the
        // loop cannot split or join landforms.
        foreach (var landform in draft.Landforms())
        {
            draft.Dress(landform);
            RampBuilder.Build(draft, landform);
            // Comes after the ramps, since it leaves out cells whose level is Slope.
            draft.AddButtresses(landform);
        }

        new Planter(draft).Plant();
        return draft.ToText();
    }

    /// <summary>
    /// As an unsigned number a negative index becomes huge, so one comparison covers both ends.
    /// </summary>
    public bool Contains(int x, int z) => (uint)x < Size && (uint)z < Size;

    private void LayLevels()
    {
        // Heights belong to corners, so there is one more each way than there are cells. The
        // outermost corners are never set and stay 0, which keeps landforms off the map's rim.
        var heights = new int[Size + 1, Size + 1];
        for (var z = 1; z < Size; z++)
        {
            for (var x = 1; x < Size; x++)
            {
                var height = landscape.HeightAt(new Vector2(x, z));

                // No piece spans two levels, so a plateau may not share a cell with a hollow.
                int[] earlier = [heights[z, x - 1], heights[z - 1, x - 1], heights[z - 1, x], heights[z - 1, x + 1]];
                // The left neighbour and the three in the row above are the corners already
                // settled that share a cell with this one; the others make the same check when
                // their turn comes. Where 1 meets -1, the later corner falls to 0.
                heights[z, x] = earlier.Contains(-height) ? 0 : height;
            }
        }

        for (var z = 0; z < Size; z++)
        {
            for (var x = 0; x < Size; x++)
            {
                this[x, z] = CellOf([heights[z + 1, x + 1], heights[z + 1, x], heights[z, x + 1], heights[z, x]]);
            }
        }
    }

    /// <summary>The cell under four corner heights, given in the order of their bits.</summary>
    private static Cell CellOf(int[] heights)
    {
        var top = heights.Max();
        // Marks the corners at the top height: [1, 1, 0, 0] gives 1 + 2 = 3, a blocked cell of
        // level High. Four equal corners give 15 at any height, and the cell is free.
        var corners = heights.Index().Sum(corner => corner.Item == top ? 1 << corner.Index : 0);
        // The lowest corner is asked first, so the brink of a hollow, with corners at -1 and 0,
        // counts as Low.
        var level = heights.Min() < 0 ? Level.Low : top > 0 ? Level.High : Level.Ground;
        var isWhole = corners == Cell.AllCorners;
        return new Cell
        {
            Level = level,
            Corners = corners,
            Use = isWhole ? Use.Free : Use.Blocked,
            IsHollow = level == Level.Low || (level == Level.High && isWhole),
        };
    }

    /// <summary>Every plateau and hollow, as the cells that hang together at one level.</summary>
    private List<List<(int X, int Z)>> Landforms()
    {
        var landforms = new List<List<(int X, int Z)>>();
        var seen = new bool[Size, Size];
        for (var z = 0; z < Size; z++)
        {
            for (var x = 0; x < Size; x++)
            {
                if (!seen[z, x] && this[x, z].Level != Level.Ground)
                {
                    landforms.Add(Flood(x, z, seen));
                }
            }
        }

        return landforms;
    }

    private List<(int X, int Z)> Flood(int startX, int startZ, bool[,] seen)
    {
        List<(int X, int Z)> landform = [(startX, startZ)];
        seen[startZ, startX] = true;
        // The list is also the queue: it grows while the loop runs, which spares a recursion that
        // could go very deep on a large landform. Cells are marked as seen when added, so none
        // gets in twice.
        for (var i = 0; i < landform.Count; i++)
        {
            foreach (var (stepX, stepZ) in RampBuilder.Steps)
            {
                var (x, z) = (landform[i].X + stepX, landform[i].Z + stepZ);
                if (Contains(x, z) && !seen[z, x] && this[x, z].Level == this[startX, startZ].Level)
                {
                    seen[z, x] = true;
                    landform.Add((x, z));
                }
            }
        }

        return landform;
    }

    /// <summary>Gives a landform one theme throughout, and fills it if it is a lake.</summary>
    private void Dress(List<(int X, int Z)> landform)
    {
        // One sample at the average place decides for all cells, so a lake cannot be half dry. In
        // a bent landform that place may lie outside it.
        var middle = new Vector2((float)landform.Average(cell => cell.X), (float)landform.Average(cell => cell.Z));
        var (theme, isWet) = (landscape.ThemeAt(middle), landscape.IsWet(middle));
        foreach (var (x, z) in landform)
        {
            ref var cell = ref this[x, z];
            cell.Theme = theme;
            cell.HasWater = isWet && cell.Level == Level.Low;
            cell.Use = cell.HasWater ? Use.Blocked : cell.Use;
        }
    }

    /// <summary>Breaks straight cliffs up with the pieces that are two and three cells long.</summary>
    private void AddButtresses(List<(int X, int Z)> landform)
    {
        foreach (var (x, z) in landform)
        {
            var direction = Array.IndexOf(RampBuilder.HighSides, this[x, z].Corners);
            if (direction < 0)
            {
                continue;
            }

            var (stepX, stepZ) = RampBuilder.Steps[direction];
            // Walks at a right angle to the step, along the cliff: a step of (0, -1) leads from x
            // to x - 1. A cell that already has a variant ends the run, and a first cell that has
            // one leaves it empty.
            var run = Enumerable.Range(0, 3).Select(i => (X: x + (i * stepZ), Z: z - (i * stepX)))
                .TakeWhile(at => Contains(at.X, at.Z) && this[at.X, at.Z] is { Level: not Level.Slope, CliffVariant: 0 }
                    && this[at.X, at.Z].Corners == this[x, z].Corners)
                .ToList();
            for (var part = 0; run.Count > 1 && part < run.Count; part++)
            {
                // The style comes from the first cell, so all parts of a run match. The highest
                // number, for style 1 and the last of three parts, is 2 + 5 + 2 + 2 = 11, which
                // fits the four bits that Cell.Word has for it.
                this[run[part].X, run[part].Z].CliffVariant = Cliffs.VariantOf(style: (x + z) % 2, run.Count, part);
            }
        }
    }

    private string ToText()
    {
        var text = new StringBuilder();
        for (var z = 0; z < Size; z++)
        {
            var words = Enumerable.Range(0, Size).Select(x => FormattableString.Invariant($"{this[x, z].Word:x}"));
            // The comma before each line break makes the whole text one list, with no comma after
            // the last word.
            text.AppendJoin(',', words).Append(z < Size - 1 ? ",\n" : "\n");
        }

        return text.ToString();
    }
}
