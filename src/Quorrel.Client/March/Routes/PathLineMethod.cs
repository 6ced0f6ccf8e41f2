namespace MarchSimulator;

/// <summary>Holds the runs of a route against the map window.</summary>
public static class PathLineMethod
{
    public static float X(this PathLineDirect line, float z) => (line.KZ * z) + line.BZ;

    public static float Z(this PathLineDirect line, float x) => (line.KX * x) + line.BX;

    /// <summary>Whether the run meets the circle that is inscribed in the ticker's window.</summary>
    public static bool IsInScreen(this PathLine run)
    {
        var window = UpdateManager.Instance;
        var centre = new Vector2(window.ScreenX, window.ScreenZ);
        var from = new Vector2(run.FromX, run.FromZ);
        var to = new Vector2(run.ToX, run.ToZ);
        if (Vector2.DistanceSquared(centre, from) < window.MaxDistance
            || Vector2.DistanceSquared(centre, to) < window.MaxDistance)
        {
            return true;
        }

        var course = to - from;
        var along = Vector2.Dot(centre - from, course) / course.LengthSquared();
        return along is > 0 and < 1 && Vector2.DistanceSquared(centre, from + (along * course)) <= window.MaxDistance;
    }

    /// <summary>Clips a line to the square of side <paramref name="size"/>.</summary>
    public static bool GetCrossPos(
        this PathLineDirect line, float minX, float minZ, float size, out Vector3 r0, out Vector3 r1) =>
        line.GetCrossPos(minX, minZ, minX + size, minZ + size, out r0, out r1);

    /// <summary>
    /// Clips a line to a rectangle, whose edges count as inside. <paramref name="r0"/> is the end toward the line's
    /// start.
    /// </summary>
    public static bool GetCrossPos(
        this PathLineDirect line, float minX, float minZ, float maxX, float maxZ, out Vector3 r0, out Vector3 r1)
    {
        // Clipped by the share of the way, not by the equations: far from the map's origin, single precision puts
        // the ends of a nearly level line whole cells astray when x is worked out from z.
        var (enter, leave) = (0f, 1f);
        var meets = Narrow(line.FromX, line.ToX, minX, maxX, ref enter, ref leave)
            && Narrow(line.FromZ, line.ToZ, minZ, maxZ, ref enter, ref leave);

        var from = new Vector3(line.FromX, line.FromY, line.FromZ);
        var course = new Vector3(line.ToX, line.DifferentY ? line.ToY : line.FromY, line.ToZ) - from;
        r0 = from + (enter * course);
        r1 = from + (leave * course);
        return meets;
    }

    /// <summary>Narrows a share of the way to where one coordinate lies in bounds; false if nothing is left.</summary>
    private static bool Narrow(float from, float to, float min, float max, ref float enter, ref float leave)
    {
        if (from == to)
        {
            return from >= min && from <= max;
        }

        var atMin = (min - from) / (to - from);
        var atMax = (max - from) / (to - from);
        enter = Math.Max(enter, Math.Min(atMin, atMax));
        leave = Math.Min(leave, Math.Max(atMin, atMax));
        return enter <= leave;
    }
}
