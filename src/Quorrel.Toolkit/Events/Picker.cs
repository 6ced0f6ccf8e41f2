/*
 * Chooses one hit for a screen point in two stages: Pick compares cameras by depth, and
 * PickThrough ranks the hits of one camera by Standing. The camera comes first, so a hit through a
 * higher camera wins whatever lies under a lower one.
 */
namespace Quorrel.Toolkit.Events;

/// <summary>Finds the collider under a point of the screen.</summary>
internal sealed class Picker
{
    /// <summary>
    /// Kept in the order of adding, which decides between cameras of equal depth: the later one
    /// wins.
    /// </summary>
    private readonly List<EventCamera> cameras = [];
    private readonly List<RaycastHit> hits = [];

    public void Add(EventCamera camera) => cameras.Add(camera);

    public void Remove(EventCamera camera) => cameras.Remove(camera);

    public PointerHit Pick(Vector2 screenPoint)
    {
        PointerHit top = default;
        foreach (var candidate in cameras)
        {
            // The depth test comes before the cast, so a camera below the present winner costs no
            // ray. A camera that hits nothing leaves the winner in place, and lower cameras show
            // through it.
            if (candidate.Camera is { Enabled: true } camera
                && (top.Camera is null || camera.Depth >= top.Camera.Depth)
                && PickThrough(camera, screenPoint) is { Target: not null } hit)
            {
                top = hit;
            }
        }

        return top;
    }

    /// <summary>
    /// A total order of what a ray hits: the interface as it is drawn, over the world from far to near.
    /// </summary>
    private static (int Panel, int Depth, int Sequence, float Nearness) Standing(Element? element, float distance) =>
        element?.DrawnBy is { } panel
            ? (panel.Batches.Rank, element is Panel ? int.MinValue : element.Depth, element.Sequence, -distance)
            : (-1, 0, 0, -distance);

    private static bool IsShownAt(Element element, Vector3 point) =>
        !element.IsFadedOut && element.DrawnBy.Exists() && element.DrawnBy.Shows(point);

    /// <summary>What the ray through a point hits, valid until the next cast.</summary>
    private List<RaycastHit> Cast(Camera camera, Vector2 screenPoint)
    {
        var reach = camera.FarPlane - camera.NearPlane;
        // A layer must be in both masks to be hit. The list is reused by each cast, so hits must
        // be read before the next camera's turn.
        Colliders.RaycastAll(camera.ScreenRay(screenPoint), hits, reach, camera.CullingMask & Colliders.DefaultMask);
        return hits;
    }

    private PointerHit PickThrough(Camera camera, Vector2 screenPoint)
    {
        PointerHit top = default;
        (int, int, int, float) topStanding = default;
        foreach (var hit in Cast(camera, screenPoint))
        {
            var element = hit.Collider.GetInParents<Element>();
            var standing = Standing(element, hit.Distance);
            // Tuples compare from left to right, so distance only settles ties: world hits at 5
            // and 20 rank as -5 and -20, and the nearer wins. A panel's own collider has the
            // lowest depth and yields to its widgets. Faded or clipped elements are passed over
            // and do not block what is behind them.
            if ((element is null || IsShownAt(element, hit.Point))
                && (top.Target is null || standing.CompareTo(topStanding) >= 0))
            {
                top = new PointerHit(hit.Collider.SceneObject, camera, hit.Point, IsInterface: element is not null);
                topStanding = standing;
            }
        }

        return top;
    }
}
