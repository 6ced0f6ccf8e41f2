namespace Quorrel.Toolkit.Events;

/// <summary>
/// Lets pointers reach the colliders that the camera on its object sees. Where several cameras see something under
/// a pointer, the one that draws last gets it.
/// </summary>
public sealed class EventCamera : Component
{
    public static GlobalEvents Global => Router.Global;

    /// <summary>The pointer whose event is being delivered; none for an event that code has raised.</summary>
    public static Pointer? CurrentPointer => Router.Current;

    /// <summary>The point of the world at which the latest pointer event hit a collider.</summary>
    public static Vector3 LastWorldPosition => Router.LastWorldPosition;

    /// <summary>
    /// Whether the interface has this frame's input. A press belongs to where it began until it lifts, so a drag of
    /// the world is not cut short by crossing a button.
    /// </summary>
    public static bool IsOverInterface => Router.IsOverInterface;

    /// <summary>The object that has the keyboard. A press gives it to whatever was pressed.</summary>
    public static SceneObject? Selected
    {
        get => Router.Selected;
        set => Router.Selected = value;
    }

    public Camera? Camera => Get<Camera>();

    private static EventRouter Router => Runtime.Local<EventRouter>();

    /// <summary>Delivers a click to an object as if the player had made it.</summary>
    public static void Click(SceneObject target) => Notify.Click(target);

    /// <summary>The object that a press at a point of the screen would reach.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => Router.Picker.Pick(screenPoint).Target;

    /// <summary>The camera that shows an object: that of its interface, or else the first to draw its layer.</summary>
    public static Camera? CameraFor(SceneObject shown) =>
        WidgetRoot.Above(shown)?.GetInChildren<Camera>()
        ?? Camera.All().FirstOrDefault(camera => Layers.IsInMask(shown.Layer, camera.CullingMask));

    /// <summary>The corners of a camera's view: left-bottom, left-top, right-top, right-bottom.</summary>
    public static Vector3[] WorldCorners(Camera camera)
    {
        var distance = (camera.NearPlane + camera.FarPlane) / 2;
        Vector3[] corners = [new(0, 0, distance), new(0, 1, distance), new(1, 1, distance), new(1, 0, distance)];
        return Array.ConvertAll(corners, camera.ViewportToWorld);
    }

    protected override void OnEnable() => Router.Picker.Add(this);

    protected override void OnDisable() => Router.Picker.Remove(this);
}
