/*
 * Checks the translation table by itself, then against the texts found in the menu and the game
 * scene, and then the fit of those texts in the narrowest window. Rows holds the table as split
 * lines and is shared by the tests: the first row is the header, the first column the source text,
 * and the column number doubles as the language number. Both scene tests gather from the menu
 * before starting the game, since each scene has its own texts.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Level.Toolkit.Tables;

namespace Tessmoor.Tests.Frame;

/// <summary>Every screen and sign of both scenes, shown or not.</summary>
public sealed class ScreenSweep
{
    /// <summary>
    /// The final line break is trimmed first; otherwise the split would yield an extra row with one
    /// empty cell and fail the completeness test.
    /// </summary>
    private static readonly string[][] Rows =
    [
        .. Table.Files.ReadText("Translations/table.tsv").TrimEnd('\n').Split('\n').Select(row => row.Split('\t')),
    ];

    [Fact]
    public void TheTranslationTableIsCompleteAndNamesNoTextTwice()
    {
        // Counts filled cells, so an empty translation fails just as a missing column does.
        Assert.All(Rows, row => Assert.Equal(Rows[0].Length, row.Count(cell => cell.Length > 0)));
        Assert.Empty(
            Rows.CountBy(row => row[0], StringComparer.Ordinal)
                .Where(key => key.Value > 1)
                .Select(key => key.Key)
                .ToList()
        );
    }

    /// <summary>
    /// Texts that differ only in case are different texts: each shows as it is written, and one that the table
    /// holds in another case has a row of its own, so that it is translated too.
    /// </summary>
    [Fact]
    public void EveryTextShowsAsWrittenInEnglishAndACaseOfARowHasItsOwn()
    {
        using var pilot = Pilot.Launch(NamedSaves.Full().Write);
        pilot.OpenMenu();
        var sources = Sources();
        pilot.StartGame();
        sources.UnionWith(Sources());
        // Added by hand so that they are checked whether or not the scenes show them at this
        // moment.
        sources.UnionWith(["Pick Mop to Remove Dust", "Pick Mop to Remove Stains", "Stocker is placing Items in rack"]);

        // Skips the header. The second set holds the same texts but ignores case.
        var rows = Rows.Skip(1).Select(row => row[0]).ToHashSet(StringComparer.Ordinal);
        var casedRows = rows.ToHashSet(StringComparer.OrdinalIgnoreCase);
        var translations = LocalizationManager.instance;
        // Without a loaded table the checks below would prove nothing about it.
        Assert.True(translations.IsLocalizationDataFethced());
        Assert.Empty(sources.Where(source => translations.LocalizeText(source) != source).Order());
        // If the table had "Open" and a screen showed "OPEN", the set that ignores case would
        // match and the exact one would not, so "OPEN" would be reported.
        Assert.Empty(sources.Where(source => casedRows.Contains(source) && !rows.Contains(source)).Order());
    }

    /// <summary>
    /// Once a text is initialized its label may show a translation, so the source is taken from
    /// textToDisplay; before that the label still holds the source.
    /// </summary>
    private static HashSet<string> Sources() =>
        [
            .. World
                .FindAll<LocalizeText>(includeHidden: true)
                .Select(text => text.isInitialized ? text.textToDisplay : text.text.Text)
                .Where(source => source.Length > 0),
        ];

    [Fact]
    public void NoTextIsCutInTheNarrowestWindowInAnyLanguage()
    {
        using var pilot = Pilot.Launch(NamedSaves.Full().Write);
        // Resized before the menu opens, so both scenes are laid out at this size.
        Screen.Resize(1024, 768);
        pilot.OpenMenu();
        var cut = CutTexts(pilot);
        pilot.StartGame();
        cut.AddRange(CutTexts(pilot));

        // The same label can be cut in several languages or passes; Distinct lists each owner and
        // text once.
        Assert.True(cut.Count == 0, string.Join('\n', cut.Distinct()));
    }

    private static List<string> CutTexts(Pilot pilot)
    {
        var cut = new List<string>();
        var translations = LocalizationManager.instance;
        // Counts down so that the sweep ends on language 0: a header of 3 cells gives 2, 1, 0. The
        // game scene is then started in that language.
        for (var language = Rows[0].Length - 1; language >= 0; language--)
        {
            translations.OnUpdateLocalization(language, true);
            // The update is spread over time, so measuring at once could meet texts of the
            // previous language.
            pilot.WaitUntil("the texts to be translated", () => !translations.isUpdatingTexts);

            // A text that was never shown has not followed the language yet.
            foreach (var text in World.FindAll<LocalizeText>(includeHidden: true))
            {
                if (text.isInitialized)
                    text.OnUpdateLanguage();
                else
                    text.UpdateText(text.text.Text);
            }
            // Overflow is read right after this, without a frame in between, so the layout has to
            // be forced for the new texts, hidden canvases included.
            foreach (var canvas in World.FindAll<Canvas>(includeHidden: true))
                canvas.Element.LayOutNow();
            cut.AddRange(
                World
                    .FindAll<Label>(includeHidden: true)
                    .Where(label => label.Text.Length > 0 && label.Overflows)
                    .Select(label => $"{label.Owner}: {label.Text}")
            );
        }
        return cut;
    }
}
