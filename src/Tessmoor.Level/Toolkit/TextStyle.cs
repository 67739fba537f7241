using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Toolkit;

/// <summary>The type sizes of the theme. Vary one with <see cref="In"/>, <see cref="Left"/> or <c>with</c>.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    public static TextStyle Huge { get; } = new(44, FontWeight.Bold, Theme.Ink);
    public static TextStyle Title { get; } = new(28, FontWeight.Bold, Theme.Ink);
    public static TextStyle Heading { get; } = new(21, FontWeight.Bold, Theme.Ink);
    public static TextStyle Strong { get; } = new(17, FontWeight.SemiBold, Theme.Ink);
    public static TextStyle Body { get; } = new(17, FontWeight.Medium, Theme.Ink);
    public static TextStyle Small { get; } = new(14, FontWeight.Medium, Theme.MutedInk);

    public Alignment Align { get; init; } = Alignment.Center;
    public Color? Outline { get; init; }

    public TextStyle Left => this with { Align = Alignment.Start };
    public TextStyle Right => this with { Align = Alignment.End };

    /// <summary>For glass and coloured surfaces.</summary>
    public TextStyle Light => In(Color == Theme.MutedInk ? Theme.MutedLight : Theme.Light);

    /// <summary>With a dark rim, for text straight over the world.</summary>
    public TextStyle Outlined => this with { Color = Color == Theme.Ink ? Theme.Light : Color, Outline = Theme.Night };

    public TextStyle In(Color color) => this with { Color = color };

    public TextStyle Sized(float size) => this with { Size = size };
}
