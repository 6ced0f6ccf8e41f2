namespace Quorrel.Toolkit.Sprites;

/// <summary>Shows a texture of its own, such as a backdrop or a player's portrait.</summary>
public sealed class TextureWidget : Picture
{
    private Material? material;

    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown.</summary>
    public Rect UvRect
    {
        get;
        set => Change(ref field, value);
    } = new(0, 0, 1, 1);

    /// <summary>Whether the picture keeps its proportions, losing the sides that do not fit.</summary>
    public bool Crops
    {
        get;
        set => Change(ref field, value);
    }

    public override Material? Material
    {
        get
        {
            if (!Texture.Exists())
            {
                return null;
            }

            return material = material.OrNull()?.MainTexture == Texture
                ? material
                : WidgetMaterials.For(Texture, WidgetShaders.Picture);
        }
    }

    public override Vector2 NaturalSize =>
        Texture.Exists() ? new Vector2(Texture.Width, Texture.Height) * Vector2.Abs(UvRect.Size) : Vector2.Zero;

    protected override void Fill(WidgetGeometry geometry) => Draw(geometry, LocalRect, Crops ? CroppedUv() : UvRect);

    private Rect CroppedUv()
    {
        var stretch = LocalRect.Size / Vector2.Max(NaturalSize, Vector2.One);
        var reach = UvRect.Size / 2 * stretch / Math.Max(Math.Max(stretch.X, stretch.Y), float.Epsilon);
        return Rect.FromCorners(UvRect.Center - reach, UvRect.Center + reach);
    }
}
