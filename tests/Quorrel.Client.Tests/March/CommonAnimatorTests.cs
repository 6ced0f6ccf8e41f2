/*
 * Checks CommonAnimator, one face for two ways of animating a unit: the engine's Animator with
 * bones, or a VertexAnimationPlayer with baked meshes. The facade picks its back end from the
 * components beside it, so Unit builds one kind or the other from the same soldier model. The
 * tests then compare names, durations, end reports and the hurt reaction, partly through Lua as
 * the scripts would use them.
 */
using Quorrel.Client.March.Animators;
using Quorrel.Engine.Animation;
using Quorrel.Engine.Models;

namespace Quorrel.Client.Tests.March;

public sealed class CommonAnimatorTests : ScriptTest
{
    /// <summary>
    /// Length of the attack clip at normal speed; the waits in the playback test are chosen around
    /// it.
    /// </summary>
    private const float AttackSeconds = 0.7f;

    private readonly Bundle units;

    /// <summary>
    /// The base controller has two layers: idle and attack below, and above them an empty state
    /// that turns to hurt on the trigger hurtblend. The unit controller overrides the base with the
    /// soldier's clips, the form the facade requires.
    /// </summary>
    public CommonAnimatorTests() => units = SampleModels.Open(Engine, "soldier.glb",
        ("base.controller", """
            { "layers": [
              { "states": [
                { "name": "idle", "clip": "@soldier.glb#idle" },
                { "name": "attack", "clip": "@soldier.glb#attack", "loops": false } ] },
              { "states": [
                { "name": "empty", "transitions": [ { "to": "hurt", "trigger": "hurtblend" } ] },
                { "name": "hurt", "clip": "@soldier.glb#hurt" } ] } ] }
            """),
        ("unit.controller", """{ "base": "@base.controller", "model": "@soldier.glb" }"""));

    private Model Soldier => units.Load<Model>("soldier.glb")!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_back_end_plays_times_and_reports_a_clip_once(bool hasBones)
    {
        // The clips are shared, so each further unit is a chance to be told once too often.
        CommonAnimator[] crowd = [.. Enumerable.Range(0, 3).Select(_ => CommonAnimator.Get(Unit(hasBones)))];
        SetGlobal("unit", crowd[0]);
        Run("""
            ended = {}
            unit.OnAnimationFinished = function(name) table.insert(ended, name) end
            unit:Play("attack", false)
            unit:SetSpeed(2)
            """);

        Assert.Equal(hasBones, crowd[0].IsEngineAnimator);
        Assert.Equal("attack", crowd[0].GetCurrentAnimation());
        Assert.Equal(AttackSeconds, crowd[0].GetDuration("attack"), 0.01f);
        // An unknown clip is no error here: it is absent and lasts 0 seconds.
        Assert.Equal((false, 0), (crowd[0].HasAnimation("dance"), crowd[0].GetDuration("dance")));
        Assert.Contains("hurt", crowd[0].GetAnimations());

        Engine.RunFor(0.3f);
        // At double speed 0.3 s plays 0.6 s of the clip, short of its 0.7 s. The restart sets it
        // back to 0, so the next 0.3 s reaches 0.6 s again; without the restart it would have
        // passed the end at 1.2 s.
        crowd[0].RestartAnim();
        Engine.RunFor(0.3f);
        Assert.Equal(0L, Run("return #ended"));
        // Brings the clip to 0.8 s, past its end, so exactly one report is due.
        Engine.RunFor(0.1f);
        Assert.Equal("attack", Run("return table.concat(ended, ' ')"));

        crowd[0].RestartAnim();
        // Destroyed in the middle of a fresh run, the unit must not report the end that would have
        // followed.
        crowd[0].DestroyNow();
        Engine.RunFor(1);
        Assert.Equal(1L, Run("return #ended"));
    }

    [Theory]
    [InlineData("idle", "hurt")]
    [InlineData("attack", "empty")]
    public void Only_a_unit_at_ease_flinches(string doing, string upperLayer)
    {
        var facade = CommonAnimator.Get(Unit(hasBones: true));
        // No frame passes before StartHurt, so the fade just requested must already decide whether
        // the unit is at ease: idle lets it flinch, attack does not.
        facade.CrossFade(doing);
        facade.StartHurt();
        Engine.Step();

        Assert.Equal(upperLayer, facade.Get<Animator>()!.CurrentState(layer: 1).Name);
    }

    [Fact]
    public void The_choice_stays_open_until_there_is_a_back_end_and_favours_baked_meshes()
    {
        var facade = CommonAnimator.Get(new SceneObject("Ghost"));
        // Without a back end Play is silently ignored, while asking for the current clip throws
        // because there is no answer to give.
        facade.Play("walk");
        Assert.False(facade.HasAnimation("walk"));
        Assert.Throws<InvalidOperationException>(facade.GetCurrentAnimation);

        facade.SceneObject.Add<Animator>().Controller = Soldier.Controller;
        facade.SceneObject.Add<VertexAnimationPlayer>().Model = Soldier;
        // The facade existed before either component, so it must look for its back end again when
        // used. With both present, the baked player wins.
        Assert.True(facade.HasAnimation("walk"));
        Assert.False(facade.IsEngineAnimator);
    }

    [Fact]
    public void A_plain_controller_cannot_be_wrapped()
    {
        SceneObject unit = Soldier.Instantiate();
        unit.Add<Animator>().Controller = units.Load<AnimatorController>("base.controller");
        CommonAnimator.Get(unit);

        // The mistake is reported once as an engine error; Get itself does not throw.
        Assert.Contains("needs an override controller", Assert.Single(Engine.TakeErrors()));
    }

    /// <summary>
    /// The bare object has no bones and plays the model's clips as whole meshes, so the model is
    /// given to the player instead of being instantiated.
    /// </summary>
    private SceneObject Unit(bool hasBones)
    {
        SceneObject unit = hasBones ? Soldier.Instantiate() : new SceneObject();
        if (hasBones)
        {
            unit.Add<Animator>().Controller = units.Load<AnimatorController>("unit.controller");
        }
        else
        {
            unit.Add<VertexAnimationPlayer>().Model = Soldier;
        }

        return unit;
    }
}
