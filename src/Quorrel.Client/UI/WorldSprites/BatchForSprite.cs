using System.Diagnostics.CodeAnalysis;
using Quorrel.Client.Batches;
using Quorrel.Client.UI.WorldSprites;

namespace Quorrel.Sprites;

/// <summary>
/// Draws a sprite together with all others of its material. The batch keeps the sprite's points beside its own
/// arrays and follows the sprite's transform itself, so that a sprite that moves costs a pass over the batch's arrays
/// and not a visit to the sprite.
/// </summary>
internal sealed class BatchForSprite(MySprite sprite) : ICarriedRects, RenderForSprite
{
    private RectsGroup? group;
    private Transform? transform;

    // When the points for the sprite's bounds were put into the world.
    private uint? placedAt;
    private Vector3[] world = [];

    // Held here, since the way through the sprite's shape would cost every sprite one more cache miss a frame. The
    // sprite starts with a single quad, and tells of another grid.
    public int Segments { get; private set; } = SpriteGrid.Single.Quads;

    public int StartIndex
    {
        get;
        set
        {
            field = value;
            sprite.LookChanged();
        }
    } = RectsGroup.NoIndex;

    public ReadOnlySpan<Vector3> Vertices => world;

    public Transform Carrier => transform ??= sprite.Transform;

    public void FillVertices(Vector3[] vertices)
    {
        // The range's unused vertices lie on the last point, so that they do not stretch the batch's bounds.
        Span<Vector3> range = vertices.AsSpan(StartIndex, (2 * Segments) + 2);
        int points = sprite.LocalVertices.Length;
        Place(range[..points]);
        range[points..].Fill(range[points - 1]);
    }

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
        Segments = sprite.Segments;
    }

    public void Refresh()
    {
        // A scene load takes the batches with it, also those of sprites that stay.
        if (!group.Exists())
        {
            UpdateMaterial();
        }

        if (StartIndex < 0)
        {
            group!.Add(this);
            group.SetShape(this, sprite.LocalVertices);
            return;
        }

        if (sprite.UvChanged || sprite.ColorChanged)
        {
            group!.Refresh(this, updateVertices: false, sprite.UvChanged, sprite.ColorChanged, updateUv2: false);
        }
    }

    /// <summary>Works out the sprite's points in the world for its bounds; the batch keeps its own.</summary>
    public bool UpdateVertices()
    {
        if (placedAt == Carrier.Revision && world.Length == sprite.LocalVertices.Length)
        {
            return false;
        }

        world = world.Length == sprite.LocalVertices.Length ? world : new Vector3[sprite.LocalVertices.Length];
        Place(world);
        placedAt = Carrier.Revision;
        return true;
    }

    public bool TryShowAlike(Vector2[] corners)
    {
        if (!TryGetUvStart(out RectsGroup? batch, out int start))
        {
            return false;
        }

        batch.SetUVAt(start, corners);
        return true;
    }

    public bool TryGetUvStart([NotNullWhen(true)] out RectsGroup? batch, out int start)
    {
        (batch, start) = (group, StartIndex);
        return Segments == SpriteGrid.Single.Quads && start >= 0 && batch.Exists();
    }

    public void UpdateLocalMatrix()
    {
        placedAt = null;
        if (StartIndex >= 0)
        {
            group!.SetShape(this, sprite.LocalVertices);
        }
    }

    public void UpdateMaterial()
    {
        Leave();
        group = sprite.FindGroup();
    }

    public void GroupLost() => sprite.Redraw();

    public void Destroy() => Leave();

    public void Disable() => Leave();

    private void Place(Span<Vector3> points)
    {
        Matrix4x4 toWorld = Carrier.LocalToWorld;
        ReadOnlySpan<Vector3> local = sprite.LocalVertices;
        for (int point = 0; point < points.Length; point++)
        {
            points[point] = Vector3.Transform(local[point], toWorld);
        }
    }

    private void Leave()
    {
        group.OrNull()?.Remove(this);
        StartIndex = RectsGroup.NoIndex;
    }
}
