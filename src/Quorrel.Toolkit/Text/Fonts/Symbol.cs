namespace Quorrel.Toolkit.Text.Fonts;

/// <summary>A sprite that is printed in place of a sequence of characters. Measures are in atlas pixels.</summary>
public sealed class Symbol
{
    /// <summary>The extra advance for each whole step that the scale is above one.</summary>
    private const int AdvancePerScale = 4;

    public string Sequence { get; set; } = "";

    public string SpriteName { get; set; } = "";

    public float scale { get; set; } = 1;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int Advance { get; private set; }

    public Rect Uv { get; private set; }

    /// <summary>Reads the measures from an atlas, and says whether the sprite is there.</summary>
    public bool Validate(Atlas atlas)
    {
        if (!atlas.Texture.Exists() || atlas.Find(SpriteName) is not { } sprite)
        {
            return false;
        }

        (Width, Height, Uv) = (sprite.Width, sprite.Height, atlas.UvOf(sprite));
        Advance = Width + sprite.PaddingLeft + sprite.PaddingRight + (int)MathF.Ceiling((scale - 1) * AdvancePerScale);
        return true;
    }
}
