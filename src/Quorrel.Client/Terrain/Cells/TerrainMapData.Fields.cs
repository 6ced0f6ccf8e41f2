/*
 * Reads and writes the fields of a packed 32-bit cell word, each through a mask that leaves the
 * neighbouring bits alone. Overloads that take a word decode it without touching a map; those that
 * take x and z go through Cell to the current buffer, and throw if no map is selected or the cell
 * lies outside it. Setters change the word in place and cut values that are too wide. Only the
 * setters of terrain type and low type raise OnGridXZUpdate; after the others, a caller that needs
 * a refresh must see to it.
 */
namespace Quorrel.Client.Terrain.Cells;

// The fields of the cell word; docs/world-map.md says what their values mean.
public sealed partial class TerrainMapData
{
    /// <summary>
    /// Each field is given as start bit and bit count, and starts where the one before ends, up to
    /// bit 30. Moving or widening one changes how stored map texts are read.
    /// </summary>
    private static readonly TerrainBit _DES_BLOCK_TYPE = new(0, 2);
    private static readonly TerrainBit _DES_BLOCK_HOLLOW = new(2, 1);
    private static readonly TerrainBit _DES_THEME = new(3, 2);
    private static readonly TerrainBit _DES_TERRAIN_TYPE = new(5, 2);
    private static readonly TerrainBit _DES_DATA = new(7, 4);
    private static readonly TerrainBit _DES_SLOPEDIR = new(11, 2);
    private static readonly TerrainBit _DES_SLOPEHIGHLOW = new(13, 1);
    private static readonly TerrainBit _DES_LOWTYPE = new(14, 2);
    private static readonly TerrainBit _DES_HIGHLOW_SIDETYPE = new(16, 4);
    private static readonly TerrainBit _DES_DECORATE_STATE = new(20, 1);
    private static readonly TerrainBit _DES_DECORATE_TYPE = new(21, 2);
    /// <summary>
    /// Four bits hold 0 to 15, so a cell can lie at most 15 cells from its decoration's root on
    /// either axis.
    /// </summary>
    private static readonly TerrainBit _DES_DECORATE_OFFSET_X = new(23, 4);
    private static readonly TerrainBit _DES_DECORATE_OFFSET_Z = new(27, 4);

    // A decoration's root cell keeps the id in the bits where its other cells keep their offsets.
    private static readonly TerrainBit _DES_DECORATE_ID = _DES_DECORATE_OFFSET_X | _DES_DECORATE_OFFSET_Z;
    /// <summary>
    /// Covers bits 20 to 30, the mask 0x7FF00000. Static fields are initialised in textual order,
    /// so the joined fields must stay below the ones they are built from.
    /// </summary>
    private static readonly TerrainBit _DES_DECORATE_DATA = _DES_DECORATE_ID | _DES_DECORATE_STATE | _DES_DECORATE_TYPE;

    public static BlockType GetBlockType(uint data) => (BlockType)_DES_BLOCK_TYPE.Get(data);

    public static BlockType GetBlockType(int x, int z) => GetBlockType(Cell(x, z));

    /// <summary>
    /// Cell returns a reference into the buffer, so Set changes the stored word and not a copy.
    /// </summary>
    public static void SetBlockType(int x, int z, BlockType value) => _DES_BLOCK_TYPE.Set(ref Cell(x, z), (uint)value);

    public static bool IsBlockHollow(int x, int z) => _DES_BLOCK_HOLLOW.Get(Cell(x, z)) == 1;

    public static void SetBlockHollow(int x, int z, bool value) =>
        _DES_BLOCK_HOLLOW.Set(ref Cell(x, z), value ? 1u : 0u);

    public static uint GetTheme(uint data) => _DES_THEME.Get(data);

    public static uint GetTheme(int x, int z) => GetTheme(Cell(x, z));

    public static void SetTheme(int x, int z, uint value) => _DES_THEME.Set(ref Cell(x, z), value);

    public static TerrainType GetTerrainType(uint data) => (TerrainType)_DES_TERRAIN_TYPE.Get(data);

    public static TerrainType GetTerrainType(int x, int z) => GetTerrainType(Cell(x, z));

    public static void SetTerrainType(int x, int z, TerrainType value)
    {
        _DES_TERRAIN_TYPE.Set(ref Cell(x, z), (uint)value);
        // Raised after the write, so a listener that reads the cell sees the new type; it is
        // raised even when the value did not change.
        OnGridXZUpdate?.Invoke(x, z);
    }

    public static uint GetAutoData(uint data) => _DES_DATA.Get(data);

    public static uint GetAutoData(int x, int z) => GetAutoData(Cell(x, z));

    /// <summary>
    /// Keeps the low four bits: 15 is stored whole, 16 becomes 0.
    /// </summary>
    public static void SetAutoData(int x, int z, uint value) => _DES_DATA.Set(ref Cell(x, z), value);

    public static uint GetSlopeDir(uint data) => _DES_SLOPEDIR.Get(data);

    public static uint GetSlopeDir(int x, int z) => GetSlopeDir(Cell(x, z));

