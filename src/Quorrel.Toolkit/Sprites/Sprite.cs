/*
 * Draws one named sprite of an atlas into the widget's rectangle. Fill looks the sprite up by name
 * on each call and draws nothing if the atlas, the name or the sprite's area is missing. Otherwise
 * it insets the rectangle by the sprite's transparent padding through Trimmed, and the mode
 * decides how large a padding pixel is.
 */
namespace Quorrel.Toolkit.Sprites;

/// <summary>Shows one picture of an atlas. With a name that the atlas lacks it shows nothing.</summary>
public class Sprite : Picture
{
    public Atlas? Atlas
    {
        get;
        set => Change(ref field, value);
    }

    public string SpriteName
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    public override Material? Material => Atlas.OrNull()?.Material;

    public override Vector2 NaturalSize =>
        Atlas.OrNull()?.Find(SpriteName) is { } sprite ? sprite.PaddedSize / Atlas!.Density : Vector2.Zero;

    protected override void Fill(WidgetGeometry geometry)
    {
        // The size check also keeps DrawSliced from dividing the borders by a zero width or
        // height.
        if (!Atlas.Exists() || Atlas.Find(SpriteName) is not { Width: > 0, Height: > 0 } sprite)
        {
            return;
        }

        if (Mode == SpriteMode.Sliced)
        {
            DrawSliced(geometry, Atlas, sprite);
        }
        else
        {
            // Padding stretches with the widget here: at 200 units for 100 padded pixels, 10
            // pixels of padding take 20 units.
            Draw(geometry, Trimmed(sprite, LocalRect.Size / sprite.PaddedSize), Atlas.UvOf(sprite));
        }
    }

    private void DrawSliced(WidgetGeometry geometry, Atlas atlas, AtlasSprite sprite)
    {
        var pixels = new Vector2(sprite.Width, sprite.Height);
        // Padding keeps its size here: at a density of 2, 10 pixels take 5 units however large the
        // widget is.
        var area = Trimmed(sprite, new Vector2(1 / atlas.Density));
        new PictureQuads(geometry, area, atlas.UvOf(sprite), Color).AddSliced(
            new Vector2(sprite.Left, sprite.Bottom) / pixels,
            new Vector2(sprite.Right, sprite.Top) / pixels,
            pixels / atlas.Density);
    }

    private Rect Trimmed(AtlasSprite sprite, Vector2 unitsPerPixel) => Rect.FromCorners(
        LocalRect.Min + new Vector2(sprite.PaddingLeft, sprite.PaddingBottom) * unitsPerPixel,
        LocalRect.Max - new Vector2(sprite.PaddingRight, sprite.PaddingTop) * unitsPerPixel);
}
