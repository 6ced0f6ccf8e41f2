namespace Quorrel.Client.Core.Spatial;

/// <summary>An axis-aligned rectangle in map coordinates, with y growing downward.</summary>
public sealed record RectInt(int left, int top, int width, int height) : Intersector
{
    public int Right => left + width;

    public int Bottom => top + height;

    /// <summary>The centre's x.</summary>
    public float X => left + (width * 0.5f);

    /// <summary>The centre's y.</summary>
    public float Y => top + (height * 0.5f);

    /// <summary>Rectangles that only share an edge do not touch.</summary>
    public bool Intersect(RectInt rect) =>
        left < rect.Right && rect.left < Right && top < rect.Bottom && rect.top < Bottom;

    public bool IsSame(Intersector other) => Equals(other);
}
