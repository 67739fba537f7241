using System.Globalization;
using SkiaSharp;

namespace Tessmoor.Platform.Interface.Text;

/// <summary>One character of a text with the style that its tags give it.</summary>
internal readonly record struct StyledChar(char Value, bool IsBold, SKColor? Color);

/// <summary>Reads the bold and colour tags of a text. Anything else in angle brackets is plain text.</summary>
public static class Markup
{
    private const string ColorTag = "<color=#";

    /// <summary>The text as a person reads it.</summary>
    public static string Strip(string text) =>
        string.Concat(Read(text).Select(letter => letter.Value).Where(letter => letter != RightToLeft.Mark));

    internal static List<StyledChar> Read(string text, bool readsTags = true)
    {
        var letters = new List<StyledChar>(text.Length);
        var colors = new Stack<SKColor>();
        var isBold = false;
        for (var i = 0; i < text.Length; i++)
        {
            var tag = text.AsSpan(i, readsTags ? TagLength(text.AsSpan(i)) : 0);
            if (tag.IsEmpty)
            {
                if (text[i] != '\r')
                    letters.Add(new StyledChar(text[i], isBold, colors.Count > 0 ? colors.Peek() : null));
                continue;
            }

            if (tag is "<b>" or "</b>")
                isBold = tag is "<b>";
            else if (tag is "</color>")
                colors.TryPop(out _);
            else if (ColorOf(tag) is { } color)
                colors.Push(color);
            i += tag.Length - 1;
        }
        return letters;
    }

    /// <summary>The length of the tag with which the text begins; 0 if there is none.</summary>
    internal static int TagLength(ReadOnlySpan<char> text)
    {
        if (text[0] != '<')
            return 0;
        var tag = text[..(text.IndexOf('>') + 1)];
        return tag is "<b>" or "</b>" or "</color>" || ColorOf(tag) is not null ? tag.Length : 0;
    }

    private static SKColor? ColorOf(ReadOnlySpan<char> tag) =>
        tag.Length == ColorTag.Length + 7
        && tag.StartsWith(ColorTag)
        && uint.TryParse(tag[ColorTag.Length..^1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb)
            ? new SKColor(0xFF000000 | rgb)
            : null;
}
