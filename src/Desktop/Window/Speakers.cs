/*
 * Opens the default playback device for one channel of floats at the engine's sample rate, and
 * lets SDL pull the mix through a callback. The stream pointer doubles as the sign that there is a
 * device: pausing checks it for null, and SoundOutput.IsPulled is set from it. Disposal destroys
 * the stream before it clears that flag.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace GubboRun.Desktop;

/// <summary>Feeds the engine's mix to the sound device, on the device's own thread. Without a device the game is silent.</summary>
sealed unsafe class Speakers : IDisposable
{
    const int SamplesPerChunk = 512;

    readonly SDL_AudioStream* stream;

    public Speakers()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundClip.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, 0);
        if (stream is null)
            EngineLog.Info($"No sound device ({SDL_GetError()}); playing without sound");
        SoundOutput.IsPulled = stream is not null;
        // SDL opens a device stream paused, so without this call nothing would be pulled.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SoundOutput.IsPulled = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Refill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        float* chunk = stackalloc float[SamplesPerChunk];
        // A request for 2400 bytes is 600 samples, mixed as 512 and then 88.
        for (int left = bytesWanted / sizeof(float); left > 0; left -= SamplesPerChunk)
        {
            int count = Math.Min(left, SamplesPerChunk);
            SoundOutput.Mix(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
