/*
 * Cuts styled text into runs that can each be shaped in one go, and keeps the shaped glyphs. Split
 * takes the levels from Bidi and a face from Fonts for each character, and joins neighbours that
 * match; the runs stay in reading order. Shape fills a static cache that all runs share, so equal
 * words are seldom shaped twice.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tessmoor.Platform.Interface.Text;

/// <summary>A word, a blank or a line feed in one face, colour and direction.</summary>
internal sealed record GlyphRun(string Text, Face Face, SKColor? Color, int Level)
{
    private const int MostShapesKept = 4096;

    private static readonly Dictionary<(Face, string, int), SKShaper.Result> Shapes = [];

    public bool IsBlank => Text[0] == ' ';
    public bool IsLineFeed => Text[0] == '\n';

    /// <summary>For a font size of 1.</summary>
    public float Width => Shape.Width / Face.ShapingSize;

    /// <summary>Glyphs and their places at <see cref="Face.ShapingSize"/>.</summary>
    internal SKShaper.Result Shape
    {
        get
        {
            // Only the direction matters to the glyphs, so levels 0 and 2 share an entry, and
            // colour is left out.
            var key = (Face, Text, Level % 2);
            if (Shapes.TryGetValue(key, out var shape))
                return shape;
            if (Shapes.Count > MostShapesKept)
                Shapes.Clear();

            using var buffer = new HarfBuzzSharp.Buffer();
            buffer.AddUtf16(Text);
            buffer.GuessSegmentProperties();
            // The guess also fills in a direction, which the run's own level must override.
            buffer.Direction = Level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
            return Shapes[key] = Face.Shaper.Shape(buffer, Face.Font);
        }
    }

    public static List<GlyphRun> Split(List<StyledChar> text, FontWeight weight)
    {
        var levels = Bidi.Levels(text);
        var runs = new List<GlyphRun>();
        for (var i = 0; i < text.Count; i++)
        {
            var letter = text[i];
            // The mark has had its effect on the levels, so it is dropped only now, while the
            // indices still match.
            if (letter.Value == RightToLeft.Mark)
                continue;

            var isPair = i + 1 < text.Count && char.IsSurrogatePair(letter.Value, text[i + 1].Value);
            var code = isPair ? char.ConvertToUtf32(letter.Value, text[++i].Value) : letter.Value;
            var face = Fonts.For(code, letter.IsBold ? FontWeight.Bold : weight);
            var run = new GlyphRun(
                isPair ? char.ConvertFromUtf32(code) : $"{letter.Value}",
                face,
                letter.Color,
                levels[i]
            );
            if (runs.Count > 0 && runs[^1].GoesOnWith(run))
                runs[^1] = run with { Text = runs[^1].Text + run.Text };
            else
                runs.Add(run);
        }
        return runs;
    }

    /// <summary>
    /// A line feed stands alone and blanks join only blanks, so the first character tells the kind
    /// of a whole run.
    /// </summary>
    private bool GoesOnWith(GlyphRun next) =>
        (Face, Color, Level, IsBlank) == (next.Face, next.Color, next.Level, next.IsBlank)
        && !IsLineFeed
        && !next.IsLineFeed;
}
