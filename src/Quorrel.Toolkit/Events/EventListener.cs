namespace Quorrel.Toolkit.Events;

/// <summary>Turns the events of one object into callbacks, each of which is given that object first.</summary>
public sealed class EventListener
    : Component, IClickHandler, IPressHandler, IHoverHandler, IDragHandler, IDropHandler, IScrollHandler, ISelectHandler
{
    /// <summary>The global script function that hears a click before <see cref="Clicked"/>; empty for none.</summary>
    public string? preClickLuaFunc = "PreClickButton";

    public Action<SceneObject>? Clicked { get; set; }

    public Action<SceneObject, bool>? Pressed { get; set; }

    public Action<SceneObject, bool>? Hovered { get; set; }

    public Action<SceneObject, bool>? Selected { get; set; }

    public Action<SceneObject, float>? Scrolled { get; set; }

    public Action<SceneObject>? DragStarted { get; set; }

    public Action<SceneObject, Vector2>? Dragged { get; set; }

    public Action<SceneObject>? DragEnded { get; set; }

    /// <summary>Another object, the second argument, was dropped on this one.</summary>
    public Action<SceneObject, SceneObject>? Dropped { get; set; }

    /// <summary>The object's listener, added if it has none.</summary>
    public static EventListener Of(SceneObject target) => target.GetOrAdd<EventListener>();

    void IClickHandler.OnClick()
    {
        if (Clicked is null || Get<Collider>() is not { Enabled: true })
        {
            return;
        }

        var clicked = SceneObject;
        if (!string.IsNullOrEmpty(preClickLuaFunc))
        {
            ToolkitHost.Current.AnnounceClick(preClickLuaFunc, clicked);
        }

        Clicked?.Invoke(clicked);
    }

    void IPressHandler.OnPress(bool isDown) => Pressed?.Invoke(SceneObject, isDown);

    void IHoverHandler.OnHover(bool isOver) => Hovered?.Invoke(SceneObject, isOver);

    void ISelectHandler.OnSelect(bool isSelected) => Selected?.Invoke(SceneObject, isSelected);

    void IScrollHandler.OnScroll(float notches) => Scrolled?.Invoke(SceneObject, notches);

    void IDragHandler.OnDragStart() => DragStarted?.Invoke(SceneObject);

    void IDragHandler.OnDrag(Vector2 delta) => Dragged?.Invoke(SceneObject, delta);

    void IDragHandler.OnDragEnd() => DragEnded?.Invoke(SceneObject);

    void IDropHandler.OnDrop(SceneObject dragged) => Dropped?.Invoke(SceneObject, dragged);
}
