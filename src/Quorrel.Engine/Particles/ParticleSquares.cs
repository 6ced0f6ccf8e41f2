/*
 * Turns living particles into coloured, textured squares in world coordinates, worked out afresh
 * for the camera of each call. Build finds each particle's size and the direction of its top;
 * AddSquare then appends four corners, and AddPicture their colours and sheet coordinates, so the
 * two must run as a pair and keep the same corner order. The draft is scratch space that
 * successive builds reuse, so builds on one instance must not overlap.
 */
namespace Quorrel.Engine.Particles;

/// <summary>Builds the mesh of a particle system for a camera: a square for each particle, the oldest first.</summary>
internal sealed class ParticleSquares
{
    private readonly MeshDraft draft = new();

    public void Build(Mesh mesh, ParticleSystem system, ReadOnlySpan<Particle> particles, Transform camera)
    {
        draft.Clear();
        Matrix4x4 toWorld = system.ParticlesToWorld;
        float sizeScale = system.SizeScale;
        (Vector3 right, Vector3 up) = system.Facing == ParticleFacing.Ground
            ? (Vector3.UnitX, Vector3.UnitZ)
            : (camera.Right, camera.Up);
        foreach (ref readonly Particle particle in particles)
        {
            // Stays below 1, because Move drops a particle once its age reaches its lifetime; Emit
            // keeps lifetimes above zero for this division.
            float life = particle.Age / particle.Lifetime;
            float size = particle.Size * sizeScale * At(system.SizeOverLife, life, 1, float.Lerp);
            (Vector2 top, float length) = system.Facing == ParticleFacing.Velocity
                ? AlongFlight(Vector3.TransformNormal(particle.Velocity, toWorld) * system.Stretch, right, up, size)
                : (TurnedUp(particle.Degrees), size);
            AddSquare(
                Vector3.Transform(particle.Position, toWorld),
                toSide: ((right * top.Y) - (up * top.X)) * size / 2,
                toTop: ((right * top.X) + (up * top.Y)) * length / 2);
            AddPicture(system, life);
        }

        draft.CopyTo(mesh);
    }

    private static Vector2 TurnedUp(float degrees)
    {
        (float sine, float cosine) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(sine, cosine);
    }

    /// <summary>
    /// Flattens the flight onto the square's plane. Flight straight at the camera shows no
    /// direction, so plain up stands in for a division by zero. A seen flight of (3, 4) with size
    /// 0.5 gives top (0.6, 0.8) and length 5.5.
    /// </summary>
    private static (Vector2 Top, float Length) AlongFlight(Vector3 flight, Vector3 right, Vector3 up, float size)
    {
        var seen = new Vector2(Vector3.Dot(flight, right), Vector3.Dot(flight, up));
        float length = seen.Length();
        return (length > 0 ? seen / length : Vector2.UnitY, size + length);
    }

    private static T At<T>(T[] steps, float life, T unset, Func<T, T, float, T> lerp)
    {
        if (steps.Length < 2)
        {
            return steps.Length == 0 ? unset : steps[0];
        }

        float place = life * (steps.Length - 1);
        // Stops at the last pair, so that the step after it exists. With three steps, life 0.75
        // gives place 1.5, halfway from the second to the third.
        int before = Math.Min((int)place, steps.Length - 2);
        return lerp(steps[before], steps[before + 1], place - before);
    }

    private void AddSquare(Vector3 centre, Vector3 toSide, Vector3 toTop)
    {
        int first = draft.Vertices.Count;
        (Vector3 left, Vector3 right) = (centre - toSide, centre + toSide);
        draft.Vertices.AddRange([left - toTop, left + toTop, right + toTop, right - toTop]);
        draft.Triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    private void AddPicture(ParticleSystem system, float life)
    {
        Color32 color = system.Color * At(system.ColorOverLife, life, Color.White, Color.Lerp);
        draft.Colors.AddRange([color, color, color, color]);

        (int columns, int rows) = (Math.Max(system.SheetColumns, 1), Math.Max(system.SheetRows, 1));
        int picture = Math.Min((int)(life * columns * rows), (columns * rows) - 1);
        var cell = new Vector2(1f / columns, 1f / rows);
        // Pictures count from the top row, but the square's top takes the greater V, so rows are
        // flipped: on a sheet of 4 columns and 2 rows, life 0.7 gives picture 5, whose min is
        // (0.25, 0).
        Vector2 min = new Vector2(picture % columns, rows - 1 - (picture / columns)) * cell;
        Vector2 max = min + cell;
        draft.UV.AddRange([min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y)]);
    }
}
