namespace Quorrel.Toolkit.Drawing;

/// <summary>
/// Readies every interface just before it is drawn. One walk down each hierarchy applies the anchors, hands on the
/// tints and tells each panel its widgets, so nothing has to be kept in step when objects move or change parents.
/// </summary>
internal sealed class PanelStage
{
    private readonly List<Panel> enabled = [];
    private readonly List<Panel> reached = [];
    private readonly QuadBuffer quads = new();
    private PixelGrid pixels;
    private int sequence;

    public PanelStage()
    {
        WidgetShaders.Install();
        Runtime.Current.Subscribe(FramePhase.BeforeDrawing, Refresh);
    }

    public void Add(Panel panel) => enabled.Add(panel);

    public void Remove(Panel panel) => enabled.Remove(panel);

    private static Panel TopOf(Panel panel) => panel.Panel is { } above ? TopOf(above) : panel;

    private void Refresh()
    {
        Walk();
        reached.RemoveAll(static panel => !panel.IsActiveAndEnabled);
        reached.Sort(static (a, b) => (a.TotalDepth, a.Sequence).CompareTo((b.TotalDepth, b.Sequence)));

        // A label that overflows its font's glyph sheet wipes the glyphs of those that were filled before it.
        if (Refill())
        {
            Refill();
        }

        var order = 0;
        for (var rank = 0; rank < reached.Count; rank++)
        {
            var batches = reached[rank].Batches;
            batches.Rank = rank;
            batches.EndFrame(quads);
            batches.Present(ref order);
        }
    }

    private bool Refill()
    {
        var hasRefilled = false;
        foreach (var panel in reached)
        {
            hasRefilled |= panel.Batches.Refill();
        }

        return hasRefilled;
    }

    private void Walk()
    {
        reached.Clear();
        sequence = 0;
        for (var i = 0; i < enabled.Count; i++)
        {
            var top = TopOf(enabled[i]);
            if (!reached.Contains(top))
            {
                (top as WidgetRoot)?.FitWindow();
                pixels = (top as WidgetRoot)?.Pixels ?? PixelGrid.Unscaled;
                Visit(top.Transform, top, Matrix3x2.Identity, Color.White);
            }
        }
    }

    private void Visit(Transform node, Panel panel, Matrix3x2 parentToPanel, Color tint)
    {
        if (node.Get<Anchor>() is { Enabled: true } anchor)
        {
            anchor.Apply();
        }

        var toPanel = Planar.ToParent(node) * parentToPanel;
        if (node.Get<Panel>() is { } inner)
        {
            // A disabled panel hides what is below it, but its inner panels must still learn that.
            tint.A *= inner.Enabled ? 1 : 0;
            Enter(inner, panel, tint);
            inner.Batches.BeginFrame();
            reached.Add(inner);
            (panel, toPanel, tint) = (inner, Matrix3x2.Identity, tint with { A = tint.A * inner.Alpha });
        }

        if (node.Get<Widget>() is { Enabled: true } widget)
        {
            tint *= widget.Tint;
            Enter(widget, panel, tint);
            Show(widget, panel, toPanel);
            tint.A *= widget.Alpha;
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is { SceneObject.IsActiveSelf: true } child)
            {
                Visit(child, panel, toPanel, tint);
            }
        }
    }

    private void Enter(Element element, Panel panel, Color tint)
    {
        element.SceneObject.Layer = panel.SceneObject.Layer;
        element.DrawnBy = element as Panel ?? panel;
        element.Sequence = sequence++;
        element.InheritedTint = tint;
    }

    private void Show(Widget widget, Panel panel, Matrix3x2 toPanel)
    {
        widget.BeginFrame(pixels.PixelsPerUnit);
        if (!widget.IsFadedOut)
        {
            panel.Batches.Include(widget, widget.Place(toPanel, pixels));
        }
    }
}
