using System.Runtime.InteropServices;

namespace Quorrel.Client.Core.Spatial;

/// <summary>
/// A region of a <see cref="QTree"/>: four smaller regions, or at the bottom the items that touch it.
/// </summary>
public class QTreeNode
{
    private readonly RectInt rect;
    private readonly QTreeNode[] nodes = [];
    private List<Leaf>? leafs;

    /// <param name="dimentions">The width at which regions are no longer divided.</param>
    public QTreeNode(int left, int top, int width, int height, int dimentions)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(dimentions, 1);
        rect = new RectInt(left, top, width, height);
        if (dimentions < width)
        {
            int near = width / 2;
            int upper = height / 2;
            nodes =
            [
                new(left, top, near, upper, dimentions),
                new(left + near, top, width - near, upper, dimentions),
                new(left, top + upper, near, height - upper, dimentions),
                new(left + near, top + upper, width - near, height - upper, dimentions),
            ];
        }
    }

    public int Left => rect.left;

    public int Top => rect.top;

    public int Width => rect.width;

    public int Height => rect.height;

    public int Right => rect.Right;

    public int Bottom => rect.Bottom;

    /// <summary>Adds the ids of the items that touch an area.</summary>
    public void GetInterects(RectInt area, HashSet<long> ids)
    {
        if (!rect.Intersect(area))
        {
            return;
        }

        foreach (QTreeNode node in nodes)
        {
            node.GetInterects(area, ids);
        }

        foreach (Leaf leaf in CollectionsMarshal.AsSpan(leafs))
        {
            if (!ids.Contains(leaf.id) && leaf.IsSegmentIntersect(area))
            {
                ids.Add(leaf.id);
            }
        }
    }

    /// <summary>Stores an item in every bottom region that it touches; false when it lies outside.</summary>
    public bool AddLeaf(Leaf leaf)
    {
        if (!leaf.IsSegmentIntersect(rect))
        {
            return false;
        }

        foreach (QTreeNode node in nodes)
        {
            node.AddLeaf(leaf);
        }

        if (nodes.Length == 0)
        {
            (leafs ??= []).Add(leaf);
        }

        return true;
    }

    public void RemoveLeaf(Leaf leaf)
    {
        if (leaf.IsSegmentIntersect(rect))
        {
            leafs?.Remove(leaf);
            foreach (QTreeNode node in nodes)
            {
                node.RemoveLeaf(leaf);
            }
        }
    }

    protected void RemoveAllLeaves()
    {
        leafs?.Clear();
        foreach (QTreeNode node in nodes)
        {
            node.RemoveAllLeaves();
        }
    }
}
