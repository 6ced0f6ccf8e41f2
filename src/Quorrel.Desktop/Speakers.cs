/*
 * Opens the default playback device and has SDL call Feed whenever the stream wants more sound.
 * Feed is static and called from native code, so it reaches the mixer through a handle that
 * travels as a plain pointer. TryOpen makes that handle; once a stream is open the Speakers own it
 * until Dispose, and otherwise TryOpen frees it itself.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorrel.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Quorrel.Desktop;

/// <summary>The machine's sound device, which pulls the running engine's mix from a thread of its own.</summary>
public sealed unsafe class Speakers : IDisposable
{
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, because disposing a readonly struct field would act on a copy.
    /// </summary>
    private GCHandle<Mixer> mixer;

    private Speakers(SDL_AudioStream* stream, GCHandle<Mixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
        mixer.Target.HasDevice = true;
        // The device opens paused, so Feed starts only after the mixer has been told of it.
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Nothing on a machine without a sound device, where the game runs silent.</summary>
    public static Speakers? TryOpen()
    {
        AlsaMessages.Silence();
        var mixer = new GCHandle<Mixer>(Mixer.Current);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        SDL_AudioStream* stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(mixer))
            : null;
        if (stream is not null)
        {
            return new Speakers(stream, mixer);
        }

        Log.Info($"There is no sound device ({SDL_GetError()}), so the game is silent.");
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Dispose();
        return null;
    }

    public void Dispose()
    {
        // Goes first: Feed must not run any more when the handle is freed below.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Target.HasDevice = false;
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        Vector2* block = stackalloc Vector2[BlockFrames];
        // A frame is two floats, 8 bytes. A wish for 9600 bytes is 1200 frames, mixed in blocks of
        // 512, 512 and 176.
        for (int left = bytesWanted / sizeof(Vector2); left > 0; left -= BlockFrames)
        {
            int frames = Math.Min(left, BlockFrames);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<Vector2>(block, frames));
            SDL_PutAudioStreamData(stream, (nint)block, frames * sizeof(Vector2));
        }
    }
}
