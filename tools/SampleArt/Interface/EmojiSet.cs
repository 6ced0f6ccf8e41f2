/*
 * Pairs code points with the drawings from Faces, Emblems and Goods and writes them as one atlas.
 * Draw adds the plain emoji first, then two sprites for each skin tone, a swatch and a thumb in
 * that colour, and writes the atlas once all are in. A new emoji needs only a line in the table,
 * unless it is a sequence, whose parts need sprites of their own.
 */
namespace SampleArt.Interface;

/// <summary>The emoji atlas. A sprite is named after its code points, in hexadecimal and without joiners.</summary>
internal sealed class EmojiSet : IArtSet
{
    private const int CellSize = 64;
    /// <summary>
    /// Names the yellow thumb and also begins the name of each toned one, as in 1f44d-1f3fb, so the
    /// two can't drift apart.
    /// </summary>
    private const string ThumbsUp = "1f44d";

    /// <summary>
    /// The first byte of each colour is its opacity; FF makes it solid.
    /// </summary>
    private static readonly (string Code, SKColor Color)[] SkinTones =
    [
        ("1f3fb", new(0xFFFADCBC)),
        ("1f3fc", new(0xFFE0BB95)),
        ("1f3fd", new(0xFFBF8F68)),
        ("1f3fe", new(0xFF9B643D)),
        ("1f3ff", new(0xFF63452F)),
    ];

    /// <summary>
    /// Drawings that take more than a painter are wrapped in a lambda that fills in the rest. The
    /// parts of both families, from 1f466 to 1f469, are entries too.
    /// </summary>
    private static readonly (string Code, Action<Painter> Drawing)[] Emoji =
    [
        ("1f600", Faces.Grinning),
        ("1f602", Faces.TearsOfJoy),
        ("1f609", Faces.Winking),
        ("1f60a", Faces.Blushing),
        ("1f60d", Faces.InLove),
        ("1f60e", Faces.Cool),
        ("1f621", Faces.Angry),
        ("1f622", Faces.Crying),
        ("1f62e", Faces.Surprised),
        ("1f914", Faces.Thinking),
        (ThumbsUp, p => Faces.ThumbsUp(p, Faces.Yellow)),
        ("1f466", p => Faces.Person(p, female: false, child: true)),
        ("1f467", p => Faces.Person(p, female: true, child: true)),
        ("1f468", p => Faces.Person(p, female: false, child: false)),
        ("1f469", p => Faces.Person(p, female: true, child: false)),
        ("1f468-1f469-1f467", p => Faces.Family(p, withSon: false)),
        ("1f468-1f469-1f467-1f466", p => Faces.Family(p, withSon: true)),
        ("2694", Emblems.CrossedSwords),
        ("1f6e1", Emblems.Shield),
        ("1f3f0", Emblems.Castle),
        ("1f451", Emblems.Crown),
        ("1f3f4", p => Emblems.Flag(p, Iron)),
        ("2764", Goods.Heart),
        ("2b50", Goods.GoldStar),
        ("1f525", Goods.Fire),
        ("1f389", Goods.Popper),
        ("1f4b0", Goods.Purse),
    ];

    public string Name => "emoji";

    public void Draw(ContentFolder content)
    {
        var atlas = new Atlas(width: 512, density: 2);
        foreach (var (code, drawing) in Emoji)
        {
            atlas.Add(code, Icon.Plain(CellSize, drawing));
        }

        // A sequence is only matched when each of its parts is a sprite too, hence the bare swatches.
        foreach (var (code, color) in SkinTones)
        {
            atlas.Add(code, Icon.Plain(CellSize, p => p.Solid(Shape.Box(12, 12, 76, 76, 14), color)));
            atlas.Add($"{ThumbsUp}-{code}", Icon.Plain(CellSize, p => Faces.ThumbsUp(p, color)));
        }

        // Has to come last, since it writes what has been added up to then.
        atlas.Write(content, $"{Folders.Emoji}/EmojiOneAtlas");
    }
}
