namespace Quorrel.Toolkit.Layout;

/// <summary>Measures what the shown widgets of a branch cover.</summary>
public static class WidgetBounds
{
    /// <summary>The rectangle around the widgets on and below an object, in its own space; none without any.</summary>
    public static Rect? Of(Transform branch)
    {
        Rect? bounds = null;
        Gather(branch, Matrix3x2.Identity, ref bounds);
        return bounds;
    }

    private static void Gather(Transform node, Matrix3x2 toBranch, ref Rect? bounds)
    {
        if (node.Get<Widget>() is { Enabled: true } widget)
        {
            Include(widget.LocalRect.Transformed(toBranch), ref bounds);
        }

        foreach (var child in node.Children)
        {
            if (!child.SceneObject.IsActiveSelf)
            {
                continue;
            }

            var childToBranch = Planar.ToParent(child) * toBranch;
            if (child.Get<Panel>() is { Clipping: not Clipping.None } window)
            {
                Include(window.LocalRect.Transformed(childToBranch), ref bounds);
            }
            else
            {
                Gather(child, childToBranch, ref bounds);
            }
        }
    }

    private static void Include(Rect rect, ref Rect? bounds) =>
        bounds = bounds is { } others
            ? Rect.FromCorners(Vector2.Min(others.Min, rect.Min), Vector2.Max(others.Max, rect.Max))
            : rect;
}
