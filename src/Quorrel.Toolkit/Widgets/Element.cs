namespace Quorrel.Toolkit.Widgets;

/// <summary>
/// A rectangle of the interface: what widgets and panels have in common, and what anchors hold on to.
/// </summary>
public abstract class Element : Component
{
    private const int DefaultSize = 100;
    private const float FaintestAlpha = 0.002f;

    private int width = DefaultSize;
    private int height = DefaultSize;

    public int Width
    {
        get => width;
        set => SetSize(value, height);
    }

    public int Height
    {
        get => height;
        set => SetSize(width, value);
    }

    /// <summary>Greater depths are drawn later; equal ones follow the order of the hierarchy.</summary>
    public int Depth { get; set; }

    /// <summary>The opacity of this element and of everything below it.</summary>
    public abstract float Alpha { get; set; }

    /// <summary>The rectangle in the object's own space, y up.</summary>
    public abstract Rect LocalRect { get; }

    /// <summary>The nearest panel above this element.</summary>
    public Panel? Panel => Transform.Parent?.GetInParents<Panel>();

    /// <summary>The panel that drew this element last; a panel draws itself.</summary>
    internal Panel? DrawnBy { get; set; }

    /// <summary>The element's position in the hierarchy when it was last drawn.</summary>
    internal int Sequence { get; set; }

    /// <summary>What the elements above multiplied into this one's colours when it was last drawn.</summary>
    internal Color InheritedTint { get; set; } = Color.White;

    /// <summary>Whether the element was too faint to see, or to touch, when it was last drawn.</summary>
    internal bool IsFadedOut => InheritedTint.A * Alpha < FaintestAlpha;

    /// <summary>Resizes the element; a negative length counts as zero.</summary>
    public void SetSize(int newWidth, int newHeight)
    {
        var size = (Math.Max(newWidth, 0), Math.Max(newHeight, 0));
        if (size != (width, height))
        {
            (width, height) = size;
            OnRectChanged();
        }
    }

    /// <summary>The smallest upright rectangle of another object's space that holds this element.</summary>
    public Rect RectIn(Transform space) => LocalRect.Transformed(Planar.Between(Transform, space));

    private protected virtual void OnRectChanged()
    {
    }
}
