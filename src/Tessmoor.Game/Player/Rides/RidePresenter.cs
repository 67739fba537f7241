/*
 * Fills and shows the ride panels and carries the result of a rewarded ad back to the vehicle that
 * offered the rental. EnableMonetizationRVPanel stores the vehicle's callbacks,
 * OnPressWatchRVMonetization starts the ad, and one of the two result methods invokes the matching
 * callback. The countdown and exit panel are driven separately by PlayervehicleInteraction.
 */
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Platform.Graphics;

namespace Tessmoor.Game.Player.Rides;

/// <summary>The rental offer, the countdown and the exit panel of the rides.</summary>
public sealed class RidePresenter(UIController ui, RideScreens rideScreens) : IScreenPresenter
{
    public RideScreens Parts => rideScreens;

    /// <summary>
    /// Callbacks of the offer opened last. Hiding the panel does not clear them, so a result that
    /// arrives afterwards still reaches its vehicle.
    /// </summary>
    private Action? successRvMonetization;
    private Action? failRVMonetization;

    public bool IsVehicleRVPanelShown => rideScreens.vehicleRVPanel.IsActive;

    /// <summary>Opens the rental offer for a ride of so many game days; an open offer is left as it is.</summary>
    public void EnableMonetizationRVPanel(
        string vehicleName,
        Sprite? icon,
        VehicleType vehicleType,
        float days,
        Action success,
        Action? failure,
        int adsRequired
    )
    {
        if (IsVehicleRVPanelShown)
            return;

        // The fraction is cut off: a 10-minute day cycle and 0.25 days give 2.5, shown as 2
        // minutes.
        int minutes = (int)(GameController.instance.dayCycleMinutes * days);
        rideScreens.vehicleRVPanelHeadingText.Localize("ACQUIRE A " + vehicleName);
        rideScreens.vehicleBenifit.Text = vehicleType switch
        {
            VehicleType.Trolly => "<b>Watch 2 ADS</b>\n (Use for session!)",
            VehicleType.HoverBoard => $"<b>+50% Speed</b>\n (For {minutes} Minutes)",
            _ => rideScreens.vehicleBenifit.Text,
        };
        rideScreens.vehicleIcon.Sprite = icon;
        rideScreens.totalRVNeededVehicleText.Text = $"{adsRequired}";
        successRvMonetization = success;
        failRVMonetization = failure;
        ShowVehicleRVPanel(true);
    }

    public void ShowVehicleRVPanel(bool isShown) => rideScreens.vehicleRVPanel.SetActive(isShown);

    public void offHoverPanel() => ShowVehicleRVPanel(false);

    public void EnableVehicleControllerPanel(bool isShown) => rideScreens.vehicleInteractionPanel.SetActive(isShown);

    public void ShowRideTimer(bool isShown) => rideScreens.playerVehicleTimerContainer.SetActive(isShown);

    /// <summary>The countdown reads like a clock on which a real second is a minute.</summary>
    public void ShowRideTimeLeft(int seconds) =>
        rideScreens.playerVechicleTimerText.Text = $"{seconds / 60}H : {seconds % 60}M";

    public void OnPressWatchRVMonetization()
    {
        // Without a connection no ad is requested, and the offer stays open for another try.
        if (!InternetConnectivity.instance.InterNetAvailable)
        {
            GameManager.instance.CallQuasel("Clickhoverbox_no_net");
            return;
        }

        GameManager.instance.CallQuasel("watchhoverboardad");
        AdsMediationManager.instance.ShowRewardedVideo(OnSuccessMonetizationRV, OnFailMonetizationRV);
    }

    public void OnSuccessMonetizationRV(string message)
    {
        GameManager.instance.CallQuasel("hoverboardadacquired");
        // The callback may open the next offer and so replace both stored callbacks during this
        // call; clearing them afterwards would lose the new ones.
        successRvMonetization?.Invoke();
    }

    public void OnFailMonetizationRV(string message)
    {
        GameManager.instance.CallQuasel("hoverboardnoad");
        // A vehicle may pass null for failure; the message is shown either way, and the panel
        // stays open.
        failRVMonetization?.Invoke();
        ui.DisplayInstructions(message);
    }
}
