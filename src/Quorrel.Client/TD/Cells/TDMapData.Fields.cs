/*
 * Packs a cell's terrain, flags, slope, entrance mark and decoration into one uint, with a
 * descriptor for the bits of each field. Overloads that take a word decode the word passed in.
 * Those that take x and z go through Current, whose indexer returns a reference, so a setter
 * changes the map's array in place; they throw when there is no current map or the cell lies
 * outside the array. Of the setters, only SetTerrainType tells the listener.
 */
namespace Quorrel.Client.TD.Cells;

// The fields of a cell word, read from a word or from a cell of the current map.
public sealed partial class TDMapData
{
    private static readonly TDBitData _DES_TERRAIN_TYPE = new(startBit: 0, bitCount: 2);
    /// <summary>
    /// Holds 0 to 15. A cell of eGround (1) with 15 here and nothing else set is the word 1 + 15 *
    /// 4 = 61.
    /// </summary>
    private static readonly TDBitData _DES_DATA = new(startBit: 2, bitCount: 4);
    private static readonly TDBitData _DES_BLOCK = new(startBit: 6, bitCount: 1);
    private static readonly TDBitData _DES_TOWERPLACE = new(startBit: 7, bitCount: 1);
    private static readonly TDBitData _DES_HOLLOW = new(startBit: 8, bitCount: 1);
    private static readonly TDBitData _DES_ENTEREXIT = new(startBit: 9, bitCount: 2);
    private static readonly TDBitData _DES_SLOPEDIR = new(startBit: 11, bitCount: 2);
    private static readonly TDBitData _DES_SLOPEHIGHLOW = new(startBit: 13, bitCount: 1);
    /// <summary>
    /// Bits 14 and 15 before this field belong to no field, nor do bits 25 to 31.
    /// </summary>
    private static readonly TDBitData _DES_DECORATE_STATE = new(startBit: 16, bitCount: 1);
    private static readonly TDBitData _DES_DECORATE_OFFSET_X = new(startBit: 17, bitCount: 4);
    private static readonly TDBitData _DES_DECORATE_OFFSET_Z = new(startBit: 21, bitCount: 4);

    // A decoration's root cell keeps its id where its other cells keep their offsets.
    private static readonly TDBitData _DES_DECORATE_ID = _DES_DECORATE_OFFSET_X | _DES_DECORATE_OFFSET_Z;
    /// <summary>
    /// Covers bits 16 to 24. Static fields are initialized in the order in which they are written,
    /// so both unions must stay below the fields that they join, which would otherwise still be
    /// null.
    /// </summary>
    private static readonly TDBitData _DES_DECORATE_DATA = _DES_DECORATE_STATE | _DES_DECORATE_ID;

    public static TDTerrainType GetTerrainType(uint word) => (TDTerrainType)_DES_TERRAIN_TYPE.Get(word);

    public static TDTerrainType GetTerrainType(int x, int z) => GetTerrainType(Current[x, z]);

    public static void SetTerrainType(int x, int z, TDTerrainType type)
    {
        // The word is written before the event is raised, so a listener that reads the cell sees
        // the new type. The event also comes when the type is unchanged.
        _DES_TERRAIN_TYPE.Set(ref Current[x, z], (uint)type);
        OnGridXZUpdate?.Invoke(x, z);
    }

    public static uint GetAutoData(uint word) => _DES_DATA.Get(word);

    public static uint GetAutoData(int x, int z) => GetAutoData(Current[x, z]);

    public static void SetAutoData(int x, int z, uint code) => _DES_DATA.Set(ref Current[x, z], code);

    public static bool IsBlock(int x, int z) => _DES_BLOCK.Get(Current[x, z]) == 1;

    public static void SetBlock(int x, int z, bool isBlock) => SetFlag(_DES_BLOCK, x, z, isBlock);

    public static bool IsTowerPlace(uint word) => _DES_TOWERPLACE.Get(word) == 1;

    public static bool IsTowerPlace(int x, int z) => IsTowerPlace(Current[x, z]);

    public static void SetTowerPlace(int x, int z, bool isPlace) => SetFlag(_DES_TOWERPLACE, x, z, isPlace);

    public static bool IsHollow(int x, int z) => _DES_HOLLOW.Get(Current[x, z]) == 1;

    public static void SetHollow(int x, int z, bool isHollow) => SetFlag(_DES_HOLLOW, x, z, isHollow);

    public static bool IsEnter(int x, int z) => GetEnterExit(x, z) == TDEnterExit.eEnter;

    public static bool IsExit(int x, int z) => GetEnterExit(x, z) == TDEnterExit.eExit;

