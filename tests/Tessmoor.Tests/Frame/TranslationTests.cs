/*
 * Serves a translation table from memory in place of the game's resources and follows it from the
 * settings dropdown to the texts on screen. One story changes languages during a pause and
 * restarts; the other gives no usable table and expects a notice and play in English.
 */
using Tessmoor.Game.Frame.Localization;

namespace Tessmoor.Tests.Frame;

public sealed class TranslationTests
{
    /// <summary>
    /// Tabs part the columns. Home and HOME differ only in case and have translations of their own,
    /// Resume has an empty cell and Settings has none, so both of these stay in English.
    /// </summary>
    private const string TableText = "English\tSpanish\tArabic -1\nHome\tInicio\tبيت\nHOME\tCasa\nResume\t\nSettings\n";

    [Fact]
    public void ChangingTheLanguageWhilePausedTranslatesWhatTheTableHas()
    {
        using var pilot = Pilot.Launch(
            PreparedSave.TutorialDone().Write,
            adjust: Serving(new Dictionary<string, string> { ["Translations/table.tsv"] = TableText })
        );
        pilot.StartGame();
        pilot.Press(Key.Escape);
        Choose(pilot, 1);
        pilot.Shows("Inicio", "Resume", "Settings");
        Assert.Equal("Casa", LocalizationManager.instance.LocalizeText("HOME"));
        // Lookup minds the case: a text that matches no row exactly comes back unchanged.
        Assert.Equal("hOME", LocalizationManager.instance.LocalizeText("hOME"));

        Choose(pilot, 2);
        Assert.True(LocalizationManager.instance.IsArabicStyleLanguage());
        Assert.Equal(["English", "Spanish", "Arabic"], LocalizationManager.instance.languages);

        pilot.Restart();
        Assert.Equal("Arabic", LocalizationManager.instance.selectedLanguage);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("English")]
    public void WithoutATableTheMenuSaysSoAndTheGamePlaysInEnglish(string? table)
    {
        var files = new Dictionary<string, string>();
        if (table is not null)
            files["Translations/table.tsv"] = table;
        using var pilot = Pilot.Launch(new PreparedSave().Write, adjust: Serving(files));
        pilot.OpenMenu();
        pilot.WaitUntil("the notice", () => GameManager.instance.languageScreen.noInternetPanel.IsShown);
        pilot.StartGame();
        pilot.Expect("Tuesday");
    }

    private static void Choose(Pilot pilot, int language)
    {
        var dropdown = GameManager.instance.settingsScreen.availableLanguages;
        // The settings stay open after the first choice, so they are opened only when the dropdown
        // isn't shown yet.
        if (!dropdown.Owner.IsShown)
            pilot.Press("Settings");
        pilot.Press(dropdown);
        pilot.Press(dropdown.List.Child(language).Require<Button>());
        // Texts are refreshed over several frames; reading them earlier could find the old
        // language.
        pilot.WaitUntil("the texts to be refreshed", () => !LocalizationManager.instance.isUpdatingTexts);
    }

    /// <summary>
    /// Each file is a function that opens a new stream, so a second read after a restart starts
    /// from the beginning again.
    /// </summary>
    private static Func<EngineSetup, EngineSetup> Serving(Dictionary<string, string> files) =>
        setup =>
            setup with
            {
                Resources = new ResourceFolders(
                    files.ToDictionary(
                        file => file.Key,
                        Func<Stream> (file) => () => new MemoryStream(System.Text.Encoding.UTF8.GetBytes(file.Value))
                    )
                ),
            };
}
