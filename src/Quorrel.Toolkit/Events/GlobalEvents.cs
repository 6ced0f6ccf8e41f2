namespace Quorrel.Toolkit.Events;

/// <summary>The touch events of every object, each raised before the object itself hears of it.</summary>
public sealed class GlobalEvents
{
    /// <summary>The clicked object, or none for a click that hit nothing.</summary>
    public Action<SceneObject?>? Click { get; set; }

    public Action<SceneObject>? DragStart { get; set; }

    /// <summary>The dragged object and the move in screen pixels.</summary>
    public Action<SceneObject, Vector2>? Drag { get; set; }

    /// <summary>The object that was entered, and the dragged one.</summary>
    public Action<SceneObject, SceneObject>? DragOver { get; set; }

    /// <summary>The object that was left, and the dragged one.</summary>
    public Action<SceneObject, SceneObject>? DragOut { get; set; }

    public Action<SceneObject>? DragEnd { get; set; }

    /// <summary>The object dropped on, and the dragged one.</summary>
    public Action<SceneObject, SceneObject>? Drop { get; set; }
}
