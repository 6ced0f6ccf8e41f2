namespace Quorrel.Engine.Rendering;

/// <summary>Draws a mesh at its object's place. It does not own the mesh.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override Bounds CullingBounds => CullingBoundsAt(Transform.LocalToWorld);

    // The mesh is drawn at its transform's place, so the placement alone tells all three.
    internal override void Locate(in PlacementsView placements, out Matrix4x4 model, out uint placed, out Bounds bounds)
    {
        placed = Placed(placements);
        model = PlacedWorld(placements);
        bounds = CullingBoundsAt(model);
    }

    /// <summary>The <see cref="CullingBounds"/> with the transform at <paramref name="localToWorld"/>.</summary>
    internal virtual Bounds CullingBoundsAt(in Matrix4x4 localToWorld) =>
        (Mesh?.Bounds ?? default).Transformed(localToWorld);

    internal override Mesh? MeshFor(Camera camera) => Mesh;
}
