using Tessmoor.Game.Player.Doors;
using Tessmoor.Level.Player;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Touring;

/// <summary>The player's tools, rides and doors, and the corners of the site that are there for them.</summary>
public sealed class PlayerTour : ITour
{
    public IEnumerable<Stop> Stops => [new("player-models", Models)];

    private static void Models(Photographer photo)
    {
        photo.Studio("tools", HandTools.All.Select(tool => tool.Model), yaw: -70);
        photo.Studio("rides", [RideModels.Trolley, RideModels.HoverBoard, RideModels.Ramp], yaw: -60);
        photo.Studio("doors", Doors);
    }

    private static IEnumerable<WorldObject> Doors()
    {
        var doorway = new Doorway(Vector3.Zero, SitePlan.South, 3.2f, 2.8f);
        DoorOpen[] doors =
        [
            DoorKit.Sliding(new("Stand"), doorway, "Sliding", Palette.Teal),
            DoorKit.Roller(new("Stand"), doorway, "Roller", Palette.Blue),
            DoorKit.Gate(new("Stand"), doorway with { Height = 1.4f }, "Gate"),
            DoorKit.Hinged(new("Stand"), doorway with { Width = 1.1f, Height = 2.2f }, "Hinged", Palette.Coral),
        ];
        foreach (var door in doors)
            door.isLock = true;
        return doors.Select(door => door.Owner.Root);
    }
}
