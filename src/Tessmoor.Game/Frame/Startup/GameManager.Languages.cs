/*
 * Lets the player pick a language, by dropdown or by a panel of buttons, and holds the choice as
 * one index in the profile. SetLocalizationDropdown runs once the translation table is there: it
 * fills the dropdown, applies the language and, for a profile not yet asked, opens the panel. On
 * the panel a press stores the index, and continuing applies it and brings the dropdown into line.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Game.Frame.Startup;

// Choosing a language: the dropdown in the settings, and the panel that older profiles see once.
public sealed partial class GameManager
{
    private const int LanguageColumns = 3;

    public required LanguageScreen languageScreen;

    /// <summary>Fills the dropdown and applies the profile's language, once the table has arrived.</summary>
    public void SetLocalizationDropdown()
    {
        var languages = LocalizationManager.instance.languages;
        // A saved index outside the table falls back to 0: with 5 languages, 4 is kept, while 5 or
        // -1 becomes 0.
        if (Profile.selectedLanguage < 0 || Profile.selectedLanguage >= languages.Count)
            Profile.selectedLanguage = 0;
        var dropdown = settingsScreen.availableLanguages;
        settingsScreen.languageLoadingTxt.SetActive(false);
        dropdown.Owner.SetActive(true);
        dropdown.Options = [.. languages.Select(name => RightToLeft.Shape(name, true, true))];
        dropdown.Value = Profile.selectedLanguage;
        SetLocalization(true);

        if (Profile.initialLocalizationSet)
            return;
        // Set before the panel is shown, so a later call for the same profile stops at the check
        // above.
        Profile.initialLocalizationSet = true;
        SetInitialLanguageSelectPanel(languages);
    }

    public static void SetLocalization(bool sceneUpdated) =>
        LocalizationManager.instance.OnUpdateLocalization(Profile.selectedLanguage, sceneUpdated);

    public void SetInitialLanguageSelectPanel(IReadOnlyList<string> languages)
    {
        var grid = languageScreen.languageBtnCntnr;
        languageScreen.selectLanguagePanel.SetActive(true);
        foreach (var (index, name) in languages.Index())
        {
            var button = languageScreen.languageBtnRef.Spawn(grid.Owner);
            button.GetInChildren<Label>()?.Localize(name);
            // Each pass has its own index, so each button keeps the number of its own language.
            button.Require<Button>().Clicked += () => OnPressLanguage(index);
        }
        MarkLanguage(0);

        // Division rounded up, so a part-filled row counts as a whole one: 6 languages give 8 / 3
        // = 2 rows, 7 give 9 / 3 = 3.
        var rows = (languages.Count + LanguageColumns - 1) / LanguageColumns;
        var area = grid.Owner.Require<Element>();
        area.Size = area.Size with { Y = grid.Padding.Top + (int)(grid.CellSize.Y + grid.Spacing.Y) * rows };
    }

    public void OnContinueInitialLanguagePanel()
    {
        languageScreen.selectLanguagePanel.SetActive(false);
        SetLocalization(false);
        OnChangeLocalizationLanguage();
    }

    /// <param name="index">The language dropdown's index.</param>
    public void OnChangeLanguage(int index)
    {
        // Stops a needless update when the dropdown reports the value that the profile already
        // holds.
        if (index == Profile.selectedLanguage)
            return;
        Profile.selectedLanguage = index;
        SetLocalization(false);
    }

    /// <summary>Makes the dropdown show the profile's language.</summary>
    public void OnChangeLocalizationLanguage()
    {
        // Before the table has arrived the dropdown has no language options to select from.
        if (LocalizationManager.instance.IsLocalizationDataFethced())
            settingsScreen.availableLanguages.Value = Profile.selectedLanguage;
    }

    public void OnLanguageFetchingFailed() => languageScreen.noInternetPanel.SetActive(true);

    public void OnContinueFailedFetching()
    {
        languageScreen.noInternetPanel.SetActive(false);
        CallQuasel("Lclztn_FlPnl");
    }

    /// <summary>
    /// Stores and highlights the choice only; the texts change when the panel's continue handler
    /// calls SetLocalization.
    /// </summary>
    private void OnPressLanguage(int index)
    {
        PlayClick();
        Profile.selectedLanguage = index;
        MarkLanguage(index);
    }

    private void MarkLanguage(int selected)
    {
        // A button's place among the grid's children serves as its language index, so the grid may
        // hold nothing but these buttons, in table order.
        foreach (var (index, button) in languageScreen.languageBtnCntnr.Owner.Children.Index())
        {
            var look = index == selected ? 1 : 0;
            button.Require<Image>().Sprite = languageScreen.initialLnguageBtnImgs[look];
            button.GetInChildren<Label>()?.Color = languageScreen.lngugBtnColors[look];
        }
        languageScreen.continueButton.Interactable = true;
    }
}
