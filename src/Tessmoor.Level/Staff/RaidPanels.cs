/*
 * Builds the raid dialog and two advert buttons into the shared screens, and returns what the
 * caller has to attach. The dialog and the guard offer are handed to RaidScreen, whereas the
 * recovery button is returned on its own because StaffArea gives it to TheifManager.
 */
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Staff;

/// <summary>The panel that explains the first raid, and the two offers that go with raids.</summary>
public static class RaidPanels
{
    /// <summary>Returns the screen's component, for an object that is always active, and the recovery button.</summary>
    public static (RaidScreen Screen, WorldObject RecoverButton) Build(GameScreens screens)
    {
        var intro = screens.Dialogs.AddDialog("Raid intro", "A thief is coming!", Icons.Warning, width: 500);
        intro.Body.AddRow(170, justify: Alignment.Center).AddIcon(Thief.Portrait, 170);
        intro.Body.AddParagraph(
            "He is after your cash. Follow his outline and click on him to swing your broom: two hits stop him, and he drops what he took."
        );
        intro.Body.AddParagraph("A security guard does the job for you.", TextStyle.Small.Sized(16));
        // StaffArea creates TheifManager after this method has returned, so the instance is looked
        // up at the click and not here.
        intro
            .Body.AddButton("Got it", () => TheifManager.instance.HideThiefInstructionPanel())
            .OnKeys(Key.Escape, Key.Enter);

        var screen = new RaidScreen
        {
            introPanel = intro.Root,
            thiefBusterBtn = AddOffer(screens, "Call a Guard", RaidScreen.OnPressThiefBuster),
        };
        return (screen, AddOffer(screens, "Recover Money", RaidScreen.OnPressRecoverMoney));
    }

    /// <summary>
    /// Creates the button hidden and returns its object, so that whoever holds it can show it when
    /// the offer applies.
    /// </summary>
    private static WorldObject AddOffer(GameScreens screens, string caption, Action onClick) =>
        screens
            .Corner.AddButton(caption, onClick, ButtonStyle.Advert)
            .WithIcon(Icons.Video)
            .Sized(186, 54)
            .PoppingIn()
            .Hidden()
            .Owner;
}
