namespace Tessmoor.Platform.Interface.Text;

/// <summary>
/// Orders text that mixes directions. Each character gets a level: even runs left to right, odd right to left, and a
/// higher level is nested in a lower one.
/// </summary>
internal static class Bidi
{
    private enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <summary>The first letter decides the direction of the whole text.</summary>
    public static int[] Levels(IReadOnlyList<StyledChar> text)
    {
        var levels = new int[text.Count];
        if (!text.Any(letter => RightToLeft.IsLetter(letter.Value)))
            return levels;

        var kinds = Classify(text);
        var main = kinds.First(kind => kind is Kind.Left or Kind.Right);
        var lastLetter = main;
        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == Kind.Left)
                kinds[i] = Kind.Left;
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            if (kind == Kind.Neutral)
                kind = SideOf(kinds, i, -1, main) == SideOf(kinds, i, 1, main) ? SideOf(kinds, i, 1, main) : main;
            levels[i] = kind switch
            {
                Kind.Right => 1,
                Kind.Left when main == Kind.Left => 0,
                _ => 2,
            };
        }
        return levels;
    }

    /// <summary>Puts the runs of one line in the order in which they stand from left to right.</summary>
    public static void Reorder(List<GlyphRun> line)
    {
        for (var level = 2; level > 0; level--)
        {
            for (var start = 0; start < line.Count; start++)
            {
                var end = start;
                while (end < line.Count && line[end].Level >= level)
                    end++;
                line.Reverse(start, end - start);
                start = end;
            }
        }
    }

    private static Kind[] Classify(IReadOnlyList<StyledChar> text)
    {
        bool IsDigit(int i) => i >= 0 && i < text.Count && char.IsDigit(text[i].Value);

        Kind KindOf(StyledChar letter, int i) =>
            letter.Value switch
            {
                var value when char.IsDigit(value) => Kind.Number,
                '.' or ',' or ':' or '/' when IsDigit(i - 1) && IsDigit(i + 1) => Kind.Number,
                '$' or '%' or '+' or '-' when IsDigit(i - 1) || IsDigit(i + 1) => Kind.Number,
                var value when RightToLeft.IsLetter(value) => Kind.Right,
                var value => char.IsLetter(value) ? Kind.Left : Kind.Neutral,
            };

        return [.. text.Select(KindOf)];
    }

    /// <summary>The direction of the nearest character that has one; a number pulls like a right-to-left letter.</summary>
    private static Kind SideOf(Kind[] kinds, int from, int step, Kind main)
    {
        for (var i = from; i >= 0 && i < kinds.Length; i += step)
        {
            if (kinds[i] != Kind.Neutral)
                return kinds[i] == Kind.Left ? Kind.Left : Kind.Right;
        }
        return main;
    }
}
