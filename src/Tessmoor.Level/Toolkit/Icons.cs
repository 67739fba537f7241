/*
 * Builds icons as SVG text on a 24 by 24 grid and holds them as shared static sprites. Lines puts
 * three paths into one white group: strokes without filling, shapes filled at 22 percent, and
 * solid ones filled fully, the last two outlined as well. It returns a LineIcon with a function
 * that composes the text through Document. Path data passed to Lines should begin with a move,
 * because each path starts with M0 0 and would otherwise draw a line from the corner.
 */
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Toolkit;

/// <summary>
/// The game's icons, all on a grid of 24 units. Most are white lines with a faint filling and take a colour from
/// their image; the things a player earns are drawn in their own colours.
/// </summary>
public static partial class Icons
{
    // Actions
    public static readonly Sprite Close = Lines("M6 6l12 12M18 6L6 18", width: 3);
    public static readonly Sprite Check = Lines("M4.5 12.5l5 5.5 10-11.5", width: 3.2f);
    public static readonly Sprite Plus = Lines("M12 5v14M5 12h14", width: 3.2f);
    public static readonly Sprite Minus = Lines("M5 12h14", width: 3.2f);
    public static readonly Sprite Left = Lines("M15 5l-7 7 7 7", width: 3);
    public static readonly Sprite Down = Lines("M5 9l7 7 7-7", width: 3);
    /// <summary>
    /// Strokes may be empty, since the M0 0 that Lines puts in front is a valid path that draws
    /// nothing.
    /// </summary>
    public static readonly Sprite Play = Lines("", solid: "M7.5 4.5v15l12-7.5z");
    /// <summary>
    /// The outline adds 1 unit on each side: the bars of 2.5 appear 4.5 wide, and the gap of 5
    /// between them shrinks to 3.
    /// </summary>
    public static readonly Sprite Pause = Lines("", solid: "M7 5h2.5v14H7zM14.5 5H17v14h-2.5z");
    public static readonly Sprite TurnLeft = Lines("M4.5 9.5a8 8 0 1 1 .3 5.9M4 4v5.5h5.5", width: 2.4f);
    /// <summary>
    /// TurnLeft mirrored about x = 12: each x becomes 24 - x and the arc's sweep flag flips from 1
    /// to 0. Change the two together.
    /// </summary>
    public static readonly Sprite TurnRight = Lines("M19.5 9.5a8 8 0 1 0-.3 5.9M20 4v5.5h-5.5", width: 2.4f);
    public static readonly Sprite Place = Lines("M12 3v11M8 10.5l4 4 4-4", "M6 15l-3 5.5h18L18 15");
    public static readonly Sprite Throw = Lines("M3 20C5 11 11 7 20 7M16 3l4.5 4-4.5 4.5");
    /// <summary>
    /// The door's outline has no closing z, so its right side stays open between y = 7 and y = 17,
    /// where the arrow passes at y = 12. The faint filling closes itself regardless.
    /// </summary>
    public static readonly Sprite Exit = Lines("M10 12h11M17.5 8l4 4-4 4", "M13 7V3.5H4v17h9V17");
    public static readonly Sprite Edit = Lines("M14 6.5l3.5 3.5", "M4 20l1-4.5L16.5 4 20 7.5 8.5 19z");
    public static readonly Sprite Save = Lines("M8 4v4.5h7V4M8 20v-6.5h8V20", "M4 4h12.5L20 7.5V20H4z");
    public static readonly Sprite Trash = Lines("M4 6.5h16M9 6.5v-3h6v3M10 11v5.5M14 11v5.5", "M6 6.5l1 14h10l1-14z");
    /// <summary>
    /// Shares HandShape with the coloured Hand, so a change to the outline shows in both.
    /// </summary>
    public static readonly Sprite Tap = Lines("M4 5.5l-1.5-.5M16 5l1.5-.8M5.8 2.5L5 1.7", HandShape);
    public static readonly Sprite Video = Lines("", "M3 5h18v14H3z", "M10.3 9.5v5l4.2-2.5z");

