using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Rides;

/// <summary>The panels that serve trolley and hover-board rides. All three start hidden.</summary>
public sealed class RideScreens
{
    /// <summary>The rental offer that opens while a vehicle is hovered.</summary>
    public required WorldObject vehicleRVPanel;
    public required Label vehicleRVPanelHeadingText;
    public required Label totalRVNeededVehicleText;
    public required Label vehicleBenifit;
    public required Image vehicleIcon;

    /// <summary>The hover-board's countdown.</summary>
    public required WorldObject playerVehicleTimerContainer;
    public required Label playerVechicleTimerText;

    /// <summary>Holds the exit button.</summary>
    public required WorldObject vehicleInteractionPanel;
}
