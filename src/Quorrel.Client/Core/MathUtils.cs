namespace Quorrel.Client.Core;

/// <summary>
/// Angles in radians, quadratic curves, and the random generator that the client and its scripts share.
/// </summary>
public static class MathUtils
{
    public const float PI = 3.1415927f;
    public const float TwoPI = 6.2831855f;
    public const float DEG_TO_RAD = 0.017453292f;
    public const float RAD_TO_DEG = 57.295776f;

    public static readonly Random random = new();

    public static float DegToRad(float degrees) => degrees * DEG_TO_RAD;

    public static float RadToDeg(float radians) => radians * RAD_TO_DEG;

    /// <summary>Wraps any angle into [0, 2π).</summary>
    public static float Constrain2Pi(float radians)
    {
        if (radians < 0)
        {
            radians += TwoPI * (MathF.Truncate(-radians / TwoPI) + 1);
        }

        return radians >= TwoPI ? radians - (TwoPI * MathF.Truncate(radians / TwoPI)) : radians;
    }

    /// <summary>Moves an angle toward [-π, π) by one turn at most.</summary>
    public static float ConstrainPI(float radians)
    {
        if (radians < -PI)
        {
            radians += TwoPI;
        }

        return radians >= PI ? radians - TwoPI : radians;
    }

    public static float ParseAngleToRadians(float degrees) => ConstrainPI(DegToRad(degrees));

    /// <summary>The turn from the first direction to the second, in [0, 2π).</summary>
    public static float AngleFromTo(float x1, float y1, float x2, float y2) =>
        Constrain2Pi((float)(Math.Atan2(y2, x2) - Math.Atan2(y1, x1)));

    /// <inheritdoc cref="AngleFromTo(float, float, float, float)"/>
    public static float AngleFromTo(Vector2 from, Vector2 to) => AngleFromTo(from.X, from.Y, to.X, to.Y);

    /// <summary>The smaller angle between two directions, in [0, π].</summary>
    public static float AngleBetween(float x1, float y1, float x2, float y2) =>
        MathF.Abs(ConstrainPI(AngleFromTo(x1, y1, x2, y2)));

    /// <inheritdoc cref="AngleBetween"/>
    public static float AngleFromToInAbsPi(Vector2 from, Vector2 to) =>
        MathF.Abs(ConstrainPI(MathF.Atan2(to.Y, to.X) - MathF.Atan2(from.Y, from.X)));

    /// <summary>A direction in degrees from 0 to 360, except that straight down, and no direction, is -90.</summary>
    public static float GetAngleVector2(float disY, float disX)
    {
        if (disX == 0)
        {
            return disY > 0 ? 90 : -90;
        }

        float acute = RadToDeg(MathF.Atan(MathF.Abs(disY / disX)));
        return (disX > 0, disY >= 0) switch
        {
            (true, true) => acute,
            (false, true) => 180 - acute,
            (false, false) => 180 + acute,
            (true, false) => 360 - acute,
        };
    }

    public static Vector2 Rotate(Vector2 vector, float rotation)
    {
        (float sin, float cos) = MathF.SinCos(rotation);
        return new Vector2((vector.X * cos) - (vector.Y * sin), (vector.X * sin) + (vector.Y * cos));
    }

    public static void Rotate(float x, float y, float rotation, out float rotatedX, out float rotatedY)
    {
        Vector2 rotated = Rotate(new Vector2(x, y), rotation);
        (rotatedX, rotatedY) = (rotated.X, rotated.Y);
    }

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        ((1 - t) * (((1 - t) * p0) + (t * p1))) + (t * (((1 - t) * p1) + (t * p2)));

    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        ((1 - t) * (((1 - t) * p0) + (t * p1))) + (t * (((1 - t) * p1) + (t * p2)));

    public static int Random(int max) => (int)(random.NextDouble() * max);

    public static float Random(float max) => (float)random.NextDouble() * max;

    public static float Random(float min, float max) => Random(max - min) + min;

    /// <summary>Truncates toward zero, so in a range around zero, zero comes twice as often as the others.</summary>
    public static int Random(int min, int max) => (int)Random(min, (float)max);

    public static bool RandomBool(float rate = 0.5f) => random.NextDouble() < rate;
}