    // Places and things
    public static readonly Sprite Home = Lines("M2.5 11.5L12 3l9.5 8.5M10 20.5v-6h4v6", "M5 10v10.5h14V10L12 3.5z");
    /// <summary>
    /// The wheels are solid dots of radius 0.8, which the outline of width 2 enlarges to 1.8.
    /// </summary>
    public static readonly Sprite Cart = Lines(
        "M2.5 4h2.7L8 16h11",
        "M6 7h15l-2 6H7.5",
        Dot(9.5f, 20, 0.8f) + Dot(17.5f, 20, 0.8f)
    );
    public static readonly Sprite Computer = Lines("M8 20.5h8M12 16.5v4", "M3 4h18v12.5H3z");
    public static readonly Sprite Orders = Lines("M8.5 11.5h7M8.5 16h4.5", "M5 5h14v16.5H5z", "M9.5 3h5v3h-5z");
    public static readonly Sprite Van = Lines(
        "M14 9h4l3.5 4v4H14",
        "M2.5 5.5H14V17H2.5z",
        Dot(7, 18, 1.4f) + Dot(17.5f, 18, 1.4f)
    );
    public static readonly Sprite Box = Lines(
        "M3.5 7.5L12 12l8.5-4.5M12 12v9.5M7.8 5.2l8.4 4.6",
        "M12 2.8l8.5 4.7V17L12 21.5 3.5 17V7.5z"
    );
    public static readonly Sprite OpenBox = Lines(
        "M5 10L2 6.5M19 10l3-3.5M12 7V2.5M9.8 4.5L12 2.3l2.2 2.2M10 14h4",
        "M5 10h14v10.5H5z"
    );
    public static readonly Sprite Warehouse = Lines("M7.5 20.5V12h9v8.5M7.5 16h9", "M2.5 20.5V8.5L12 3.5l9.5 5v12z");
    /// <summary>
    /// The awning's lower edge is three arcs, each 6 wide, that run back from x = 21 over 15 and 9
    /// to 3.
    /// </summary>
    public static readonly Sprite Shop = Lines(
        "M5 12v8.5h14V12M10 20.5v-5h4v5",
        "M5 3.5h14L21 9a3 3 0 0 1-6 0 3 3 0 0 1-6 0 3 3 0 0 1-6 0z"
    );
    /// <summary>
    /// The last window is a line only 0.1 long, which the round caps turn into a dot.
    /// </summary>
    public static readonly Sprite Machine = Lines(
        "M7 16.5h1M12 16.5h1M17 16.5h.1",
        "M3 20.5V10l5.5 3V10l5.5 3V4h5l2 16.5z"
    );
    public static readonly Sprite Sprout = Lines(
        "M12 21V11M7 21h10",
        "M12 14C6 14 3.5 11 3.5 6.5 9 6.5 12 9 12 14zM12 11c0-5 3-7.5 8.5-7.5C20.5 8 18 11 12 11z"
    );
    public static readonly Sprite Bed = Lines(
        "M3 5v14.5M21 16v3.5",
        "M3 16v-3h8V9h7a3 3 0 0 1 3 3v4z",
        Dot(7, 9.5f, 0.9f)
    );
    public static readonly Sprite Card = Lines("M2.5 10h19M6 15h4", "M2.5 5.5h19v13h-19z");
    public static readonly Sprite Tag = Lines("", "M3.5 3.5H12l9 9-8.5 8.5-9-9z", Dot(8, 8, 0.6f));
    public static readonly Sprite Flag = Lines("M5 21.5V3", "M5 4h14.5l-3 4.5 3 4.5H5z");
    public static readonly Sprite Upgrade = Lines("M8.5 21h7", "M12 3l8 8h-4.5v6h-7v-6H4z");
    public static readonly Sprite Board = Lines(
        "M7 16.5v2M12 16.5v4M17 16.5v2",
        "M2.5 8.5C4 10 5 10 7 10h10c2 0 3 0 4.5-1.5 0 3.5-1.5 4.5-4.5 4.5H7c-3 0-4.5-1-4.5-4.5z"
    );

    // Tools
    public static readonly Sprite Tools = Lines(
        "",
        "M20.5 6.5l-3.2 3.2-3-3 3.2-3.2a5.5 5.5 0 0 0-7 6.8l-6.5 6.5a2.25 2.25 0 0 0 3.2 3.2l6.5-6.5a5.5 5.5 0 0 0 6.8-7z"
    );
    public static readonly Sprite Brush = Lines("M6 9h12M10 3v3M14 3v2", "M6 3h12v9.5l-4 2V21h-4v-6.5l-4-2z");

    // People
    public static readonly Sprite Person = Lines("", Dot(12, 7.5f, 4) + "M4.5 21a7.5 6.5 0 0 1 15 0z");
    public static readonly Sprite People = Lines(
        "M16 4.8a3.4 3.4 0 0 1 0 6.4M18.5 14.8c2 1 3 2.7 3 5.2",
        Dot(9, 8, 3.5f) + "M2.5 20a6.5 5.5 0 0 1 13 0z"
    );
    public static readonly Sprite Shield = Lines(
        "M8.7 11.5l2.5 2.5 4.3-4.7",
        "M12 2.8l8 3V12c0 4.5-3.5 7.7-8 9.3C7.5 19.7 4 16.5 4 12V5.8z"
    );

