/*
 * Opens a stereo float stream at the mixer's rate, whose callback, Feed, pulls samples from Mixer
 * when SDL asks for more. A null stream marks the silent case, which SetPaused and Dispose check
 * before they call SDL.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Wonderkid.Desktop;

/// <summary>Feeds the mixer to the default sound device. Where there is none, the game runs on in silence.</summary>
public sealed unsafe class SoundOutput : IDisposable
{
    const int ChunkSamples = 1024;

    readonly SDL_AudioStream* stream;
    bool paused;

    public SoundOutput()
    {
        SDL_AudioSpec format = new()
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = Mixer.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (stream is null)
        {
            Log.Warning("SOUND", $"There is no sound output: {SDL_GetError()}");
            return;
        }
        // The device starts out paused, so the mixer is open before playback draws on it.
        Mixer.Open();
        SDL_ResumeAudioStreamDevice(stream);
    }

    public void SetPaused(bool pause)
    {
        if (stream is null || paused == pause)
            return;
        paused = pause;
        _ = pause ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // Destroying the stream ends the calls to Feed before the mixer closes.
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        Mixer.Close();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int chunkBytes = ChunkSamples * sizeof(float);
        var chunk = stackalloc float[ChunkSamples];
        // Only whole chunks go out: 1024 floats are 4096 bytes, so a request for 5000 gets 8192,
        // and the stream queues the surplus.
        for (; bytesWanted > 0; bytesWanted -= chunkBytes)
        {
            Mixer.Fill(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, chunkBytes);
        }
    }
}
