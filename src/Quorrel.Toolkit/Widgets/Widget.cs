namespace Quorrel.Toolkit.Widgets;

/// <summary>
/// A rectangle that its panel draws. Subclasses emit quads in <see cref="Fill"/>; a plain widget draws nothing and
/// serves to group, fade, anchor or catch touches.
/// </summary>
public class Widget : Element
{
    private Pivot pivot = Pivot.Center;
    private Color color = Color.White;
    private bool needsFill = true;
    private (Matrix3x2 ToPanel, Color Tint, int Depth) placement;

    /// <summary>The point of the rectangle that lies at the object's position.</summary>
    public Pivot Pivot
    {
        get => pivot;
        set
        {
            if (pivot != value)
            {
                pivot = value;
                OnRectChanged();
            }
        }
    }

    public Vector2 PivotOffset => pivot.Offset();

    /// <summary>The tint. Its alpha is <see cref="Alpha"/>, which the widgets below inherit.</summary>
    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    public override float Alpha
    {
        get => color.A;
        set => Color = color with { A = Math.Clamp(value, 0, 1) };
    }

    /// <summary>A passing shade over this widget and all below it. Channels above 1 brighten.</summary>
    [NotStored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether a box collider on the same object is kept at the widget's size.</summary>
    public bool FitsCollider { get; set; } = true;

    public override Rect LocalRect => new(-PivotOffset.X * Width, -PivotOffset.Y * Height, Width, Height);

    /// <summary>The material that <see cref="Fill"/> starts with; quads without one are dropped.</summary>
    public virtual Material? Material => null;

    /// <summary>How many screen pixels one unit of the interface covers.</summary>
    public float PixelsPerUnit { get; private set; } = 1;

    internal WidgetGeometry Geometry { get; } = new();

    /// <summary>From the widget's space to that of the panel that draws it.</summary>
    internal Matrix3x2 ToPanel => placement.ToPanel;

    /// <summary>Whether the origin is moved onto the nearest screen pixel, which keeps fine detail sharp.</summary>
    protected virtual bool SnapsToPixels => false;

    /// <summary>Asks for the quads to be made again before the next frame is drawn.</summary>
    public void MarkChanged() => needsFill = true;

    /// <summary>
    /// Places the widget by its top left corner, measured rightwards and downwards from the top left corner of the
    /// root.
    /// </summary>
    public void SetScreenRect(int left, int top, int width, int height)
    {
        SetSize(width, height);
        if (WidgetRoot.Above(SceneObject) is { } root)
        {
            var corner = new Vector2(root.LocalRect.X + left, root.LocalRect.YMax - top - height);
            Transform.Position = root.Transform.TransformPoint(new Vector3(corner - LocalRect.Min, 0));
        }
    }

    /// <summary>Gives the widget a box collider of its own size, so that it catches pointers.</summary>
    public BoxCollider AddCollider()
    {
        var box = SceneObject.GetOrAdd<BoxCollider>();
        Fit(box);
        return box;
    }

    internal void BeginFrame(float pixelsPerUnit)
    {
        if (PixelsPerUnit != pixelsPerUnit)
        {
            PixelsPerUnit = pixelsPerUnit;
            MarkChanged();
        }

        Guarded.Call(static widget => widget.Prepare(), this);
        if (needsFill && FitsCollider && Get<BoxCollider>() is { } box)
        {
            Fit(box);
        }
    }

    /// <summary>Records where the widget lies in its panel, and says whether that has changed.</summary>
    internal bool Place(Matrix3x2 toPanel, PixelGrid pixels)
    {
        if (SnapsToPixels)
        {
            toPanel.Translation = pixels.NearestCorner(toPanel.Translation);
        }

        var previous = placement;
        placement = (toPanel, InheritedTint, Depth);
        return placement != previous;
    }

    /// <summary>Makes the quads again if they are out of date, and says whether it did.</summary>
    internal bool Refill()
    {
        var material = Material;
        if (!needsFill && material == Geometry.FirstMaterial)
        {
            return false;
        }

        needsFill = false;
        Geometry.Reset(material);
        Guarded.Call(static widget => widget.Fill(widget.Geometry), this);
        return true;
    }

    /// <summary>Runs every frame, for all shown widgets, before any of them is filled.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Emits the quads in the widget's own space, with <see cref="Color"/> multiplied in.</summary>
    protected virtual void Fill(WidgetGeometry geometry)
    {
    }

    /// <summary>Runs after the size or the pivot has changed.</summary>
    protected virtual void OnResized()
    {
    }

    /// <summary>Stores a value that the quads depend on.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        MarkChanged();
        return true;
    }

    private protected sealed override void OnRectChanged()
    {
        MarkChanged();
        OnResized();
    }

    private void Fit(BoxCollider box)
    {
        box.Center = new Vector3(LocalRect.Center, 0);
        box.Size = new Vector3(LocalRect.Size, 0);
    }
}
