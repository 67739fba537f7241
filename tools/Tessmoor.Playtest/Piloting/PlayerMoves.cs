using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Level.Player;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Tools and rides, as a player gets at them.</summary>
public static class PlayerMoves
{
    /// <summary>Opens the tool panel and presses the key of a tool, named as in <see cref="ToolNames"/>.</summary>
    public static void TakeTool(this Pilot pilot, string name)
    {
        pilot.ChooseFromToolPanel(Key.Digit1 + HandTools.All.Index().Single(tool => tool.Item.Name == name).Index);
        pilot.WaitUntil($"the {name} to be in hand", () => Hands.ToolName == name);
    }

    public static void PutToolAway(this Pilot pilot)
    {
        pilot.ChooseFromToolPanel(Key.Digit0);
        pilot.WaitUntil("the tool to be put away", () => !Hands.HoldTool);
    }

    /// <summary>The nearest vehicle of a type that stands in the world, once there is one.</summary>
    public static PlayerVechicle FindVehicle(this Pilot pilot, VehicleType type)
    {
        PlayerVechicle? Nearest() =>
            World
                .FindAll<PlayerVechicle>()
                .Where(vehicle => vehicle.vechicleType == type)
                .MinBy(vehicle => Vector3.Distance(vehicle.Owner.Position, pilot.Position));

        pilot.WaitUntil($"a {type} to be on offer", () => Nearest() is not null, 130);
        return Nearest()!;
    }

    /// <summary>Walks to the nearest vehicle of a type, watches the ads it asks for and gets on.</summary>
    public static PlayerVechicle Ride(this Pilot pilot, VehicleType type)
    {
        var vehicle = pilot.FindVehicle(type);
        pilot.Approach(vehicle.Owner);
        if (vehicle.purchasedVehicle || vehicle.totalRVWatched >= vehicle.requiredRVToUnlocked)
            pilot.Click();
        else
            while (vehicle.totalRVWatched < vehicle.requiredRVToUnlocked)
                pilot.WatchRentalAd(vehicle);
        pilot.WaitUntil("the ride to begin", Controlsmanager.instance.playervehicleInteraction.IsRiding);
        return vehicle;
    }

    /// <summary>Watches one ad for the vehicle whose offer is open.</summary>
    public static void WatchRentalAd(this Pilot pilot, PlayerVechicle vehicle)
    {
        var watched = vehicle.totalRVWatched;
        pilot.Press(Key.G);
        pilot.WaitUntil("the ad to count", () => vehicle.totalRVWatched > watched);
    }

    public static void LeaveRide(this Pilot pilot)
    {
        pilot.Press(Key.V);
        pilot.WaitUntil("the ride to end", () => !Controlsmanager.instance.playervehicleInteraction.IsRiding());
    }

    private static void ChooseFromToolPanel(this Pilot pilot, Key key)
    {
        if (!UIController.instance.hoverDisplay.toolOpenPanel.IsShown)
            pilot.Press(Key.Tab);
        pilot.Press(key);
    }
}
