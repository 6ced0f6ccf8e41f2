namespace Quorrel.Engine.Physics;

/// <summary>A box in its object's own space. It may be flat.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Bounds LocalBox => new(Center, Size);
}
