using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Audio;

/// <summary>Sums everything that is playing. The host pulls from it between frames, on the game's thread.</summary>
public sealed class Mixer
{
    private readonly List<Voice> voices = [];

    /// <summary>One-shots that have been heard out. No source holds on to one, so each may play the next.</summary>
    private readonly Stack<Voice> spentOneShots = [];

    /// <summary>Raised for each clip that starts on a source that is not muted.</summary>
    public event Action<SoundClip>? Played;

    /// <summary>Where sources with a range are heard from.</summary>
    public WorldObject? Listener { get; set; }

    /// <summary>Fills a buffer with the next mono samples, at <see cref="SoundClip.SampleRate"/>.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        if (Engine.Current.IsHeld)
            return;
        foreach (var voice in voices)
            voice.MixInto(output, LoudnessOf(voice.Source));

        // A soft limit: quiet sound passes unchanged and a pile-up of effects never clips.
        foreach (ref var sample in output)
            sample = MathF.Tanh(sample);
    }

    internal Voice Start(SoundSource source, SoundClip clip, float gain, bool canLoop)
    {
        // A voice that can loop is the source's own, which the source goes on asking about after it has been heard out.
        var spare = !canLoop && spentOneShots.TryPop(out var spent) ? spent : new Voice();
        var voice = spare.Begin(source, clip, gain, canLoop);
        voices.Add(voice);
        if (!source.Mute)
            Played?.Invoke(clip);
        return voice;
    }

    internal void StopAll(SoundSource source)
    {
        foreach (var voice in voices)
            if (voice.Source == source)
                voice.Stop();
    }

    internal void Step(float seconds)
    {
        var kept = 0;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            voice.Advance(seconds);
            if (!voice.IsSpent)
                voices[kept++] = voice;
            else if (!voice.CanLoop)
            {
                voice.Forget();
                spentOneShots.Push(voice);
            }
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    private float LoudnessOf(SoundSource source)
    {
        if (source.Range <= 0 || Listener.IsNone())
            return 1;
        var nearness = 1 - Maths.Clamp01(Vector3.Distance(Listener.Position, source.Owner.Position) / source.Range);
        return nearness * nearness;
    }
}
