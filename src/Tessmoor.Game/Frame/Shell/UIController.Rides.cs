/*
 * Passes the rental offer, the riding controls and the result of the rental ad to one
 * RidePresenter, built over rideScreens on first use. The callbacks given with an offer travel
 * with it to the presenter, as the later button and result calls carry none.
 */
using Tessmoor.Game.Player;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Frame.Shell;

// The rental offer, the countdown and the exit panel of the rides.
public sealed partial class UIController
{
    public required RideScreens rideScreens;

    private RidePresenter? rides;

    public RidePresenter Rides => rides ??= new RidePresenter(this, rideScreens);

    /// <summary>
    /// The icon and the failure callback may be null, but success must be given.
    /// </summary>
    public void EnableMonetizationRVPanel(
        string vehicleName,
        Sprite? icon,
        VehicleType vehicleType,
        float days,
        Action success,
        Action? failure,
        int adsRequired
    ) => Rides.EnableMonetizationRVPanel(vehicleName, icon, vehicleType, days, success, failure, adsRequired);

    public void ShowVehicleRVPanel(bool isShown) => Rides.ShowVehicleRVPanel(isShown);

    public void offHoverPanel() => Rides.offHoverPanel();

    public void EnableVehicleControllerPanel(bool isShown) => Rides.EnableVehicleControllerPanel(isShown);

    public void OnPressWatchRVMonetization() => Rides.OnPressWatchRVMonetization();

    public void OnSuccessMonetizationRV(string message) => Rides.OnSuccessMonetizationRV(message);

    public void OnFailMonetizationRV(string message) => Rides.OnFailMonetizationRV(message);
}
