/*
 * Checks how TDTerrainManager turns a layout into decorations, tower slots, entrances and path
 * lines, and what remains of it when another level follows or loading fails. Tests load a level
 * from the base class's data, directly or through Lua where the script's view matters, and then
 * inspect Field and the shared Spawner. The last two tests cover the template registry and the
 * spawn tables.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.TD.Field;
using Quorrel.Client.TD.Levels;
using Quorrel.Engine.Physics;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.TD;

public sealed class BuilderTests : BattlefieldTest
{
    private IEnumerable<string> Slots => Field.GetTowerTransforms().Select(slot => slot.Name);

    [Fact]
    public void A_level_is_built_from_its_layout()
    {
        Run("field:LoadMapData('bend')");

        var tree = Field.decoList[^1].Transform;
        // The tree is last in the layout and therefore last in decoList, with 1500, 250 and 7000
        // read as 1.5, 0.25 and 7.
        Assert.Equal(new Vector3(1.5f, 0.25f, 7), tree.Position, Near.Enough);
        Assert.Equal(-Vector3.UnitX, tree.Forward, Near.Enough);
        // The template's own scale of 2 multiplies the layout's: 2 * 3 = 6 in height, and 2 where
        // the layout gives none.
        Assert.Equal(new Vector3(2, 6, 2), tree.GetChild(0).WorldScale, Near.Enough);
        Assert.Equal(new Vector3(5.5f, 20, -3), Field.cameraTransform.Position);
        Assert.Equal((10, 8), (Field.MapWidth, Field.MapHeight));

        // An "enter" that is also an "exit" is an entrance, and of two exits the later is the goal.
        Assert.Equal(2L, Run("return #field:GetStartAreas()"));
        // The list is flat, three numbers to an entrance: its number, x and z. Entrance 1 is at
        // (1, 2) and entrance 2 at (5, 2).
        Assert.Equal([1, 1, 2, 2, 5, 2], Spawner.StartPosesForLua.Select(number => MathF.Round(number)));
        Assert.Equal(new Vector3(9, 0, 9), Field.GetEndArea()!.Position, Near.Enough);
        // Lines are ordered by _index, and equal indices keep their order in the layout: the two
        // with index 1 start at 1 and 3, then come index 2 at 2 and index 3 at 0.
        Assert.Equal([1, 3, 2, 0], Field.GetPathList().Select(line => MathF.Round(line.startPoint1.X)));
    }

    [Fact]
    public void Slots_are_numbered_on_until_the_map_is_initiated()
    {
        Field.LoadMapData("bend");
        Assert.Equal(["td_towerBase_1", "td_towerBase_2"], Slots);
        Field.LoadMapData("yard");
        // Loading replaces the old slots but counts on from 2; InitMap below starts the count
        // again.
        Assert.Equal(["td_towerBase_3"], Slots);
        Assert.Equal((3, 0, 1), (Field.decoList.Count, Field.pathList.Count, Field.startAreaCount));

        Field.InitMap(0, 0, 0);
        Field.LoadMapData("yard");
        Assert.Equal(["td_towerBase_1"], Slots);
    }

    [Fact]
    public void A_ray_through_two_slots_picks_the_one_built_first()
    {
        Field.LoadMapData("bend");

        // The ray reaches the slot at x = 3 before the one at x = 6, but the latter comes first in
        // the layout and wins, so distance does not decide.
        var hit = Field.HitTestTowerPlace(new Ray(new Vector3(0, 0, 5), Vector3.UnitX));

        Assert.Equal("td_towerBase_1", hit?.Transform.Parent?.Name);
        // The tree stands at z = 7, but it has no collider.
        Assert.Null(Field.HitTestTowerPlace(new Ray(new Vector3(0, 0, 7), Vector3.UnitX)));
    }

    /// <summary>
    /// Names are case-sensitive. The old level is gone even when the new one is unknown, which
    /// leaves 0 decorations; in the other two the tree is built before the error, which leaves 1.
    /// </summary>
    [Theory]
    [InlineData("Bend", "no level \"Bend\"", 0)]
    [InlineData("haunted", "\"ghost\"", 1)]
    [InlineData("endless", "has no exit", 1)]
    public void A_bad_level_is_an_error_to_the_script(string level, string complaint, int built)
    {
        Field.LoadMapData("bend");

        Assert.Contains(complaint, ErrorOf($"field:LoadMapData('{level}')"), StringComparison.Ordinal);
        Assert.Equal((built, 0), (Field.decoList.Count, Field.pathList.Count));
    }

    [Fact]
    public void Fifty_level_loads_leave_the_object_count_flat()
    {
        int PlayLevels(int count)
        {
            for (var load = 0; load < count; load++)
            {
                // Even loads take the large level and odd ones the small, so an even count ends on
                // "yard" and both totals describe the same scene.
                Field.LoadMapData(load % 2 == 0 ? "bend" : "yard");
                Field.terrain.ActiveGrids();
                Field.pathList.ForEach(line => line.SetColorRate(1));
                Spawner.AddPlayer(Spawner.Spawn(1, 90, 0.3f, 1, 1).SceneObject, "imp.prefab", 1);
                Spawner.AddAnimator(Spawner.Spawn(1, 90, 0.3f, 2, 1).SceneObject, "ogre.prefab", 1);
                Engine.Step(2);
            }

            return EngineObject.AllLoaded().Count;
        }

        // The two loads run first and fill whatever is kept for reuse; the fifty after them may
        // add nothing.
        Assert.Equal(PlayLevels(2), PlayLevels(50));

        // The small level came last; only the large one's ground reached this far.
        Assert.True(Colliders.Raycast(new Ray(new Vector3(16, 5, 0), -Vector3.UnitY), out _));
        Assert.False(Colliders.Raycast(new Ray(new Vector3(20, 5, 0), -Vector3.UnitY), out _));
    }

    [Fact]
    public void Broken_and_repeated_templates_are_reported_and_the_rest_are_loaded()
    {
        // One template cannot be read and one repeats the name "tree"; the sound one sorts after
        // both, so it shows that loading went on.
        Write("a_broken.prefab", """{ "name": "broken", "nonsense": 1 }""", "td_levels_p");
        Write("b_twin.prefab", """{ "name": "tree" }""", "td_levels_p");
        Write("c_hill.prefab", """{ "name": "hill" }""", "td_levels_p");
        // The constructor has already packed the content without these files, so the engine starts
        // afresh and packs again.
        Engine.Relaunch();
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));

        var resources = new SceneObject().Add<TDResManager>();

        var errors = Engine.TakeErrors();
        Assert.Contains(errors, error => error.Contains("yields no object", StringComparison.Ordinal));
        Assert.Contains(errors, error => error.EndsWith("\ntree", StringComparison.Ordinal));
        // On a repeated name the tree from tree.prefab is kept, not the twin.
        Assert.Same(BundleManager.Instance.GetAsset<SceneObject>("tree.prefab"), resources.GetDecoInfo("tree").prefab);
        Assert.Contains("hill", resources.DecoInfoMap);
    }

    [Fact]
    public void Scripts_read_spawn_tables_in_seconds()
    {
        var bundle = Engine.OpenBundle("waves", ("waves.asset", """
            { "type": "TDSpawnDatas", "_levelDatas": [
              { "_level": 4, "_datas": [{ "_wave": 2, "_time": 150, "_data": [7, 8] }] } ] }
            """));
        SetGlobal("tables", bundle.Load<TDSpawnDatas>("waves.asset"));

        // GetData counts from 0, hence Count - 1, while Data is indexed from 1 in Lua, so Data[2]
        // is 8. A stored time of 150 reads as 1.50 seconds.
        Assert.Equal("4 2 1.50 8", Run("""
            local level = tables:GetData(tables.Count - 1)
            local entry = level:GetData(level.Count - 1)
            return ("%d %d %.2f %d"):format(level.Level, entry.Wave, entry.Time, entry.Data[2])
            """));
        // With a single level, index 1 is already out of range.
        Assert.Contains("GetData", ErrorOf("tables:GetData(1)"), StringComparison.Ordinal);
    }
}