    // Signs
    public static readonly Sprite Info = Lines("M12 11.5v5M12 7.7v.1", Dot(12, 12, 9), width: 2.2f);
    /// <summary>
    /// The short v.1 becomes the dot of the exclamation mark through its round caps, as wide as the
    /// stroke, 2.2.
    /// </summary>
    public static readonly Sprite Warning = Lines("M12 10v4M12 17.2v.1", "M12 3.5L21.5 20.3h-19z", width: 2.2f);
    public static readonly Sprite Clock = Lines("M12 7v5l3.5 2", Dot(12, 12, 9));
    public static readonly Sprite Calendar = Lines("M4 10h16M8.5 3v4M15.5 3v4", "M4 5h16v15.5H4z");
    /// <summary>
    /// The dots sit on the three lines, so their y values (6.5, 12, 17.5) must follow those of the
    /// strokes.
    /// </summary>
    public static readonly Sprite Settings = Lines(
        "M3.5 6.5h17M3.5 12h17M3.5 17.5h17",
        solid: Dot(15, 6.5f, 1.5f) + Dot(8, 12, 1.5f) + Dot(14, 17.5f, 1.5f)
    );
    public static readonly Sprite Sound = Lines(
        "M15.5 9a4.5 4.5 0 0 1 0 6M18.3 6a8.5 8.5 0 0 1 0 12",
        "M3 9h4l5-4.5v15L7 15H3z"
    );
    /// <summary>
    /// Each note head touches its stem with its right edge: 6.7 + 2.3 = 9 and 17.7 + 2.3 = 20, the
    /// x values of the two vertical strokes.
    /// </summary>
    public static readonly Sprite Music = Lines(
        "M9 17.5V5.5l11-2v12M9 9.5l11-2",
        solid: Dot(6.7f, 17.7f, 2.3f) + Dot(17.7f, 15.7f, 2.3f)
    );
    public static readonly Sprite Globe = Lines("M3 12h18M12 3c-5.5 5-5.5 13 0 18 5.5-5 5.5-13 0-18", Dot(12, 12, 9));
    public static readonly Sprite Mouse = Lines("M12 6.5V10", MouseShape);
    /// <summary>
    /// The solid part retraces the upper left quarter of MouseShape, with the same arc of radius 6,
    /// so it has to change along with that outline.
    /// </summary>
    public static readonly Sprite LeftClick = Lines("M6 11h12", MouseShape, "M12 2.5V11H6V8.5a6 6 0 0 1 6-6z", 1.7f);
    /// <summary>
    /// Mirrors the solid part of LeftClick about x = 12, with the sweep flag of its arc flipped.
    /// </summary>
    public static readonly Sprite RightClick = Lines("M6 11h12", MouseShape, "M12 2.5V11h6V8.5a6 6 0 0 0-6-6z", 1.7f);
    public static readonly Sprite Offline = Lines(
        "M2.5 9.5a14 14 0 0 1 19 0M6.5 14a8 8 0 0 1 11 0M4 3.5l16 17",
        solid: Dot(12, 19, 0.6f)
    );

    /// <summary>
    /// Being a constant, it can stand below the icons that use it. A static field would still be
    /// null when they are initialized, and their outline would silently be empty.
    /// </summary>
    private const string MouseShape = "M6 8.5a6 6 0 0 1 12 0v7a6 6 0 0 1-12 0z";
    /// <summary>
    /// The fingertip is the half circle from (8.2, 6.3) to (11.8, 6.3). Its top, (10, 4.5), divided
    /// by 24 gives about (0.42, 0.19), close to the point stated at Hand; moving the finger moves
    /// that point.
    /// </summary>
    private const string HandShape =
        "M8.2 14V6.3a1.8 1.8 0 0 1 3.6 0V11l5.8 1.1a2.4 2.4 0 0 1 1.9 2.7L18.3 21.5H9.5l-5-5.5a1.7 1.7 0 0 1 2.3-2.5z";

    /// <summary>A new icon of the family, from SVG path data: bare strokes, faintly filled shapes and solid ones.</summary>
    public static Sprite Lines(string strokes, string shapes = "", string solid = "", float width = 2) =>
        new LineIcon(() =>
            Document(
                FormattableString.Invariant(
                    $"""
                    <g stroke="#fff" stroke-width="{width}" fill="#fff">
                      <path d="M0 0{shapes}" fill-opacity=".22"/><path d="M0 0{strokes}" fill="none"/><path d="M0 0{solid}"/>
                    </g>
                    """
                )
            )
        );

    /// <summary>
    /// A circle as path data: from its leftmost point, one half arc goes to the right and one back,
    /// since a single arc that ends where it starts draws nothing. Dot(12, 12, 9) starts at (3, 12)
    /// and crosses 18 units. The invariant culture keeps a decimal comma out of the numbers, and
    /// the absolute M lets dots be joined to other paths with +.
    /// </summary>
    private static string Dot(float x, float y, float radius) =>
        FormattableString.Invariant(
            $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z"
        );

    /// <summary>
    /// Inserts the art unchanged, so it must be well-formed SVG elements. Caps and joins are set on
    /// the root, from which every element inherits them; dots drawn as very short lines depend on
    /// this.
    /// </summary>
    private static string Document(string art) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="24" height="24" stroke-linecap="round" stroke-linejoin="round">{art}</svg>""";
}
