using Quorrel.Engine.Collections;

namespace Quorrel.Toolkit.Drawing;

/// <summary>Turns one panel's widgets into draw calls, and does so again only in a frame that changed them.</summary>
internal sealed class PanelBatches(Panel panel)
{
    /// <summary>The shown widgets, in the order of the hierarchy.</summary>
    private readonly List<Widget> widgets = [];

    private readonly List<DrawCall> calls = [];
    private readonly ClipRegions clipping = new();
    private int seen;
    private bool isStale;

    public int Count => calls.Count;

    /// <summary>The panel's place among all panels in the last frame; later ones are drawn on top.</summary>
    public int Rank { get; set; }

    public void MarkChanged() => isStale = true;

    public void BeginFrame() => seen = 0;

    /// <summary>Counts the next widget in, noticing when it is not the one that stood here a frame ago.</summary>
    public void Include(Widget widget, bool hasMoved)
    {
        isStale |= hasMoved;
        if (seen == widgets.Count || widgets[seen] != widget)
        {
            DropUnseen();
            widgets.Add(widget);
            isStale = true;
        }

        seen++;
    }

    /// <summary>Brings the quads of this frame's widgets up to date, and says whether any were not.</summary>
    public bool Refill()
    {
        DropUnseen();
        var hasRefilled = false;
        foreach (var widget in widgets)
        {
            hasRefilled |= widget.IsAlive && widget.Refill();
        }

        isStale |= hasRefilled;
        return hasRefilled;
    }

    public void EndFrame(QuadBuffer quads)
    {
        if (isStale)
        {
            isStale = false;
            Rebuild(quads);
        }
    }

    /// <summary>Places the draw calls, numbering them onwards from <paramref name="order"/>.</summary>
    public void Present(ref int order)
    {
        clipping.Gather(panel);
        var position = PositionOnPixels();
        foreach (var call in calls)
        {
            call.Present(panel, position, clipping, order++);
        }
    }

    public void Release()
    {
        widgets.Clear();
        seen = 0;
        KeepCalls(0);
    }

    private void DropUnseen()
    {
        isStale |= seen < widgets.Count;
        widgets.RemoveRange(seen, widgets.Count - seen);
    }

    private void Rebuild(QuadBuffer quads)
    {
        using var sorted = new BorrowedList<Widget>();
        sorted.Items.AddRange(widgets);
        sorted.Items.Sort(static (a, b) => (a.Depth, a.Sequence).CompareTo((b.Depth, b.Sequence)));

        var used = 0;
        Material? pending = null;
        foreach (var widget in sorted.Items)
        {
            for (var run = 0; run < widget.Geometry.RunCount; run++)
            {
                var vertices = widget.Geometry.Run(run, out var material);
                if (vertices.IsEmpty || !material.Exists())
                {
                    continue;
                }

                if (material != pending)
                {
                    Flush(quads, pending, ref used);
                    pending = material;
                }

                quads.Add(vertices, widget.ToPanel, widget.InheritedTint);
            }
        }

        Flush(quads, pending, ref used);
        KeepCalls(used);
    }

    private void Flush(QuadBuffer quads, Material? material, ref int used)
    {
        if (material is null)
        {
            return;
        }

        if (used == calls.Count)
        {
            calls.Add(new DrawCall());
        }

        calls[used++].Fill(material, quads);
    }

    private void KeepCalls(int count)
    {
        while (calls.Count > count)
        {
            calls[^1].Destroy();
            calls.RemoveAt(calls.Count - 1);
        }
    }

    /// <summary>A panel is drawn whole pixels away from its root, so that text stays sharp while it scrolls.</summary>
    private Vector3 PositionOnPixels()
    {
        if (WidgetRoot.Above(panel.SceneObject) is not { } root)
        {
            return panel.Transform.Position;
        }

        var offset = Planar.Between(panel.Transform, root.Transform).Translation;
        var snapped = root.Transform.TransformPoint(new Vector3(root.Pixels.WholePixels(offset), 0));
        return snapped with { Z = panel.Transform.Position.Z };
    }
}
