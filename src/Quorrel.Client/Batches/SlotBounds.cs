namespace Quorrel.Client.Batches;

/// <summary>
/// The box around a batch's vertices, kept in blocks of item slots. A block whose items all moved in one pass takes
/// the box that placing them gave; one in which only some changed is measured again over its own vertices; the
/// others keep theirs. So a frame in which every item moves reads no vertex a second time, and one in which a few do
/// reads only their blocks.
/// </summary>
internal sealed class SlotBounds
{
    public const int SlotsPerBlock = 64;

    private PointBox[] boxes = [];
    private bool[] stale = [];
    private int blocks;
    private bool changed = true;

    /// <summary>Whether the box changed since it was last worked out.</summary>
    public bool HasChanged => changed;

    /// <summary>Makes room for so many slots; the blocks that it adds are stale.</summary>
    public void Resize(int slots)
    {
        int wanted = (slots + SlotsPerBlock - 1) / SlotsPerBlock;
        if (wanted > boxes.Length)
        {
            Array.Resize(ref boxes, Math.Max(wanted, boxes.Length * 2));
            Array.Resize(ref stale, boxes.Length);
        }

        stale.AsSpan(blocks, Math.Max(wanted - blocks, 0)).Fill(true);
        (blocks, changed) = (wanted, changed || wanted != blocks);
    }

    /// <summary>The vertices of the slot's item changed.</summary>
    public void MarkStale(int slot)
    {
        stale[slot / SlotsPerBlock] = true;
        changed = true;
    }

    public void MarkAllStale()
    {
        stale.AsSpan(0, blocks).Fill(true);
        changed = true;
    }

    /// <summary>
    /// Ends a block of a pass over the slots: with <paramref name="isWhole"/>, every vertex of its slots was
    /// written into the box; otherwise, with <paramref name="isChanged"/>, some were.
    /// </summary>
    public void EndBlock(int block, bool isWhole, bool isChanged, in PointBox box)
    {
        if (isWhole)
        {
            (boxes[block], stale[block], changed) = (box, false, true);
        }
        else if (isChanged)
        {
            MarkStale(block * SlotsPerBlock);
        }
    }

    /// <summary>Measures the stale blocks again, over the vertices from each one's first slot to the next's.</summary>
    public Bounds Measure(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> starts)
    {
        var all = PointBox.Empty;
        for (int block = 0; block < blocks; block++)
        {
            if (stale[block])
            {
                int first = block * SlotsPerBlock;
                int next = first + SlotsPerBlock;
                int end = next < starts.Length ? starts[next] : vertices.Length;
                boxes[block] = PointBox.Empty;
                boxes[block].AddAll(first < starts.Length ? vertices[starts[first]..end] : []);
                stale[block] = false;
            }

            all.Add(boxes[block]);
        }

        changed = false;

        // As the mesh itself would have it, with no vertices.
        return all.IsEmpty ? default : Bounds.FromCorners(all.Min, all.Max);
    }
}
