/*
 * Follows monsters from spawning through walking to recycling, on the "bend" level that the
 * constructor loads. Spawner hands out a monster at an entrance, StartMove sets it going, and
 * running the engine updates its progress and position. Recycled monsters and their models go back
 * to pools and come out again, so several tests check that no state or object leaks from one use
 * to the next. Script calls cover the same objects and the errors a script gets to see.
 */
using Quorrel.Client.TD.Monsters;
using Quorrel.Engine.Animation;

namespace Quorrel.Client.Tests.TD;

public sealed class MonsterTests : BattlefieldTest
{
    private const int Normal = 1;
    private const int Boss = 2;

    public MonsterTests() => Field.LoadMapData("bend");

    /// <summary>
    /// Entrances count from 1, and the monster's type decides which road it takes and so how long
    /// the way is.
    /// </summary>
    [Theory]
    [InlineData(Normal, 2, 5, 2, 98, 9.245f)]
    [InlineData(Boss, 5, 1, 1.5f, 97, 16)]
    public void A_monster_starts_on_the_road_of_its_type_and_walks_it_to_the_goal(
        int type, int entrance, float x, float z, int priority, float length)
    {
        var monster = Spawner.Spawn(4, 360, 0.3f, type, entrance);
        Assert.Equal(new Vector3(x, 0, z), monster.Transform.Position, new Near(0.01f));
        // 1000 is what LeftDistance holds until a path has been measured.
        Assert.Equal((priority, 1000), (monster.Priority, monster.LeftDistance));

        monster.StartMove();
        // Holding the monster after StartMove lets the path be measured while it still stands at
        // its entrance, so the whole length can be compared.
        monster.Moving = false;
        Engine.RunFor(0.2f);
        Assert.Equal(length, monster.LeftDistance, tolerance: 0.05f);

        monster.Moving = true;
        // The monster was spawned with speed 4, so it needs length / 4 seconds; the extra 0.2
        // covers getting under way and the last tick.
        Engine.RunFor((length / 4) + 0.2f);
        Assert.Equal(0, monster.LeftDistance);
        Assert.Equal(9, monster.Z, tolerance: 0.01f);
    }

    [Fact]
    public void A_monster_without_a_whole_path_is_the_farthest_from_the_goal()
    {
        var monster = Spawner.Spawn(4, 360, 0.3f, Normal, 1);
        // Without surface data no path can be found. This has to happen before StartMove.
        Field._normalSurface.Data = null;
        monster.StartMove();

        Engine.RunFor(0.2f);

        // 10000 is above the starting value of 1000, so such a monster ranks behind even one whose
        // path is not measured yet.
        Assert.Equal(10000, monster.LeftDistance);
    }

    [Fact]
    public void A_held_monster_stands_still_but_is_credited_its_speed()
    {
        SetGlobal("monster", Spawner.Spawn(1, 360, 0.3f, Normal, 1));
        Run("monster:StartMove(); monster.Moving = false; monster.MoveSpeed = 2");

        Engine.RunFor(3);
        // Speed 2 for 3 seconds credits up to 6, while X stays at 1. The lower bound leaves room
        // for time that the ticks have not yet counted.
        Assert.InRange((double)Run("return monster.MovedDistance")!, 5.5, 6);
        Assert.Equal(1, (double)Run("return monster.X")!, tolerance: 0.01);

        // StartMove also ends the hold: from X = 1, one second at speed 2 leads to 3.
        Run("monster:StartMove()");
        Engine.RunFor(1);
        Assert.Equal(3, (double)Run("return monster.X")!, tolerance: 0.1);
    }

    [Fact]
    public void Each_monster_keeps_its_own_progress_as_others_come_and_go()
    {
        var held = Spawner.Spawn(1, 360, 0.3f, Normal, 1);
        var walker = Spawner.Spawn(2, 360, 0.3f, Normal, 2);
        held.StartMove();
        (held.Moving, held.MoveSpeed) = (false, 3);
        walker.StartMove();
        Engine.RunFor(1);
        // The credit follows the changed MoveSpeed of 3, not the speed of 1 given at the spawn.
        Assert.InRange(held.MovedDistance, 2, 3);

        // Put away, the first one is ticked no more, and the other one still is.
        var (moved, left) = (held.MovedDistance, walker.LeftDistance);
        Spawner.RecycleAgent(held);
        Engine.RunFor(1);

        Assert.Equal(moved, held.MovedDistance);
        // The walker's speed is 2, so one more second takes 2 off its distance.
        Assert.Equal(left - 2, walker.LeftDistance, tolerance: 0.1f);

        // As of the tick, which comes before the frame's step.
        Assert.Equal(walker.Transform.Position, new Vector3(walker.X, walker.Y, walker.Z), new Near(0.05f));
    }