    public static void SetSlopeDir(int x, int z, uint value) => _DES_SLOPEDIR.Set(ref Cell(x, z), value);

    public static bool GetSlopeHighLow(uint data) => _DES_SLOPEHIGHLOW.Get(data) == 1;

    public static bool GetSlopeHighLow(int x, int z) => GetSlopeHighLow(Cell(x, z));

    public static void SetSlopeHighLow(int x, int z, bool value) =>
        _DES_SLOPEHIGHLOW.Set(ref Cell(x, z), value ? 1u : 0u);

    public static LowLandType GetLowType(uint data) => (LowLandType)_DES_LOWTYPE.Get(data);

    public static LowLandType GetLowType(int x, int z) => GetLowType(Cell(x, z));

    public static void SetLowType(int x, int z, LowLandType value)
    {
        _DES_LOWTYPE.Set(ref Cell(x, z), (uint)value);
        OnGridXZUpdate?.Invoke(x, z);
    }

    /// <summary>
    /// The four bits can also hold 1 and 12 to 15, which have no name in the enum and are returned
    /// as they are.
    /// </summary>
    public static HighLowSideType GetHighLowSideType(uint data) => (HighLowSideType)_DES_HIGHLOW_SIDETYPE.Get(data);

    public static HighLowSideType GetHighLowSideType(int x, int z) => GetHighLowSideType(Cell(x, z));

    public static void SetHighLowSideType(int x, int z, HighLowSideType value) =>
        _DES_HIGHLOW_SIDETYPE.Set(ref Cell(x, z), (uint)value);

    public static DecorateState GetDecorateState(uint data) => (DecorateState)_DES_DECORATE_STATE.Get(data);

    public static DecorateState GetDecorateState(int x, int z) => GetDecorateState(Cell(x, z));

    public static void SetDecorateState(int x, int z, DecorateState value) =>
        _DES_DECORATE_STATE.Set(ref Cell(x, z), (uint)value);

    public static DecorateType GetDecorateType(uint data) => (DecorateType)_DES_DECORATE_TYPE.Get(data);

    public static DecorateType GetDecorateType(int x, int z) => GetDecorateType(Cell(x, z));

    public static void SetDecorateType(int x, int z, DecorateType value) =>
        _DES_DECORATE_TYPE.Set(ref Cell(x, z), (uint)value);

    /// <summary>
    /// Meaningful on a root cell only. On an eOffset cell the same bits are offsets: x 2 and z 1
    /// would read as id 2 + 1 * 16 = 18.
    /// </summary>
    public static uint GetDecorateID(uint data) => _DES_DECORATE_ID.Get(data);

    public static uint GetDecorateID(int x, int z) => GetDecorateID(Cell(x, z));

    /// <summary>
    /// Ids run from 1 to 255: 0 reads as no decoration, and 256 is cut to 0.
    /// </summary>
    public static void SetDecorateID(int x, int z, uint value) => _DES_DECORATE_ID.Set(ref Cell(x, z), value);

    /// <summary>
    /// Also true for an eOffset cell with an offset other than zero, since its offsets share the
    /// id's bits.
    /// </summary>
    public static bool HasDecorate(uint data) => _DES_DECORATE_ID.Get(data) != 0;

    public static bool HasDecorate(int x, int z) => HasDecorate(Cell(x, z));

    public static void GetDecorateOffsetXZ(int x, int z, out uint offsetX, out uint offsetZ)
    {
        var data = Cell(x, z);
        offsetX = _DES_DECORATE_OFFSET_X.Get(data);
        offsetZ = _DES_DECORATE_OFFSET_Z.Get(data);
    }

    /// <summary>
    /// Overwrites the id if the cell is a root. The state is not changed here, so eOffset has to be
    /// set separately.
    /// </summary>
    public static void SetDecorateOffsetXZ(int x, int z, uint offsetX, uint offsetZ)
    {
        ref var data = ref Cell(x, z);
        _DES_DECORATE_OFFSET_X.Set(ref data, offsetX);
        _DES_DECORATE_OFFSET_Z.Set(ref data, offsetZ);
    }

    /// <summary>Follows the offsets of an <see cref="DecorateState.eOffset"/> cell back to its root.</summary>
    public static void GetDecorateRootXZ(int x, int z, out int resultX, out int resultZ)
    {
        GetDecorateOffsetXZ(x, z, out var offsetX, out var offsetZ);
        // Offsets are unsigned and subtracted, so the root has the lowest x and z of its
        // decoration: cell (12, 9) with offsets 2 and 1 leads to (10, 8). The state is not
        // checked; on a root cell the id would be taken for offsets.
        resultX = x - (int)offsetX;
        resultZ = z - (int)offsetZ;
    }

    /// <summary>
    /// Clears id or offsets, state and type in one write, which leaves the state at eRoot and the
    /// type at eBlock, so test HasDecorate before trusting either. Only this cell is cleared; the
    /// decoration's other cells must be cleared one by one.
    /// </summary>
    public static void RemoveDecorate(int x, int z) => _DES_DECORATE_DATA.Set(ref Cell(x, z), 0);
}
