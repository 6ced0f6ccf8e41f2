namespace Quorrel.Engine.Physics;

/// <summary>A rectangle in its object's own x-y plane.</summary>
public sealed class BoxCollider2D : Collider
{
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    private protected override Bounds LocalBox => new(new Vector3(Offset, 0), new Vector3(Size, 0));
}
