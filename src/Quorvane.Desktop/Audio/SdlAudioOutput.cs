using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvane.Engine.Audio;
using Quorvane.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Quorvane.Desktop.Audio;

/// <summary>Plays a mixer on the system's default device, which SDL follows when it changes. Dispose it before SDL quits.</summary>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    private const int BlockFrames = 512;

    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    private SdlAudioOutput(SDL_AudioStream* stream, GCHandle<AudioMixer> mixer)
    {
        _stream = stream;
        _mixer = mixer;
    }

    /// <summary>Starts playing; with no usable device, logs why and gives null. It can be slow, so show a frame first.</summary>
    public static SdlAudioOutput? TryOpen(AudioMixer mixer)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            ReportSilence();
            return null;
        }

        var handle = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioClip.Channels, freq = AudioClip.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(handle));
        var output = new SdlAudioOutput(stream, handle);
        if (stream is not null && SDL_ResumeAudioStreamDevice(stream))
            return output;
        ReportSilence();
        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        if (!_mixer.IsAllocated)
            return;

        // Destroying the stream waits for a running callback, so the handle is free to go afterwards.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private static void ReportSilence() => EngineLog.Warning($"No sound device could be opened, so the game is silent: {SDL_GetError()}");

    // Runs on SDL's audio thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int FrameBytes = AudioClip.Channels * sizeof(float);
        var block = stackalloc float[BlockFrames * AudioClip.Channels];
        for (var left = (bytesWanted + FrameBytes - 1) / FrameBytes; left > 0; left -= BlockFrames)
        {
            var frames = Math.Min(left, BlockFrames);
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Render(new Span<float>(block, frames * AudioClip.Channels));
            SDL_PutAudioStreamData(stream, (nint)block, frames * FrameBytes);
        }
    }
}
