using Quorrel.Client.Assets.Images;

namespace Quorrel.Client.UI.WorldSprites;

// The sprite's grid, size and mirroring, and the points and texture coordinates that follow from them.
public partial class MySprite
{
    private static readonly Vector3[] Quad = SpriteGrid.Single.UnitPoints();

    // Kept within the sprite, as it is read at every frame.
    private SizeSetter sizeSetter = new();
    private Vector3[] quads = Quad;
    private bool flipX;
    private bool flipY;

    /// <summary>The number of quads.</summary>
    [Exposed]
    public int Segments => Grid.Quads;

    [Exposed]
    public float Width => sizeSetter.width;

    [Exposed]
    public float Height => sizeSetter.height;

    [Exposed]
    public float PixelRateX => sizeSetter.scale.X;

    [Exposed]
    public float PixelRateY => sizeSetter.scale.Y;

    internal SpriteGrid Grid { get; private set; } = SpriteGrid.Single;

    /// <summary>What is drawn: in the world for a batch, in the object's space for a mesh of its own.</summary>
    internal Vector3[] Vertices { get; private set; } = new Vector3[Quad.Length];

    internal Vector3[] LocalVertices { get; set; } = new Vector3[Quad.Length];

    /// <summary>For a single quad, an array that the image shares with all its sprites.</summary>
    internal Vector2[] UV { get; private set; } = [];

    /// <summary>Cuts the picture into columns and rows of quads, for a shader that bends it.</summary>
    [Exposed]
    public void SetGrids(int xGrids, int yGrids)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(xGrids);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(yGrids);
        var grid = new SpriteGrid(xGrids, yGrids);
        if (grid != Grid)
        {
            Grid = grid;
            quads = grid == SpriteGrid.Single ? Quad : grid.UnitPoints();
            (Vertices, UV) = (new Vector3[grid.Points], new Vector2[grid.Points]);
            Regrid();
        }
    }

    /// <summary>Sizes the sprite by the world units to a pixel.</summary>
    [Exposed]
    public void SetPixelRateX(float rate)
    {
        sizeSetter.SetPixelRateX(rate);
        UpdateSize();
    }

    /// <inheritdoc cref="SetPixelRateX"/>
    [Exposed]
    public void SetPixelRateY(float rate)
    {
        sizeSetter.SetPixelRateY(rate);
        UpdateSize();
    }

    /// <summary>Fixes the width; the height keeps the image's proportions.</summary>
    [Exposed]
    public void SetWidthConstrain(float width)
    {
        sizeSetter.WidthConstrain(width);
        UpdateSize();
    }

    /// <summary>Fixes the height; the width keeps the image's proportions.</summary>
    [Exposed]
    public void SetHeightConstrain(float height)
    {
        sizeSetter.HeightConstrain(height);
        UpdateSize();
    }

    [Exposed]
    public void SetSize(float width, float height)
    {
        sizeSetter.WidthHeight(width, height);
        UpdateSize();
    }

    [Exposed]
    public void FlipX(bool flip) => Mirror(ref flipX, flip);

    [Exposed]
    public void FlipY(bool flip) => Mirror(ref flipY, flip);

    /// <summary>The box around the sprite: in the world, or in its own space once it has a mesh of its own.</summary>
    [Exposed]
    public Bounds GetBounds()
    {
        renderForSprite.UpdateVertices();
        return Bounds.Around(Vertices);
    }

    private void Mirror(ref bool flipped, bool flip)
    {
        if (flipped != flip)
        {
            (flipped, UvChanged) = (flip, true);
            UpdateSize();
        }
    }

    private void Regrid()
    {
        (UvChanged, ColorChanged) = (true, true);
        renderForSprite.ChangeGrid();
        UpdateSize();
    }

    /// <summary>Lays the grid over the trimmed picture, at its place within the untrimmed one.</summary>
    private void UpdateSize()
    {
        if (Res is null || !sizeSetter.Update(Res))
        {
            return;
        }

        var offset = new Vector3(flipX ? -Res.OffsetX : Res.OffsetX, flipY ? -Res.OffsetY : Res.OffsetY, 0);
        var pixels = new Vector3(Res.width, Res.height, 1);
        for (int point = 0; point < quads.Length; point++)
        {
            LocalVertices[point] = ((quads[point] * pixels) + offset) * sizeSetter.scale;
        }

        renderForSprite.UpdateLocalMatrix();
    }

    private void UpdateUV(ImageRes image)
    {
        Vector2[] corners = image.GetUV(flipX, flipY);
        if (Grid == SpriteGrid.Single)
        {
            UV = corners;
        }
        else
        {
            Grid.Spread(corners[0], corners[^1], UV);
        }
    }
}
