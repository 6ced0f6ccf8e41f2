using System.Collections.Frozen;

namespace MarchSimulator;

/// <summary>The eight directions of the map, as numbers that run clockwise from north.</summary>
public static class Directions
{
    public const int NONE = -1;
    public const int DETAIL_LEVEL = 8;
    public const int N = 0;
    public const int NE = N + DETAIL_LEVEL;
    public const int E = NE + DETAIL_LEVEL;
    public const int SE = E + DETAIL_LEVEL;
    public const int S = SE + DETAIL_LEVEL;
    public const int SW = S + DETAIL_LEVEL;
    public const int W = SW + DETAIL_LEVEL;
    public const int NW = W + DETAIL_LEVEL;
    public const int DIR_H_ROUND = 4 * DETAIL_LEVEL;
    public const int DIR_Q_ROUND = 2 * DETAIL_LEVEL;
    public const float SQRT2 = 1.4142135f;

    public static readonly FrozenDictionary<int, int> X_STEP = ByDirection(0, 1, 1, 1, 0, -1, -1, -1);
    public static readonly FrozenDictionary<int, int> Z_STEP = ByDirection(1, 1, 0, -1, -1, -1, 0, 1);
    public static readonly FrozenDictionary<int, float> LENGTH_FACTOR =
        ByDirection(1, SQRT2, 1, SQRT2, 1, SQRT2, 1, SQRT2);

    /// <summary>Classifies the step between two waypoints, and counts the cells that it walks.</summary>
    public static void GetDirAndBlocks(int deltaX, int deltaZ, out int dir, out int blocks)
    {
        dir = (Math.Sign(deltaX), Math.Sign(deltaZ)) switch
        {
            (0, 1) => N,
            (1, 1) => NE,
            (1, 0) => E,
            (1, -1) => SE,
            (0, -1) => S,
            (-1, -1) => SW,
            (-1, 0) => W,
            (-1, 1) => NW,
            _ => NONE,
        };
        blocks = Math.Max(Math.Abs(deltaX), Math.Abs(deltaZ));
    }

    /// <summary>Whether a step lies between the eight directions.</summary>
    public static bool IsDirect(int deltaX, int deltaZ) =>
        deltaX != 0 && deltaZ != 0 && Math.Abs(deltaX) != Math.Abs(deltaZ);

    /// <summary>Whether the shorter way round is anticlockwise; going straight on counts as left.</summary>
    public static bool IsTurningLeft(int from, int to)
    {
        var turn = to - from;
        return turn > (turn > 0 ? DIR_H_ROUND : -DIR_H_ROUND);
    }

    private static FrozenDictionary<int, T> ByDirection<T>(params T[] values) =>
        values.Index().ToFrozenDictionary(entry => entry.Index * DETAIL_LEVEL, entry => entry.Item);
}
