/*
 * Runs once in each input phase, picks the object under every touch and passes the outcome to
 * Notify. A touch gets a Pointer when it begins, which is kept by finger until the touch is over;
 * Move follows it and starts drags, and Lift ends it as a drag or a click. The mouse's hover and
 * wheel are handled only in frames without a real touch.
 */
using Quorrel.Engine.Input;

namespace Quorrel.Toolkit.Events;

/// <summary>Turns each frame's touches, mouse and wheel into events on the objects under them.</summary>
internal sealed class EventRouter
{
    /// <summary>How far a pointer may slip, in the desktop's units, and still make a click.</summary>
    private const float DragThreshold = 10;

    private readonly Dictionary<int, Pointer> pointers = [];
    private SceneObject? hovered;
    private bool interfaceHasMouse;

    public EventRouter() => Runtime.Current.Subscribe(FramePhase.Input, Route);

    public Picker Picker { get; } = new();

    public GlobalEvents Global { get; } = new();

    public Pointer? Current { get; private set; }

    public Vector3 LastWorldPosition { get; private set; }

    public bool IsOverInterface { get; private set; }

    public SceneObject? Selected
    {
        get => field.OrNull();
        set
        {
            // The field changes before anyone is told, so a handler of the deselection may select
            // something else. That inner change announces itself, and the check below then keeps
            // this outdated value from being announced as selected.
            var previous = field;
            field = value;
            if (previous != value)
            {
                Notify.Select(previous, isOn: false);
                Notify.Select(field == value ? value : null, isOn: true);
            }
        }
    }

    private void Route()
    {
        IsOverInterface = false;
        var isTouched = false;
        foreach (var touch in Touches.All)
        {
            // The wheel's own touches do not count, so hover and scrolling go on while the wheel
            // turns.
            if (touch.Source != TouchSource.Wheel)
            {
                isTouched = true;
                Route(touch);
            }
        }

        if (!isTouched)
        {
            RouteMouse();
        }
    }

    private void RouteMouse()
    {
        var hit = Picker.Pick(Mouse.Position);
        IsOverInterface = InterfaceHasMouse(hit);
        if (hit.Target != hovered)
        {
            Notify.Hover(hovered, isOver: false);
            hovered = hit.Target;
            Notify.Hover(hovered, isOver: true);
        }

        if (Mouse.Wheel != 0)
        {
            Notify.Scroll(hovered, Mouse.Wheel);
        }
    }

    /// <summary>The wheel's pinch stays with where it began, as a press does, so that its end is seen there.</summary>
    private bool InterfaceHasMouse(PointerHit hit)
    {
        if (Touches.All is [] or [{ Phase: TouchPhase.Began }, ..])
        {
            interfaceHasMouse = hit.IsInterface;
        }

        return interfaceHasMouse;
    }

    private void Route(Touch touch)
    {
        var hit = Picker.Pick(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            pointers[touch.FingerId] = new Pointer(touch.Position, hit);
        }

        // A finger whose beginning was not seen here has no pointer and is ignored.
        if (!pointers.TryGetValue(touch.FingerId, out var pointer))
        {
            return;
        }

        IsOverInterface |= pointer.BeganOnInterface;
        LastWorldPosition = hit.Target is null ? LastWorldPosition : hit.Point;
        Current = pointer;
        if (touch.Phase == TouchPhase.Began)
        {
            // A press on nothing clears the selection.
            Selected = pointer.Pressed;
            Notify.Press(pointer.Pressed, isDown: true);
        }

        // A cancelled touch is treated as being over nothing, so a drag leaves its last object
        // here and finds none to drop on.
        Move(pointer, touch.Position, touch.Phase == TouchPhase.Canceled ? null : hit.Target);
        if (touch.IsOver)
        {
            pointers.Remove(touch.FingerId);
            Lift(pointer, isCancelled: touch.Phase == TouchPhase.Canceled);
        }

        Current = null;
    }

    private static void Move(Pointer pointer, Vector2 position, SceneObject? over)
    {
        var wasOver = pointer.Over;
        pointer.Delta = position - pointer.Position;
        (pointer.Position, pointer.Over) = (position, over);
        // At a density of 2 the drag starts 20 pixels out. Once set, the flag stays, so returning
        // to the start does not undo the drag.
        if (!pointer.IsDragging && pointer.TotalDelta.Length() >= DragThreshold * Screen.Density)
        {
            pointer.IsDragging = true;
            // The first step carries the whole distance held back so far, so the dragged object
            // does not lag behind the pointer.
            pointer.Delta = pointer.TotalDelta;
            // Forgetting the previous object makes the one now under the pointer hear that the
            // drag entered it, even if the pointer never left it.
            wasOver = null;
            Notify.DragStart(pointer.Pressed);
        }

        if (pointer.IsDragging && pointer.Delta != Vector2.Zero)
        {
            pointer.AnnounceDrag();
            Notify.Drag(pointer.Pressed, pointer.Delta);
        }

        if (pointer is { IsDragging: true, Pressed: { } dragged } && wasOver != over)
        {
            Notify.DragOut(wasOver, dragged);
            Notify.DragOver(over, dragged);
        }
    }

    private static void Lift(Pointer pointer, bool isCancelled)
    {
        pointer.AnnounceLift();
        Notify.Press(pointer.Pressed, isDown: false);
        // A pointer that has dragged never clicks, wherever it lifts.
        if (pointer.IsDragging)
        {
            EndDrag(pointer);
        }
        else if (!isCancelled && pointer.IsWhereItBegan)
        {
            Notify.Click(pointer.Pressed);
        }
    }

    private static void EndDrag(Pointer pointer)
    {
        if (pointer.Pressed is not { } dragged)
        {
            return;
        }

        Notify.DragOut(pointer.Over, dragged);
        Notify.DragEnd(dragged);
        // The handlers just called may have destroyed the dragged object, and an object is not
        // dropped on itself.
        if (dragged.IsAlive && pointer.Over != dragged)
        {
            Notify.Drop(pointer.Over, dragged);
        }
    }
}
