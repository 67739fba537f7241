/*
 * Describes a figure's looks as plain data: enums for the choices and an immutable record whose
 * defaults make a complete outfit, to be varied by with expressions.
 */
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Toolkit.Figures;

/// <summary>
/// Outfits.Person casts 0 to 5 to this enum, so reordering it changes faces.
/// </summary>
public enum Hair
{
    Short,
    Long,
    Bun,
    Ponytail,
    Curly,
    Bald,
}

public enum Hat
{
    None,
    Cap,
    HardHat,
    Straw,
    Beanie,
    Peaked,
}

/// <summary>What is worn over, or in place of, the plain shirt.</summary>
public enum Garment
{
    Shirt,
    Stripes,
    Dress,
    Jacket,
    Apron,
    SafetyVest,
    Overalls,
    Uniform,
}

/// <summary>
/// Values are single bits, so that features combine with |.
/// </summary>
[Flags]
public enum Features
{
    None = 0,
    Glasses = 1,
    Sunglasses = 2,
    Moustache = 4,
    Beard = 8,
    Mask = 16,
    Gloves = 32,
    LongSleeves = 64,
}

/// <summary>Everything that makes one figure look different from another.</summary>
public sealed record Outfit
{
    public Color Skin { get; init; } = Color.Hex(0xF3C39C);
    public Hair Hair { get; init; }
    public Color HairColor { get; init; } = Color.Hex(0x5B3A26);
    public Hat Hat { get; init; }
    public Color HatColor { get; init; } = Palette.Red;
    public Color Shirt { get; init; } = Palette.White;
    public Garment Garment { get; init; }
    public Color GarmentColor { get; init; } = Palette.Blue;
    public Color Trousers { get; init; } = Palette.Navy;
    public Color Shoes { get; init; } = Palette.Charcoal;
    public Features Features { get; init; }

    /// <summary>
    /// For a combination, one shared bit is enough; None gives false.
    /// </summary>
    internal bool Has(Features feature) => (Features & feature) != 0;
}
