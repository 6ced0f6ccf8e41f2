using Quorrel.Client.Assets;
using Quorrel.Toolkit.Sprites;

namespace Quorrel.Client.Core.Services;

public static partial class Lua
{
    private const string FallbackSprite = "back_bk";

    /// <summary>Shows the named picture, from whichever atlas holds it; an unknown name gets a plain backing.</summary>
    public static void SetUISprite(Sprite sprite, string name)
    {
        if (ResManager.Instance?.GetUIAtlas(name) is { } atlas)
        {
            sprite.SpriteName = name;
            sprite.Atlas = atlas;
            return;
        }

        Logger.LogError($"No atlas for: {name} Use default name instead: {FallbackSprite}");
        if (name != FallbackSprite)
        {
            SetUISprite(sprite, FallbackSprite);
        }
    }
}
