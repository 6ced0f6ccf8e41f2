/*
 * Treats vectors as equal when their distance is at most the tolerance.
 */
namespace Quorrel.Testing;

/// <summary>Compares vectors up to rounding.</summary>
public sealed class Near(float tolerance = 1e-3f) : IEqualityComparer<Vector3>, IEqualityComparer<Vector2>
{
    public static Near Enough { get; } = new();

    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

    /// <summary>
    /// Equal vectors must share a hash code, and nearness can link any two values through steps
    /// between them, so the hash is constant.
    /// </summary>
    public int GetHashCode(Vector3 obj) => 0;

    public int GetHashCode(Vector2 obj) => 0;
}
