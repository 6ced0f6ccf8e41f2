namespace Quorrel.Client.Terrain.Tiles;

/// <summary>
/// A square that shows one tile of an auto-tile sheet. The sheet holds two halves of 8 by 4 tiles, numbered down the
/// columns: fifteen edges, then variants of the whole cell.
/// </summary>
public sealed class TerrainAutoTex : CellQuad
{
    public const int UVColumn = 8;
    public const int UVRow = 4;
    public const float XTileUVSize = 1f / UVColumn;
    public const float YTileUVSize = SheetHalf / UVRow;

    private const float SheetHalf = 0.5f;
    private const int LastWholeTile = 30;

    /// <summary>Shows the tile of an auto code, from either half of the sheet by chance.</summary>
    public void UpdateUV(uint data)
    {
        var tile = data == TerrainUtils.AutoMaxData ? TerrainUtils.Random((int)data, LastWholeTile + 1) : (int)data;
        var (column, fromTop) = Math.DivRem(tile, UVRow);
        var u = XTileUVSize * column;
        var v = (YTileUVSize * (UVRow - 1 - fromTop)) + (TerrainUtils.RandomBool() ? SheetHalf : 0);
        SetUV([new(u, v), new(u + XTileUVSize, v), new(u, v + YTileUVSize), new(u + XTileUVSize, v + YTileUVSize)]);
    }

    /// <summary>Has no effect: the sheet is the material's.</summary>
    public void UpdateTexture(uint texIndex, uint texData)
    {
    }
}
