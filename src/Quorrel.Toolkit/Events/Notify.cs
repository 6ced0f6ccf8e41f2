/*
 * Turns pointer and keyboard happenings into calls on the handler interfaces of one object. Click,
 * drag and drop events go first to the global listeners, then through Send to the object's
 * components; press, hover, select and scroll go to the components alone. Send tests the object
 * after the global listeners have run, so one that hides or destroys it keeps its components from
 * hearing the event. Handlers run through Call, which guards each one separately.
 */
using Quorrel.Engine.Collections;

namespace Quorrel.Toolkit.Events;

/// <summary>
/// Delivers each kind of event to the global listeners and then to an object's enabled components. Any of them may
/// throw, or destroy the object, without harm to the others.
/// </summary>
internal static class Notify
{
    private static GlobalEvents Global => EventCamera.Global;

    public static void Click(SceneObject? target)
    {
        // Unlike the drag and drop events, this does not pass through Raise, so the listeners also
        // hear of a click whose target is null or destroyed.
        Guarded.Call(Global.Click, target);
        Send(target, 0, static (IClickHandler handler, int _) => handler.OnClick(), isOutcome: true);
    }

    public static void Press(SceneObject? target, bool isDown) =>
        Send(target, isDown, static (IPressHandler handler, bool isDown) => handler.OnPress(isDown));

    public static void Hover(SceneObject? target, bool isOver) =>
        Send(target, isOver, static (IHoverHandler handler, bool isOver) => handler.OnHover(isOver));

    public static void Select(SceneObject? target, bool isOn) =>
        Send(target, isOn, static (ISelectHandler handler, bool isOn) => handler.OnSelect(isOn));

    public static void Scroll(SceneObject? target, float notches) =>
        Send(target, notches, static (IScrollHandler handler, float notches) => handler.OnScroll(notches));

    public static void DragStart(SceneObject? target)
    {
        // DragStart carries no argument, so the 0 only fills the second parameter that Raise
        // expects, and the lambda drops it.
        Raise(target, 0, static (target, _) => Global.DragStart?.Invoke(target));
        Send(target, 0, static (IDragHandler handler, int _) => handler.OnDragStart());
    }

    public static void Drag(SceneObject? target, Vector2 delta)
    {
        Raise(target, delta, Global.Drag);
        Send(target, delta, static (IDragHandler handler, Vector2 delta) => handler.OnDrag(delta));
    }

    public static void DragEnd(SceneObject? target)
    {
        Raise(target, 0, static (target, _) => Global.DragEnd?.Invoke(target));
        Send(target, 0, static (IDragHandler handler, int _) => handler.OnDragEnd());
    }

    public static void DragOver(SceneObject? target, SceneObject dragged)
    {
        Raise(target, dragged, Global.DragOver);
        Send(target, dragged, static (IDropHandler handler, SceneObject dragged) => handler.OnDragOver(dragged));
    }

    public static void DragOut(SceneObject? target, SceneObject dragged)
    {
        Raise(target, dragged, Global.DragOut);
        Send(target, dragged, static (IDropHandler handler, SceneObject dragged) => handler.OnDragOut(dragged));
    }

    public static void Drop(SceneObject? target, SceneObject dragged)
    {
        Raise(target, dragged, Global.Drop);
        Send(target, dragged, static (IDropHandler handler, SceneObject item) => handler.OnDrop(item), isOutcome: true);
    }

    private static void Raise<T>(SceneObject? target, T argument, Action<SceneObject, T>? listeners)
    {
        // Listeners are promised a target that exists, though it may be inactive; Send is
        // stricter.
        if (target.Exists())
        {
            Call(listeners, target, argument);
        }
    }

    /// <summary>
    /// The outcome of a touch, a click or a drop, often makes its first handler hide the object. It has happened all
    /// the same, and the later handlers still hear of it: a guide's listener is always the last.
    /// </summary>
    private static void Send<THandler, T>(
        SceneObject? target, T argument, Action<THandler, T> deliver, bool isOutcome = false)
        where THandler : class
    {
        // This holds for outcomes too: isOutcome only matters once delivery to an active object
        // has begun.
        if (target is not { IsAlive: true, IsActiveInHierarchy: true })
        {
            return;
        }

        // The handlers are gathered before the first one runs, so a handler that adds or removes
        // components does not disturb the loop.
        using var handlers = new BorrowedList<THandler>();
        target.Collect(handlers.Items);
        foreach (var handler in handlers.Items)
        {
            // Tested again at each handler's turn, since an earlier one may have changed things.
            // If the first of two handlers deactivates the object, the second still hears a click
            // but not a hover; if it destroys or disables the second component, that one hears
            // neither.
            if (handler is Component { IsAlive: true, Enabled: true } component
                && (isOutcome || component.IsActiveAndEnabled))
            {
                Call(deliver, handler, argument);
            }
        }
    }

    /// <summary>
    /// The delegate and its arguments travel as a tuple, so the static lambda captures nothing. A
    /// null action, meaning no listeners, does nothing.
    /// </summary>
    private static void Call<TFirst, TSecond>(Action<TFirst, TSecond>? action, TFirst first, TSecond second) =>
        Guarded.Call(static call => call.action?.Invoke(call.first, call.second), (action, first, second));
}
