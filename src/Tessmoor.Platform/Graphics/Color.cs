/*
 * Carries a colour as an immutable value, so tinting, blending and fading each return a new one.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>An sRGB colour with straight alpha; each part runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Red => new(1, 0, 0);
    public static Color Green => new(0, 1, 0);
    public static Color Yellow => new(1, 0.92f, 0.016f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);
    /// <summary>
    /// Skips the constructor's default alpha, so A is 0, not 1.
    /// </summary>
    public static Color Clear => default;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Alpha blends like the other parts, so White halfway to Clear is half-transparent grey, not
    /// white.
    /// </summary>
    public static Color Lerp(Color from, Color to, float fraction) =>
        new(
            Maths.Lerp(from.R, to.R, fraction),
            Maths.Lerp(from.G, to.G, fraction),
            Maths.Lerp(from.B, to.B, fraction),
            Maths.Lerp(from.A, to.A, fraction)
        );

    /// <summary>
    /// Alpha multiplies too, so two half-transparent colours give an alpha of 0.25.
    /// </summary>
    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes on this colour's alpha first, so the blend leaves transparency as it was.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);
}
