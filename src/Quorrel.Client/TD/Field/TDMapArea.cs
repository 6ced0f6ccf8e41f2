namespace Quorrel.Client.TD.Field;

/// <summary>The rectangle of an entrance, where monsters appear, or of the exit that they make for.</summary>
public sealed class TDMapArea : Component
{
    public float _x = 1;
    public float _z = 1;

    /// <summary>Half the area's extent along the world's x.</summary>
    public float X => _x;

    /// <summary>Half the area's extent along the world's z.</summary>
    public float Z => _z;

    /// <summary>Any point of the area, at height 0.</summary>
    public Vector3 RandomPos => new(Around(Transform.Position.X, X), 0, Around(Transform.Position.Z, Z));

    private static float Around(float centre, float extent) =>
        centre + (((Random.Shared.NextSingle() * 2) - 1) * extent);
}
