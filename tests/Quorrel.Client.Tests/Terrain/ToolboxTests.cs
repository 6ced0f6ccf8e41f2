/*
 * Tests two helpers of TerrainUtils: random numbers drawn through Lua, and the clearing of a
 * layout grid.
 */
using Quorrel.Client.Terrain;
using Quorrel.Toolkit.Layout;

namespace Quorrel.Client.Tests.Terrain;

public sealed class ToolboxTests : ScriptTest
{
    [Theory]
    [InlineData("3", "0 1 2")]
    [InlineData("2, 5", "2 3 4")]
    [InlineData("2.0, 4.0", "2.x 3.x")]
    [InlineData("1.5", "0.x 1.x")]
    public void Scripts_draw_whole_numbers_between_whole_bounds_and_else_fractions(string bounds, string drawn)
    {
        // The bounds are pasted in as source, so 2.0 reaches Lua as a float although it is whole.
        // With 300 draws a missed value is all but impossible. The sort is needed because pairs
        // has no fixed order.
        var seen = Run($$"""
            local found, kinds = {}, {}
            for _ = 1, 300 do
                local value = TerrainUtils.Random({{bounds}})
                found[math.floor(value) .. (math.type(value) == "float" and ".x" or "")] = true
            end
            for kind in pairs(found) do
                table.insert(kinds, kind)
            end
            table.sort(kinds)
            return table.concat(kinds, " ")
            """);

        Assert.Equal(drawn, seen);
    }

    [Fact]
    public void An_emptied_grid_has_no_items_within_the_same_frame()
    {
        var grid = new SceneObject().Add<Grid>();
        SceneObject[] items = [new(parent: grid.Transform), new(parent: grid.Transform)];

        TerrainUtils.RemoveGridChildren(grid);

        // The items must leave the grid before a frame passes; their end is checked only after the
        // step.
        Assert.Equal(0, grid.Transform.ChildCount);
        Engine.Step();
        Assert.DoesNotContain(items, item => item.IsAlive);
    }
}
