namespace Quorrel.Client.Batches;

/// <summary>Walks along a polyline and gives, at each point, the offset of a ribbon's first edge from it.</summary>
internal struct RibbonJoints(float halfWidth)
{
    private const float MinLength = 1e-5f;

    /// <summary>Half of the sharpest turn that is mitred; beyond it the mitre would grow into a spike.</summary>
    private const float MitreLimit = 50 * MathF.PI / 180;

    private bool hasBegun;

    /// <summary>The level part of the last direction.</summary>
    public Vector3 Heading { get; private set; }

    /// <summary>Whether sharp turns have folded the first edge over to the right of the way.</summary>
    public bool IsFlipped { get; private set; }

    public Vector3 Next(Vector3 onward)
    {
        var direction = onward.Length() > MinLength ? Vector3.Normalize(onward) : Vector3.Zero;
        var halfTurn = hasBegun
            ? MathUtils.ConstrainPI(MathUtils.AngleFromTo(Heading.X, Heading.Z, direction.X, direction.Z)) / 2
            : 0;
        var folds = Math.Abs(halfTurn) >= MitreLimit;
        var (angle, length) = folds
            ? (halfTurn, halfWidth / MathF.Sin(halfTurn))
            : (halfTurn - (MathF.PI / 2), halfWidth / MathF.Cos(halfTurn));
        var offset = length * Turned(direction, IsFlipped ? angle + MathF.PI : angle);

        (hasBegun, Heading) = (true, direction with { Y = 0 });
        IsFlipped ^= folds;
        return offset;
    }

    private static Vector3 Turned(Vector3 direction, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector3(
            (direction.X * cos) + (direction.Z * sin), direction.Y, (direction.Z * cos) - (direction.X * sin));
    }
}
