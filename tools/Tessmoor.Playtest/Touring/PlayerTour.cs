/*
 * Photographs the player's tools, vehicles and doors, and the places on the site that go with
 * them. Stops pairs a picture prefix with a static method, which is called with the Photographer
 * for that stop. Models hands meshes and door trees to Studio and needs no game. The other four
 * start a separate game through Play and dispose the pilot on return, so they share no state.
 * Within them order counts: the pilot walks, aims and waits first, and the photographer then
 * records whatever that has led to.
 */
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Clearing;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Game.Player.Props;
using Tessmoor.Game.Supply;
using Tessmoor.Level.Player;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Warehouse;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The player's tools, rides and doors, and the corners of the site that are there for them.</summary>
public sealed class PlayerTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [
            new("player-models", Models),
            new("player-tools", Tools),
            new("player-rides", Rides),
            new("player-grounds", Grounds),
            new("player-hall-door", HallDoor),
        ];

    /// <summary>The hall's front door from the far end of the lockers inside, where it stays open, and from the farm gate.</summary>
    private static void HallDoor(Photographer photo)
    {
        using var pilot = Play();
        pilot.WalkTo(SitePlan.HallDoor.Inside(1.5f));
        pilot.WalkTo(new Vector3(1.5f, 0, 7.5f), within: 0.3f);
        pilot.Wait(1);
        pilot.LookAt(SitePlan.HallDoor.Center + Vector3.UnitY * 1.5f);
        photo.Take("from-lockers");
        pilot.WalkTo(SitePlan.FarmGate.Inside(3) + Vector3.UnitX * 1.2f, within: 0.2f);
        pilot.Look(SitePlan.FarmGate.OutwardYaw);
        // The heading is fixed before W is held, as the player is moved for 0.6 s from there and
        // not to a set point.
        pilot.Hold(Key.W, 0.6f);
        photo.Take("farm-gate-east");
    }

    /// <summary>
    /// Write is handed over uncalled, so the save is only written once Pilot.Play asks for it. The
    /// box added here gives Tools something to approach for the sale.
    /// </summary>
    private static Pilot Play() => Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().WithBox("Tomato").Write);

    private static void Tools(Photographer photo)
    {
        using var pilot = Play();
        pilot.Approach(World.Find<RemovableDust>()!.Owner);
        pilot.Press(Key.Tab);
        photo.Take("panel");
        pilot.LookAt(SitePlan.LitterCorner.Center);
        foreach (var tool in HandTools.All)
        {
            pilot.TakeTool(tool.Name);
            pilot.Wait(0.4f);
            // The caption becomes part of the file name: "Seed Bag" would be saved as
            // player-tools-seed-bag.png. Two tools with one caption would overwrite each other's
            // picture.
            photo.Take(tool.Caption.Replace(' ', '-').ToLowerInvariant());
        }

        // The loop leaves its last tool in hand, so it is put away before the box is dealt with.
        pilot.PutToolAway();
        pilot.Approach(World.Find<Box>()!.Owner);
        pilot.Press(Key.X);
        pilot.Expect("Sell Machine Acquired!");
        pilot.Wait(0.2f);
        photo.Take("sale");
    }

    private static void Rides(Photographer photo)
    {
        using var pilot = Play();
        pilot.Approach(pilot.FindVehicle(VehicleType.Trolly).Owner);
        photo.Take("offer");
        pilot.Ride(VehicleType.Trolly);
        pilot.WalkTo(SitePlan.PlayerStart);
        pilot.Look(SitePlan.East, 10);
        pilot.Wait(0.5f);
        photo.Take("trolley");
        // The trolley is left before the next ride is taken.
        pilot.LeaveRide();

        pilot.Ride(VehicleType.HoverBoard);
        pilot.Look(SitePlan.East, 45);
        pilot.Wait(2);
        photo.Take("board");
    }

    private static void Grounds(Photographer photo)
    {
        using var pilot = Play();
        pilot.Wait(1);
        // TakeFrom brings a camera of its own, so the player need not walk to these three places.
        // The gate and the van below are seen through the player's eyes and do need the walk.
        photo.TakeFrom(
            "stand",
            SitePlan.RideStand.At(10, -5) + Vector3.UnitY * 1.8f,
            SitePlan.RideStand.Center + Vector3.UnitY * 2
        );
        photo.TakeFrom("litter", SitePlan.LitterCorner.At(11, 9) + Vector3.UnitY * 2.5f, SitePlan.LitterCorner.Center);
        photo.TakeFrom(
            "pond",
            SitePlan.Garden.Center + new Vector3(8, 2.2f, -3),
            SitePlan.Garden.Center + Vector3.UnitY
        );
        pilot.WalkTo(SitePlan.OrchardGate.Inside(3.5f));
        pilot.Approach(World.Find<UpcomingCollider>()!.Owner);
        photo.Take("gate");

        var van = WarehouseMoves.Van(0).vanObject;
        // Both points lie on the van's own centre line, 4 and then 1.8 behind its rear, so the
        // last stretch runs straight at the doors however the van is parked.
        pilot.WalkTo(van.ToWorld(new(0, 0, VanModel.Rear - 4)));
        pilot.WalkTo(van.ToWorld(new(0, 0, VanModel.Rear - 1.8f)));
        pilot.Expect("No in-progress orders. Accept one to open the door.");
        pilot.LookAt(van.ToWorld(new(0, 1.3f, VanModel.Rear)));
        photo.Take("van-doors");
    }

    private static void Models(Photographer photo)
    {
        photo.Studio("tools", HandTools.All.Select(tool => tool.Model), yaw: -70);
        photo.Studio("rides", [RideModels.Trolley, RideModels.HoverBoard, RideModels.Ramp], yaw: -60);
        // Doors is passed uncalled, because the objects have to be built while Studio is setting
        // up its scene.
        photo.Studio("doors", Doors);
    }

    private static IEnumerable<WorldObject> Doors()
    {
        // The doorway is shared, and "with" makes a changed copy, so the lower gate and the
        // narrower hinged door leave the others at full size.
        var doorway = new Doorway(Vector3.Zero, SitePlan.South, 3.2f, 2.8f);
        DoorOpen[] doors =
        [
            DoorKit.Sliding(new("Stand"), doorway, "Sliding", Palette.Teal),
            DoorKit.Roller(new("Stand"), doorway, "Roller", Palette.Blue),
            DoorKit.Gate(new("Stand"), doorway with { Height = 1.4f }, "Gate"),
            DoorKit.Hinged(new("Stand"), doorway with { Width = 1.1f, Height = 2.2f }, "Hinged", Palette.Coral),
        ];
        // Set before the trees are handed back, and so ahead of the half second that Studio lets
        // them run.
        foreach (var door in doors)
            door.isLock = true;
        // Studio stands up whole trees, so the top of each is returned and not the object that
        // holds the DoorOpen.
        return doors.Select(door => door.Owner.Root);
    }
}
