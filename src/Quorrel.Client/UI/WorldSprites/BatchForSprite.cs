using Quorrel.Client.Batches;
using Quorrel.Client.UI.WorldSprites;

namespace Quorrel.Sprites;

/// <summary>Draws a sprite together with all others of its material, from vertices in world space.</summary>
internal sealed class BatchForSprite(MySprite sprite) : IRects, RenderForSprite
{
    private RectsGroup? group;
    private uint? placedAt;

    // Kept apart from the result of UpdateVertices, which a question for the sprite's bounds also asks for.
    private bool hasUnsentVertices;

    public int Segments => sprite.Segments;

    public int StartIndex { get; set; } = RectsGroup.NoIndex;

    public void FillVertices(Vector3[] vertices) => sprite.Vertices.CopyTo(vertices.AsSpan(StartIndex));

    public void FillUVs(Vector2[] uv) => sprite.UV.CopyTo(uv.AsSpan(StartIndex));

    public void FillUV2s(Vector2[] uv2)
    {
        // Only a sprite with a mesh of its own has a second channel.
    }

    public void FillColor(Color[] colors) => colors.AsSpan(StartIndex, sprite.Grid.Points).Fill(sprite.Color);

    public void AddTriangles(List<int> triangles) => sprite.Grid.AddTriangles(triangles, StartIndex);

    public void ChangeGrid()
    {
        Leave();
        sprite.LocalVertices = new Vector3[sprite.Grid.Points];
    }

    public void Refresh()
    {
        // A scene load takes the batches with it, also those of sprites that stay.
        if (!group.Exists())
        {
            UpdateMaterial();
        }

        UpdateVertices();
        group!.Refresh(this, hasUnsentVertices, sprite.UvChanged, sprite.ColorChanged, updateUv2: false);
        hasUnsentVertices = false;
    }

    public bool UpdateVertices()
    {
        Transform transform = sprite.Transform;
        if (placedAt == transform.Revision)
        {
            return false;
        }

        Matrix4x4 toWorld = transform.LocalToWorld;
        (Vector3[] local, Vector3[] world) = (sprite.LocalVertices, sprite.Vertices);
        for (int point = 0; point < world.Length; point++)
        {
            world[point] = Vector3.Transform(local[point], toWorld);
        }

        (placedAt, hasUnsentVertices) = (transform.Revision, true);
        return true;
    }

    public void UpdateLocalMatrix() => placedAt = null;

    public void UpdateMaterial()
    {
        Leave();
        group = sprite.FindGroup();
    }

    public void Destroy() => Leave();

    public void Disable() => Leave();

    private void Leave()
    {
        group.OrNull()?.Remove(this);
        StartIndex = RectsGroup.NoIndex;
    }
}
