/*
 * Draws a sprite through a mesh and renderer on its own object, in place of a share in a batch.
 * MySprite.ChangeToMesh creates it and at once calls ChangeGrid, which sizes the buffers that
 * Refresh later fills. From then on the sprite draws in each frame's Update, and Refresh uploads
 * only what the sprite's change flags name.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Quorrel.Client.Assets.Images;
using Quorrel.Client.Batches;
using Quorrel.Client.UI.WorldSprites;

namespace Quorrel.Sprites;

/// <summary>Draws a sprite by itself, from vertices in its own space, with a second channel if it needs one.</summary>
internal sealed class MeshForSprite : RenderForSprite
{
    private readonly MySprite sprite;
    private readonly bool needUV2;
    private readonly Mesh mesh;
    private readonly MeshRenderer meshRenderer;
    private Vector2[] uv2 = [];
    private Color[] colors = [];

    public MeshForSprite(MySprite sprite, bool needUV2)
    {
        (this.sprite, this.needUV2) = (sprite, needUV2);
        meshRenderer = sprite.SceneObject.GetOrAdd<MeshRenderer>();
        // Stays off until UpdateMaterial has given it a material, so nothing is drawn before the
        // sprite has an image and a size.
        meshRenderer.Enabled = false;
        mesh = meshRenderer.Mesh ??= new Mesh { Name = sprite.Name };
    }

    public void ChangeGrid()
    {
        // The new arrays hold no values yet; MySprite.Regrid raises both change flags, so the next
        // Refresh fills them.
        uv2 = needUV2 ? new Vector2[sprite.Grid.Points] : [];
        colors = new Color[sprite.Grid.Points];

        List<int> triangles = [];
        sprite.Grid.AddTriangles(triangles, firstVertex: 0);
        mesh.Clear();
        mesh.SetVertices(sprite.LocalVertices);
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
    }

    public void Refresh()
    {
        // The material belongs to a batch, and goes with it at a scene load.
        if (!meshRenderer.Material.Exists())
        {
            UpdateMaterial();
        }

        if (sprite.ColorChanged)
        {
            Array.Fill(colors, sprite.Color);
            mesh.SetColors(colors);
        }

        if (sprite.UvChanged)
        {
            mesh.SetUV(sprite.UV);
            UpdateUV2(sprite.Res!);
        }
    }

    public ReadOnlySpan<Vector3> Vertices => sprite.LocalVertices;

    public bool UpdateVertices() => false;

    /// <summary>
    /// The refusal sends MySprite.SetRes down its full path, which raises UvChanged and queues a
    /// draw.
    /// </summary>
    public bool TryShowAlike(Vector2[] corners) => false;

    public bool TryGetUvStart([NotNullWhen(true)] out RectsGroup? batch, out int start)
    {
        (batch, start) = (null, RectsGroup.NoIndex);
        // Without a batch, a SequentialSprite's clock cannot write the coordinates itself and asks
        // the sprite to step at each picture.
        return false;
    }

    public void UpdateLocalMatrix()
    {
        mesh.SetVertices(sprite.LocalVertices);
        mesh.RecalculateBounds();
    }

    public void UpdateMaterial()
    {
        meshRenderer.Material = sprite.FindGroup().Material;
        meshRenderer.Enabled = true;
    }

    public void Destroy() => mesh.Destroy();

    public void Disable()
    {
        // The renderer is switched with its object.
    }

    /// <summary>Spreads the grid over the part of the image that its paddings leave.</summary>
    private void UpdateUV2(ImageRes image)
    {
        var whole = new Vector2(image.wholeWidth, image.wholeHeight);
        // With a whole width of 100 and paddings of 10 left and 20 right, the grid runs from 0.1
        // to 0.8 across.
        Vector2 bottomLeft = new Vector2(image.PaddingLeft, image.PaddingBottom) / whole;
        Vector2 topRight = Vector2.One - (new Vector2(image.PaddingRight, image.PaddingTop) / whole);
        sprite.Grid.Spread(bottomLeft, topRight, uv2);
        mesh.SetUV2(uv2);
    }
}
