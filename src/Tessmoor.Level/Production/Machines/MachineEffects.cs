/*
 * Makes the shared surfaces and the particle streams of the machines. The belt material and the
 * soot texture are made once and handed out as the same object, so changing one changes it for
 * every user. The streams are methods instead, and each call passes a fresh style to
 * `Effects.Stream`.
 */
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Production.Machines;

/// <summary>The running belt, the grime of a breakdown and the small streams that machines give off.</summary>
internal static class MachineEffects
{
    /// <summary>
    /// The stripes differ along x only, five columns in 32, so the scroll has to run along x too;
    /// along y the belt would seem to stand still.
    /// </summary>
    public static Material RunningBelt { get; } =
        new()
        {
            Texture = Tiling(32, (x, _) => x < 5 ? Palette.Slate : Palette.Charcoal),
            TileSize = 0.3f,
            Scroll = new Vector2(1.2f, 0),
        };

    /// <summary>Smears of soot, laid over a broken machine's own colours.</summary>
    public static Texture Soot { get; } =
        Tiling(
            64,
            (x, y) =>
            {
                // Both angles make one full turn over the 64 pixels and enter the waves in whole
                // multiples, so the right edge continues into the left and the tiles show no seam.
                var (u, v) = (MathF.Tau * x / 64, MathF.Tau * y / 64);
                var smear = MathF.Sin(u + 0.5f * MathF.Sin(v)) * (0.6f + 0.4f * MathF.Sin(v + MathF.Cos(2 * u)));
                // Smears up to 0.06 stay white, which is more than half the picture, as the sign
                // follows the first sine. At x = 16, y = 0 the smear is 0.26, which gives about
                // 94% charcoal.
                return Color.Lerp(Color.White, Palette.Charcoal, Maths.SmoothStep(0.06f, 0.3f, smear));
            }
        );

    /// <summary>Drops that leap from a surface of the given size.</summary>
    public static ParticleEffect Bubbles(Color color, Vector3 area) =>
        Effects.Stream(
            new ParticleStyle
            {
                Shape = ParticleShape.Drop,
                Colors = [color, color.Lighter(0.6f)],
                Count = 14,
                Life = 0.45f,
                StartSize = 0.04f,
                EndSize = 0.07f,
                Area = area,
                Velocity = new Vector3(0, 0.9f, 0),
                Scatter = 0.2f,
                Gravity = 3.5f,
            }
        );

    /// <summary>The water from one shower head.</summary>
    public static ParticleEffect Shower() =>
        Effects.Stream(
            new ParticleStyle
            {
                Shape = ParticleShape.Drop,
                Colors = [Palette.Water, Palette.Water.Lighter(0.7f)],
                Count = 26,
                Life = 0.42f,
                StartSize = 0.04f,
                EndSize = 0.075f,
                Area = new Vector3(0.16f, 0, 0.16f),
                Velocity = new Vector3(0, -1, 0),
                Scatter = 0.35f,
                Gravity = 4,
            }
        );

    public static ParticleEffect Sparks() =>
        Effects.Stream(
            new ParticleStyle
            {
                Shape = ParticleShape.Star,
                Colors = [Palette.Yellow, Palette.Lamplight],
                Count = 8,
                Life = 0.6f,
                StartSize = 0.14f,
                EndSize = 0.03f,
                Area = new Vector3(0.2f, 0.2f, 1.3f),
                Velocity = new Vector3(0, 1, 0),
                Scatter = 1.4f,
                Gravity = 5,
                Spin = 300,
            }
        );

    /// <summary>
    /// `colorAt` gets the pixel's column and row and has to match at opposite edges by itself,
    /// since `Repeats` only lets the picture run on.
    /// </summary>
    private static Texture Tiling(int size, Func<int, int, Color> colorAt)
    {
        var texture = Texture.FromPixels(size, size, colorAt);
        texture.Repeats = true;
        return texture;
    }
}
