namespace Quorrel.Client.Core.Spatial;

/// <summary>A region quadtree of rectangles and segments by id, which tells the scripts what lies in an area.</summary>
public sealed class QTree : QTreeNode
{
    private readonly Dictionary<long, Leaf> leafMap = [];

    // Only ever added to between two clears, and so it lists the ids in the order in which they were found.
    private readonly HashSet<long> set = [];

    /// <inheritdoc/>
    [Exposed]
    public QTree(int left, int top, int width, int height, int dimentions)
        : base(left, top, width, height, dimentions)
    {
    }

    [Exposed]
    public void AddRect(long id, int left, int top, int width, int height) =>
        Add(id, new RectInt(left, top, width, height));

    [Exposed]
    public void AddSegment(long id, int fromX, int fromY, int toX, int toY) =>
        Add(id, new SegmentInt(fromX, fromY, toX, toY));

    /// <summary>Stores an item, or moves the one with that id. A shape wholly outside the tree is not kept.</summary>
    public void Add(long id, Intersector shape)
    {
        if (leafMap.TryGetValue(id, out Leaf? stored) && stored.insector.IsSame(shape))
        {
            return;
        }

        Remove(id);
        var leaf = new Leaf(id, shape);
        if (AddLeaf(leaf))
        {
            leafMap[id] = leaf;
        }
    }

    [Exposed]
    public void Remove(long id)
    {
        if (leafMap.Remove(id, out Leaf? leaf))
        {
            RemoveLeaf(leaf);
        }
    }

    /// <summary>The ids of the items that touch an area.</summary>
    [Exposed]
    public long[] GetInterects(int left, int top, int width, int height)
    {
        set.Clear();
        GetInterects(new RectInt(left, top, width, height), set);
        return [.. set];
    }

    /// <summary>Removes the items that touch an area, and returns their ids.</summary>
    [Exposed]
    public long[] RemoveInArea(int left, int top, int width, int height)
    {
        long[] ids = GetInterects(left, top, width, height);
        Array.ForEach(ids, Remove);
        return ids;
    }

    [Exposed]
    public void Clear()
    {
        leafMap.Clear();
        RemoveAllLeaves();
    }
}
