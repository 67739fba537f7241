using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface.Drawing;
using Tessmoor.Platform.Interface.Text;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>
/// A text, on the screen or in the world. It understands line feeds, <c>&lt;b&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c>.
/// Nothing is shaped until the text is measured or drawn.
/// </summary>
public sealed class Label : ElementComponent, IArranger
{
    private TextBlock? block;
    private TextPicture? picture;
    private bool isListed;

    /// <summary>The letters of a text set by <see cref="Write"/>, until something asks for it as a string.</summary>
    private char[] spelled = [];
    private int spelledLength;
    private string? text = "";

    public string Text
    {
        get => text ??= new string(spelled, 0, spelledLength);
        set => text = value ?? "";
    }

    /// <summary>
    /// Sets the text from letters written elsewhere, such as a countdown that changes every second. The string is made
    /// only when the text is drawn, measured or read, so a label that nobody sees makes no garbage.
    /// </summary>
    public void Write(ReadOnlySpan<char> letters)
    {
        if (text is null ? letters.SequenceEqual(spelled.AsSpan(0, spelledLength)) : letters.SequenceEqual(text))
            return;
        if (letters.Length > spelled.Length)
            spelled = new char[Math.Max(letters.Length, spelled.Length * 2)];
        letters.CopyTo(spelled);
        (spelledLength, text) = (letters.Length, null);
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>In canvas units.</summary>
    public float FontSize { get; set; } = 18;

    /// <summary>When above 0, a text that does not fit shrinks as far as this.</summary>
    public float MinFontSize { get; set; }

    public FontWeight Weight { get; set; } = FontWeight.Medium;
    public Alignment Align { get; set; } = Alignment.Center;
    public Alignment VerticalAlign { get; set; } = Alignment.Center;

    /// <summary>Moves the text sideways as far as its element has room, so it can centre on something wider.</summary>
    public float Nudge { get; set; }

    public bool Wraps { get; set; }

    /// <summary>What still does not fit is cut and ends in an ellipsis.</summary>
    public bool Ellipsis { get; set; }

    /// <summary>Off for typed text, whose angle brackets mean nothing.</summary>
    public bool ReadsMarkup { get; set; } = true;

    /// <summary>A rim that keeps the text legible over the world.</summary>
    public Color? Outline { get; set; }

    /// <summary>The element takes the text's width, up to <see cref="MaxWidth"/>.</summary>
    public bool FitsWidth
    {
        get;
        set
        {
            field = value;
            KeepListed();
        }
    }

    /// <summary>The element takes the text's height.</summary>
    public bool FitsHeight
    {
        get;
        set
        {
            field = value;
            KeepListed();
        }
    }

    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The room that the text takes as it is set now, in canvas units.</summary>
    public Vector2 TextSize => BlockFor(Element.ResolvedSize).Size;

    /// <summary>The lines as they are set, each with its words from left to right.</summary>
    public IEnumerable<string> Lines =>
        BlockFor(Element.ResolvedSize).Lines.Select(line => string.Concat(line.Select(run => run.Text)));

    /// <summary>Where the text is drawn, in pixels: the part of the element that its letters take.</summary>
    public Rect TextScreenRect
    {
        get
        {
            var block = BlockFor(Element.ResolvedSize);
            return new Rect(TextCorner(block, Element.ResolvedSize), block.Size).Transformed(Element.ToScreen);
        }
    }

    /// <summary>The text spills out of its element or was cut.</summary>
    public bool Overflows => BlockFor(Element.ResolvedSize).Overflows;

    void IArranger.Arrange()
    {
        if (FitsWidth)
            Element.Resize(0, TextSize.X);
        if (FitsHeight)
            Element.Resize(1, TextSize.Y);
    }

    protected override void OnShow() => KeepListed();

    protected override void OnHide()
    {
        picture = null;
        KeepListed();
    }

    /// <summary>Only labels that size their element take part in the layout step.</summary>
    private void KeepListed()
    {
        var wanted = IsRunning && (FitsWidth || FitsHeight);
        if (wanted && !isListed)
            Engine.Current.Gui.Arrangers.Add(this);
        else if (isListed && !wanted)
            Engine.Current.Gui.Arrangers.Remove(this);
        isListed = wanted;
    }

    internal TextBlock BlockFor(Vector2 size)
    {
        var room = new Vector2(FitsWidth ? MaxWidth : size.X, FitsHeight ? float.PositiveInfinity : size.Y);
        var request = new TextRequest(Text, Weight, FontSize, MinFontSize, room, Wraps, Ellipsis, ReadsMarkup);
        return block?.Request == request ? block : block = new TextBlock(request);
    }

    /// <summary>The top left corner of the text within an element of this size, in canvas units.</summary>
    internal Vector2 TextCorner(TextBlock text, Vector2 size)
    {
        var corner = (size - text.Size) * new Vector2(Align.Share(), VerticalAlign.Share());
        if (size.X > text.Size.X)
            corner.X = Math.Clamp(corner.X + Nudge, 0, size.X - text.Size.X);
        return corner;
    }

    internal TextPicture PictureOf(TextBlock text, float scale)
    {
        var look = new TextLook(text, Color with { A = 1 }, Outline, Align, scale);
        return picture?.Look == look ? picture : picture = new TextPicture(look);
    }
}
