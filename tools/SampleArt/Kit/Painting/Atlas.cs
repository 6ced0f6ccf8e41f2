namespace SampleArt.Kit.Painting;

/// <summary>Packs named pictures into one texture, and writes it with the template that locates them.</summary>
/// <param name="width">The width of the texture; its height is whatever the sprites need.</param>
/// <param name="density">Pixels of the texture to one unit of the interface.</param>
internal sealed class Atlas(int width, int density)
{
    private const int Margin = 2;

    private readonly List<Sprite> sprites = [];

    public void Add(string name, Picture picture, Slices slices = default) =>
        sprites.Add(new Sprite(name, picture, slices));

    /// <summary>Writes <paramref name="path"/> with the endings ".png" and ".prefab".</summary>
    public void Write(ContentFolder content, string path)
    {
        var texture = new Picture(width, Arrange());
        foreach (var sprite in sprites)
        {
            texture.Paste(sprite.Picture, sprite.X, sprite.Y, Margin);
        }

        content.Write($"{path}.png", texture);
        content.Write($"{path}.prefab", $$"""
            {
              "components": [
                {
                  "type": "Atlas",
                  "texture": "@{{Path.GetFileName(path)}}.png",
                  "density": {{density}},
                  "sprites": [
                    {{string.Join(",\n        ", sprites.Select(Describe))}}
                  ]
                }
              ]
            }

            """);
    }

    private static string Describe(Sprite sprite)
    {
        var (left, right, top, bottom) = sprite.Slices;
        var place = $"\"x\": {sprite.X}, \"y\": {sprite.Y}";
        var size = $"\"width\": {sprite.Picture.Width}, \"height\": {sprite.Picture.Height}";
        var slices = sprite.Slices == default
            ? ""
            : $", \"left\": {left}, \"right\": {right}, \"top\": {top}, \"bottom\": {bottom}";
        return $"{{ \"name\": \"{sprite.Name}\", {place}, {size}{slices} }}";
    }

    /// <summary>Lays the sprites out on shelves, the tallest first, and returns the height that they take.</summary>
    private int Arrange()
    {
        var (x, shelf, bottom) = (0, 0, 0);
        foreach (var sprite in sprites.OrderByDescending(sprite => sprite.Picture.Height))
        {
            var room = sprite.Picture.Width + (2 * Margin);
            if (x + room > width)
            {
                (x, shelf) = (0, bottom);
            }

            (sprite.X, sprite.Y) = (x + Margin, shelf + Margin);
            bottom = Math.Max(bottom, sprite.Y + sprite.Picture.Height + Margin);
            x += room;
        }

        return bottom;
    }

    private sealed record Sprite(string Name, Picture Picture, Slices Slices)
    {
        public int X { get; set; }

        public int Y { get; set; }
    }
}
