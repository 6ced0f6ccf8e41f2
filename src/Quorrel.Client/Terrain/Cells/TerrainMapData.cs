using System.Text;

namespace Quorrel.Client.Terrain.Cells;

/// <summary>
/// A buffer of the world map's packed cell words. There are two, the world map and the mini map, and every static
/// member acts on the current one.
/// </summary>
public sealed partial class TerrainMapData
{
    private readonly uint[,] blocks = new uint[TerrainUtils.MapRowSize, TerrainUtils.MapColSize];

    /// <summary>The current buffer, or null before a map was selected.</summary>
    public static TerrainMapData? Data => Maps.Current;

    public static bool IsMainMapMode => Maps.IsMainMapMode;

    /// <summary>The name of the text that was last loaded whole into the world map's buffer.</summary>
    public static string? MapName
    {
        get => Maps.MapName;
        set => Maps.MapName = value;
    }

    /// <summary>The name of the text that was last loaded whole into the mini map's buffer.</summary>
    public static string? MiniMapName
    {
        get => Maps.MiniMapName;
        set => Maps.MiniMapName = value;
    }

    /// <summary>Told the x and z of a cell whose terrain type or water was set.</summary>
    public static Action<int, int>? OnGridXZUpdate
    {
        get => Maps.OnGridXZUpdate;
        set => Maps.OnGridXZUpdate = value;
    }

    /// <summary>The block types of the whole map as decimal digits between commas, a line a row.</summary>
    public static string LogicMapDesc
    {
        get
        {
            var text = new StringBuilder();
            for (var z = 0; z < TerrainUtils.MapRowSize; z++)
            {
                var row = Enumerable.Range(0, TerrainUtils.MapColSize).Select(x => (int)GetBlockType(x, z));
                text.AppendJoin(',', row).Append('\n');
            }

            return text.ToString();
        }
    }

    private static Buffers Maps => Runtime.Local<Buffers>();

    private static uint[,] Blocks => (Data ?? throw new InvalidOperationException("No map is loaded.")).blocks;

    /// <summary>The whole word of a cell.</summary>
    public uint this[int x, int z]
    {
        get => blocks[z, x];
        set => blocks[z, x] = value;
    }

    /// <summary>
    /// Selects a buffer, making it at the present map size when it is missing. The world map's buffer is made once;
    /// <paramref name="needUpdate"/> replaces the mini map's.
    /// </summary>
    public static void SetMapMode(bool isMain, bool needUpdate)
    {
        var maps = Maps;
        maps.IsMainMapMode = isMain;
        if (isMain)
        {
            maps.MainMapData ??= new TerrainMapData();
        }
        else if (maps.MiniMapData is null || needUpdate)
        {
            maps.MiniMapData = new TerrainMapData();
        }
    }

    /// <summary>Fills the current buffer from a map text; the text's own length decides the number of rows.</summary>
    public static void LoadMapData(string value, int mapCol, int mapRow) => CellText.Read(value, Blocks, mapCol);

    /// <summary>The map text of the first <paramref name="mapSize"/> columns and rows.</summary>
    public static string GetMapData(int mapSize) => CellText.Write(Blocks, mapSize, mapSize);

    /// <summary>Turns every cell into flat, free ground.</summary>
    public static void ClearMap()
    {
        for (var x = 0; x < TerrainUtils.MapColSize; x++)
        {
            for (var z = 0; z < TerrainUtils.MapRowSize; z++)
            {
                Cell(x, z) = 0;
                SetTerrainType(x, z, TerrainType.eGround);
                SetAutoData(x, z, TerrainUtils.AutoMaxData);
            }
        }
    }

    /// <summary>Drops both buffers; the recorded names stay.</summary>
    public static void ReleaseData() => (Maps.MainMapData, Maps.MiniMapData) = (null, null);

    /// <summary>The word of a cell of the current buffer.</summary>
    internal static ref uint Cell(int x, int z) => ref Blocks[z, x];

    /// <summary>The running engine's two maps, and which of them is in use.</summary>
    private sealed class Buffers
    {
        public TerrainMapData? MainMapData { get; set; }

        public TerrainMapData? MiniMapData { get; set; }

        public bool IsMainMapMode { get; set; }

        public string? MapName { get; set; }

        public string? MiniMapName { get; set; }

        public Action<int, int>? OnGridXZUpdate { get; set; }

        public TerrainMapData? Current => IsMainMapMode ? MainMapData : MiniMapData;
    }
}
