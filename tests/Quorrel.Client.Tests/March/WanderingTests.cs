/*
 * Runs the wandering creatures, walkers and camera flights through simulated time and checks where
 * they are at chosen moments. Most tests get a WanderingPath from the Path helper, adjust it, step
 * the engine and then look at the path's children, since walkers are put under the path's own
 * transform. Changes to a path show after the next step, so a step comes between a change and its
 * check. The creature test drives a WanderingController directly and reads its phase from
 * showState.
 */
using Quorrel.Client.Core.Services;
using Quorrel.Client.March.Animators;
using Quorrel.Client.March.Wandering;
using Quorrel.Engine.Animation;
using Quorrel.Engine.Models;
using Quorrel.Engine.Rendering.Lines;

namespace Quorrel.Client.Tests.March;

public sealed class WanderingTests : ScriptTest
{
    /// <summary>
    /// The same timings have to hold for fine frames and for coarse ones of a tenth of a second.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void A_creature_wanders_lands_and_leaves_a_minute_after_it_set_out(float frameSeconds)
    {
        var perch = new Vector3(10, 5, 0);
        var creature = new SceneObject().Add<WanderingController>();
        (creature.Target, creature.Mid) = (Marker(perch), Marker(new Vector3(10, 60, -80)));
        (creature.RangeRadius, creature.Speed) = (100, 40);
        creature.Launch();
        // The minute is measured from here, five seconds after the launch, not from the landing.
        float setOut = Time.Now + 5;

        Engine.RunUntil(() => Time.Now > setOut - 0.2f, frameSeconds);
        Assert.Equal(135, creature.Transform.Position.Y, 20f);

        // The time limit only ends the loop; a creature that has not landed by then fails the
        // position check below.
        Engine.RunUntil(() => creature.showState == 1 || Time.Now > setOut + 30, frameSeconds);
        // A second launch while perched must neither move the creature nor restart its minute.
        creature.Launch();
        Assert.Equal(perch, creature.Transform.Position);

        // Fifty steps of 0.1 give it five seconds to turn upright on its perch.
        Engine.Step(frames: 50, seconds: 0.1f);
        Assert.Equal(0, Rotations.Angle(creature.Transform.Rotation, Quaternion.Identity), 0.1f);
        Engine.RunUntil(() => creature.showState == 0, frameSeconds);
        Assert.Equal(setOut + 60, Time.Now, 0.3f);
        Engine.RunUntil(() => creature.Transform.Position.Y > 120 || Time.Now > setOut + 90, frameSeconds);
        Assert.True(creature.Transform.Position.Y > 120);
    }

    [Fact]
    public void Walkers_appear_turn_at_both_ends_and_go_with_their_path()
    {
        var template = new SceneObject("Walker");
        template.Transform.LocalScale = new Vector3(3);
        WanderingPath path = Path(template, count: 1, Vector3.Zero, Vector3.UnitX, 2 * Vector3.UnitX);
        Engine.Step();
        Transform walker = Assert.Single(path.Transform.Children.ToArray());
        Assert.Equal(0.01f, walker.LocalScale.X);
        // The walker starts near the middle waypoint, not at the first one, and at a tiny scale
        // that grows to the template's 3.
        Assert.InRange(walker.Position.X, 0.9f, 2);

        List<float> ends = [];
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            Engine.Step();
            // More than 0.97 from the middle means below 0.03 or above 1.97. An end is noted once
            // per visit, because a repeat of the last entry is skipped; the default of -1 matches
            // neither end, so the first visit counts.
            if (MathF.Abs(walker.Position.X - 1) > 0.97f && ends.LastOrDefault(-1) != MathF.Round(walker.Position.X))
            {
                ends.Add(MathF.Round(walker.Position.X));
            }
        }

        Assert.InRange(ends.Count, 3, 5);
        Assert.Equal(3, walker.LocalScale.X);

