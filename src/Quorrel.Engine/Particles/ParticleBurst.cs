namespace Quorrel.Engine.Particles;

/// <summary>So many particles at once, so many seconds into each round of a particle system.</summary>
public record struct ParticleBurst(float Time, int Count);
