/*
 * Gathers frames, controls, icons and portraits into one atlas. Draw lets Frames and Controls add
 * their entries, then walks three tables, its own Icons, Glyphs.All and Portraits.All, and turns
 * each name and drawing into an entry under a prefix. The atlas is written last, once everything
 * has been added.
 */
namespace SampleArt.Interface;

/// <summary>The atlas that every screen of the sample is built from.</summary>
internal sealed class InterfaceSet : IArtSet
{
    private const int GlyphSize = 80;
    private const int IconSize = 112;
    private const int PortraitSize = 160;

    /// <summary>
    /// Names here and in Glyphs.All share the icon_ prefix, so a name in both tables would stand
    /// for two entries. Flag also needs a colour, hence its lambda.
    /// </summary>
    private static readonly (string Name, Action<Painter> Drawing)[] Icons =
    [
        ("city", Emblems.Castle),
        ("battle", Emblems.CrossedSwords),
        ("sword", Emblems.Sword),
        ("shield", Emblems.Shield),
        ("tower", Emblems.Tower),
        ("cannon", Emblems.Cannon),
        ("magic", Emblems.Magic),
        ("flag", p => Emblems.Flag(p, Crimson)),
        ("crown", Emblems.Crown),
        ("skull", Emblems.Skull),
        ("hammer", Emblems.Hammer),
        ("coin", Goods.Coin),
        ("wood", Goods.Wood),
        ("food", Goods.Food),
        ("stone", Goods.Rocks),
        ("gem", Goods.Gem),
        ("heart", Goods.Heart),
        ("star", Goods.GoldStar),
        ("scroll", Goods.Scroll),
        ("palette", Goods.Paints),
        ("world", Places.World),
        ("realm", Places.Realm),
        ("chat", Places.Chat),
        ("map", Places.Map),
        ("grid", Places.Grid),
        ("fog", Places.Fog),
        ("scan", Places.Scan),
        ("sun", Places.Sun),
        ("leaf", Places.AutumnLeaf),
    ];

    public string Name => "interface";

    public void Draw(ContentFolder content)
    {
        var atlas = new Atlas(width: 1024, density: 2);
        Frames.AddTo(atlas);
        Controls.AddTo(atlas);
        foreach (var (name, drawing) in Icons)
        {
            atlas.Add($"icon_{name}", Icon.Outlined(IconSize, drawing));
        }

        foreach (var (name, shape, color) in Glyphs.All)
        {
            // A glyph is a shape and a colour, so the lambda makes a drawing of them.
            atlas.Add($"icon_{name}", Icon.Outlined(GlyphSize, p => p.Solid(shape, color)));
        }

        foreach (var (name, drawing) in Portraits.All)
        {
            atlas.Add($"portrait_{name}", Icon.Plain(PortraitSize, p => Portraits.Framed(p, drawing)));
        }

        // The path comes to bundles/ui/ui below the content root.
        atlas.Write(content, $"{Folders.Interface}/ui");
    }
}
