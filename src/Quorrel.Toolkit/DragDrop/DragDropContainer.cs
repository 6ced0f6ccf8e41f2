namespace Quorrel.Toolkit.DragDrop;

/// <summary>
/// Marks its object, with everything below it, as a place where a <see cref="DragDropItem"/> can land.
/// </summary>
public sealed class DragDropContainer : Component
{
    /// <summary>The new parent of what is dropped here; by default the container's own object.</summary>
    public Transform? Holder { get; set; }
}
