using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Toolkit;

/// <summary>
/// Ready-made particle effects: <c>chimney.Add(Effects.Smoke())</c>. Bursts wait for Play unless PlayOnShow is set;
/// streams run while their object is shown. Scaling the object scales the effect.
/// </summary>
public static class Effects
{
    /// <summary>A burst of dust, for something swept away or sold.</summary>
    public static ParticleEffect Puff(Color? color = null) =>
        new(
            new ParticleStyle
            {
                Colors =
                [
                    (color ?? Palette.Cream).WithAlpha(0.85f),
                    (color ?? Palette.Cream).Lighter(0.5f).WithAlpha(0.85f),
                ],
                Count = 16,
                Life = 0.8f,
                StartSize = 0.25f,
                EndSize = 0.6f,
                Area = new Vector3(0.4f, 0.2f, 0.4f),
                Velocity = new Vector3(0f, 1.2f, 0f),
                Scatter = 2.4f,
                Drag = 4f,
                Spin = 90f,
            }
        );

    /// <summary>A burst of stars from a one-metre cube, which ShapeScale stretches over the thing that shines.</summary>
    public static ParticleEffect Sparkle(Color? color = null) =>
        new(
            new ParticleStyle
            {
                Shape = ParticleShape.Star,
                Colors = [color ?? Palette.Yellow, Color.White],
                Count = 26,
                Life = 0.8f,
                Stagger = 0.35f,
                StartSize = 0.3f,
                EndSize = 0.06f,
                Area = Vector3.One,
                Scatter = 0.9f,
                Gravity = -1.5f,
                Drag = 2f,
                Spin = 160f,
            }
        );

    /// <summary>A burst of coloured paper, thrown up about two metres.</summary>
    public static ParticleEffect Confetti(params Color[] colors) =>
        new(
            new ParticleStyle
            {
                Shape = ParticleShape.Flake,
                Colors =
                    colors.Length > 0 ? colors : [Palette.Red, Palette.Yellow, Palette.Lime, Palette.Sky, Palette.Pink],
                Count = 60,
                Life = 2f,
                Stagger = 0.12f,
                StartSize = 0.11f,
                EndSize = 0.09f,
                Area = new Vector3(0.3f, 0.1f, 0.3f),
                Velocity = new Vector3(0f, 6f, 0f),
                Scatter = 4f,
                Gravity = 1.5f,
                Drag = 2.6f,
                Spin = 700f,
            }
        );

    /// <summary>A dark stream that rises and spreads.</summary>
    public static ParticleEffect Smoke() =>
        Stream(
            new ParticleStyle
            {
                Colors = [Palette.Charcoal.WithAlpha(0.7f), Palette.Slate.WithAlpha(0.65f)],
                Count = 14,
                Life = 2.4f,
                StartSize = 0.25f,
                EndSize = 0.95f,
                Area = new Vector3(0.2f, 0.05f, 0.2f),
                Velocity = new Vector3(0f, 0.75f, 0f),
                Scatter = 0.2f,
                Spin = 40f,
            }
        );

    /// <summary>A thin pale stream.</summary>
    public static ParticleEffect Steam(Color? color = null) =>
        Stream(
            new ParticleStyle
            {
                Colors = [(color ?? Color.White).WithAlpha(0.5f)],
                Count = 8,
                Life = 1.5f,
                StartSize = 0.12f,
                EndSize = 0.5f,
                Area = new Vector3(0.12f, 0.02f, 0.12f),
                Velocity = new Vector3(0f, 0.6f, 0f),
                Scatter = 0.12f,
                Spin = 50f,
            }
        );

    /// <summary>A stream of falling drops that set off at a velocity, from a box of the given size.</summary>
    public static ParticleEffect Spray(
        Vector3 velocity,
        Vector3 area = default,
        float life = 0.5f,
        Color? color = null
    ) =>
        Stream(
            new ParticleStyle
            {
                Shape = ParticleShape.Drop,
                Colors = [(color ?? Palette.Water).WithAlpha(0.85f), (color ?? Palette.Water).Lighter(0.6f)],
                Count = 36,
                Life = life,
                StartSize = 0.03f,
                EndSize = 0.045f,
                Area = area,
                Velocity = velocity,
                Scatter = 0.35f,
                Gravity = 4f,
            }
        );

    /// <summary>Runs the effect for as long as its object is shown.</summary>
    internal static ParticleEffect Stream(ParticleStyle style) => new(style) { Loops = true, PlayOnShow = true };
}
