namespace Quorrel.Engine.Mathematics;

/// <summary>
/// Makes and reads rotations, in degrees. Euler angles apply z, then x, then y; in <c>a * b</c>, <c>b</c> is
/// applied first.
/// </summary>
public static class Rotations
{
    private const float FullTurn = 360;

    public static Quaternion Euler(float x, float y, float z) => Euler(new Vector3(x, y, z));

    public static Quaternion Euler(Vector3 degrees)
    {
        Vector3 radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle from 0 up to 360. Looking straight up or down, the whole twist is given to y.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        const float Vertical = 1e-3f;
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        float level = float.Hypot(axes.M31, axes.M33);
        float pitch = MathF.Atan2(-axes.M32, level);
        Vector3 degrees = Vector3.RadiansToDegrees(level < Vertical
            ? new Vector3(pitch, MathF.Atan2(-axes.M13, axes.M11), 0)
            : new Vector3(pitch, MathF.Atan2(axes.M31, axes.M33), MathF.Atan2(axes.M12, axes.M22)));
        return new Vector3(Positive(degrees.X), Positive(degrees.Y), Positive(degrees.Z));
    }

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Normalized(Quaternion.CreateFromAxisAngle(Vectors.Normalized(axis), float.DegreesToRadians(degrees)));

    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>
    /// Turns z to a direction, with y as near to <paramref name="up"/> as can be; zero turns nothing.
    /// </summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        Vector3 z = Vectors.Normalized(forward);
        Vector3 x = Vectors.Normalized(Vector3.Cross(up, z));
        if (x == Vector3.Zero)
        {
            return FromTo(Vector3.UnitZ, z);
        }

        Vector3 y = Vector3.Cross(z, x);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(axes);
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        Vector3 axis = Vectors.Normalized(Vector3.Cross(Vectors.Normalized(from), Vectors.Normalized(to)));
        if (axis == Vector3.Zero)
        {
            // In line with each other: any axis at a right angle serves, and the upright one looks best.
            Vector3 upright = Vector3.Cross(from, Vector3.Cross(Vector3.UnitY, from));
            axis = Vectors.Normalized(upright) == Vector3.Zero ? Vector3.UnitX : upright;
        }

        return AngleAxis(Vectors.Angle(from, to), axis);
    }

    /// <summary>The angle of the shortest turn from one rotation to another.</summary>
    public static float Angle(Quaternion from, Quaternion to)
    {
        Quaternion turn = Quaternion.Conjugate(from) * to;
        return 2 * float.RadiansToDegrees(MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)));
    }

    public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
    {
        float angle = Angle(current, target);
        return angle <= maxDegrees || angle == 0 ? target : Quaternion.Slerp(current, target, maxDegrees / angle);
    }

    /// <summary>The rotation at length one; a quaternion of zeros is no turn.</summary>
    public static Quaternion Normalized(Quaternion rotation) =>
        rotation.LengthSquared() > float.Epsilon ? Quaternion.Normalize(rotation) : Quaternion.Identity;

    private static float Positive(float degrees)
    {
        // Rounding noise just below zero would otherwise read as a whole turn.
        const float Noise = 1e-4f;
        return degrees < -Noise ? degrees + FullTurn : MathF.Max(degrees, 0);
    }
}
