namespace Quorrel.Client.Terrain.Tiles;

/// <summary>
/// Gives its object's renderer a square of one cell that it shares with nobody, to texture as it likes.
/// </summary>
public class CellQuad : Component
{
    private Mesh? mesh;

    /// <summary>Sets the texture coordinates of the corners (-x, -z), (+x, -z), (-x, +z) and (+x, +z).</summary>
    public void SetUV(ReadOnlySpan<Vector2> corners) => OwnMesh().SetUV(corners);

    protected override void Awake() => OwnMesh();

    protected override void OnDestroy() => mesh?.Destroy();

    private Mesh OwnMesh() => mesh ??= SceneObject.GetOrAdd<MeshRenderer>().Mesh = TerrainUtils.CreateSquareMesh(1);
}
