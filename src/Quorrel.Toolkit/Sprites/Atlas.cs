namespace Quorrel.Toolkit.Sprites;

/// <summary>Names the pictures of one texture. It lives on a template of its own, to which sprites refer.</summary>
public sealed class Atlas : Component
{
    private Dictionary<string, AtlasSprite>? byName;
    private Material? material;

    public Texture? Texture
    {
        get;
        set
        {
            // Smaller copies of the texture would blend neighbouring pictures.
            value?.Mipmaps = false;
            field = value;
            material = null;
        }
    }

    /// <summary>The texture's pixels to one unit of the interface.</summary>
    public float Density { get; set; } = 1;

    public AtlasSprite[] Sprites
    {
        get;
        set
        {
            field = value;
            byName = null;
        }
    } = [];

    /// <summary>The material that all of the atlas's sprites share.</summary>
    public Material? Material =>
        Texture.Exists() ? material = material.OrNull() ?? WidgetMaterials.For(Texture, WidgetShaders.Picture) : null;

    public AtlasSprite? Find(string name)
    {
        // A damaged entry of a stored atlas, with no sprite or no name, cannot be found and hides no other.
        byName ??= Sprites
            .Where(sprite => sprite?.Name is not null)
            .DistinctBy(sprite => sprite.Name)
            .ToDictionary(sprite => sprite.Name);
        return byName.GetValueOrDefault(name);
    }

    /// <summary>A sprite's rectangle in texture coordinates, which start at the bottom left.</summary>
    public Rect UvOf(AtlasSprite sprite)
    {
        if (!Texture.Exists())
        {
            return default;
        }

        var size = new Vector2(Texture.Width, Texture.Height);
        var min = new Vector2(sprite.X, size.Y - sprite.Y - sprite.Height);
        return Rect.FromCorners(min / size, (min + new Vector2(sprite.Width, sprite.Height)) / size);
    }
}
