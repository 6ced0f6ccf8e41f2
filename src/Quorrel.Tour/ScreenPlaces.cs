using Quorrel.Engine.Physics;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Tour;

/// <summary>Finds where on the screen a player would aim to hit an object.</summary>
internal static class ScreenPlaces
{
    /// <summary>
    /// The middle of its collider, or else its position, as the camera of its interface or else the topmost one that
    /// shows it sees it; nothing if that is off the screen.
    /// </summary>
    public static Vector2? Of(SceneObject target)
    {
        Vector3 middle = target.Get<Collider>()?.Bounds.Center ?? target.Transform.Position;
        Camera? camera = WidgetRoot.Above(target)?.GetInChildren<Camera>()
            ?? Camera.All().FindLast(it => it.Target is null && Layers.IsInMask(target.Layer, it.CullingMask));
        return camera?.WorldToScreen(middle).AsVector2() is { } place
            && new Rect(0, 0, Screen.Width, Screen.Height).Contains(place)
            ? place
            : null;
    }
}
