/*
 * Builds the GameManager's object together with the loading, settings and language screens, which
 * hang below it and so share its lifetime. Build makes the root, then each helper adds its screen
 * and returns an object holding the parts that the manager has to reach. The settings and language
 * dialogs share one canvas, while the loading screen has its own with its own order. Control comes
 * back through the button handlers, which call the current manager when pressed.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Menu;

/// <summary>The game manager, and the screens that outlive every scene with it: loading, settings and languages.</summary>
internal static class LastingScreens
{
    private static readonly Sprite Landscape = Pictures.Named("landscape");
    /// <summary>
    /// Index 0 is off and index 1 is on. Both switches hand this same array to the settings screen,
    /// so the order must match what that screen expects.
    /// </summary>
    private static readonly Sprite[] SwitchPictures = [Pictures.Named("switch-off"), Pictures.Named("switch-on")];

    /// <summary>
    /// The caption is empty because one template serves whichever languages turn up at run time.
    /// </summary>
    private static readonly Template LanguageButton = new(
        "Language",
        () => Widgets.Detached("Language").AsButton("", style: ButtonStyle.Tab).Owner
    );

    // The menu's own copy of the manager is destroyed on every return, so buttons must look the instance up.
    private static GameManager Manager => GameManager.instance;

    public static void Build(Scene scene)
    {
        var root = scene.Add("Game manager");
        var panels = root.AddChild(Widgets.Screen("Panels", CanvasOrder.Settings).Owner).Require<Element>();
        root.Add(
            new GameManager
            {
                readItems = ItemCatalogue.InFolder,
                categoriesUIData = ItemCatalogue.DisplayData(),
                uiButtonSound = Sounds.Click,
                loadingScreen = AddLoadingScreen(root),
                settingsScreen = AddSettings(panels),
                languageScreen = AddLanguagePanels(panels),
            }
        );
    }

    private static LoadingScreen AddLoadingScreen(WorldObject root)
    {
        var screen = Widgets.Screen("Loading", CanvasOrder.Loading).FreeingCursor();
        var picture = screen.AsPanel(Landscape);
        // Lets the landscape stretch to the screen's shape; with its aspect kept, a screen of
        // other proportions would not be filled.
        picture.KeepsAspect = false;
        picture.HidesWorld = true;
        screen.AddLogo(100).At(Anchor.Center, 0, -130);

        // The spinner starts 16 in and is 26 wide, so it ends at 42; the text begins at 50, which
        // leaves a gap of 8.
        var message = screen.AddImage(Theme.Glass).At(Anchor.Center, 0, -10).Sized(340, 52);
        message.AddSpinner(26).At(Anchor.Left, 16);
        root.AddChild(screen.Owner);
        return new LoadingScreen
        {
            loadingPanel = picture,
            loadingIns = message.AddText("", TextStyle.Strong.Sized(18).Light).Fill(50, 0, 16, 0),
            loadingImages = [Landscape],
        };
    }

    private static SettingsScreen AddSettings(Element layer)
    {
        var (panel, body) = layer.AddDialog(
            "Settings panel",
            "Settings",
            Icons.Settings,
            () => Manager.OnCloseSetting(),
            500
        );
        var sound = AddSwitchLine(body, Icons.Sound, "Sound", () => Manager.OnChangeSound());
        var music = AddSwitchLine(body, Icons.Music, "Music", () => Manager.OnChangeMusic());

        var sensitivity = AddLine(body, Icons.Mouse, "Sensitivity")
            .AddSlider("Sensitivity", GameManager.LeastSensitivity, GameManager.MostSensitivity)
            .Wide(190);
        // The new value is dropped, as OnUpdateSlider takes no argument; the manager has the
        // slider itself through SettingsScreen.sensitivitySlider.
        sensitivity.Changed += _ => Manager.OnUpdateSlider();
        // The chain above ends with the slider, so its row is reached through the parent. This
        // relies on the slider standing directly in the row: a wrapper between them would make
        // Require look on the wrong object.
        sensitivity.Owner.Parent!.Require<RowLayout>().Padding = new Insets(0, 0, 10, 0);

        var quality = AddLine(body, Icons.Computer, "Graphics quality").AddDropdown("Quality", "Low", "Medium", "High");
        // Falls back to the option as written when its translation is null or empty, so "Medium"
        // stays "Medium" instead of turning blank. The localization manager is looked up on each
        // call, so one must exist by the time the dropdown asks for a wording.
        quality.Wording = option =>
            LocalizationManager.instance.LocalizeText(option) is { Length: > 0 } word ? word : option;
        // The index follows the order of the options above: 0 for Low, 1 for Medium, 2 for High.
        // Reordering them would change the setting that each one applies.
        quality.Changed += index => Manager.UpdateQualitySettings(index);

        var languageLine = AddLine(body, Icons.Globe, "Language");
        // Starts hidden and without options, since the languages are not known while building; the
        // waiting text takes its place in the line. Both go to SettingsScreen.
        var language = languageLine.AddDropdown("Language").Hidden();
        language.Changed += index => Manager.OnChangeLanguage(index);
        var waiting = languageLine.AddText("Loading languages...", TextStyle.Small.Right);

        body.AddRule();
        var foot = body.AddRow(Theme.ButtonHeight - 8);
        var version = foot.AddLabel("", TextStyle.Small.Left).Grows();
        // Set once, while building: with an empty address the button still shows but cannot be
        // pressed. The menu's own link buttons are left out altogether in that case.
        foot.AddButton("Privacy", () => Manager.OnPrivacyPress(), ButtonStyle.Quiet).Sized(130, 40).Interactable =
            GameSettings.Current.PrivacyUrl.Length > 0;
        foot.AddButton("Community", () => Manager.OnCommunityPress(), ButtonStyle.Quiet).Sized(140, 40).Interactable =
            GameSettings.Current.CommunityUrl.Length > 0;

        return new SettingsScreen
        {
            SettingPanel = panel,
            soundBtn = sound,
            musicBtn = music,
            soundBtnSprites = SwitchPictures,
            musicBtnSprites = SwitchPictures,
            sensitivitySlider = sensitivity,
            avlQualityStngs = quality,
            availableLanguages = language,
            languageLoadingTxt = waiting.Owner,
            versionText = version,
        };
    }

    /// <summary>
    /// The caption grows into the spare width, which pushes the control that the caller adds next
    /// to the right end of the line.
    /// </summary>
    private static RowLayout AddLine(ColumnLayout body, Sprite icon, string caption)
    {
        var line = body.AddRow(44, spacing: 12);
        line.AddIcon(icon, 26, Theme.Accent);
        line.AddText(caption, TextStyle.Strong.Sized(18).Left).Grows();
        return line;
    }

    /// <summary>
    /// A switch is a clickable panel that starts with the "on" picture. A click only calls flip and
    /// does not change the picture here, so the returned face image goes to SettingsScreen together
    /// with both sprites for the state to be shown.
    /// </summary>
    private static Image AddSwitchLine(ColumnLayout body, Sprite icon, string caption, Action flip) =>
        AddLine(body, icon, caption).AddPanel(caption, SwitchPictures[1]).Sized(58, 32).OnClick(flip).Face();

    private static LanguageScreen AddLanguagePanels(Element layer)
    {
        var (choice, body) = layer.AddDialog("Language panel", "Language", Icons.Globe, width: 500);
        var grid = body.AddGroup("Languages").AsGrid(142, 52);
        // No close action is passed to this dialog or the next, so each is left through its
        // Continue button, which answers to Enter and Escape as well.
        var continueButton = body.AddButton("Continue", () => Manager.OnContinueInitialLanguagePanel())
            .WithKey(Key.Enter, Key.Escape);

        var (failure, notice) = layer.AddDialog("No translations", "No internet", Icons.Offline);
        notice.AddParagraph(
            "The translations could not be fetched. The game will be in English.",
            TextStyle.Body.In(Theme.MutedInk)
        );
        notice.AddButton("Continue", () => Manager.OnContinueFailedFetching()).WithKey(Key.Enter, Key.Escape);

        // The last two arrays run in parallel: index 0 pairs the plain tab with dark ink, index 1
        // the selected tab with light text. Change their order together.
        return new LanguageScreen
        {
            noInternetPanel = failure,
            selectLanguagePanel = choice,
            continueButton = continueButton,
            languageBtnCntnr = grid,
            languageBtnRef = LanguageButton,
            initialLnguageBtnImgs = [Theme.Tab, Theme.SelectedTab],
            lngugBtnColors = [Theme.Ink, Theme.Light],
        };
    }
}
