/*
 * Casts rays against colliders and planes and compares the hits with distances worked out by hand.
 * The first test sets up a row of boxes along one ray through At, each but two ruled out for a
 * different reason, and the second tips a ray over a floor plane.
 */
using Quorrel.Engine.Physics;

namespace Quorrel.Engine.Tests.Physics;

public sealed class ColliderTests : EngineTest
{
    private static readonly Ray North = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void A_ray_meets_the_nearest_enabled_box_of_its_layers()
    {
        // The turn of 90 degrees lays the side of length 4 along the ray, so the near face is at
        // 10 - 2 = 8.
        BoxCollider turned = At<BoxCollider>(10);
        (turned.Transform.LocalScale, turned.Transform.EulerAngles) = (new Vector3(4, 1, 1), new Vector3(0, 90, 0));
        BoxCollider2D flat = At<BoxCollider2D>(5);
        flat.SceneObject.Layer = Layers.UI;
        At<BoxCollider>(-3);
        At<BoxCollider>(0);
        At<BoxCollider>(2).Enabled = false;
        // Half a unit wide on either side of 0.6, this box starts at x = 0.1 and the ray passes
        // beside it.
        At<BoxCollider>(3).Center = new Vector3(0.6f, 0, 0);

        List<RaycastHit> hits = [];
        Colliders.RaycastAll(North, hits);
        Assert.Equal([(flat, 5), (turned, 8)], hits.Select(hit => (hit.Collider, (int)MathF.Round(hit.Distance))));
        Assert.True(Colliders.Raycast(North, out RaycastHit nearest, layerMask: 1 << Layers.Default));
        Assert.Equal(new Vector3(0, 0, 8), nearest.Point, Near.Enough);
        // The face at 8 lies beyond the limit of 7.
        Assert.False(turned.Raycast(North, out _, maxDistance: 7));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_ray_meets_only_a_plane_ahead_of_it(float climb, bool hits)
    {
        // From a height of 2, falling one for each step forward, the ray lands at z = 2; level or
        // rising, it never reaches the floor.
        var ray = new Ray(new Vector3(0, 2, 0), new Vector3(0, climb, 1));

        Assert.Equal(hits, ray.Hits(new Plane(Vector3.UnitY, 0), out float distance));
        Assert.True(!hits || Near.Enough.Equals(new Vector3(0, 0, 2), ray.PointAt(distance)));
    }

    private static T At<T>(float z)
        where T : Collider, new()
    {
        T collider = new SceneObject().Add<T>();
        collider.Transform.Position = new Vector3(0, 0, z);
        return collider;
    }
}
