/*
 * Lays out three pieces of interface, all hidden at first, and hands their changeable parts back
 * in a RideScreens. Texts and picture start empty, for the holder of that object to fill in. The
 * buttons act through the static instances of UIController and Controlsmanager.
 */
using Tessmoor.Game.Frame.Notices;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;

namespace Tessmoor.Level.Player;

/// <summary>The rental offer, the hover-board's countdown and the button that ends a ride.</summary>
public static class RidePanels
{
    public static RideScreens Build(GameScreens screens)
    {
        var offer = screens.HoverPanel.AddPanel("Rental offer", Theme.Glass).At(Anchor.Right).Wide(270).Hidden();
        offer.AsColumn(spacing: 8, padding: 16);
        var heading = offer.AddText("", TextStyle.Heading.Sized(19).Light);
        // No icon is given yet; vehicleIcon is the handle through which it is set.
        var picture = offer.AddGroup("Picture").Tall(110).AddIcon(null, 140).At(Anchor.Center);
        var benefit = offer.AddLabel("", TextStyle.Body.Light).Wrapping().Tall(46);
        var needed = offer.AddRow(24, spacing: 6, Alignment.Center);
        needed.AddText("Ads to watch:", TextStyle.Small.Light).Snug();
        var count = needed.AddLabel("", TextStyle.Strong.In(Theme.Gold)).Snug();
        // The instance is looked up at the press, not here, so the panels can be built before the
        // controller exists. The key serves while the mouse turns the view and there is no cursor.
        offer
            .AddButton("Watch", () => UIController.instance.OnPressWatchRVMonetization(), ButtonStyle.Advert)
            .WithIcon(Icons.Video)
            .WithKey(Key.G);

        var timer = screens.Corner.AddPanel("Ride timer", Theme.Glass).Sized(186, 42).Hidden();
        timer.AddIcon(Icons.Board, 26, Theme.Light).At(Anchor.Left, 12);
        var exit = screens
            .Corner.AddButton(
                "Get Off",
                () => Controlsmanager.instance.playervehicleInteraction.OnExitVehicle(),
                ButtonStyle.Glass
            )
            .WithIcon(Icons.Exit)
            .WithKey(Key.V)
            .Wide(186)
            .Hidden();

        // Whole panels are returned as their Owner objects, which can be shown and hidden, and
        // texts as the elements themselves.
        return new RideScreens
        {
            vehicleRVPanel = offer.Owner,
            vehicleRVPanelHeadingText = heading,
            vehicleIcon = picture,
            vehicleBenifit = benefit,
            totalRVNeededVehicleText = count,
            playerVehicleTimerContainer = timer.Owner,
            playerVechicleTimerText = timer.AddLabel("", TextStyle.Heading.In(Theme.Gold)).Fill(44, 0, 10, 0),
            vehicleInteractionPanel = exit.Owner,
        };
    }
}
