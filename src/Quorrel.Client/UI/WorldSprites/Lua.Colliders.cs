using Quorrel.Client.UI.WorldSprites;
using Quorrel.Engine.Physics;

namespace Quorrel.Client.Core.Services;

// Colliders that fit what is drawn, sprites among it.
public static partial class Lua
{
    private const float LeastScale = 0.00001f;

    /// <summary>Fits a collider to its object's sprite or its children's meshes, unless it has a renderer.</summary>
    public static void AutoScaleCollider(BoxCollider? collider)
    {
        if (!collider.Exists() || collider.Get<Renderer>() is not null)
        {
            return;
        }

        Bounds drawn = collider.Get<MySprite>()?.GetBounds() ?? BoundsOfMeshes(collider.SceneObject);
        Vector3 scale = collider.Transform.LocalScale;
        collider.Center = drawn.Center - collider.Transform.Position;
        collider.Size = drawn.Size / new Vector3(Divisor(scale.X), Divisor(scale.Y), Divisor(scale.Z));

        static float Divisor(float scale) => MathF.Abs(scale) < LeastScale ? 1 : scale;
    }

    private static Bounds BoundsOfMeshes(SceneObject root)
    {
        Bounds all = default;
        foreach (MeshRenderer mesh in root.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            all = all.Size == Vector3.Zero ? mesh.Bounds : all.Enclosing(mesh.Bounds);
        }

        return all;
    }
}
