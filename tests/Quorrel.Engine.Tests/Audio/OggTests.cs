using Quorrel.Engine.Audio;

namespace Quorrel.Engine.Tests.Audio;

public sealed class OggTests : EngineTest
{
    /// <summary>A second and a half: 200 Hz at half strength on the left, 400 Hz at a quarter on the right.</summary>
    private static readonly byte[] Chord =
        File.ReadAllBytes(Repository.PathOf("tests/Quorrel.Engine.Tests/Audio/chord.ogg"));

    [Fact]
    public void Each_channel_is_heard_on_its_side_at_its_pitch()
    {
        AudioClip clip = Load(Chord);
        Assert.Equal(1.5f, clip.Length, 0.001f);

        new SceneObject().Add<AudioSource>(source => source.Clip = clip).Play();
        var heard = new Vector2[Mixer.SampleRate * 3 / 2];
        Mixer.Current.Mix(heard);

        for (int frame = 1000; frame < heard.Length - 1000; frame += 97)
        {
            float turn = MathF.Tau * frame / Mixer.SampleRate;
            Assert.Equal(0.5f * MathF.Sin(200 * turn), heard[frame].X, 0.05f);
            Assert.Equal(0.25f * MathF.Sin(400 * turn), heard[frame].Y, 0.05f);
        }
    }

    [Theory]
    [InlineData(4)]
    [InlineData(1000)]
    [InlineData(3500)]
    public void A_file_that_is_cut_short_before_its_sound_fails_with_its_name(int bytes)
    {
        Assert.Equal(AudioLoadState.Failed, Load(Chord[..bytes]).LoadState);
        Assert.Contains("chord.ogg", Assert.Single(Engine.TakeErrors()));
    }

    private AudioClip Load(byte[] file)
    {
        var clip = new AudioClip(new AssetSource("chord.ogg", file));
        clip.Load();
        Engine.RunUntil(() => clip.LoadState != AudioLoadState.Loading);
        return clip;
    }
}
