namespace Quorrel.Engine.Particles;

/// <summary>Which scale a particle system takes on.</summary>
public enum ParticleScaling
{
    /// <summary>Its own object's alone.</summary>
    Local,

    /// <summary>That of all the objects above it too.</summary>
    Hierarchy,
}
