namespace Quorrel.Engine.Rendering;

/// <summary>Draws a mesh at its object's place. It does not own the mesh.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    internal override Mesh? MeshFor(Camera camera) => Mesh;
}
