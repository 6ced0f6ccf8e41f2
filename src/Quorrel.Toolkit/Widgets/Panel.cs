namespace Quorrel.Toolkit.Widgets;

/// <summary>
/// Draws the widgets below it, down to the next panel, in as few draw calls as their depths and materials allow, and
/// can clip them. A panel's depth counts on from that of the panel above, and outranks those of widgets.
/// </summary>
public class Panel : Element
{
    private Vector2 clipOffset;

    public Panel() => Batches = new PanelBatches(this);

    /// <summary>The window has moved over the content.</summary>
    public event Action? ClipMoved;

    public override float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public Clipping Clipping { get; set; }

    /// <summary>The width of the fading border of soft clipping, along each axis.</summary>
    public Vector2 Softness { get; set; } = new(4, 4);

    public Texture? ClipTexture { get; set; }

    /// <summary>The centre of the rectangle. Scrolling moves the panel one way and this the other.</summary>
    public Vector2 ClipOffset
    {
        get => clipOffset;
        set
        {
            if (clipOffset != value)
            {
                clipOffset = value;
                ClipMoved?.Invoke();
            }
        }
    }

    public override Rect LocalRect => new(clipOffset.X - Width / 2f, clipOffset.Y - Height / 2f, Width, Height);

    /// <summary>The draw calls that the panel took in the last frame.</summary>
    public int DrawCallCount => Batches.Count;

    internal PanelBatches Batches { get; }

    internal long TotalDepth => Depth + (Panel?.TotalDepth ?? 0);

    /// <summary>Makes the draw calls again before the next frame is drawn.</summary>
    public void MarkChanged() => Batches.MarkChanged();

    /// <summary>Whether a world point lies inside the clipping of this panel and of all above it.</summary>
    public bool Shows(Vector3 point) =>
        (Clipping == Clipping.None || LocalRect.Contains(Transform.InverseTransformPoint(point).AsVector2()))
        && (Panel?.Shows(point) ?? true);

    protected override void OnEnable() => Runtime.Local<PanelStage>().Add(this);

    protected override void OnDisable()
    {
        Runtime.Local<PanelStage>().Remove(this);
        Batches.Release();
    }
}