        path.Enabled = false;
        Engine.Step();
        Assert.Equal(0, path.Transform.ChildCount);
    }

    /// <summary>
    /// With ten walkers asked for, the city must still be told once.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void A_flight_ends_at_the_last_waypoint_and_tells_the_city_once(int count)
    {
        AddScript("City", "told = 0 return { OnCameraAnimationFinish = function() told = told + 1 end }");
        var camera = new SceneObject("Camera");
        WanderingPath path = Path(camera, count, new Vector3(0, 4, -4), new Vector3(0, 2, -4), new Vector3(0, 0, -4));
        (path.Cam, path.CityController) = (camera, new SceneObject());
        Lua.AttachLua("City", path.CityController);

        Engine.RunFor(6);
        Assert.Equal(1L, Run("return told"));
        // The template itself has moved here, not a copy of it.
        Assert.Equal(new Vector3(0, 0, -4), camera.Transform.Position);
        // The flight goes straight down, yet the camera looks along +Z.
        Assert.Equal(1, camera.Transform.Forward.Z, 0.001f);

        path.StopWalkers();
        Engine.Step();
        // Stopping the walkers must leave the camera alive, as it is the caller's own object.
        Assert.True(camera.IsAlive);
    }

    [Fact]
    public void A_warrior_faces_its_way_and_rests_when_its_walker_does()
    {
        var template = new SceneObject("Warrior");
        template.SetActive(false);
        template.Add<VertexAnimationPlayer>().Model = SampleModels.Open(Engine, "maid.glb").Load<Model>("maid.glb");
        template.Add<WanderingWarriorBehavior>();
        // One second of walking and one of rest replace the helper's 100, so the checks at 0.5,
        // 1.5 and 2.5 seconds fall in the middle of a walk, a rest and a walk. The far waypoint
        // keeps the path from ending meanwhile, and its climb shows that the warrior stays level.
        WanderingPath path = Path(template, count: 1, Vector3.Zero, Vector3.One, new Vector3(1e3f, 1e3f, 1));
        (path.AgentMinMovingDuration, path.AgentMaxMovingDuration, path.AgentIdleDuraton) = (1, 1, 1);

        Engine.RunFor(0.5f);
        var warrior = path.GetInChildren<CommonAnimator>()!;
        Assert.Equal("walk", warrior.GetCurrentAnimation());
        Engine.RunFor(1);
        Assert.Equal("idle", warrior.GetCurrentAnimation());
        Assert.Equal(0, warrior.Transform.Forward.Y, 0.05f);
        Engine.RunFor(1);
        Assert.Equal("walk", warrior.GetCurrentAnimation());
    }

    [Fact]
    public void The_drawing_aid_follows_the_waypoints_and_goes_with_its_path()
    {
        Application.ShowsDrawingAids = true;
        WanderingPath path = Path(new SceneObject(), count: 0, Vector3.Zero, Vector3.UnitX, Vector3.One);
        Engine.Step();
        // The slice is a new, shorter array, so the aid has to notice both a replaced list and a
        // moved waypoint.
        path.WayPoints = path.WayPoints[1..];
        path.WayPoints[0].Transform.Position = Vector3.UnitZ;
        Engine.Step();

        Assert.Equal([Vector3.UnitZ, Vector3.One], Scene.FindFirst<LineRenderer>()!.Points);
        // A post stands five above its waypoint, (1, 1, 1) giving (1, 6, 1), and the dropped
        // waypoint's post is gone.
        Assert.Equal(
            [new Vector3(0, 5, 1), new Vector3(1, 6, 1)],
            Scene.FindAll<MeshRenderer>().Select(post => post.Transform.Position));

        path.DestroyNow();
        Engine.Step();
        Assert.Empty(Scene.FindAll<Renderer>());
    }

    private static SceneObject Marker(Vector3 at) => new() { Transform = { Position = at } };

    /// <summary>
    /// Moving durations of 100 outlast the tests that keep them, so their walkers do not pause.
    /// </summary>
    private static WanderingPath Path(SceneObject template, int count, params Vector3[] points)
    {
        var path = new SceneObject().Add<WanderingPath>();
        (path.WayPoints, path.AgentGroupTrans) = (Array.ConvertAll(points, Marker), path.Transform);
        (path.AgentTemplates, path.AgentCount) = ([template], count);
        (path.AgentMinMovingDuration, path.AgentMaxMovingDuration) = (100, 100);
        return path;
    }
}
