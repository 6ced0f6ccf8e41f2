namespace Quorrel.Engine.Particles;

/// <summary>One living particle, in the world or in its system's space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Degrees;
    public float Spin;
}
