/*
 * Builds an atlas with one sprite for each entry of Keys, named by that entry, and passes it to
 * UnicodeParser.Initiate once the sprites are set.
 */
using Quorrel.Emoji;
using Quorrel.Toolkit.Sprites;

namespace Quorrel.Testing;

/// <summary>Fills the emoji table with a few sprites of 64 pixels.</summary>
public static class EmojiAtlas
{
    /// <summary>
    /// The space that ends a line matters: without it two keys would run together.
    /// </summary>
    private const string Keys = "1f600 1f44d 1f3fb 1f3fd 1f44d-1f3fb 1f468 1f469 1f467 1f466 1f468-1f469-1f467 "
        + "1f468-1f469-1f467-1f466 1f469-1f3fd 1f469-1f3fd-1f4bc 1f3c3 2640 1f3c3-2640 1f3c3-1f3fd 1f3c3-1f3fd-2640 "
        + "1f3f4 1f3f4-e0067-e0062-e0065-e006e-e0067-e007f 0023";

    public static Atlas Install()
    {
        var atlas = new SceneObject("Emoji").Add<Atlas>();
        atlas.Texture = new Texture(64, 64);
        atlas.Sprites = [.. Keys.Split(' ').Select(key => new AtlasSprite { Name = key, Width = 64, Height = 64 })];
        UnicodeParser.Initiate(atlas);
        return atlas;
    }
}