    /// <summary>
    /// Entrance and exit share one field, so marking a cell as one replaces the other mark.
    /// </summary>
    public static void AddEnter(int x, int z) => SetEnterExit(x, z, TDEnterExit.eEnter);

    public static void AddExit(int x, int z) => SetEnterExit(x, z, TDEnterExit.eExit);

    public static void RemoveEnterExit(int x, int z) => SetEnterExit(x, z, TDEnterExit.eNone);

    public static uint GetSlopeDir(uint word) => _DES_SLOPEDIR.Get(word);

    public static uint GetSlopeDir(int x, int z) => GetSlopeDir(Current[x, z]);

    public static void SetSlopeDir(int x, int z, uint dir) => _DES_SLOPEDIR.Set(ref Current[x, z], dir);

    /// <summary>True for the high half of a slope.</summary>
    public static bool GetSlopeHighLow(uint word) => _DES_SLOPEHIGHLOW.Get(word) == 1;

    public static bool GetSlopeHighLow(int x, int z) => GetSlopeHighLow(Current[x, z]);

    public static void SetSlopeHighLow(int x, int z, bool isHigh) => SetFlag(_DES_SLOPEHIGHLOW, x, z, isHigh);

    /// <summary>Only a tower place counts as decorated.</summary>
    public static bool HasDecorate(uint word) => GetDecorateID(word) != 0 && IsTowerPlace(word);

    public static bool HasDecorate(int x, int z) => HasDecorate(Current[x, z]);

    public static TDDecorateState GetDecorateState(uint word) => (TDDecorateState)_DES_DECORATE_STATE.Get(word);

    public static TDDecorateState GetDecorateState(int x, int z) => GetDecorateState(Current[x, z]);

    public static void SetDecorateState(int x, int z, TDDecorateState state) =>
        _DES_DECORATE_STATE.Set(ref Current[x, z], (uint)state);

    /// <summary>
    /// In an eOffset cell these eight bits are the two offsets: 2 along x and 1 along z read as the
    /// id 2 + 1 * 16 = 18. HasDecorate does not look at the state, so it counts such a tower place
    /// as decorated too.
    /// </summary>
    public static uint GetDecorateID(uint word) => _DES_DECORATE_ID.Get(word);

    public static uint GetDecorateID(int x, int z) => GetDecorateID(Current[x, z]);

    /// <summary>
    /// Ids run from 1 to 255, as 0 reads as no decoration. This overwrites both offsets and leaves
    /// the state alone, so the caller sets eRoot as well.
    /// </summary>
    public static void SetDecorateID(int x, int z, uint id) => _DES_DECORATE_ID.Set(ref Current[x, z], id);

    public static void GetDecorateOffsetXZ(int x, int z, out uint offsetX, out uint offsetZ) =>
        (offsetX, offsetZ) = (_DES_DECORATE_OFFSET_X.Get(Current[x, z]), _DES_DECORATE_OFFSET_Z.Get(Current[x, z]));

    /// <summary>
    /// Each offset has four bits, so a root lies at most 15 cells away on either axis. The state
    /// must be set to eOffset separately.
    /// </summary>
    public static void SetDecorateOffsetXZ(int x, int z, uint offsetX, uint offsetZ)
    {
        _DES_DECORATE_OFFSET_X.Set(ref Current[x, z], offsetX);
        _DES_DECORATE_OFFSET_Z.Set(ref Current[x, z], offsetZ);
    }

    /// <summary>
    /// Valid for an eOffset cell only, since a root's id would be taken for offsets. Cell (7, 5)
    /// with offsets (2, 1) gives the root (5, 4); offsets are unsigned, so a root never has the
    /// larger x or z.
    /// </summary>
    public static void GetDecorateRootXZ(int x, int z, out int rootX, out int rootZ)
    {
        GetDecorateOffsetXZ(x, z, out var offsetX, out var offsetZ);
        (rootX, rootZ) = (x - (int)offsetX, z - (int)offsetZ);
    }

    /// <summary>
    /// Clears the state, id and offsets of this one cell, which leaves it as eRoot with id 0. The
    /// tower place flag stays, and the decoration's other cells need their own calls.
    /// </summary>
    public static void RemoveDecorate(int x, int z) => _DES_DECORATE_DATA.Set(ref Current[x, z], 0);

    private static void SetFlag(TDBitData flag, int x, int z, bool isSet) =>
        flag.Set(ref Current[x, z], isSet ? 1u : 0u);

    private static TDEnterExit GetEnterExit(int x, int z) => (TDEnterExit)_DES_ENTEREXIT.Get(Current[x, z]);

    private static void SetEnterExit(int x, int z, TDEnterExit mark) =>
        _DES_ENTEREXIT.Set(ref Current[x, z], (uint)mark);
}
