/*
 * Writes the realm map's flat pictures as .png files and its scenery as .glb files, all into one
 * bundle folder. Two tables pair names with methods from Tints, Grains, Strokes and Scenery; Draw
 * goes through the pictures first and then the models, calling each method only when its row is
 * reached.
 */
namespace SampleArt.Realm;

/// <summary>The realm map's colours, markings and scenery. Its relief is computed while the game runs.</summary>
internal sealed class RealmSet : IArtSet
{
    private const string Folder = "bundles/realm";

    /// <summary>
    /// Draw puts realm_ before each name, so "turf" becomes realm_turf.png. Names must be unique
    /// within a table, while the extension keeps the two tables apart.
    /// </summary>
    private static readonly (string Name, Func<Picture> Draw)[] Pictures =
    [
        ("meadow", Tints.Meadow),
        ("desert", Tints.Desert),
        ("ashes", Tints.Ashes),
        ("turf", Grains.Turf),
        ("dunes", Grains.Dunes),
        ("cinders", Grains.Cinders),
        ("border", Strokes.Border),
        ("own_border", Strokes.OwnBorder),
        ("road", Strokes.Road),
        ("cell", Strokes.Cell),
    ];

    private static readonly (string Name, Action<Model> Build)[] Models =
    [
        ("firs", Scenery.Firs),
        ("oaks", Scenery.Oaks),
        ("palms", Scenery.Palms),
        ("peak", Scenery.Peak),
        ("mesa", Scenery.Mesa),
        ("shards", Scenery.Shards),
        ("citadel", Scenery.Citadel),
    ];

    public string Name => "realm";

    public void Draw(ContentFolder content)
    {
        foreach (var (name, draw) in Pictures)
        {
            content.Write($"{Folder}/realm_{name}.png", draw());
        }

        foreach (var (name, build) in Models)
        {
            content.Write($"{Folder}/realm_{name}.glb", Model.Of(build));
        }
    }
}
