using SampleArt.World.Map;

namespace SampleArt.World;

/// <summary>Everything that the tile terrain of the world map is built from, and the maps themselves.</summary>
internal sealed class WorldSet : IArtSet
{
    /// <summary>The meshes, shaders and textures to which the terrain's other bundles refer.</summary>
    public const string Parts = "bundles/world_parts";

    public const string Templates = "bundles/world";

    public string Name => "world";

    public void Draw(ContentFolder content)
    {
        Cliffs.Write(content);
        Ramps.Write(content);
        Decorations.Write(content);
        Waters.Write(content);
        Markings.Write(content);
        foreach (var season in Season.All)
        {
            SeasonSheets.Write(content, season);
        }

        content.Write("bundles/world_maps/continent.txt", MapDraft.TextOf(new Continent()));
        content.Write("bundles/world_maps/isle.txt", MapDraft.TextOf(new Isle()));
    }
}
