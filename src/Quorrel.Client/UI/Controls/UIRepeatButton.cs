/*
 * Turns a held press into repeated runs of onLongPress. A press sets isPressed, Update gathers
 * time and runs the list at each interval, and a release or a drag too far ends the hold through
 * EndHold. Start adds the entry that passes longPressStart on to onPressEventHandler, true for a
 * repeat and false for an end.
 */
using Quorrel.Engine.Physics;
using Quorrel.Toolkit.Events;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.UI.Controls;

/// <summary>Fires again and again while it is held, and once more, with false, when the hold ends.</summary>
public sealed class UIRepeatButton : Component, IPressHandler, IClickHandler, IDragHandler
{
    /// <summary>Whether the hold has lasted long enough to repeat.</summary>
    [Exposed]
    public bool longPressStart;

    /// <summary>Seconds until the first repeat, and between repeats.</summary>
    [Exposed]
    public float LongPressInterval = 0.5f;

    [Exposed]
    public List<EventDelegate> onLongPress = [];

    private float pressTime;
    private bool isPressed;

    [Exposed(Access.Write)]
    public Action<SceneObject, bool>? onPressEventHandler { get; set; }

    [Exposed]
    public void RegisterClickEvent(Action<SceneObject, bool>? handler) => onPressEventHandler = handler;

    [Exposed]
    public void OnPressEvent(SceneObject button, bool longPress) => onPressEventHandler?.Invoke(button, longPress);

    void IPressHandler.OnPress(bool isDown)
    {
        if (isDown)
        {
            isPressed = true;
        }
        else
        {
            EndHold();
        }
    }

    void IClickHandler.OnClick() => longPressStart = false;

    void IDragHandler.OnDrag(Vector2 delta)
    {
        if (isPressed && EventCamera.CurrentPointer is { } pointer && HasStrayed(pointer))
        {
            EndHold();
        }
    }

    /// <summary>
    /// The flag is read when the list runs, not when this entry is added.
    /// </summary>
    protected override void Start() => onLongPress.Add(() => OnPressEvent(SceneObject, longPressStart));

    /// <summary>
    /// Being disabled resets the hold without running onLongPress.
    /// </summary>
    protected override void OnDisable() => Rest();

    protected override void Update()
    {
        if (!isPressed)
        {
            return;
        }

        pressTime += Time.DeltaTime;
        // Time past the interval is dropped: at 0.5 with frames of 0.2 seconds, each run comes
        // after 0.6.
        if (pressTime > LongPressInterval)
        {
            pressTime = 0;
            longPressStart = true;
            onLongPress.Run();
        }
    }

    /// <summary>Measured at each drag, since the button may have scrolled and the window been resized.</summary>
    private bool HasStrayed(Pointer pointer)
    {
        if (pointer.Camera is not { } camera || Get<BoxCollider>() is not { } box)
        {
            return false;
        }

        // Half the box's width, turned into pixels, limits both axes: a width of 100 at 2 units
        // per pixel allows 25. Without a root the ratio counts as 1.
        var allowableMovement = box.Size.X / (2 * (WidgetRoot.Above(SceneObject)?.UnitsPerPixel ?? 1));
        var screenPos = camera.WorldToScreen(Transform.Position).AsVector2();
        var distance = Vector2.Abs(pointer.Position - screenPos);
        return Math.Max(distance.X, distance.Y) > allowableMovement;
    }

    private void EndHold()
    {
        // Resetting comes first, so that the run below reports false.
        Rest();
        onLongPress.Run();
    }

    private void Rest()
    {
        isPressed = longPressStart = false;
        pressTime = 0;
    }
}
