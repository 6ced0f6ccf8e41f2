namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// Where an item of a draw list comes in the drawing, as three numbers that are compared in turn. The last tells
/// any two items apart in the same way in every frame, so that equals never flicker. Opaque items that draw alike
/// come together, those of one mesh next to each other.
/// </summary>
internal readonly record struct DrawOrder(long Layer, long Group, long Identity, int Index) : IComparable<DrawOrder>
{
    public static DrawOrder ByState(int sortingOrder, int queue, int look, in DrawItem item, int index) => new(
        Pack(sortingOrder, queue),
        Pack(look, item.Mesh.Id),
        Pack(item.Submesh, item.RendererId),
        index);

    public static DrawOrder ByDistance(int sortingOrder, int queue, float distance, in DrawItem item, int index) => new(
        Pack(sortingOrder, queue), -Sortable(distance), Pack(item.RendererId, item.Submesh), index);

    /// <summary>The render queue that the item is drawn in, within its sorting order.</summary>
    public int Queue => unchecked((int)Layer);

    public int CompareTo(DrawOrder other) =>
        Layer != other.Layer ? Layer.CompareTo(other.Layer)
        : Group != other.Group ? Group.CompareTo(other.Group)
        : Identity != other.Identity ? Identity.CompareTo(other.Identity)
        : Index.CompareTo(other.Index);

    private static long Pack(int major, int minor) => ((long)major << 32) + minor;

    // The bits of a float without its sign grow with its size.
    private static long Sortable(float value) =>
        BitConverter.SingleToInt32Bits(Math.Abs(value)) * (value < 0 ? -1L : 1L);
}
