namespace Quorrel.Toolkit.Layout;

/// <summary>Holds its object at a point of another element, and can stretch it to that element's size.</summary>
public sealed class Anchor : Component
{
    private const float RoundingSlack = 0.01f;

    /// <summary>The element to hold on to; by default the nearest one above.</summary>
    public Element? Target { get; set; }

    /// <summary>The point of the target at which the object stands.</summary>
    public Pivot Point { get; set; } = Pivot.Center;

    public Vector2 Offset { get; set; }

    /// <summary>Along these axes the object fills the target but for the margins, and the point has no say.</summary>
    public Axes Stretch { get; set; }

    public float Left { get; set; }

    public float Right { get; set; }

    public float Top { get; set; }

    public float Bottom { get; set; }

    public void SetMargins(float left, float top, float right, float bottom) =>
        (Left, Top, Right, Bottom) = (left, top, right, bottom);

    /// <summary>Places the object now. This also happens by itself before every frame is drawn.</summary>
    public void Apply()
    {
        if (Transform.Parent is not { } parent
            || (Target.OrNull() ?? parent.GetInParents<Element>()) is not { } target)
        {
            return;
        }

        var area = target.RectIn(parent);
        var position = area.Min + area.Size * Point.Offset() + Offset;
        if (Get<Element>() is { } element)
        {
            position = Fit(element, area, position);
        }

        Transform.LocalPosition = new Vector3(position, Transform.LocalPosition.Z);
    }

    /// <summary>Rounds up, so that a stretched backdrop leaves no line of the screen uncovered.</summary>
    private static int Cover(float length) => (int)MathF.Ceiling(length - RoundingSlack);

    private Vector2 Fit(Element element, Rect area, Vector2 point)
    {
        var stretched = Stretch.Mask();
        var room = area.Size - new Vector2(Left + Right, Top + Bottom);
        var size = Vector2.Lerp(element.LocalRect.Size, room, stretched);
        element.SetSize(Cover(size.X), Cover(size.Y));

        // A scrolling panel moves against its clip offset; it is the window that has to stay put.
        var pinned = element is Panel panel ? point - panel.ClipOffset : point;
        var filling = area.Min + new Vector2(Left, Bottom) - element.LocalRect.Min;
        return Vector2.Lerp(pinned, filling, stretched);
    }
}
