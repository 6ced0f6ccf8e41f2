namespace Quorrel.Client.Core.Spatial;

/// <summary>A shape that a <see cref="QTree"/> can hold.</summary>
public interface Intersector
{
    bool Intersect(RectInt rect);

    /// <summary>Whether the other is the same kind of shape in the same place.</summary>
    bool IsSame(Intersector other);
}
