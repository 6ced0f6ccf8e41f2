/*
 * Checks that the number after a decoration's underscore gives width and depth: up to 1000 it
 * splits before the last digit, above that before the last two, so 1000 is 100 by 0 but 1001 is 10
 * by 1.
 */
using Quorrel.Client.Terrain.Cells;
using Quorrel.Client.Terrain.Tiles.Resources;

namespace Quorrel.Client.Tests.Terrain;

public sealed class FootprintTests : EngineTest
{
    [Theory]
    [InlineData("well", 1, 1)]
    [InlineData("c_1", 0, 1)]
    [InlineData("tree_12", 1, 2)]
    [InlineData("arch_1000", 100, 0)]
    [InlineData("gate_1001", 10, 1)]
    [InlineData("hall_1212", 12, 12)]
    public void A_decorations_name_ends_in_its_footprint(string name, int width, int depth)
    {
        var info = new TerrainDecoInfo(new SceneObject(name), ThemeType.eDirt, DecorateType.eDeco, id: 36);

        Assert.Equal((width, depth), (info.XSize, info.ZSize));
    }
}
