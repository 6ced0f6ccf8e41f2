/*
 * Plays a short tone through SDL, once into a file and once without a device, choosing the driver
 * by a hint set before the speakers open.
 */
using System.Runtime.InteropServices;
using Quorrel.Engine.Audio;

namespace Quorrel.Desktop.Tests;

public sealed class SpeakersTests : EngineTest
{
    [Fact]
    public void The_device_pulls_the_whole_sound_at_its_volume()
    {
        SDL.SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", Engine.Folder["heard.raw"]);
        // Leaving this block disposes the speakers before the file is read.
        using (Speakers? speakers = Open(driver: "disk"))
        {
            Assert.NotNull(speakers);
            PlayToTheEnd(volume: 0.5f);
        }

        // The driver writes stereo floats at a rate of its own choosing, 44,100 or 48,000 frames a second.
        float[] heard = [.. MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(Engine.Folder["heard.raw"]))];
        // Level 0.5 at volume 0.5 gives samples of 0.25. Halving the count turns stereo samples
        // into frames: 0.2 seconds make 8,820 or 9,600.
        Assert.InRange(heard.Count(sample => MathF.Abs(sample - 0.25f) < 0.01f) / 2, 7_000, 9_600);
    }

    [Fact]
    public void Without_a_device_the_game_is_silent_and_sounds_still_end()
    {
        Assert.Null(Open(driver: "none at all"));
        PlayToTheEnd(volume: 1);
    }

    private static Speakers? Open(string driver)
    {
        SDL.SDL3.SDL_SetHintWithPriority("SDL_AUDIO_DRIVER", driver, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        return Speakers.TryOpen();
    }

    private void PlayToTheEnd(float volume)
    {
        var clip = new AudioClip(new AssetSource("tone.wav", Waves.Steady(level: 0.5f, seconds: 0.2f)));
        AudioSource source = new SceneObject().Add<AudioSource>(it => (it.Clip, it.Volume) = (clip, volume));
        source.Play();
        // Playback has to end without a device too, or this wait would not be met.
        Engine.RunUntil(() => !source.IsPlaying);
    }
}
