namespace Quorrel.Toolkit.Sprites;

/// <summary>A widget that shows a rectangle of a texture: what sprites and texture widgets have in common.</summary>
public abstract class Picture : Widget
{
    public SpriteMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    public FillDirection FillDirection
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The share of a filled picture that is shown.</summary>
    public float FillAmount
    {
        get;
        set => Change(ref field, Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>The size at which the picture was meant to be shown; zero without a picture.</summary>
    public abstract Vector2 NaturalSize { get; }

    /// <summary>Resizes the widget to <see cref="NaturalSize"/>.</summary>
    public void UseNaturalSize() => SetSize((int)MathF.Round(NaturalSize.X), (int)MathF.Round(NaturalSize.Y));

    /// <summary>Draws a picture that has no borders.</summary>
    private protected void Draw(WidgetGeometry geometry, Rect area, Rect uv)
    {
        var quads = new PictureQuads(geometry, area, uv, Color);
        if (Mode == SpriteMode.Filled)
        {
            quads.AddFilled(FillDirection, FillAmount);
        }
        else
        {
            quads.AddWhole();
        }
    }
}
