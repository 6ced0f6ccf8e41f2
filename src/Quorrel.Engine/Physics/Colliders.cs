using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Physics;

/// <summary>Ray casts against every collider of the scene, flat ones included.</summary>
public static class Colliders
{
    public const int DefaultMask = ~(1 << Layers.Intangible);

    internal static HashSet<Collider> Enabled => Runtime.Local<Registry>().Colliders;

    /// <summary>Finds the nearest collider on the mask's layers.</summary>
    public static bool Raycast(
        Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultMask)
    {
        using var hits = new BorrowedList<RaycastHit>();
        RaycastAll(ray, hits.Items, maxDistance, layerMask);
        hit = hits.Items.Count > 0 ? hits.Items[0] : default;
        return hits.Items.Count > 0;
    }

    /// <summary>Replaces the list's content by every hit on the mask's layers, nearest first.</summary>
    public static void RaycastAll(
        Ray ray, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = DefaultMask)
    {
        hits.Clear();
        foreach (Collider collider in Enabled)
        {
            if (Layers.IsInMask(collider.SceneObject.Layer, layerMask)
                && collider.Raycast(ray, out RaycastHit hit, maxDistance))
            {
                hits.Add(hit);
            }
        }

        // Equal distances fall to the older collider, so that the answer does not hang on the set's order.
        hits.Sort(static (a, b) => (a.Distance, a.Collider.Id).CompareTo((b.Distance, b.Collider.Id)));
    }

    /// <summary>The enabled colliders of the running engine.</summary>
    private sealed class Registry
    {
        public HashSet<Collider> Colliders { get; } = [];
    }
}
