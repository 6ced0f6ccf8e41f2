/*
 * Turns random draws into a starting point and a unit direction in the emitter's own space, to
 * which Emit in ParticleSystem then applies speed and, for world-space particles, the emitter's
 * placement.
 */
namespace Quorrel.Engine.Particles;

/// <summary>Draws the birthplace and the direction of a particle from its system's shape.</summary>
internal static class Emitters
{
    public static (Vector3 Position, Vector3 Direction) Draw(ParticleSystem system, Random random)
    {
        (float sine, float cosine) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var outward = new Vector3(cosine, 0, sine);
        switch (system.Shape)
        {
            case EmitterShape.Ring:
                return (outward * system.Radius, outward);
            case EmitterShape.Box:
                var place = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle());
                return ((place - new Vector3(0.5f)) * system.BoxSize, Vector3.UnitY);
            case EmitterShape.Sphere or EmitterShape.Hemisphere:
                // Even heights cover the sphere's surface evenly, and the cube root below fills
                // its volume evenly: a draw of 0.125 lands at half the radius.
                float height = float.Lerp(system.Shape == EmitterShape.Sphere ? -1 : 0, 1, random.NextSingle());
                Vector3 direction = Leaning(outward, MathF.Acos(height));
                return (direction * system.Radius * MathF.Cbrt(random.NextSingle()), direction);
            default:
                // The root spreads births evenly over the disc, and the same share sets the lean:
                // a draw of 0.25 gives half the radius and half the cone's angle.
                float share = MathF.Sqrt(random.NextSingle());
                float lean = float.DegreesToRadians(system.ConeAngle) * share;
                return (outward * system.Radius * share, Leaning(outward, lean));
        }
    }

    private static Vector3 Leaning(Vector3 outward, float radiansFromUp) =>
        (outward * MathF.Sin(radiansFromUp)) + (Vector3.UnitY * MathF.Cos(radiansFromUp));
}
