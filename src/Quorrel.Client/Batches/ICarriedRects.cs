namespace Quorrel.Client.Batches;

/// <summary>
/// An item that a transform carries. Its group keeps the item's points in the transform's space (see
/// <see cref="RectsGroup.SetShape"/>) and puts them into the world again whenever the transform has moved, at the
/// group's late step, so that a still item costs the frame nothing and a moving one no call to the item.
/// </summary>
public interface ICarriedRects : IRects
{
    /// <summary>Where the points are. It must stay alive while the item is in a group.</summary>
    Transform Carrier { get; }

    /// <summary>The group has gone, as at a scene load, while the item was in it; the item is now in none.</summary>
    void GroupLost();
}