    [Fact]
    public void A_recycled_monster_and_its_models_are_used_again_as_new()
    {
        var monster = Spawner.Spawn(4, 360, 0.3f, Normal, 1);
        var player = Spawner.AddPlayer(monster.SceneObject, "imp.prefab", 1);
        var animator = Spawner.AddAnimator(monster.SceneObject, "ogre.prefab", 1);
        monster.StartMove();
        Engine.RunFor(1);

        Spawner.RecycleAgent(monster);
        // The second call must do nothing. If the monster entered the pool twice, the next two
        // spawns would hand out the same object, which the NotSame check below rules out.
        Spawner.RecycleAgent(monster);
        // An idle model is moved from the monster to a holder of the pool.
        Assert.Equal("TDMonsterAnimators/ogre.prefab", animator.Transform.Path);
        Assert.False(monster.IsActiveAndEnabled || player.IsActiveAndEnabled);

        Assert.Same(monster, Spawner.Spawn(4, 360, 0.3f, Normal, 2));
        // The distances are back at their starting values although the monster had walked for a
        // second.
        Assert.Equal((1000, 0), (monster.LeftDistance, monster.MovedDistance));
        var other = Spawner.Spawn(4, 360, 0.3f, Normal, 1);
        Assert.NotSame(monster, other);
        Assert.Same(player, Spawner.AddPlayer(other.SceneObject, "imp.prefab", 3));
        // The player model takes the place of its new monster and the new scale of 3, not the
        // scale of 1 from its first use.
        Assert.Equal((other.Transform.Position, 3), (player.Transform.Position, player.Transform.LocalScale.X));

        // StartMove was not called after the second spawn, so the monster must stay at entrance 2,
        // where X is 5, and not resume its former walk.
        Engine.RunFor(1);
        Assert.Equal(5, monster.X, tolerance: 0.01f);
    }

    [Fact]
    public void An_animated_model_gets_its_own_copy_of_the_flash_material()
    {
        var animator = Spawner.AddAnimator(new SceneObject(), "ogre.prefab", 1);

        var (flash, worn) = (TDCacheManager.Instance!.meshFlashMat!, animator.Get<Renderer>()!.Material!);
        // With a shared material, a flash on one monster would show on the others too.
        Assert.NotSame(flash, worn);
        Assert.Same(flash.Shader, worn.Shader);
    }

    [Fact]
    public void A_level_loaded_in_the_frame_of_a_map_change_gets_living_monsters()
    {
        var old = Spawner.Spawn(4, 360, 0.3f, Normal, 1);
        var model = Spawner.AddPlayer(old.SceneObject, "imp.prefab", 1);

        // Both calls run in one script with no frame between them. The monsters of the old map are
        // on their way out by then, so the pool must not hand one of them to the new level.
        Run("TDCacheManager.MapChanged(); field:LoadMapData('bend')");
        var fresh = Spawner.Spawn(4, 360, 0.3f, Normal, 1);
        Engine.Step();

        Assert.Equal((false, false, true), (old.IsAlive, model.IsAlive, fresh.IsAlive));
    }

    [Fact]
    public void A_monster_whose_model_the_pools_refuse_is_taken_back_by_the_next_level()
    {
        var stray = Spawner.Spawn(4, 360, 0.3f, Normal, 1);
        var kept = Spawner.Spawn(4, 360, 0.3f, Normal, 1);
        SetGlobal("stray", stray);
        // An animator made by hand has no pool to go back to, so recycling its monster fails.
        new SceneObject("home-made", stray.Transform).Add<Animator>();
        Assert.Contains("did not come from the pools", ErrorOf("TDMonsterSpawner.Instance:RecycleAgent(stray)"));

        Run("field:LoadMapData('bend')");

        Assert.Equal((false, false), (stray.IsActiveAndEnabled, kept.IsActiveAndEnabled));
        // When a level is loaded the refusal is logged and not raised, and it does not keep the
        // other monster from being put away.
        Assert.Contains("did not come from the pools", Assert.Single(Engine.TakeErrors()), StringComparison.Ordinal);
    }

    /// <summary>
    /// In turn: an entrance below 1, an unknown monster type, a prefab without the wanted
    /// component, and a model made by hand.
    /// </summary>
    [Theory]
    [InlineData("Spawn(1, 1, 1, 1, 0)", "startIndex")]
    [InlineData("Spawn(1, 1, 1, 3, 1)", "monsterType")]
    [InlineData("AddPlayer(field.decoRoot, 'ogre.prefab', 1)", "MeshFramePlayer")]
    [InlineData("RecycleAgent(stray)", "did not come from the pools")]
    public void Misuse_is_an_error_to_the_script(string call, string complaint)
    {
        var stray = Spawner.Spawn(4, 360, 0.3f, Normal, 1);
        SetGlobal("stray", stray);
        new SceneObject("home-made", stray.Transform).Add<Animator>();

        Assert.Contains(complaint, ErrorOf($"TDMonsterSpawner.Instance:{call}"), StringComparison.Ordinal);
    }
}
