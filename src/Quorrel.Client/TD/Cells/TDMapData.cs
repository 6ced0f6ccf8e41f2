using System.Globalization;
using Quorrel.Client.Terrain.Cells;

namespace Quorrel.Client.TD.Cells;

/// <summary>
/// A battlefield as one packed word for each cell, with a text form. The static members act on the current map.
/// </summary>
public sealed partial class TDMapData
{
    private const char PartSeparator = '#';
    private const uint WholeCell = 15;

    private readonly uint[,] _blocks;
    private int _mapWidth;
    private int _mapHeight;
    private float _u;
    private float _v;
    private int _groundTexIndex;
    private int _lowTexIndex;

    private TDMapData(int width, int height) =>
        (_blocks, _mapWidth, _mapHeight) = (new uint[height, width], width, height);

    /// <summary>The current map, if there is one.</summary>
    public static TDMapData? Data => Shared.Data;

    public static ref string? MapName => ref Shared.MapName;

    /// <summary>Told the x and z of each cell whose terrain type is set.</summary>
    public static ref Action<int, int>? OnGridXZUpdate => ref Shared.OnGridXZUpdate;

    public static ref int groundThemeIndex => ref Shared.GroundThemeIndex;

    public static ref int underThemeIndex => ref Shared.UnderThemeIndex;

    public static ref int MapWidth => ref Current._mapWidth;

    public static ref int MapHeight => ref Current._mapHeight;

    public static ref float UOffset => ref Current._u;

    public static ref float VOffset => ref Current._v;

    public static ref int TexIndex_Ground => ref Current._groundTexIndex;

    public static ref int TexIndex_Low => ref Current._lowTexIndex;

    private static State Shared => Runtime.Local<State>();

    private static TDMapData Current => Data ?? throw new InvalidOperationException("There is no battle map.");

    public ref uint this[int x, int z] => ref _blocks[z, x];

    /// <summary>Makes a map the current one whose words are all 0.</summary>
    public static void CreateNewMapData(int width, int height) => Shared.Data = new TDMapData(width, height);

    public static void ReleaseData() => Shared.Data = null;

    /// <summary>Makes every cell plain, whole ground.</summary>
    public static void ClearMap()
    {
        for (var x = 0; x < MapWidth; x++)
        {
            for (var z = 0; z < MapHeight; z++)
            {
                Current[x, z] = 0;
                SetTerrainType(x, z, TDTerrainType.eGround);
                SetAutoData(x, z, WholeCell);
            }
        }
    }

    /// <summary>The map as "width#height#u#v#" and its words, row by row.</summary>
    public static string GetMapData() => string.Create(
        CultureInfo.InvariantCulture,
        $"{MapWidth}#{MapHeight}#{UOffset}#{VOffset}#{CellText.Write(Current._blocks, MapWidth, MapHeight)}");

    /// <exception cref="FormatException">The text is malformed; the current map stays as it was.</exception>
    public static void LoadMapData(string text)
    {
        var read = Parse(text);
        CreateNewMapData(read._mapWidth, read._mapHeight);

        // Clearing is what tells the listener of every cell.
        ClearMap();
        (UOffset, VOffset) = (read._u, read._v);
        Array.Copy(read._blocks, Current._blocks, read._blocks.Length);
    }

    private static TDMapData Parse(string text)
    {
        if (text.Split(PartSeparator) is not [var width, var height, var u, var v, var words, ..])
        {
            throw new FormatException("A battle map's text has five parts between '#'.");
        }

        try
        {
            var culture = CultureInfo.InvariantCulture;
            var map = Sized(int.Parse(width, culture), int.Parse(height, culture), words);
            map._u = float.Parse(u, NumberStyles.Float, culture);
            map._v = float.Parse(v, NumberStyles.Float, culture);
            CellText.Read(words, map._blocks, map._mapWidth);
            return map;
        }
        catch (OverflowException tooLarge)
        {
            throw new FormatException("A number of the battle map's text is too large.", tooLarge);
        }
    }

    private static TDMapData Sized(int width, int height, string words) =>
        width > 0 && (long)width * height == words.Count(',') + 1
            ? new TDMapData(width, height)
            : throw new FormatException("A battle map's text has one word for each cell.");

    /// <summary>The battlefield's cells in the running engine, and their listener.</summary>
    private sealed class State
    {
        public TDMapData? Data;
        public string? MapName;
        public Action<int, int>? OnGridXZUpdate;
        public int GroundThemeIndex;
        public int UnderThemeIndex;
    }
}
