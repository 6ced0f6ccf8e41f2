namespace SampleArt.World.Map;

/// <summary>Says where a map has its plateaus, lakes and woods. Points are in cells.</summary>
internal abstract class Landscape
{
    public abstract int Size { get; }

    /// <summary>1 on a plateau, -1 in a hollow and 0 on the plain.</summary>
    public abstract int HeightAt(Vector2 point);

    public abstract Theme ThemeAt(Vector2 point);

    /// <summary>Whether the hollow at a point is a lake rather than a dry pit.</summary>
    public abstract bool IsWet(Vector2 point);

    /// <summary>Above zero inside a wood; the higher, the deeper in.</summary>
    public abstract float WoodAt(Vector2 point);

    /// <summary>Whether boulders, which nothing can clear away, may lie at a point.</summary>
    public abstract bool IsWild(Vector2 point);

    /// <summary>How far a point lies inside a rounded box: 1 at the centre, 0 at the edge, less outside.</summary>
    protected static float Inside(Vector2 point, float x, float z, float halfWidth, float halfDepth)
    {
        const float Squareness = 2.6f;
        var reach = Vector2.Abs(point - new Vector2(x, z)) / new Vector2(halfWidth, halfDepth);
        return 1 - MathF.Pow(MathF.Pow(reach.X, Squareness) + MathF.Pow(reach.Y, Squareness), 1 / Squareness);
    }
}
