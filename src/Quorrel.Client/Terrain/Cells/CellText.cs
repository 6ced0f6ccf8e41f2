using System.Globalization;
using System.Text;

namespace Quorrel.Client.Terrain.Cells;

/// <summary>The text form of a grid of cell words: hexadecimal numbers between commas, row by row.</summary>
internal static class CellText
{
    private const char Separator = ',';

    /// <summary>
    /// Fills <paramref name="cells"/>, indexed [z, x], with rows of <paramref name="columns"/> entries. Entries before
    /// a bad one stay written, and cells beyond the last entry keep their words.
    /// </summary>
    public static void Read(ReadOnlySpan<char> text, uint[,] cells, int columns)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        var (x, z) = (0, 0);
        foreach (var entry in text.Split(Separator))
        {
            cells[z, x] = uint.Parse(text[entry], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (++x == columns)
            {
                (x, z) = (0, z + 1);
            }
        }
    }

    /// <summary>Writes the first <paramref name="columns"/> words of the first <paramref name="rows"/> rows.</summary>
    public static string Write(uint[,] cells, int columns, int rows)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columns);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        var text = new StringBuilder();
        for (var z = 0; z < rows; z++)
        {
            for (var x = 0; x < columns; x++)
            {
                text.Append(CultureInfo.InvariantCulture, $"{cells[z, x]:x}{Separator}");
            }
        }

        return text.ToString(0, text.Length - 1);
    }
}
