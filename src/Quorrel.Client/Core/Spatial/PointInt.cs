namespace Quorrel.Client.Core.Spatial;

/// <summary>A point in map coordinates.</summary>
public readonly record struct PointInt(int x, int y)
{
    public override int GetHashCode() => y + (x << 16);
}
