/*
 * Runs particle systems for set spans of time and checks how many particles live, where they lie
 * and what they cost to draw. Add builds each system with its rate at zero before the test
 * configures it, so nothing streams unless a test sets a rate. The expected numbers also rest on
 * settings left at their defaults, such as a lifetime of about a second.
 */
using Quorrel.Engine.Particles;

namespace Quorrel.Engine.Tests.Rendering;

public sealed class ParticleTests : EngineTest
{
    [Theory]
    [InlineData(false, 500, 0.5f, 10)]
    [InlineData(false, 500, 3, 20)]
    [InlineData(true, 500, 0.02f, 20)]
    [InlineData(false, 7, 3, 7)]
    public void A_steady_stream_holds_its_rate_times_its_lifetime(bool prewarms, int most, float seconds, int count)
    {
        // At 20 a second, half a second gives 10 particles, and three seconds still give 20
        // because the older ones have died. Prewarming reaches 20 at once, and a cap of 7 holds
        // the count at 7.
        ParticleSystem stream = Add(it => (it.Rate, it.Prewarms, it.MaxParticles) = (20, prewarms, most));

        Engine.RunFor(seconds);

        Assert.InRange(stream.ParticleCount, count - 1, count + 1);
    }

    [Theory]
    [InlineData(true, 15)]
    [InlineData(false, 5)]
    public void A_burst_comes_once_a_round(bool loops, int count)
    {
        // A lifetime of 9 outlasts the run, so the count is the sum of the bursts: rounds begun at
        // 0, 1 and 2 seconds give 3 × 5 = 15.
        ParticleSystem bursts = Add(it => (it.Loops, it.Bursts, it.Lifetime) = (loops, [new(0, 5)], new Vector2(9)));

        Engine.RunFor(2.5f);

        Assert.Equal(count, bursts.ParticleCount);
    }

    [Fact]
    public void A_single_effect_is_one_draw_and_removes_itself_after_its_last_particle()
    {
        new SceneObject().Add<Camera>().Transform.Position = new Vector3(0, 0, -10);
        ParticleSystem hit = Add(it => (it.Loops, it.Duration, it.DestroysWhenDone) = (false, 0.1f, true));
        hit.Material = new Material(Shader.Find("Unlit/Transparent"));
        hit.Emit(30);

        Engine.RunFor(0.9f);
        // Thirty particles of two triangles each make the 60, all in one draw.
        Assert.Equal((1, 60), (Graphics.Statistics.DrawCalls, Graphics.Statistics.Triangles));

        Engine.RunFor(0.2f);
        Assert.False(hit.IsAlive);
    }

    [Theory]
    [InlineData(false, ParticleScaling.Local, 5, 0.5f)]
    [InlineData(false, ParticleScaling.Hierarchy, 5, 1.5f)]
    [InlineData(true, ParticleScaling.Hierarchy, 0, 1.5f)]
    public void Particles_follow_and_scale_with_their_parents_only_when_asked(
        bool worldSpace, ParticleScaling scaling, float x, float y)
    {
        ParticleSystem system = Add(it => (it.WorldSpace, it.Scaling, it.ConeAngle) = (worldSpace, scaling, 0));
        Transform parent = new SceneObject().Transform;
        system.Transform.SetParent(parent);
        parent.LocalScale = new Vector3(3);
        system.Emit(1);

        // The parent moves after the particle is emitted, so only a particle in local space is
        // carried to x = 5. With no cone it flies straight up, 0.5 in thirty frames, or 1.5 when
        // the parent's scale of 3 counts.
        parent.Position = new Vector3(5, 0, 0);
        Engine.Step(frames: 30);

        Assert.True(Vector3.Distance(new Vector3(x, y, 0), system.Bounds.Center) < 0.01f);
    }

    [Fact]
    public void A_trail_is_spread_over_the_way_that_its_emitter_travelled_in_a_frame()
    {
        ParticleSystem system = Add(it => (it.WorldSpace, it.Speed, it.Size) = (true, Vector2.Zero, Vector2.Zero));
        // This frame passes with the emitter at the origin, which gives the later move a starting
        // point.
        Engine.Step();
        system.Rate = 100;

        system.Transform.Position = new Vector3(10, 0, 0);
        // A rate of 100 over 0.105 seconds makes ten whole particles. Spread over ten units they
        // lie at 1, 2 and so on up to 10, and with no speed or size the bounds show just those
        // places.
        Engine.Step(seconds: 0.105f);

        Assert.Equal(1, system.Bounds.Min.X, 0.01f);
        Assert.Equal(10, system.Bounds.Max.X, 0.01f);
    }

    private static ParticleSystem Add(Action<ParticleSystem> configure)
    {
        return new SceneObject().Add<ParticleSystem>(system =>
        {
            system.Rate = 0;
            configure(system);
        });
    }
}
