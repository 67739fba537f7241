using Tessmoor.Platform.Graphics;

namespace Tessmoor.Level.Toolkit;

/// <summary>The colours of the world: one warm, bright family. Vary them with Lighter and Darker.</summary>
public static class Palette
{
    // Paint
    public static readonly Color Red = Color.Hex(0xE2483D);
    public static readonly Color Coral = Color.Hex(0xF4795B);
    public static readonly Color Orange = Color.Hex(0xF58A2B);
    public static readonly Color Yellow = Color.Hex(0xFAC934);
    public static readonly Color Lime = Color.Hex(0x9CCB3B);
    public static readonly Color Green = Color.Hex(0x4FAE4A);
    public static readonly Color Mint = Color.Hex(0x86D1AE);
    public static readonly Color Teal = Color.Hex(0x22A79F);
    public static readonly Color Sky = Color.Hex(0x6FC1EE);
    public static readonly Color Blue = Color.Hex(0x3B82DB);
    public static readonly Color Navy = Color.Hex(0x32497A);
    public static readonly Color Purple = Color.Hex(0x8B62CF);
    public static readonly Color Pink = Color.Hex(0xF288B0);
    public static readonly Color Wine = Color.Hex(0x9C2F45);

    // Neutrals, light to dark
    public static readonly Color White = Color.Hex(0xF8F6F0);
    public static readonly Color Cream = Color.Hex(0xF4E7C9);
    public static readonly Color Silver = Color.Hex(0xD5DAE0);
    public static readonly Color Steel = Color.Hex(0xA7B1BD);
    public static readonly Color Slate = Color.Hex(0x66748A);
    public static readonly Color Charcoal = Color.Hex(0x3D434F);
    public static readonly Color Rubber = Color.Hex(0x2A2D35);

    // Stuff
    public static readonly Color Cardboard = Color.Hex(0xD9A566);
    public static readonly Color Tape = Color.Hex(0xF1DDB0);
    public static readonly Color PaleWood = Color.Hex(0xE0B87C);
    public static readonly Color Wood = Color.Hex(0xB67F47);
    public static readonly Color DarkWood = Color.Hex(0x7B5234);
    public static readonly Color Brick = Color.Hex(0xC4664A);
    public static readonly Color Copper = Color.Hex(0xD0804C);
    public static readonly Color Gold = Color.Hex(0xEDB93A);
    public static readonly Color Concrete = Color.Hex(0xD3CDC0);
    public static readonly Color Asphalt = Color.Hex(0x686D78);

    // Nature
    public static readonly Color Grass = Color.Hex(0x86BF55);
    public static readonly Color Leaf = Color.Hex(0x5BAA42);
    public static readonly Color DarkLeaf = Color.Hex(0x37823F);
    public static readonly Color Sand = Color.Hex(0xE3CB98);
    public static readonly Color Straw = Color.Hex(0xE6C463);
    public static readonly Color Soil = Color.Hex(0xA9784C);
    public static readonly Color WetSoil = Color.Hex(0x5F4029);
    public static readonly Color Water = Color.Hex(0x55B6E8);

    // For parts that glow
    public static readonly Color Lamplight = Color.Hex(0xFFF1C4);
    public static readonly Color Display = Color.Hex(0x7FF0D2);
    public static readonly Color Go = Color.Hex(0x5CF072);

    /// <summary>See-through. Large panes cost drawing time; <see cref="Window"/> is the solid stand-in.</summary>
    public static readonly Color Glass = Color.Hex(0xBFE4F5, 0.3f);
    public static readonly Color Window = Color.Hex(0x9CCDE8);
}
