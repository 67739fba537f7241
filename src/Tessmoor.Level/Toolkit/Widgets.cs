using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Toolkit;

/// <summary>
/// Builds screens in the theme. Any widget can be the parent of another, each call returns what it made, and
/// <see cref="Placement"/> places it:
/// <code>
/// var card = screens.HoverPanel.AddPanel("Rental", Theme.Glass).At(Anchor.Right).Wide(280).AsColumn(padding: 16);
/// card.AddText("Trolley", TextStyle.Heading.Light);
/// card.AddButton("Rent", Rent, ButtonStyle.Advert).WithIcon(Icons.Video).WithKey(Key.G);
/// </code>
/// </summary>
public static partial class Widgets
{
    private const float LineHeight = 1.3f;
    private const float SmallestShrink = 0.6f;

    /// <summary>A detached canvas that fills the window.</summary>
    public static Element Screen(string name, int order)
    {
        var element = Detached(name);
        element.Owner.Add(new Canvas { Order = order });
        return element;
    }

    /// <summary>A detached element: the root of a template.</summary>
    public static Element Detached(string name, float width = 0, float height = 0) =>
        new WorldObject(name).Add(new Element { Size = new Vector2(width, height) });

    /// <summary>
    /// A canvas in the world, centred on a local position and read from its -Z side. It is laid out in units like a
    /// screen, and is <paramref name="metresWide"/> across.
    /// </summary>
    public static Canvas AddWorldCanvas(
        this WorldObject parent,
        string name,
        Vector3 position,
        Vector2 units,
        float metresWide,
        float yaw = 0
    )
    {
        var owner = Detached(name, units.X, units.Y).Owner;
        owner.LocalPosition = position;
        owner.LocalEulerAngles = new Vector3(0, yaw, 0);
        owner.LocalScale = new Vector3(metresWide / units.X);
        var canvas = owner.Add(new Canvas { InWorld = true, ViewDistance = Math.Clamp(metresWide * 22, 8, 120) });
        parent.AddChild(owner);
        return canvas;
    }

    /// <summary>One text in the world that shrinks to fit a rectangle given in metres; read from its -Z side.</summary>
    public static Label AddWorldLabel(
        this WorldObject parent,
        string text,
        Vector3 position,
        float width,
        float height,
        Color color,
        float yaw = 0
    )
    {
        const float UnitsHigh = 100;
        var canvas = parent.AddWorldCanvas("Sign", position, new Vector2(width / height, 1) * UnitsHigh, width, yaw);
        var label = canvas.AddLabel(text, TextStyle.Title.Sized(UnitsHigh * 0.8f).In(color)).Fill();
        label.MinFontSize = UnitsHigh / 8;
        return label;
    }

    /// <summary>An element that draws nothing.</summary>
    public static Element AddGroup(this Component parent, string name) =>
        parent.Owner.AddChild(name).Add(new Element());

    /// <summary>A surface that swallows clicks; a card unless another sprite is given.</summary>
    public static Image AddPanel(this Component parent, string name, Sprite? look = null) =>
        parent.AddGroup(name).AsPanel(look);

    public static Image AsPanel(this Component widget, Sprite? look = null) =>
        widget.Owner.Add(new Image { Sprite = look ?? Theme.Card, BlocksPointer = true });

    /// <summary>A picture or a shape that lets clicks through; with no sprite, a plain rectangle.</summary>
    public static Image AddImage(this Component parent, Sprite? sprite, Color? color = null) =>
        parent.AddGroup("Image").Owner.Add(new Image { Sprite = sprite, Color = color ?? Color.White });

    /// <summary>A square picture. The white icons take a colour; the coloured ones are left as they are.</summary>
    public static Image AddIcon(this Component parent, Sprite? icon, float size, Color? color = null) =>
        parent.AddImage(icon, Icons.TakesColor(icon) ? color : null).Sized(size, size).Named("Icon");

    /// <summary>One line that is never translated: numbers, names, and whatever a rule sets through the label.</summary>
    public static Label AddLabel(this Component parent, string text, TextStyle? style = null)
    {
        style ??= TextStyle.Body;
        var label = new Label
        {
            Text = text,
            Color = style.Color,
            FontSize = style.Size,
            MinFontSize = style.Size * SmallestShrink,
            Weight = style.Weight,
            Align = style.Align,
            Outline = style.Outline,
            Ellipsis = true,
        };
        return parent.AddGroup("Label").Sized(200, MathF.Ceiling(style.Size * LineHeight)).Owner.Add(label);
    }

    /// <summary>One translated line. Rules change it through its localizer, never through the label.</summary>
    public static Label AddText(this Component parent, string text, TextStyle? style = null) =>
        parent.AddLabel(text, style).Translated();

    /// <summary>Translated text that wraps and is as tall as it needs to be.</summary>
    public static Label AddParagraph(this Component parent, string text, TextStyle? style = null)
    {
        var label = parent.AddText(text, style).Wrapping();
        label.FitsHeight = true;
        return label;
    }

    /// <summary>Makes a label follow the chosen language.</summary>
    public static Label Translated(this Label label) => label.Localizer().text;

    /// <summary>Wraps inside its element, and shrinks if that is not enough.</summary>
    public static Label Wrapping(this Label label)
    {
        label.Wraps = true;
        return label;
    }

    /// <summary>Is only as wide as its text, for rows.</summary>
    public static Label Snug(this Label label, float maxWidth = float.PositiveInfinity)
    {
        label.FitsWidth = true;
        label.MaxWidth = maxWidth;
        return label;
    }

    /// <summary>A progress bar; the result is its filling, whose parent is the track that must be placed.</summary>
    public static Image AddBar(this Component parent, Color color, Action<Image> place, Color? trackColor = null)
    {
        var track = parent.AddImage(Theme.Pill, trackColor ?? Theme.Night.WithAlpha(0.25f)).Named("Bar").Sized(200, 12);
        place(track);
        return track.AddImage(Theme.Pill, color).Named("Filling").Fill();
    }

    /// <summary>A small coloured pill with a word on it; the result is the word, whose parent is the pill.</summary>
    public static Label AddChip(this Component parent, string text, Color color, Action<Image>? place = null)
    {
        var pill = parent.AddImage(Theme.Pill, color).Named("Chip").Tall(24);
        place?.Invoke(pill);
        pill.AsRow().Snug().Padding = new Insets(10, 0);
        return pill.AddText(text, TextStyle.Strong.Sized(13).Light).Snug();
    }

    /// <summary>A turning ring that says the game is busy.</summary>
    public static Element AddSpinner(this Component parent, float size)
    {
        var look = new BoxSprite
        {
            Radius = size,
            Color = Color.Clear,
            BorderWidth = size / 10,
            BorderColor = Theme.Gold,
        };
        var spinner = parent.AddGroup("Spinner").Sized(size, size);
        var ring = spinner.AddImage(look).Fill();
        (ring.FillMode, ring.Fill) = (FillMode.Radial, 0.72f);
        ring.Owner.Add(new Animator { UsesRealTime = true })
            .Loop("Turn", 0.9f, turn => ring.Element.Roll = -360 * turn);
        return spinner;
    }

    /// <summary>A thin line between the parts of a column.</summary>
    public static Image AddRule(this Component parent) => parent.AddImage(null, Theme.Line).Sized(100, 1.5f);
}
