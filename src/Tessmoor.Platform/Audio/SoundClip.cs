namespace Tessmoor.Platform.Audio;

/// <summary>A mono sound. Its samples are worked out when it is first heard, so a run without a sound device pays nothing.</summary>
public sealed class SoundClip(string name, float seconds, Func<float[]> render)
{
    public const int SampleRate = 44_100;

    private readonly Lazy<float[]> samples = new(render);

    public string Name { get; } = name;
    public float Seconds { get; } = seconds;

    /// <summary>From -1 to 1. Safe to read from any thread.</summary>
    public float[] Samples => samples.Value;

    internal bool IsRendered => samples.IsValueCreated;

    public static SoundClip FromSamples(string name, float[] samples) =>
        new(name, (float)samples.Length / SampleRate, () => samples);

    public override string ToString() => Name;
}
