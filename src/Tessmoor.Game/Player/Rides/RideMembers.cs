/*
 * Lets callers use the ride panels as if they were members of UIController, by forwarding to the
 * RidePresenter that Screen returns. It holds no state, and the presenter is looked up again on
 * every access. The countdown and IsVehicleRVPanelShown have no forwarder here and are reached
 * through Rides.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Player.Rides;

/// <summary>The interface's members for the rental offer, the countdown and the exit panel of the rides.</summary>
public static class RideMembers
{
    extension(UIController ui)
    {
        public RidePresenter Rides => ui.Screen<RidePresenter>();

        public RideScreens rideScreens => ui.Rides.Parts;

        // Keep the parameters in step with RidePresenter's method of the same name; the arguments
        // are passed on by position.
        public void EnableMonetizationRVPanel(
            string vehicleName,
            Sprite? icon,
            VehicleType vehicleType,
            float days,
            Action success,
            Action? failure,
            int adsRequired
        ) => ui.Rides.EnableMonetizationRVPanel(vehicleName, icon, vehicleType, days, success, failure, adsRequired);

        public void ShowVehicleRVPanel(bool isShown) => ui.Rides.ShowVehicleRVPanel(isShown);

        public void offHoverPanel() => ui.Rides.offHoverPanel();

        public void EnableVehicleControllerPanel(bool isShown) => ui.Rides.EnableVehicleControllerPanel(isShown);

        public void OnPressWatchRVMonetization() => ui.Rides.OnPressWatchRVMonetization();

        public void OnSuccessMonetizationRV(string message) => ui.Rides.OnSuccessMonetizationRV(message);

        public void OnFailMonetizationRV(string message) => ui.Rides.OnFailMonetizationRV(message);
    }
}
