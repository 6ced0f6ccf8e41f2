namespace Quorrel.Engine.Mathematics;

/// <summary>Vector operations that stay finite where the textbook's divide by zero.</summary>
public static class Vectors
{
    private const float TooShortSquared = 1e-10f;

    /// <summary>The vector at length one, or zero if it is too short to have a direction.</summary>
    public static Vector3 Normalized(Vector3 vector) =>
        vector.LengthSquared() > TooShortSquared ? Vector3.Normalize(vector) : Vector3.Zero;

    /// <inheritdoc cref="Normalized(Vector3)"/>
    public static Vector2 Normalized(Vector2 vector) =>
        vector.LengthSquared() > TooShortSquared ? Vector2.Normalize(vector) : Vector2.Zero;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        float distance = Vector3.Distance(current, target);
        return distance <= maxStep || distance == 0 ? target : current + ((target - current) * (maxStep / distance));
    }

    /// <summary>The smaller angle between two directions, in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)));

    /// <summary>A point of the unit disc, every one as likely as any other.</summary>
    public static Vector2 InsideUnitCircle(Random random)
    {
        (float sin, float cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
    }
}
