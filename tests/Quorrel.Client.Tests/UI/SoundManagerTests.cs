/*
 * Plays generated clips through a SoundManager and tells from the mixer's output what is sounding.
 * Every clip holds one constant level, so the last mixed sample is the sum of the levels now
 * playing, each scaled by its volume. Listen advances engine and mixer together, and its waits add
 * up within a test.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.UI.Sound;
using Quorrel.Engine.Audio;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.UI;

public sealed class SoundManagerTests : EngineTest
{
    private const float Tolerance = 0.02f;

    private readonly SoundManager sounds;

    public SoundManagerTests()
    {
        // The levels identify the clips: hit is 0.25, march 0.5 and dirge -0.5, so the sign tells
        // the two pieces of music apart.
        Engine.Folder.Write("content/bundles/sounds/hit.wav", Waves.Steady(0.25f, seconds: 0.5f));
        Engine.Folder.Write("content/bundles/sounds/march.wav", Waves.Steady(0.5f, seconds: 3));
        Engine.Folder.Write("content/bundles/sounds/dirge.wav", Waves.Steady(-0.5f, seconds: 3));
        // Thirty bytes end inside the 44-byte header of a plain WAV file, so the clip exists but
        // cannot be decoded.
        Engine.Folder.Write("content/bundles/sounds/torn.wav", Waves.Steady(0.5f, seconds: 1)[..30]);
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        sounds = new SceneObject().Add<SoundManager>();
        Mixer.Current.HasDevice = true;
    }

    private int SourceCount => sounds.SceneObject.GetAllInChildren<AudioSource>().Count;

    /// <summary>
    /// One hit at half volume gives 0.125 and two overlapping ones 0.25. After 0.05 seconds the
    /// second call adds nothing; after 0.2 it does, unless onceAtATime is set.
    /// </summary>
    [Theory]
    [InlineData(0.05f, false, 0.125f)]
    [InlineData(0.2f, false, 0.25f)]
    [InlineData(0.2f, true, 0.125f)]
    public void An_effect_overlaps_itself_only_after_a_moment(float apart, bool onceAtATime, float level)
    {
        sounds.Play("hit.wav", volume: 0.5f);
        Listen(apart);
        sounds.Play("hit.wav", volume: 0.5f, onceAtATime: onceAtATime);

        Assert.Equal(level, Listen(0.1f), Tolerance);
        Assert.Equal(0, Listen(0.6f));
    }

    [Fact]
    public void A_loop_lasts_until_effects_are_switched_off_which_lets_a_one_shot_finish()
    {
        sounds.Play("hit.wav", loop: true);
        sounds.Play("hit.wav", loop: true);
        Assert.Equal(0.25f, Listen(2), Tolerance);

        sounds.Play("march.wav");
        sounds.SoundEnable = false;
        sounds.Play("dirge.wav");
        // The loop would add 0.25 and the dirge would cancel the march to 0, so 0.5 means that
        // only the march is left.
        Assert.Equal(0.5f, Listen(1), Tolerance);
        // The tuple is evaluated from left to right, so the sources are counted after the march
        // has ended.
        Assert.Equal((0, 0), (Listen(2.5f), SourceCount));
    }

    [Fact]
    public void New_music_waits_for_the_old_to_fade_and_a_list_goes_round()
    {
        sounds.PlayBkMusic("dirge.wav");
        Assert.Equal(-0.3f, Listen(0.5f), Tolerance);

        sounds.PlayBkMusic2("march.wav", "dirge.wav", gap: 1);
        // Counted from the call, these are 0.3, 1.3, 4.3, 6.3 and 11.3 seconds: halfway through
        // the fade, in the march, in the gap of one second, in the dirge, and in the march again.
        float[] moments = [0.3f, 1, 3, 2, 5];
        Assert.Equal([-0.15f, 0.3f, 0, -0.3f, 0.3f], moments.Select(Listen), (a, b) => MathF.Abs(a - b) < Tolerance);

        sounds.MusicEnable = false;
        Assert.Equal(0, Listen(0.7f));
        sounds.MusicEnable = true;
        Assert.Equal(0.3f, Listen(0.1f), Tolerance);
    }

    [Fact]
    public void Music_that_is_wanted_back_while_it_fades_starts_again_after_the_fade()
    {
        // The long gap keeps the next round out of the test, so a level of 0.3 later on can only
        // come from a restart.
        sounds.PlayBkMusic("march.wav", gap: 30);
        Listen(0.5f);
        sounds.MusicEnable = false;
        Listen(0.1f);
        sounds.MusicEnable = true;
        Assert.Equal(0.3f, Listen(1), Tolerance);

        sounds.PlayBkMusic("dirge.wav");
        Listen(0.1f);
        sounds.PlayBkMusic("march.wav", gap: 30);
        Assert.Equal(0.3f, Listen(1), Tolerance);
    }

    [Fact]
    public void The_clearing_after_a_scene_load_lets_a_fade_finish()
    {
        sounds.PlayBkMusic("dirge.wav");
        Listen(0.1f);
        sounds.PlayBkMusic("march.wav");
        sounds.ClearLoopsAndStopped();

        Assert.Equal(0.3f, Listen(1), Tolerance);
    }

    /// <summary>
    /// No Listen comes between the calls, so the clip has had no chance to load when Stop is
    /// called.
    /// </summary>
    [Fact]
    public void A_loop_that_waits_for_its_clip_outlasts_the_stop_of_a_one_shot_of_it()
    {
        sounds.Play("hit.wav", loop: true);
        sounds.Play("hit.wav");
        sounds.Stop("hit.wav");

        Assert.Equal(0.25f, Listen(0.1f), Tolerance);
    }

    [Fact]
    public void Without_a_device_sources_still_end_and_are_used_again()
    {
        Mixer.Current.HasDevice = false;
        sounds.Play("hit.wav");
        AudioSource first = sounds.GetSound("hit.wav")!;
        // Position moves only once the clip has loaded, so the half second that follows covers the
        // whole clip.
        Engine.RunUntil(() => first.Position > 0);
        Engine.RunFor(0.5f);
        Assert.False(first.IsPlaying);

        sounds.Play("hit.wav");
        Assert.Same(first, sounds.GetSound("hit.wav"));
    }

    [Fact]
    public void A_missing_or_damaged_clip_plays_nothing()
    {
        sounds.Play("nothing.wav");
        sounds.Play("torn.wav", loop: true);

        Assert.Equal(0, Listen(0.1f));
        Assert.Contains("torn.wav", Assert.Single(Engine.TakeErrors()));
    }

    /// <summary>Runs the engine and the mixer side by side, and gives the last sample. Loading takes no time.</summary>
    private float Listen(float seconds)
    {
        var block = new Vector2[(int)(Mixer.SampleRate * TestEngine.FrameSeconds)];
        for (float passed = 0; passed < seconds; passed += TestEngine.FrameSeconds)
        {
            // Frames of zero seconds let loading finish without moving the clock, which keeps the
            // measured times exact.
            Engine.RunUntil(IsNothingLoading, frameSeconds: 0);
            Engine.Step();
            Mixer.Current.Mix(block);
        }

        return block[^1].X;
    }

    /// <summary>
    /// A source without a clip counts as loaded, since null differs from Loading.
    /// </summary>
    private bool IsNothingLoading() => sounds.SceneObject.GetAllInChildren<AudioSource>()
        .TrueForAll(source => source.Clip?.LoadState != AudioLoadState.Loading);
}
