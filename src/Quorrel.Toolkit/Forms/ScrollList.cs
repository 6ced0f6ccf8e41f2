namespace Quorrel.Toolkit.Forms;

/// <summary>
/// A scrolling column of a form. Every active child of its child "Content" that has a widget is a row: rows are
/// stacked from the top in their order, and stretched to the list's width.
/// </summary>
public sealed class ScrollList : FormImage, IScrollHandler, IPressHandler
{
    private const int ThumbWidth = 4;
    private const int ShortestThumb = 16;

    private int rowsHeight;

    public ScrollList() => Color = FormStyle.Surface;

    /// <summary>The room between rows.</summary>
    public int Spacing { get; set; } = 2;

    /// <summary>The room between the rows and the list's edges.</summary>
    public int Padding { get; set; } = 6;

    /// <summary>The parent of the rows.</summary>
    public Transform Content => Window.Transform;

    private Panel Window => field ??= Part<Panel>("Content", panel => panel.Depth = 1);

    private ScrollView View => field ??= Window.SceneObject.GetOrAdd<ScrollView>();

    private FormImage Thumb => field ??= Part<FormImage>("Thumb", thumb =>
    {
        thumb.Color = FormStyle.Border;
        thumb.TakesPointer = false;
    });

    /// <summary>How far the rows are scrolled from the top.</summary>
    private float Offset => -Window.ClipOffset.Y;

    /// <summary>Scrolls as the mouse wheel does.</summary>
    public void Scroll(float notches) => View.Scroll(notches);

    /// <summary>Jumps so that a row is in the middle of the list, or as near to it as the list's ends allow.</summary>
    public void Reveal(Widget row)
    {
        Arrange();
        ScrollTo(-row.RectIn(Content).Center.Y);
    }

    /// <summary>Scrolls as little as brings a part of a row wholly into sight, or its top if it is taller.</summary>
    public void BringIntoView(Widget part)
    {
        Arrange();
        var box = part.RectIn(Content);
        float showsBottom = (-Window.Height / 2f) - box.Y;
        float showsTop = (Window.Height / 2f) - box.YMax;
        ScrollTo(Math.Min(Math.Max(Offset, showsBottom), showsTop));
    }

    void IScrollHandler.OnScroll(float notches) => Scroll(notches);

    void IPressHandler.OnPress(bool isDown)
    {
        if (isDown)
        {
            FollowPointer();
        }
    }

    internal void FollowPointer()
    {
        if (EventCamera.CurrentPointer is { } pointer)
        {
            View.Follow(pointer);
        }
    }

    protected override void LateUpdate() => Arrange();

    private void ScrollTo(float offset)
    {
        View.Stop();
        View.MoveBy(new Vector2(0, Math.Clamp(offset, 0, Math.Max(0, rowsHeight - Window.Height)) - Offset));
    }

    private void Arrange()
    {
        Window.Clipping = Clipping.Soft;
        Window.Softness = Vector2.One;
        Window.SetSize(Width, Height - (2 * Padding));
        Content.LocalPosition = new Vector3(LocalRect.Center - Window.ClipOffset, 0);

        int stacked = StackRows();
        if (stacked != rowsHeight)
        {
            rowsHeight = stacked;
            View.Settle();
        }

        PlaceThumb();
    }

    private int StackRows()
    {
        int depth = 0;
        for (int i = 0; i < Content.ChildCount; i++)
        {
            if (Content.GetChild(i).SceneObject is { IsActiveSelf: true } child && child.Get<Widget>() is { } row)
            {
                row.Width = Width - (2 * Padding);
                var topMiddle = new Vector2(row.LocalRect.Center.X, row.LocalRect.YMax);
                row.Transform.LocalPosition = new Vector3(new Vector2(0, (Window.Height / 2f) - depth) - topMiddle, 0);
                depth += row.Height + Spacing;
            }
        }

        return Math.Max(0, depth - Spacing);
    }

    private void PlaceThumb()
    {
        Thumb.Enabled = rowsHeight > Window.Height;
        if (Thumb.Enabled)
        {
            Thumb.SetSize(ThumbWidth, Math.Max(ShortestThumb, Window.Height * Window.Height / rowsHeight));
            float scrolled = Math.Clamp(Offset / (rowsHeight - Window.Height), 0, 1);
            float y = LocalRect.Center.Y + ((0.5f - scrolled) * (Window.Height - Thumb.Height));
            Thumb.Transform.LocalPosition = new Vector3(LocalRect.XMax - (ThumbWidth / 2f) - 1, y, 0);
        }
    }
}
