namespace Quorrel.Client.Batches;

/// <summary>One level rectangle in a batch of its own, with which the scripts mark an area of the map.</summary>
public sealed class RectsMesh : Rects
{
    private RectsGroup? group;
    private Vector3 centre;
    private float halfWidth;
    private float halfHeight;

    [Exposed]
    public RectsMesh(string materialName) =>
        group = RectsGroup.Create(materialName, hasUv: false, hasColor: false, hasUv2: false);

    [Exposed]
    public override int Segments => 1;

    /// <summary>Shows the rectangle about a centre, or moves it there; its height runs along z.</summary>
    [Exposed]
    public void Add(float x, float y, float z, float width, float height)
    {
        ObjectDisposedException.ThrowIf(group is null, this);
        (centre, halfWidth, halfHeight) = (new Vector3(x, y, z), width / 2, height / 2);
        group.Refresh(this, updateVertices: true, updateUv: false, updateColor: false, updateUv2: false);
    }

    [Exposed]
    public void Destroy()
    {
        group.OrNull()?.Destroy();
        group = null;
    }

    public override void FillVertices(Vector3[] vertices)
    {
        vertices[StartIndex] = centre + new Vector3(-halfWidth, 0, -halfHeight);
        vertices[StartIndex + 1] = centre + new Vector3(halfWidth, 0, -halfHeight);
        vertices[StartIndex + 2] = centre + new Vector3(-halfWidth, 0, halfHeight);
        vertices[StartIndex + 3] = centre + new Vector3(halfWidth, 0, halfHeight);
    }
}
