/*
 * Reads the mixer's output directly, with no sound device, to check how long sources play, how
 * loud they add up and what silences them. Steady is a constant level, so a single sample tells
 * the loudness. The last test looks at the game's own clips.
 */
using Tessmoor.Platform.Audio;

namespace Tessmoor.Tests.Platform.Audio;

public sealed class SoundTests
{
    /// <summary>
    /// Exactly one second at 0.5, so playing must end between the checks at 0.9 and 1.1.
    /// </summary>
    private static readonly SoundClip Steady = SoundClip.FromSamples(
        "Steady",
        [.. Enumerable.Repeat(0.5f, SoundClip.SampleRate)]
    );

    [Fact]
    public void ASourcePlaysForTheLengthOfItsClipWithOrWithoutAListener()
    {
        using var sandbox = new Sandbox();
        var source = sandbox.Spawn(new SoundSource { Clip = Steady, PlayOnShow = true });
        sandbox.Wait(0.9f);
        Assert.True(source.IsPlaying);
        sandbox.Wait(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APileOfSoundsNeverClipsAndMutingOrAHoldSilencesIt()
    {
        using var sandbox = new Sandbox();
        var source = sandbox.Spawn(new SoundSource());
        for (var i = 0; i < 8; i++)
            source.PlayOnce(Steady);
        // Eight sounds of 0.5 add up to 4, yet the output stays within 1; tanh(4) is about 0.999.
        Assert.InRange(Listen(), 0.9f, 1f);

        Engine.Current.Hold();
        Assert.Equal(0, Listen());
        Engine.Current.Release();
        source.Mute = true;
        Assert.Equal(0, Listen());
    }

    [Fact]
    public void AOneShotThatWasHeardOutLeavesNothingToTheNextAndASourcesOwnClipIsNeverTakenForOne()
    {
        using var sandbox = new Sandbox();
        var source = sandbox.Spawn(new SoundSource { Clip = Steady, PlayOnShow = true });
        source.PlayOnce(Steady, volume: 2);
        // Reads ten samples past the clip's end, so the one-shot has been heard out.
        Listen(SoundClip.SampleRate + 10);
        sandbox.Wait(1.6f);
        Assert.Equal(0, Listen());
        Assert.False(source.IsPlaying);

        source.PlayOnce(Steady, volume: 0.5f);
        Assert.False(source.IsPlaying);
        // A volume of 0.5 on a level of 0.5 gives 0.25 before the limiter.
        Assert.Equal(MathF.Tanh(0.25f), Listen(), 0.001f);
    }

    /// <summary>
    /// Returns only the last sample, after the mixer has moved on by the whole buffer.
    /// </summary>
    private static float Listen(int samples = 2000)
    {
        var buffer = new float[samples];
        Engine.Current.Mixer.Read(buffer);
        return buffer[^1];
    }

    [Fact]
    public void EverySoundOfTheGameIsAudibleHasHeadroomAndJoinsItsOwnStartWithoutAClick()
    {
        var clips = typeof(Sounds)
            .GetFields()
            .Concat(typeof(Music).GetFields())
            .Select(field => field.GetValue(null))
            .OfType<SoundClip>();
        Assert.All(
            clips,
            clip =>
            {
                Assert.InRange(clip.Samples.Max(MathF.Abs), 0.05f, 0.6f);
                // A large step from the last sample to the first would click when the clip loops.
                Assert.InRange(clip.Samples[^1] - clip.Samples[0], -0.03f, 0.03f);
            }
        );
    }
}
