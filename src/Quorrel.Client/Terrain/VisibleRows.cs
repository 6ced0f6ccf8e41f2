namespace Quorrel.Client.Terrain;

/// <summary>For each row of a terrain's window, the range of columns that the camera sees.</summary>
public sealed class VisibleRows(int rows, int columns)
{
    /// <summary>Columns added on both sides of a run, since tall things show from beyond the screen's edge.</summary>
    private const int Margin = 2;

    private readonly (int First, int Last)[] visibleSubs = new (int, int)[rows];

    /// <summary>The first and last visible column of a row; they are equal when nothing of the row is seen.</summary>
    public (int First, int Last) this[int row]
    {
        get => visibleSubs[row];
        internal set => visibleSubs[row] = value;
    }

    /// <summary>
    /// Works the ranges out anew; <paramref name="isInScreen"/> tests a grid point by column and row.
    /// </summary>
    public void Update(Func<int, int, bool> isInScreen)
    {
        Array.Clear(visibleSubs);
        for (var row = 0; row < rows; row++)
        {
            ValidInRow(row, isInScreen);
        }
    }

    public bool Contains(int column, int row)
    {
        var (first, last) = (uint)row < rows && (uint)column < columns ? visibleSubs[row] : default;
        return first < last && first <= column && column <= last;
    }

    /// <summary>Whether any part of a rectangle of window cells is seen.</summary>
    public bool Overlaps(int left, int top, int width, int height)
    {
        for (var row = Math.Max(top, 0); row < Math.Min(top + height, rows); row++)
        {
            var (first, last) = visibleSubs[row];
            if (first < last && left < last && first < left + width)
            {
                return true;
            }
        }

        return false;
    }

    private void ValidInRow(int row, Func<int, int, bool> isInScreen)
    {
        var start = 0;
        while (start <= columns && !isInScreen(start, row))
        {
            start++;
        }

        if (start > columns)
        {
            return;
        }

        var end = start;
        while (end < columns && isInScreen(end + 1, row))
        {
            end++;
        }

        // A line of grid points borders two rows of cells.
        var (first, last) = (Math.Max(start - Margin, 0), Math.Min(end + Margin, columns));
        SetVisibleRow(row - 1, first, last);
        SetVisibleRow(row, first, last);
    }

    private void SetVisibleRow(int row, int first, int last)
    {
        if (row < 0)
        {
            return;
        }

        ref var range = ref visibleSubs[row];
        range = range.First == range.Last ? (first, last) : (Math.Min(range.First, first), Math.Max(range.Last, last));
    }
}
