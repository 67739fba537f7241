/*
 * Draws the icons that keep their own colours and tells them apart from the line icons. Coloured
 * wraps SVG elements with Document and makes a plain VectorSprite, while Lines makes a LineIcon,
 * and TakesColor tests for that type. Elements paint in the order written, so later ones cover
 * earlier ones. Each must name its own fill, because Document sets none and SVG would then paint
 * black.
 */
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Toolkit;

public static partial class Icons
{
    /// <summary>
    /// The tilted note comes first, to lie behind the front one. Lines only 0.1 long show as dots,
    /// thanks to the round caps that Document sets.
    /// </summary>
    internal const string CashArt = """
        <rect x="2.5" y="5" width="20" height="11.5" rx="2" fill="#2C8A43" transform="rotate(-11 12 12)"/>
        <rect x="1.5" y="8" width="21" height="12" rx="2" fill="#74D478" stroke="#23753A" stroke-width=".9"/>
        <circle cx="12" cy="14" r="4.1" fill="#DFF9D8"/><path d="M4.7 14h.1M19.2 14h.1" stroke="#DFF9D8" stroke-width="1.8"/>
        <path d="M13.5 12.5c-.8-.9-3-.7-3 .4 0 1.4 3 .7 3 2.1 0 1.2-2.3 1.3-3.1.4M12 11v6" fill="none" stroke="#23753A" stroke-width=".9"/>
        """;

    /// <summary>
    /// The body is drawn twice from the same top: the darker one is 12 high, the lighter one 10.5,
    /// which leaves a shaded rim of 1.5 along the bottom.
    /// </summary>
    internal const string PadlockArt = """
        <path d="M7.7 11V7.5a4.3 4.3 0 0 1 8.6 0V11" fill="none" stroke="#DDE3EB" stroke-width="2.5"/>
        <rect x="4" y="10" width="16" height="12" rx="2.8" fill="#DE9B16"/><rect x="4" y="10" width="16" height="10.5" rx="2.8" fill="#FFCE3D"/>
        <circle cx="12" cy="14.3" r="1.7" fill="#7A5210"/><path d="M12 15v2.6" stroke="#7A5210" stroke-width="1.5"/>
        """;

    public static readonly Sprite Cash = Coloured(CashArt);
    public static readonly Sprite Padlock = Coloured(PadlockArt);

    public static readonly Sprite Blitz = Coloured(
        """
        <path d="M14.5 1.8L4.5 13.5h6l-1.2 8.7L19.5 10h-6.2z" fill="#5CD0FF" stroke="#1C7FC9" stroke-width="1.2"/>
        <path d="M12.3 6.3L7.5 12h3" fill="none" stroke="#E2F7FF" stroke-width="1.1"/>
        """
    );

    /// <summary>Experience and levels.</summary>
    public static readonly Sprite Star = Coloured(
        """
        <path d="M12 2.2l3.1 6.1 6.7 1-4.9 4.8 1.2 6.8L12 17.7l-6.1 3.2 1.2-6.8-4.9-4.8 6.7-1z" fill="#FFCE3D" stroke="#DE8F12" stroke-width="1.3"/>
        <path d="M11.6 5.9L9.8 9.6l-3.6.6" fill="none" stroke="#FFF3BF" stroke-width="1.1"/>
        """
    );

    /// <summary>
    /// The bow precedes the box and lid, so that its ends vanish behind them; the vertical ribbon
    /// comes last, to run across both.
    /// </summary>
    public static readonly Sprite Gift = Coloured(
        """
        <path d="M12 7.5C10 1 4.5 3 6.8 6.2 7.7 7.4 10 7.5 12 7.5 14 7.5 16.3 7.4 17.2 6.2 19.5 3 14 1 12 7.5z" fill="none" stroke="#FFCE3D" stroke-width="1.8"/>
        <rect x="4" y="11" width="16" height="11" rx="1.6" fill="#D23F3A"/><rect x="2.5" y="7.5" width="19" height="5" rx="1.4" fill="#F4655A"/>
        <path d="M10.2 7.5h3.6V22h-3.6z" fill="#FFCE3D"/>
        """
    );

    /// <summary>
    /// Handles and stem are drawn first, so that cup and base cover their ends.
    /// </summary>
    public static readonly Sprite Trophy = Coloured(
        """
        <path d="M6.5 5H3v2a4.5 4.5 0 0 0 4.5 4.5M17.5 5H21v2a4.5 4.5 0 0 1-4.5 4.5M12 14v4" fill="none" stroke="#DE9B16" stroke-width="1.9"/>
        <path d="M6 2.5h12V9a6 6 0 0 1-12 0z" fill="#FFCE3D"/><path d="M8.5 5v4" stroke="#FFF3BF" stroke-width="1.3"/>
        <rect x="6.5" y="17.5" width="11" height="4.5" rx="1.3" fill="#B67F47"/>
        """
    );

    /// <summary>A green disc with a tick, for finished tasks.</summary>
    public static readonly Sprite Done = Coloured(
        """<circle cx="12" cy="12" r="11" fill="#3BA14A"/><path d="M7 12.5l3.5 3.5L17 8.5" fill="none" stroke="#fff" stroke-width="2.7"/>"""
    );

    /// <summary>A gloved hand whose finger points up; the fingertip is at (0.42, 0.18) of the picture.</summary>
    public static readonly Sprite Hand = Coloured(
        $"""
        <path d="{HandShape}" fill="#fff" stroke="#24324F" stroke-width="1.1"/>
        <path d="M11.8 11v3M14.6 11.7v2.5M17.2 12.2v2.3" stroke="#24324F" stroke-width=".7"/>
        <rect x="8.6" y="20.4" width="10.5" height="3" rx="1" fill="#F2801F" stroke="#24324F" stroke-width="1"/>
        """
    );

    /// <summary>
    /// False for null and for every icon made by Coloured, so a caller can ask before it tints an
    /// image.
    /// </summary>
    internal static bool TakesColor(Sprite? icon) => icon is LineIcon;

    /// <summary>
    /// The SVG text is complete when the sprite is made, unlike that of Lines, which hands over a
    /// function.
    /// </summary>
    private static VectorSprite Coloured(string art) => new(Document(art));

    /// <summary>Marks the icons that take a colour.</summary>
    private sealed class LineIcon(Func<string> readSvg) : VectorSprite(readSvg);
}
