namespace Quorrel.Engine.Particles;

/// <summary>Where particles are born, and which way they set out.</summary>
public enum EmitterShape
{
    /// <summary>On a flat disc; upward, leaning out by up to the cone's angle.</summary>
    Cone,

    /// <summary>In a ball; outward.</summary>
    Sphere,

    /// <summary>In the upper half of a ball; outward.</summary>
    Hemisphere,

    /// <summary>On a flat circle; outward.</summary>
    Ring,

    /// <summary>In a box; upward.</summary>
    Box,
}
