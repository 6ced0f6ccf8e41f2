namespace Quorrel.Toolkit.Scrolling;

/// <summary>
/// Scrolls the content of the panel on its object: it follows a drag, coasts on when let go, and springs back from
/// beyond the content's ends. Drags reach it through <see cref="DragScrollItem"/>s.
/// </summary>
public sealed class ScrollView : Component
{
    private const float SpeedTrackingRate = 30;
    private const float FrictionRate = 3.5f;
    private const float BrakeRate = 28;
    private const float SpringRate = 13;
    private const float GiveBeyondEnd = 0.4f;
    private const float RestSpeed = 8;
    private const float RestDistance = 0.25f;

    private Panel? panel;
    private Vector2 velocity;
    private Vector2 draggedThisFrame;
    private bool isHeld;

    public Axes Movement { get; set; } = Axes.Vertical;

    /// <summary>Room kept between the content's ends and the window's edges.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where content rests that is smaller than the window.</summary>
    public Pivot ContentPivot { get; set; } = Pivot.TopLeft;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep { get; set; } = 90;

    /// <summary>Whether the view is still coasting or springing.</summary>
    public bool IsMoving { get; private set; }

    public Panel Panel => panel ??= SceneObject.GetOrAdd<Panel>();

    /// <summary>
    /// Holds the content until the pointer lifts. The view listens to the pointer itself, since the item that was
    /// pressed may be recycled or destroyed on the way.
    /// </summary>
    public void Follow(Pointer pointer)
    {
        Press(isDown: true);
        pointer.Dragged += () => this.OrNull()?.Drag(pointer.DeltaIn(Transform));
        pointer.Lifted += () => this.OrNull()?.Press(isDown: false);
    }

    /// <summary>Takes hold of the content, which stops it, or lets it go.</summary>
    public void Press(bool isDown)
    {
        if (isDown)
        {
            Stop();
        }

        isHeld = isDown;
        IsMoving = !isDown;
    }

    /// <summary>Moves held content by a distance in the panel's units.</summary>
    public void Drag(Vector2 distance)
    {
        if (isHeld)
        {
            distance *= Movement.Mask() * WhereBeyond(Correction(), GiveBeyondEnd, otherwise: 1);
            draggedThisFrame += distance;
            MoveBy(distance);
        }
    }

    /// <summary>Sets the content coasting by about a step for each notch of the wheel.</summary>
    public void Scroll(float notches)
    {
        var towardsStart = Movement == Axes.Horizontal ? Vector2.UnitX : -Vector2.UnitY;
        velocity += towardsStart * Movement.Mask() * (notches * WheelStep * FrictionRate);
        IsMoving = true;
    }

    /// <summary>Moves the content at once, wherever that takes it.</summary>
    public void MoveBy(Vector2 distance)
    {
        Transform.LocalPosition += new Vector3(distance, 0) * Transform.LocalScale;
        Panel.ClipOffset -= distance;
    }

    /// <summary>Ends all coasting and springing.</summary>
    public void Stop()
    {
        velocity = draggedThisFrame = Vector2.Zero;
        IsMoving = false;
    }

    /// <summary>Springs the content back into the window, as is needed after it has shrunk.</summary>
    public void Settle() => IsMoving = true;

    /// <summary>Jumps to the content's top or left end.</summary>
    public void ResetPosition() => JumpTo(Pivot.TopLeft);

    /// <summary>Jumps to the content's bottom or right end.</summary>
    public void ScrollToEnd() => JumpTo(Pivot.BottomRight);

    protected override void OnDisable()
    {
        isHeld = false;
        velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        var seconds = Time.RealDeltaTime;
        if (seconds <= 0)
        {
            return;
        }

        if (isHeld)
        {
            velocity = Vector2.Lerp(velocity, draggedThisFrame / seconds, Smoothing.Share(SpeedTrackingRate, seconds));
            draggedThisFrame = Vector2.Zero;
        }
        else if (IsMoving)
        {
            Coast(seconds);
        }
    }

    private static Vector2 WhereBeyond(Vector2 correction, float value, float otherwise) =>
        new(correction.X != 0 ? value : otherwise, correction.Y != 0 ? value : otherwise);

    private void Coast(float seconds)
    {
        // The way that friction allows in this time, so that a slow frame does not fling the content further.
        MoveBy(velocity * (Smoothing.Share(FrictionRate, seconds) / FrictionRate));
        var correction = Correction();
        velocity *= Vector2.Exp(WhereBeyond(correction, BrakeRate, otherwise: FrictionRate) * -seconds);
        if (velocity.Length() < RestSpeed && correction.Length() < RestDistance)
        {
            MoveBy(correction);
            Stop();
        }
        else
        {
            MoveBy(correction * Smoothing.Share(SpringRate, seconds));
        }
    }

    private void JumpTo(Pivot end)
    {
        Stop();
        if (ContentRect() is { } content)
        {
            var window = Panel.LocalRect;
            MoveBy((window.Min - content.Min + (window.Size - content.Size) * end.Offset()) * Movement.Mask());
            MoveBy(Correction());
        }
    }

    /// <summary>The shortest move that leaves no gap between the content and the window's edges.</summary>
    private Vector2 Correction()
    {
        if (ContentRect() is not { } content)
        {
            return Vector2.Zero;
        }

        var window = Panel.LocalRect;
        var slack = Vector2.Max(window.Size - content.Size, Vector2.Zero);
        var min = content.Min - slack * ContentPivot.Offset();
        var max = min + content.Size + slack;
        return Vector2.Min(Vector2.Max(Vector2.Zero, window.Max - max), window.Min - min) * Movement.Mask();
    }

    private Rect? ContentRect() =>
        WidgetBounds.Of(Transform) is { } bounds ? Rect.FromCorners(bounds.Min - Padding, bounds.Max + Padding) : null;
}
