using Quorrel.Client.Terrain;
using Quorrel.Toolkit.Layout;

namespace Quorrel.Client.TD.Ground;

/// <summary>The battle map's size, and the helpers that the scripts know from <see cref="TerrainUtils"/>.</summary>
[ExposedAll]
public static class TDTerrainUtils
{
    public const uint AutoMaxData = TerrainUtils.AutoMaxData;
    public const float ColorNoiseScale = TerrainUtils.ColorNoiseScale;
    public const float NoiseScale2 = TerrainUtils.NoiseScale2;
    public const float UvScale = TerrainUtils.UvScale;
    public const float Fading = TerrainUtils.Fading;
    public const int ControlScale = TerrainUtils.ControlScale;

    /// <summary>The height of one level: a tenth of the world map's.</summary>
    public const float HighLowOffset = 0.062f;
    public const float HightSlopeHeight = HighLowOffset;
    public const float LowSlopeHeight = 0.029f;

    public static readonly uint[] AutoDataArray = [.. TerrainUtils.AutoDataArray];
    public static readonly Vector2[] DefaultUVs = [.. TerrainUtils.DefaultUVs];

    private const int IndexStride = 1000;
    private const float HalfCell = 0.5f;

    /// <summary>In cells; 0 until a level is loaded.</summary>
    public static int MapWidth
    {
        get => Current.MapWidth;
        set => Current.MapWidth = value;
    }

    /// <inheritdoc cref="MapWidth"/>
    public static int MapHeight
    {
        get => Current.MapHeight;
        set => Current.MapHeight = value;
    }

    private static Settings Current => Runtime.Local<Settings>();

    /// <summary>Whether a point is on the map, at least <paramref name="offset"/> cells from its border.</summary>
    public static bool IsGridInAllRange(float gridX, float gridZ, int offset) =>
        gridX >= offset && gridX <= MapWidth - HalfCell - offset
        && gridZ >= offset && gridZ <= MapHeight - HalfCell - offset;

    /// <summary>The centre of a cell.</summary>
    public static Vector3 GridToWorldPosition(float gridX, float gridZ, float y) =>
        TerrainParts.CentreOf(gridX, gridZ, y);

    /// <summary>A number for the cell of a point that does not depend on the map's size.</summary>
    public static int XZToIndex(float x, float z) => ((int)z * IndexStride) + (int)x;

    /// <inheritdoc cref="SlopeProfile.RotationOf"/>
    public static int GetSlopeRotation(uint dir) => SlopeProfile.RotationOf(dir);

    /// <inheritdoc cref="SlopeProfile.HighSideOf"/>
    public static uint GetSlopeHighAutoData(uint dir) => SlopeProfile.HighSideOf(dir);

    /// <inheritdoc cref="SlopeProfile.DirectionsFrom"/>
    public static uint[] GetSlopeIndexByDir(uint dir) => Current.Slopes.DirectionsFrom(dir);

    /// <inheritdoc cref="SlopeProfile.HeightAt"/>
    [NotExposed]
    public static float GetSlopeHeight(bool isHighSlope, bool isUp, float rate) =>
        Current.Slopes.HeightAt(isHighSlope, isUp, rate);

    /// <summary>A level square of one cell about the origin, without texture coordinates.</summary>
    public static Mesh CreateSquareMesh() => TerrainParts.CreateSquare(side: 1);

    /// <summary>Puts an object at the origin of a parent, at its own scale or else at scale one.</summary>
    public static void AddToParent(Transform transform, Transform? parent, bool useDefaultScale) =>
        TerrainParts.Attach(transform, parent, keepScale: useDefaultScale);

    public static void RemoveGridChildren(Grid grid) => TerrainParts.Empty(grid);

    /// <summary>Takes the last material off the object's renderer, if it has one.</summary>
    public static void SetRoadMaterial(Transform transform)
    {
        if (transform.Get<MeshRenderer>() is { Materials: [.. var kept, _] } renderer)
        {
            renderer.Materials = kept;
        }
    }

    public static bool RandomBool(float rate = TerrainDice.EvenChance) => Current.Dice.Chance(rate);

    public static int Random(int max) => Random(0, max);

    public static int Random(int min, int max) => Current.Dice.Between(min, max);

    public static float Random(float max) => Random(0, max);

    public static float Random(float min, float max) => Current.Dice.Between(min, max);

    public static void Swap<T>(ref T a, ref T b) => TerrainUtils.Swap(ref a, ref b);

    public static void Swap<T>(T[] array, int i, int j) => TerrainUtils.Swap(array, i, j);

    /// <summary>The battlefield's measures in the running engine.</summary>
    private sealed class Settings
    {
        public int MapWidth { get; set; }

        public int MapHeight { get; set; }

        public SlopeProfile Slopes { get; } = new(HighLowOffset, LowSlopeHeight);

        public TerrainDice Dice { get; } = new();
    }
}
