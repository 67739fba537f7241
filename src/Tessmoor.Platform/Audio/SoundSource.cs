using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Audio;

/// <summary>Plays one clip of its own and any number of one-shots. Hiding its object stops them all.</summary>
public sealed class SoundSource : Component
{
    private Voice? voice;

    /// <summary>Setting another clip stops the old one. Without a clip the source is silent.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            voice?.Stop();
        }
    }

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Mute { get; set; }
    public bool PlayOnShow { get; set; }

    /// <summary>Metres at which the sound has faded out; 0 is heard alike everywhere.</summary>
    public float Range { get; set; }

    /// <summary>Whether its own clip is playing; one-shots do not count.</summary>
    public bool IsPlaying => voice is { IsOver: false, IsPaused: false };

    /// <summary>Starts the clip from its beginning, or goes on after <see cref="Pause"/>.</summary>
    public void Play()
    {
        if (voice is { IsOver: false, IsPaused: true })
        {
            voice.IsPaused = false;
            return;
        }
        voice?.Stop();
        if (Clip is not null && IsRunning)
            voice = Engine.Current.Mixer.Start(this, Clip, gain: 1, canLoop: true);
    }

    public void PlayOnce(SoundClip? clip, float volume = 1)
    {
        if (clip is not null && IsRunning)
            Engine.Current.Mixer.Start(this, clip, volume, canLoop: false);
    }

    public void Pause() => voice?.IsPaused = true;

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop() => Engine.Current.Mixer.StopAll(this);

    protected override void OnShow()
    {
        if (PlayOnShow)
            Play();
    }

    protected override void OnHide() => Stop();
}
