using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Toolkit;

/// <summary>
/// Scatters scenery from a fixed seed, so that the same trees, stones and houses stand in the same places in every
/// start. It draws nothing from the game's dice: building the site must not change the game's chances.
/// </summary>
// A fixed layout, not chance in play: the one place the level may use the system's generator.
#pragma warning disable RS0030
public sealed class Scatter(int seed)
{
    private readonly Random source = new(seed);

    public float Between(float least, float most) => float.Lerp(least, most, source.NextSingle());

    /// <summary>From <paramref name="least"/> up to <paramref name="below"/>, which it leaves out.</summary>
    public int Next(int least, int below) => source.Next(least, below);

    public Color Pick(Color[] colors) => colors[source.Next(colors.Length)];
}
#pragma warning restore RS0030
