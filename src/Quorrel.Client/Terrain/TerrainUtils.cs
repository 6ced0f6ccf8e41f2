using Quorrel.Client.Terrain.Cells;
using Quorrel.Toolkit.Layout;

namespace Quorrel.Client.Terrain;

/// <summary>
/// The tile terrain's settings, its ground height and blend, and small helpers for the scripts. A cell is one world
/// unit: cell (x, z) covers x to x + 1 and z to z + 1.
/// </summary>
[ExposedAll]
public static class TerrainUtils
{
    /// <summary>The auto code of a whole cell.</summary>
    public const uint AutoMaxData = 15;
    public const float ColorNoiseScale = 0.025f;
    public const float NoiseScale2 = 0.25f;
    public const float UvScale = 0.2f;

    /// <summary>The width, in blend value, of the zone in which both ground materials are drawn.</summary>
    public const float Fading = 0.275f;
    public const int ControlScale = 5;

    /// <summary>The height of a high cell, and the depth of a low one.</summary>
    public const float HighLowOffset = 0.62f;
    public const float HightSlopeHeight = HighLowOffset;

    /// <summary>The height at which the two cells of a ramp meet.</summary>
    public const float LowSlopeHeight = 0.2175f;

    /// <summary>The corner bits of an auto code, in ring order from (+x, +z) by way of (-x, +z).</summary>
    public static readonly uint[] AutoDataArray = [1, 2, 8, 4];
    public static readonly Vector2[] DefaultUVs = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];

    /// <summary>The auto code of a ramp's lower cell.</summary>
    internal const uint LowerSlopeData = 3;

    /// <summary>The auto code of a ramp's upper cell.</summary>
    internal const uint UpperSlopeData = 12;

    private const float SecondGroundReach = 0.6f;

    public static int MapRowSize
    {
        get => Current.MapRowSize;
        set => Current.MapRowSize = value;
    }

    public static int MapColSize
    {
        get => Current.MapColSize;
        set => Current.MapColSize = value;
    }

    /// <summary>The side of the tile window in cells.</summary>
    public static int ScreenGridCount
    {
        get => Current.ScreenGridCount;
        set => Current.ScreenGridCount = value;
    }

    /// <summary>Scales the capacity of every pool that is registered for trimming from now on.</summary>
    public static float RecycleCapacityFactor
    {
        get => Current.RecycleCapacityFactor;
        set => Current.RecycleCapacityFactor = value;
    }

    /// <summary>Seconds between two passes of the trimmer.</summary>
    public static int RecycleFrequency
    {
        get => Current.RecycleFrequency;
        set => Current.RecycleFrequency = value;
    }

    public static float PerlinOffsetX
    {
        get => Current.PerlinOffsetX;
        set => Current.PerlinOffsetX = value;
    }

    public static float PerlinOffsetZ
    {
        get => Current.PerlinOffsetZ;
        set => Current.PerlinOffsetZ = value;
    }

    private static Settings Current => Runtime.Local<Settings>();

    /// <summary>The height of the ground at a map point; 0 off the map.</summary>
    public static float CalY(float x, float z)
    {
        if (!IsGridInAllRange(x, z, 0))
        {
            return 0;
        }

        var data = TerrainMapData.Cell((int)x, (int)z);
        return TerrainMapData.GetTerrainType(data) switch
        {
            TerrainType.eLow => -HighLowOffset,
            TerrainType.eHigh => HighLowOffset,
            TerrainType.eSlope => HeightOnSlope(data, x - (int)x, z - (int)z),
            _ => 0,
        };
    }

    /// <summary>The height at a share of the way up the lower or upper cell of a ramp.</summary>
    public static float GetSlopeHeight(bool isHighSlope, bool isUp, float rate) =>
        Current.Slopes.HeightAt(isHighSlope, isUp, rate);

    /// <summary>Whether a point is on the map, at least <paramref name="offset"/> cells from its border.</summary>
    public static bool IsGridInAllRange(float gridX, float gridZ, int offset) =>
        gridX >= offset && gridX <= MapColSize - 1 - offset && gridZ >= offset && gridZ <= MapRowSize - 1 - offset;

    /// <summary>The centre of a cell.</summary>
    public static Vector3 GridToWorldPosition(float gridX, float gridZ, float y) =>
        TerrainParts.CentreOf(gridX, gridZ, y);

    public static int GridXZToIndex(int gridX, int gridZ) => gridX + (gridZ * MapColSize);

    /// <summary>The turn about the vertical axis, in degrees, of a ramp's piece.</summary>
    public static int GetSlopeRotation(uint dir) => SlopeProfile.RotationOf(dir);

    /// <summary>The corner mask of a ramp's high side.</summary>
    public static uint GetSlopeHighAutoData(uint dir) => SlopeProfile.HighSideOf(dir);

    /// <summary>The four directions, beginning at <paramref name="dir"/>; the next call overwrites them.</summary>
    public static uint[] GetSlopeIndexByDir(uint dir) => Current.Slopes.DirectionsFrom(dir);

    /// <summary>The raw blend value of a point, from about -0.6 to 1.</summary>
    public static float GetGroundPerlinData(float x, float z)
    {
        var noise = Perlin.Noise((PerlinOffsetX + x) * ColorNoiseScale, (PerlinOffsetZ + z) * ColorNoiseScale);
        return (Math.Min(noise, 1) * (1 + SecondGroundReach)) - SecondGroundReach;
    }

    /// <summary>The blend weight of a point: 0 for the first ground material alone, -1 for the second alone.</summary>
    public static float GetGroundAlpha(float x, float z) => Math.Clamp(GetGroundPerlinData(x, z) / Fading, -1, 0);

    /// <summary>1 where the second ground material shows at all, else 0.</summary>
    public static int GetGroundIndex(float x, float z) => GetGroundAlpha(x, z) < 0 ? 1 : 0;

    /// <summary>Raises the flags of the ground materials that a blend weight needs; it lowers none.</summary>
    public static void ValidGroundIndex(float alpha, ref bool valid0, ref bool valid1)
    {
        valid0 |= Math.Abs(alpha) < 1;
        valid1 |= alpha < 0;
    }

    /// <summary>Raises the flags of the ground materials that a point needs; it lowers none.</summary>
    public static void ValidGroundIndex(float x, float z, ref bool valid0, ref bool valid1) =>
        ValidGroundIndex(GetGroundAlpha(x, z), ref valid0, ref valid1);

    /// <summary>White, with the second ground material's share as its alpha.</summary>
    public static Color GetGroundColor(float x, float z) => new(1, 1, 1, Math.Abs(GetGroundAlpha(x, z)));

    /// <summary>Whole repeats of the ground texture that keep its coordinates small around a point.</summary>
    public static void GetUVOffset(float x, float z, ref int uOffset, ref int vOffset) =>
        (uOffset, vOffset) = (UVOffsetOf(x), UVOffsetOf(z));

    /// <summary>A level square about the origin, without texture coordinates.</summary>
    public static Mesh CreateSquareMesh(float scale) => TerrainParts.CreateSquare(scale);

    /// <summary>Puts an object at the origin of a parent, at scale one.</summary>
    public static void AddToParent(Transform transform, Transform? parent) => TerrainParts.Attach(transform, parent);

    public static void RemoveGridChildren(Grid grid) => TerrainParts.Empty(grid);

    public static void Swap<T>(ref T lhs, ref T rhs) => (lhs, rhs) = (rhs, lhs);

    public static void Swap<T>(T[] array, int i, int j) => Swap(ref array[i], ref array[j]);

    public static bool RandomBool(float rate) => Current.Dice.Chance(rate);

    public static bool RandomBool() => RandomBool(TerrainDice.EvenChance);

    public static int Random(int max) => Current.Dice.Between(0, max);

    public static int Random(int min, int max) => Current.Dice.Between(min, max);

    public static float Random(float max) => Current.Dice.Between(0, max);

    public static float Random(float min, float max) => Current.Dice.Between(min, max);

    private static int UVOffsetOf(float position) => (int)-(UvScale * position) / ControlScale * ControlScale;

    private static float HeightOnSlope(uint data, float acrossX, float acrossZ)
    {
        var autoData = TerrainMapData.GetAutoData(data);
        if (autoData is not (LowerSlopeData or UpperSlopeData))
        {
            return 0;
        }

        var rate = TerrainMapData.GetSlopeDir(data) switch
        {
            0 => acrossZ,
            1 => 1 - acrossX,
            2 => 1 - acrossZ,
            _ => acrossX,
        };
        return GetSlopeHeight(TerrainMapData.GetSlopeHighLow(data), autoData == UpperSlopeData, rate);
    }

    /// <summary>The tile terrain's measures in the running engine.</summary>
    private sealed class Settings
    {
        public int MapRowSize { get; set; } = 1200;

        public int MapColSize { get; set; } = 1200;

        public int ScreenGridCount { get; set; } = 60;

        public float RecycleCapacityFactor { get; set; } = 1;

        public int RecycleFrequency { get; set; } = 2;

        public float PerlinOffsetX { get; set; }

        public float PerlinOffsetZ { get; set; }

        public SlopeProfile Slopes { get; } = new(HighLowOffset, LowSlopeHeight);

        public TerrainDice Dice { get; } = new();
    }
}
