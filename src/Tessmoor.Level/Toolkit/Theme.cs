using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Toolkit;

/// <summary>
/// The look of every screen: cream cards with navy ink for panels, dark glass with white text over the world, and
/// orange as the one accent.
/// </summary>
public static class Theme
{
    /// <summary>The distance that the display keeps from the window's edges.</summary>
    public const float Margin = 16;
    public const float Gap = 10;
    public const float ButtonHeight = 48;

    // Text on cards
    public static readonly Color Ink = Color.Hex(0x24324F);
    public static readonly Color MutedInk = Color.Hex(0x6B7488);

    // Text on glass
    public static readonly Color Light = Color.White;
    public static readonly Color MutedLight = Color.Hex(0xBCC7DD);

    // Meanings
    public static readonly Color Accent = Color.Hex(0xF2801F);
    public static readonly Color Good = Color.Hex(0x3BA14A);
    public static readonly Color Bad = Color.Hex(0xDE4A40);
    public static readonly Color Info = Color.Hex(0x3A84DC);
    public static readonly Color Advert = Color.Hex(0x8559D0);
    public static readonly Color Gold = Color.Hex(0xFFCE3D);
    public static readonly Color CashOnGlass = Color.Hex(0x9BF09A);

    // Surfaces
    public static readonly Color Paper = Color.Hex(0xFBF7EE);
    public static readonly Color Sand = Color.Hex(0xEDE5D4);
    public static readonly Color Line = Color.Hex(0xDED4BF);
    public static readonly Color Night = Color.Hex(0x1B2740);
    public static readonly Color Backdrop = Color.Hex(0x101A30, 0.6f);

    /// <summary>A dialog or a page.</summary>
    public static readonly Sprite Card = new BoxSprite
    {
        Radius = 20,
        Color = Paper,
        Shadow = 18,
    };

    /// <summary>An item or a row on a card.</summary>
    public static readonly Sprite Tile = new BoxSprite
    {
        Radius = 14,
        BorderWidth = 1.5f,
        BorderColor = Line,
    };

    public static readonly Sprite SelectedTile = new BoxSprite
    {
        Radius = 14,
        Color = Color.Hex(0xFFF3DF),
        BorderWidth = 2.5f,
        BorderColor = Accent,
    };

    /// <summary>A sunken area on a card, behind a list or a picture.</summary>
    public static readonly Sprite Well = new BoxSprite { Radius = 12, Color = Sand };

    /// <summary>Whatever floats over the world during play.</summary>
    public static readonly Sprite Glass = new BoxSprite { Radius = 14, Color = Night.WithAlpha(0.8f) };

    /// <summary>White shapes, to be coloured through their image.</summary>
    public static readonly Sprite Rounded = new BoxSprite { Radius = 12 };
    public static readonly Sprite Pill = new BoxSprite { Radius = 999 };

    /// <summary>Tabs take white text when selected and <see cref="Ink"/> otherwise.</summary>
    public static readonly Sprite Tab = new BoxSprite { Radius = 12, Color = Sand };
    public static readonly Sprite SelectedTab = new BoxSprite { Radius = 12, Color = Accent };

    public static readonly Sprite KeyCap = new BoxSprite
    {
        Radius = 6,
        Color = Paper,
        Lip = 2.5f,
    };

    /// <summary>The face of a button in any colour.</summary>
    public static Sprite Raised(Color color) =>
        new BoxSprite
        {
            Radius = 13,
            Color = color.Lighter(0.12f),
            BottomColor = color,
            Lip = 4,
        };
}
