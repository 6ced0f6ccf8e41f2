using System.Globalization;
using Quorrel.Client.Terrain.Cells;

namespace Quorrel.Client.Terrain.Tiles.Resources;

/// <summary>An entry of the decoration catalogue.</summary>
public sealed class TerrainDecoInfo
{
    /// <summary>The greatest footprint number that gives one digit to the depth; greater ones give two.</summary>
    private const int LastShortFootprint = 1000;

    /// <summary>Reads the footprint from the template's name: tree_12 is 1 by 2 cells, hall_1212 is 12 by 12.</summary>
    public TerrainDecoInfo(SceneObject prefab, ThemeType theme, DecorateType decoType, uint id)
    {
        (Prefab, Name, Theme, DecoType, Id) = (prefab, prefab.Name, theme, decoType, id);
        if (int.TryParse(Name.AsSpan(Name.LastIndexOf('_') + 1), CultureInfo.InvariantCulture, out var footprint))
        {
            (XSize, ZSize) = Math.DivRem(footprint, footprint <= LastShortFootprint ? 10 : 100);
        }
    }

    public SceneObject Prefab { get; }

    public string Name { get; }

    public uint Id { get; }

    public ThemeType Theme { get; }

    public DecorateType DecoType { get; }

    public int XSize { get; } = 1;

    public int ZSize { get; } = 1;
}
