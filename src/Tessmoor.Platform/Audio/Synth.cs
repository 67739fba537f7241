namespace Tessmoor.Platform.Audio;

public enum Timbre
{
    Sine,

    /// <summary>Soft and hollow, like a flute.</summary>
    Flute,

    /// <summary>Bright at first and quickly mellow, like a struck bar.</summary>
    Mallet,

    /// <summary>With overtones that are no multiples of the note.</summary>
    Bell,

    /// <summary>Rich in overtones, for motors, buzzers and brass.</summary>
    Reed,
}

/// <summary>A small synthesiser: a sound is written as tones and bursts of noise, each starting at some second.</summary>
public sealed class Synth
{
    private const float Step = 1f / SoundClip.SampleRate;

    private readonly float[] samples;
    private readonly bool wraps;
    private readonly Random noise = new(1);

    private Synth(float seconds, bool wraps) =>
        (samples, this.wraps) = (new float[(int)(seconds * SoundClip.SampleRate)], wraps);

    /// <summary>A one-off sound, scaled so that its loudest sample is <paramref name="peak"/>.</summary>
    public static SoundClip Sound(string name, float seconds, float peak, Action<Synth> write) =>
        new(name, seconds, () => new Synth(seconds, wraps: false).Render(write, peak));

    /// <summary>A sound to be looped: whatever rings past its end is heard at its start.</summary>
    public static SoundClip Loop(string name, float seconds, float peak, Action<Synth> write) =>
        new(name, seconds, () => new Synth(seconds, wraps: true).Render(write, peak));

    /// <summary>The frequency of a key by its number: 60 is middle C, and 12 is an octave.</summary>
    public static float Key(int number) => 440 * MathF.Pow(2, (number - 69) / 12f);

    /// <summary>A note that swells for <paramref name="attack"/> seconds and then dies away, gliding if asked to.</summary>
    public Synth Tone(
        float start,
        float seconds,
        float hertz,
        float level = 1,
        Timbre timbre = Timbre.Sine,
        float? glideTo = null,
        float attack = 0.005f
    )
    {
        var phase = 0f;
        return Write(
            start,
            seconds,
            level,
            attack,
            progress =>
            {
                // Wrapped at a whole number of the bell's overtone periods too.
                phase = (phase + float.Lerp(hertz, glideTo ?? hertz, progress) * Step) % 25;
                return Wave(timbre, phase * MathF.Tau, 1 - progress);
            }
        );
    }

    /// <summary>Noise between two frequencies, with the same envelope as a tone. The band can sweep by a factor.</summary>
    public Synth Noise(
        float start,
        float seconds,
        float lowHertz,
        float highHertz,
        float level = 1,
        float attack = 0.003f,
        float sweep = 1
    )
    {
        float smooth = 0,
            smoother = 0,
            rumble = 0;
        var makeUp = MathF.Sqrt(SoundClip.SampleRate / 8f / highHertz);
        return Write(
            start,
            seconds,
            level,
            attack,
            progress =>
            {
                var toBlend = float.Lerp(1, sweep, progress) * MathF.Tau * Step;
                var upper = MathF.Min(1, highHertz * toBlend);
                smooth += (noise.NextSingle() * 2 - 1 - smooth) * upper;
                smoother += (smooth - smoother) * upper;
                rumble += (smoother - rumble) * MathF.Min(1, lowHertz * toBlend);
                return (smoother - rumble) * makeUp;
            }
        );
    }

    /// <summary>Keys played one after another, <paramref name="gap"/> seconds apart.</summary>
    public Synth Run(float start, float gap, float ring, Timbre timbre, params int[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            Tone(start + i * gap, ring, Key(keys[i]), timbre: timbre);
        return this;
    }

    private static float Wave(Timbre timbre, float angle, float freshness) =>
        MathF.Sin(angle)
        + timbre switch
        {
            Timbre.Flute => 0.18f * MathF.Sin(2 * angle) + 0.08f * MathF.Sin(3 * angle),
            Timbre.Mallet => 0.45f * MathF.Pow(freshness, 8) * MathF.Sin(4 * angle),
            Timbre.Bell => freshness * (0.5f * MathF.Sin(2.76f * angle) + 0.25f * freshness * MathF.Sin(5.4f * angle)),
            Timbre.Reed => 0.5f * MathF.Sin(2 * angle) + 0.33f * MathF.Sin(3 * angle) + 0.2f * MathF.Sin(4 * angle),
            _ => 0,
        };

    private Synth Write(float start, float seconds, float level, float attack, Func<float, float> wave)
    {
        int first = (int)(start * SoundClip.SampleRate),
            count = (int)(seconds * SoundClip.SampleRate);
        for (var i = 0; i < count && (wraps || first + i < samples.Length); i++)
        {
            var time = i * Step;
            var remaining = (seconds - time) / (seconds - attack);
            var envelope = time < attack ? time / attack : remaining * remaining;
            samples[(first + i) % samples.Length] += wave(time / seconds) * envelope * level;
        }
        return this;
    }

    private float[] Render(Action<Synth> write, float peak)
    {
        const float fadeSamples = 400;
        write(this);
        var scale = peak / MathF.Max(1e-6f, samples.Max(MathF.Abs));
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= wraps ? scale : scale * MathF.Min(1, (samples.Length - 1 - i) / fadeSamples);
        return samples;
    }
}
