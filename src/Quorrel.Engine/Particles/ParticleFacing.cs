namespace Quorrel.Engine.Particles;

/// <summary>Which way the squares of particles are turned.</summary>
public enum ParticleFacing
{
    /// <summary>Toward the camera.</summary>
    Camera,

    /// <summary>Up, lying flat, as ripples do.</summary>
    Ground,

    /// <summary>Toward the camera, with their tops along their flight, as sparks do.</summary>
    Velocity,
}
