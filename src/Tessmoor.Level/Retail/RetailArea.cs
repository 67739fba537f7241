/*
 * Builds the shop, the motel and the upgrades page, then gives the scene's UIController the till
 * screen and the room request card.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Level.Retail.Checkout;
using Tessmoor.Level.Retail.Motel;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail;

/// <summary>The supermarket, the motel and their screens.</summary>
public static class RetailArea
{
    public static void Build(Scene scene, GameScreens screens, Element upgradesPage)
    {
        Supermarket.Build(scene);
        MotelArea.Build(scene);
        UpgradesPage.Build(upgradesPage, screens.Root);

        // The controller has to be in the scene by now, since both screens are handed to it here.
        var shell = scene.Require<UIController>();
        shell.AddScreen(new TillPresenter(shell, TillPanel.Build(screens.Display)));
        shell.customerRequestPanel = RoomRequestPanel.Build(screens.Pages);
    }
}
