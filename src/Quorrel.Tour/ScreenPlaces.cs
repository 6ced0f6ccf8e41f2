using Quorrel.Engine.Physics;

namespace Quorrel.Tour;

/// <summary>Finds where on the screen a player would aim to hit an object.</summary>
internal static class ScreenPlaces
{
    /// <summary>
    /// The middle of its collider, or else its position, as the topmost camera that shows it sees it.
    /// </summary>
    public static Vector2 Of(SceneObject target)
    {
        Vector3 middle = target.Get<Collider>()?.Bounds.Center ?? target.Transform.Position;
        Camera camera = Camera.All()
            .LastOrDefault(it => it.Target is null && Layers.IsInMask(target.Layer, it.CullingMask))
            ?? throw new TourException($"no camera shows {target.Name}.");
        Vector2 place = camera.WorldToScreen(middle).AsVector2();
        return new Rect(0, 0, Screen.Width, Screen.Height).Contains(place)
            ? place
            : throw new TourException($"{target.Name} is off the screen.");
    }
}
