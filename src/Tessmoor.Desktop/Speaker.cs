using SDL;
using Tessmoor.Platform.Audio;
using static SDL.SDL3;

namespace Tessmoor.Desktop;

/// <summary>Keeps the sound device fed from the mixer. Without a device it does nothing, and the game plays in silence.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const float ShortestLead = 0.06f;
    private const float LongestLead = 0.25f;

    private readonly SDL_AudioStream* stream;
    private readonly float[] samples = new float[(int)(LongestLead * SoundClip.SampleRate)];

    public Speaker()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return;
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 1,
            freq = SoundClip.SampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (stream != null)
            SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Queues enough sound to outlast the next frame, which may be as slow as the last.</summary>
    public void Feed(Mixer mixer, float frameSeconds)
    {
        if (stream == null)
            return;
        float lead = Math.Clamp(0.03f + 2f * frameSeconds, ShortestLead, LongestLead);
        int queued = Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(float);
        int missing = (int)(lead * SoundClip.SampleRate) - queued;
        if (missing <= 0)
            return;
        mixer.Read(samples.AsSpan(0, missing));
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, missing * sizeof(float));
    }

    public void Dispose()
    {
        if (stream != null)
            SDL_DestroyAudioStream(stream);
    }
}
