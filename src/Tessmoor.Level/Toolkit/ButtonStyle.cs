using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Toolkit;

/// <summary>A button's face and the colour of what stands on it.</summary>
public sealed record ButtonStyle(Sprite Face, Color Ink)
{
    public static ButtonStyle Primary { get; } = new(Theme.Raised(Theme.Accent), Theme.Light);

    /// <summary>Buy, accept, hire.</summary>
    public static ButtonStyle Good { get; } = new(Theme.Raised(Theme.Good), Theme.Light);

    /// <summary>Reject, fire, sell.</summary>
    public static ButtonStyle Bad { get; } = new(Theme.Raised(Theme.Bad), Theme.Light);

    /// <summary>Anything that plays an ad; it goes with <see cref="Icons.Video"/>.</summary>
    public static ButtonStyle Advert { get; } = new(Theme.Raised(Theme.Advert), Theme.Light);

    /// <summary>The lesser choices on a card.</summary>
    public static ButtonStyle Quiet { get; } = new(Theme.Raised(Theme.Sand), Theme.Ink);

    /// <summary>Over the world, during play.</summary>
    public static ButtonStyle Glass { get; } =
        new(
            new BoxSprite
            {
                Radius = 14,
                Color = Theme.Night.WithAlpha(0.8f),
                BorderWidth = 1.5f,
                BorderColor = Color.White.WithAlpha(0.2f),
            },
            Theme.Light
        );

    public static ButtonStyle Tab { get; } = new(Theme.Tab, Theme.Ink);
}
