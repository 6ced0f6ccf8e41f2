namespace Quorrel.Client.March.Wandering;

/// <summary>Turns its object toward where it is moving.</summary>
[Exposed]
public sealed class WanderingShipBehavior : Component
{
    private Heading heading;

    protected override void Start() => heading = new Heading(Transform.Position);

    protected override void Update() => heading.Follow(Transform);
}
