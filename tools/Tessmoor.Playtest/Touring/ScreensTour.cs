/*
 * Photographs the menu, the in-game display, the panels and two translations of them. Each stop
 * starts its own game through a pilot, then brings screens up either by key and button presses or
 * by calling the game's controllers directly where play would not readily lead there. The pictures
 * mostly go through the local Take, which lets the interface settle first; photo.Take is called
 * directly where the moment would pass or the settling is already done. Panels are closed between
 * pictures so that one does not cover the next.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Services;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The menu, the display, the panels that steer the game, and the same in the other languages.</summary>
public sealed class ScreensTour : ITour
{
    private const float Settling = 0.6f;

    public IEnumerable<Stop> Stops =>
        [
            new("screens-menu", ShowMenu),
            new("screens-display", ShowDisplay),
            new("screens-panel", ShowPanels),
            new("screens-spanish", photo => ShowLanguage(photo, 1)),
            new("screens-arabic", photo => ShowLanguage(photo, 2)),
        ];

    /// <summary>
    /// Looked up anew on each use, as every stop runs its own game and a stored controller would
    /// belong to an earlier one.
    /// </summary>
    private static UIController Ui => UIController.instance;

    private static void ShowMenu(Photographer photo)
    {
        using var pilot = Pilot.Launch();
        // Keeps the pilot from dealing with the ads page itself, so that it can be photographed
        // and answered below.
        pilot.ClosesAds = false;
        pilot.Expect("Loading Files");
        // Taken without settling, since loading goes on meanwhile and the screen could be gone 0.6
        // s later.
        photo.Take("loading");
        pilot.Expect("About ads");
        Take(photo, "consent");
        pilot.Press("Got it");
        pilot.OpenMenu();
        pilot.Wait(1);
        Take(photo, "quality");
        pilot.Press("Continue");
        photo.Take();
        pilot.Press("Settings");
        pilot.Press("Language");
        Take(photo, "settings");
        // Two presses step back out of the two levels opened above, the language list and the
        // settings.
        pilot.Press(Key.Escape);
        pilot.Press(Key.Escape);
        // This panel and the no-internet one are called up directly, so the stop needs neither a
        // first run nor a failed download.
        GameManager.instance.SetInitialLanguageSelectPanel(LocalizationManager.instance.languages);
        Take(photo, "language");
        pilot.Press("Continue");
        GameManager.instance.OnLanguageFetchingFailed();
        Take(photo, "no-internet");
        pilot.Press("Continue");

        // Nothing sets the versions in play, so the panel only shows when they are given.
        (Checkforupdate.instance.requiredVersion, Checkforupdate.instance.latestVersion) = ("0.1", "99.0");
        Take(photo, "update");
    }

    /// <summary>Everything at once, as it never is in play, to show that nothing overlaps.</summary>
    private static void ShowDisplay(Photographer photo)
    {
        using var pilot = Pilot.Play(NamedSaves.FirstLine().Write);
        // The plain display comes first, for comparison with the crowded one, and the empty name
        // saves it as screens-display.png.
        Take(photo, "");
        pilot.Ride(VehicleType.HoverBoard);
        pilot.Press(Key.Tab);
        pilot.Press(Key.F5);
        Ui.DisplayQuestInstruction(
            "Fetch a tomato box from the farm, open it and load the starter.",
            "The salad line",
            true,
            false,
            true
        );
        Ui.DisplayInstructions("Selected Place Is Occupied");
        Ui.EnablePopupNotification("Your delivery has arrived", 3);
        Ui.UpdateGameProgressText(true, "Now you Can Open Shop and Serve Customer");
        Ui.UpdateCurrency(700);
        Ui.UpdateBlitz(5);
        Ui.UpdateXP(20);
        // Lets the messages above come in before the remaining pieces are added on top.
        photo.Wait(Settling);
        Ui.EnableHiringPanel(EmployeeType.Technician, "Technician", 2, 1, null, null);
        Ui.Hover.OfferTap("Tap To Pick Vegetable Slicer");
        Ui.UpdateSellingPrice("$1200");
        Ui.EnableDynamicPlacingBtns(true);
        Ui.UpdateAdsTimer(5);
        // No wait follows the last few calls, so the layout is asked for at once; otherwise the
        // new pieces could be drawn before they have their places.
        Ui.Owner.GetInChildren<Element>()!.LayOutNow();
        photo.Take("crowded");
    }

    private static void ShowPanels(Photographer photo)
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        pilot.Press(Key.Escape);
        Take(photo, "pause");
        pilot.Press("Your business");
        Take(photo, "profile");
        pilot.CloseAllPanels();

        (string Name, Action Open)[] panels =
        [
            ("level-up", () => Payout.Xp(400)),
            ("no-cash", Ui.EnableNoCashPanel),
            ("refund", () => Ui.EnableExistingUserUpdatePanel(2400)),
            ("farm", () => Ui.farmPanel.SetActive(true)),
        ];
        foreach (var (name, open) in panels)
        {
            open();
            // A free cursor is the sign that a panel is up. It only tells something if the panel
            // before has been closed, or the wait would end at once.
            pilot.WaitUntil("the panel to open", () => Gui.WantsCursor);
            Take(photo, name);
            pilot.CloseAllPanels();
        }
        // Kept out of the table because a name has to be typed between opening the panel and
        // taking the picture.
        Ui.flowScreen.namingPanel.SetActive(true);
        pilot.Type("Acme");
        Take(photo, "naming");
    }

    private static void ShowLanguage(Photographer photo, int language)
    {
        using var pilot = ServiceMoves.AtMenu(
            NamedSaves.FirstLine().With(save => save.Profile.qualityPnlDisplayed = false).Write
        );
        pilot.Press("Settings");
        // Chosen at the menu, before the game starts, so that the pictures from here on are in the
        // new language.
        pilot.ChooseLanguage(language);
        Take(photo, "settings");
        pilot.Press(Key.Escape);
        Take(photo, "menu");
        pilot.StartGame();
        pilot.Wait(1);
        Take(photo, "display");
        foreach (var (key, name) in new[] { (Key.Escape, "pause"), (Key.O, "orders"), (Key.L, "objectives") })
        {
            pilot.Press(key);
            Take(photo, name);
            // Closed before the next key, so that each key meets the bare display.
            pilot.CloseAllPanels();
        }
        pilot.Press(Key.P);
        // The tab is reached through the screen's own table and not by its caption, so the same
        // press works in either language.
        pilot.Press(Ui.storeScreen.pcTabs[PCTabObjects.Store].tabBtn.Owner.Require<Button>());
        Take(photo, "store");
        pilot.Press(Ui.storeScreen.pcTabs[PCTabObjects.Management].tabBtn.Owner.Require<Button>());
        Take(photo, "staff");
    }

    /// <summary>
    /// At the photographer's 60 steps a second, 0.6 s comes to 36 steps before the picture. An
    /// empty name saves it under the stop's name alone.
    /// </summary>
    private static void Take(Photographer photo, string name)
    {
        photo.Wait(Settling);
        photo.Take(name);
    }
}
