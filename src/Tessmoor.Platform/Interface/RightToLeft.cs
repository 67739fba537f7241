/*
 * Rewrites a string in one pass, with a leading Mark if it has right-to-left letters, and with
 * digits and vowel marks changed or dropped as asked. Letters keep their order, since Bidi works
 * out the directions later and takes Mark, as the first letter, for a right-to-left text.
 */
using System.Text;

namespace Tessmoor.Platform.Interface;

/// <summary>Prepares text of a right-to-left language. Labels join and order the letters themselves.</summary>
public static class RightToLeft
{
    /// <summary>An invisible letter that makes its paragraph run from right to left.</summary>
    internal const char Mark = '\u200F';

    private const char EasternZero = '\u0660';

    public static string Shape(string text, bool keepVowelMarks, bool easternDigits)
    {
        var shaped = new StringBuilder(text.Length + 1);
        if (!text.StartsWith(Mark) && text.Any(IsLetter))
            shaped.Append(Mark);

        for (var i = 0; i < text.Length; i++)
        {
            if (Text.Markup.TagLength(text.AsSpan(i)) is > 0 and var length)
            {
                // A colour tag may hold ASCII digits that Markup must still be able to parse, so
                // tags are copied whole.
                shaped.Append(text, i, length);
                i += length - 1;
            }
            else if (easternDigits && char.IsAsciiDigit(text[i]))
            {
                shaped.Append((char)(EasternZero + text[i] - '0'));
            }
            else if (keepVowelMarks || !IsVowelMark(text[i]))
            {
                shaped.Append(text[i]);
            }
        }
        return shaped.ToString();
    }

    /// <summary>
    /// Eastern digits lie inside the first range but do not count, so a text of digits alone gets
    /// no mark.
    /// </summary>
    internal static bool IsLetter(char letter) =>
        letter
            is Mark
                or (>= '\u0590' and <= '\u08FF')
                or (>= '\uFB1D' and <= '\uFDFF')
                or (>= '\uFE70' and <= '\uFEFC')
        && !char.IsDigit(letter);

    private static bool IsVowelMark(char letter) => letter is (>= '\u064B' and <= '\u065F') or '\u0670';
}
