using Quorrel.Client.Assets.Images;

namespace Quorrel.Client.UI.WorldSprites;

// The sprite's grid, size and mirroring, which its shape turns into points and texture coordinates.
public partial class MySprite
{
    /// <summary>The number of quads.</summary>
    [Exposed]
    public int Segments => Grid.Quads;

    [Exposed]
    public float Width => shape.Size.width;

    [Exposed]
    public float Height => shape.Size.height;

    [Exposed]
    public float PixelRateX => shape.Size.scale.X;

    [Exposed]
    public float PixelRateY => shape.Size.scale.Y;

    internal SpriteGrid Grid => shape.Grid;

    /// <summary>The grid's points in the object's space.</summary>
    internal Vector3[] LocalVertices => shape.Points;

    /// <summary>For a single quad, an array that the image shares with all its sprites.</summary>
    internal Vector2[] UV
    {
        get
        {
            ImageRes shown = Res!;
            if (isUvStale)
            {
                shape.TakeUV(shown);
                isUvStale = false;
            }

            return shape.UV;
        }
    }

    /// <summary>Cuts the picture into columns and rows of quads, for a shader that bends it.</summary>
    [Exposed]
    public void SetGrids(int xGrids, int yGrids)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(xGrids);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(yGrids);
        if (shape.SetGrid(new SpriteGrid(xGrids, yGrids)))
        {
            Regrid();
        }
    }

    /// <summary>Sizes the sprite by the world units to a pixel.</summary>
    [Exposed]
    public void SetPixelRateX(float rate)
    {
        shape.Size.SetPixelRateX(rate);
        UpdateSize();
    }

    /// <inheritdoc cref="SetPixelRateX"/>
    [Exposed]
    public void SetPixelRateY(float rate)
    {
        shape.Size.SetPixelRateY(rate);
        UpdateSize();
    }

    /// <summary>Fixes the width; the height keeps the image's proportions.</summary>
    [Exposed]
    public void SetWidthConstrain(float width)
    {
        shape.Size.WidthConstrain(width);
        UpdateSize();
    }

    /// <summary>Fixes the height; the width keeps the image's proportions.</summary>
    [Exposed]
    public void SetHeightConstrain(float height)
    {
        shape.Size.HeightConstrain(height);
        UpdateSize();
    }

    [Exposed]
    public void SetSize(float width, float height)
    {
        shape.Size.WidthHeight(width, height);
        UpdateSize();
    }

    [Exposed]
    public void FlipX(bool flip) => Mirror(flip, shape.FlipY);

    [Exposed]
    public void FlipY(bool flip) => Mirror(shape.FlipX, flip);

    /// <summary>The box around the sprite: in the world, or in its own space once it has a mesh of its own.</summary>
    [Exposed]
    public Bounds GetBounds()
    {
        renderForSprite.UpdateVertices();
        return Bounds.Around(renderForSprite.Vertices);
    }

    private void Mirror(bool acrossX, bool acrossY)
    {
        if (shape.Mirror(acrossX, acrossY))
        {
            (flipX, flipY) = (acrossX, acrossY);
            UvChanged = true;
            UpdateSize();
        }
    }

    private void Regrid()
    {
        (UvChanged, ColorChanged) = (true, true);
        renderForSprite.ChangeGrid();
        UpdateSize();
    }

    private void UpdateSize()
    {
        Redraw();
        isSized = shape.Size.IsReady;
        if (Res is not null && shape.Fit(Res))
        {
            renderForSprite.UpdateLocalMatrix();
        }
    }
}
