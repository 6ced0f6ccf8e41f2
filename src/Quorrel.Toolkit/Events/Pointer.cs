namespace Quorrel.Toolkit.Events;

/// <summary>One finger, or the left mouse button, from going down until it lifts.</summary>
public sealed class Pointer
{
    private readonly Vector2 start;
    private readonly PointerHit pressHit;

    internal Pointer(Vector2 position, PointerHit pressHit)
    {
        this.pressHit = pressHit;
        Position = start = position;
    }

    /// <summary>The pointer has moved in a drag. Unlike an object's events, these outlive what was pressed.</summary>
    public event Action? Dragged;

    /// <summary>The pointer has lifted or was cancelled.</summary>
    public event Action? Lifted;

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The move of the present drag event. The first covers all the way from the press.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 TotalDelta => Position - start;

    public bool IsDragging { get; internal set; }

    /// <summary>The object on which the pointer went down.</summary>
    public SceneObject? Pressed => pressHit.Target.OrNull();

    /// <summary>The object under the pointer now.</summary>
    public SceneObject? Over
    {
        get => field.OrNull();
        internal set;
    }

    /// <summary>The camera through which <see cref="Pressed"/> was found.</summary>
    public Camera? Camera => pressHit.Camera.OrNull();

    internal bool BeganOnInterface => pressHit.IsInterface;

    /// <summary>Whether it is over what it pressed, which still exists, or has been over nothing both times.</summary>
    internal bool IsWhereItBegan => Over == pressHit.Target;

    /// <summary><see cref="Delta"/> in the units of an object of the interface.</summary>
    public Vector2 DeltaIn(Transform space)
    {
        if (WidgetRoot.Above(space.SceneObject) is not { } root)
        {
            return Delta;
        }

        return Vector2.TransformNormal(Delta * root.UnitsPerPixel, Planar.Between(root.Transform, space));
    }

    internal void AnnounceDrag() => Guarded.Call(Dragged);

    internal void AnnounceLift() => Guarded.Call(Lifted);
}
