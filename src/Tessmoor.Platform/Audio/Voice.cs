namespace Tessmoor.Platform.Audio;

/// <summary>
/// One playing of a clip. The game's view of it follows the frames and the listener's follows the sound device,
/// so rules behave alike with and without one.
/// </summary>
internal sealed class Voice
{
    /// <summary>Loudness changes take about 10 ms, which keeps stops and switches from clicking.</summary>
    private const float GainStepPerSample = 100f / SoundClip.SampleRate;

    private SoundClip clip = null!;
    private float gain;
    private bool canLoop;
    private float playedSeconds;
    private double cursor;
    private float heardGain;
    private bool isStopped;
    private bool isRendering;

    public SoundSource Source { get; private set; } = null!;
    public bool IsPaused { get; set; }
    public bool IsOver => isStopped || (!Loops && playedSeconds >= clip.Seconds);

    /// <summary>The device runs a little behind the frames, so a voice lingers until its tail has been heard.</summary>
    public bool IsSpent => isStopped ? heardGain <= 0 : !Loops && playedSeconds >= clip.Seconds + 0.5f;

    /// <summary>Played as a source's own clip, not as a one-shot.</summary>
    public bool CanLoop => canLoop;

    private bool Loops => canLoop && Source.Loop;

    /// <summary>Plays a clip from its start. A voice that has been heard out may begin again, for another clip.</summary>
    public Voice Begin(SoundSource source, SoundClip clip, float gain, bool canLoop)
    {
        (Source, this.clip, this.gain, this.canLoop) = (source, clip, gain, canLoop);
        (playedSeconds, cursor, heardGain, isStopped, isRendering, IsPaused) = (0, 0, -1, false, false, false);
        return this;
    }

    public void Stop() => isStopped = true;

    /// <summary>Lets go of the source and the clip once heard out, so that a spare voice keeps neither alive.</summary>
    public void Forget() => (Source, clip) = (null!, null!);

    public void Advance(float seconds) => playedSeconds += IsPaused ? 0 : seconds * Source.Pitch;

    public void MixInto(Span<float> output, float loudness)
    {
        var target = isStopped || IsPaused || Source.Mute ? 0 : gain * Source.Volume * loudness;
        if (heardGain < 0)
            heardGain = target;
        if ((IsPaused && heardGain == 0) || !IsReady())
            return;

        var samples = clip.Samples;
        for (var i = 0; i < output.Length; i++)
        {
            if (Loops && cursor >= samples.Length)
                cursor -= samples.Length;
            if (cursor >= samples.Length)
            {
                heardGain = 0;
                return;
            }
            var index = (int)cursor;
            var sample = float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(cursor - index));
            heardGain += Math.Clamp(target - heardGain, -GainStepPerSample, GainStepPerSample);
            output[i] += sample * heardGain;
            cursor += Source.Pitch;
        }
    }

    // Music takes longer than a frame to work out, so it starts a moment late instead of stalling the picture.
    private bool IsReady()
    {
        if (clip.IsRendered || clip.Seconds < 4)
            return true;
        if (!isRendering)
            Task.Run(() => clip.Samples);
        isRendering = true;
        heardGain = 0;
        return false;
    }
}
