/*
 * Breaks a text into lines and, while they spill out of the room, breaks it again at smaller sizes
 * down to the minimum. It all runs once, in the constructor: breaking fills Lines and Size, what
 * still spills may be cut to an ellipsis, and reordering for display comes last. Run widths are in
 * font sizes, so FontSize must be set before lines are broken or measured.
 */
namespace Tessmoor.Platform.Interface.Text;

/// <summary>Everything that decides how a text is set.</summary>
internal readonly record struct TextRequest(
    string Text,
    FontWeight Weight,
    float FontSize,
    float MinFontSize,
    Vector2 Room,
    bool Wraps,
    bool Ellipsis,
    bool ReadsMarkup
);

/// <summary>A text broken into lines, at the largest allowed size at which it fits its room.</summary>
internal sealed class TextBlock
{
    /// <summary>From one baseline to the next, in font sizes.</summary>
    public const float LineHeight = 1.22f;

    private const float ShrinkStep = 0.95f;
    private const float Tolerance = 0.5f;

    public TextBlock(TextRequest request)
    {
        Request = request;
        var runs = GlyphRun.Split(Markup.Read(request.Text, request.ReadsMarkup), request.Weight);
        FontSize = request.FontSize;
        BreakLines(runs);
        // A MinFontSize of 0 turns shrinking off. From 20 with a minimum of 18, the sizes tried
        // are 20, 19, 18.05 and 18.
        while (Spills && request.MinFontSize > 0 && FontSize > request.MinFontSize)
        {
            FontSize = MathF.Max(request.MinFontSize, FontSize * ShrinkStep);
            BreakLines(runs);
        }

        // Taken before the cut, so it stays true for a text shortened to fit.
        Overflows = Spills;
        if (Overflows && request.Ellipsis)
            Cut();
        // Must come last, since breaking and cutting take the end of a list as the end of the
        // text.
        Lines.ForEach(Bidi.Reorder);
    }

    public TextRequest Request { get; }
    public float FontSize { get; }
    public bool Overflows { get; }
    public Vector2 Size { get; private set; }

    /// <summary>Each line's runs from left to right.</summary>
    public List<List<GlyphRun>> Lines { get; } = [];

    // One line needs only the height of its letters, not the gap to a next line.
    private bool Spills =>
        Size.X > Request.Room.X + Tolerance || (Lines.Count > 1 ? Size.Y : FontSize) > Request.Room.Y + Tolerance;

    public float WidthOf(List<GlyphRun> runs) => runs.Sum(run => run.Width) * FontSize;

    private void BreakLines(List<GlyphRun> runs)
    {
        Lines.Clear();
        Lines.Add([]);
        for (var start = 0; start < runs.Count; )
        {
            if (runs[start].IsLineFeed)
            {
                Lines.Add([]);
                start++;
                continue;
            }

            // A blank run is a word by itself; any other word reaches up to the next blank or line
            // feed.
            var end = runs.FindIndex(start + 1, run => run.IsBlank || run.IsLineFeed || runs[start].IsBlank);
            var word = runs[start..(end < 0 ? runs.Count : end)];
            var line = Lines[^1];
            // Breaks only after a blank that has something before it, and drops that blank. A word
            // too wide for a whole line is not split.
            if (Request.Wraps && !word[0].IsBlank && line is [_, .., { IsBlank: true }] && !Fits(line, word))
            {
                line.RemoveAt(line.Count - 1);
                Lines.Add([]);
            }
            Lines[^1].AddRange(word);
            start += word.Count;
        }
        Measure();
    }

    private bool Fits(List<GlyphRun> line, List<GlyphRun> addition) =>
        WidthOf(line) + WidthOf(addition) <= Request.Room.X + Tolerance;

    private void Measure() => Size = new Vector2(Lines.Max(WidthOf), Lines.Count * LineHeight * FontSize);

    private void Cut()
    {
        // With a room 60 high and a size of 20, 60.5 / 24.4 keeps 2 lines. At least one stays, as
        // Measure needs one.
        var kept = (int)Math.Clamp((Request.Room.Y + Tolerance) / (LineHeight * FontSize), 1, Lines.Count);
        var dropsLines = kept < Lines.Count;
        Lines.RemoveRange(kept, Lines.Count - kept);
        foreach (var line in Lines)
        {
            if (line.Count > 0 && (!Fits(line, []) || (dropsLines && line == Lines[^1])))
                EndInEllipsis(line);
        }
        Measure();
    }

    private void EndInEllipsis(List<GlyphRun> line)
    {
        List<GlyphRun> ellipsis = [line[^1] with { Text = "…", Face = Fonts.For('…', Request.Weight) }];
        // Also drops blanks, so the ellipsis follows a letter. If nothing fits beside it, it
        // stands alone.
        while (line.Count > 0 && (line[^1].IsBlank || !Fits(line, ellipsis)))
        {
            var last = line[^1];
            line.RemoveAt(line.Count - 1);
            if (last.Text.Length > 1)
                line.Add(last with { Text = last.Text[..^1] });
        }
        line.AddRange(ellipsis);
    }
}
