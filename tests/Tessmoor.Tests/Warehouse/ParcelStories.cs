/*
 * Plays the warehouse's parcels as a player would: a pilot walks, picks up, throws and taps in a
 * running game, and the tests then read the world objects and saved preferences to check the
 * outcome. Each test starts its own game from the quiet save and disposes of the pilot at its end.
 * The shelf and the parcels are searched for in the running world at each read, so they need a
 * pilot already playing, and after a restart they give the rebuilt objects.
 */
using Tessmoor.Game.Warehouse.Parcels;
using Tessmoor.Level.Warehouse;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

public sealed class ParcelStories
{
    private static RackShelf Shelf => World.Find<RackShelf>()!;

    private static List<Parcel> Parcels => World.FindAll<Parcel>();

    [Fact]
    public void ParcelsRideTheBeltQueueAndCannotBeTakenFromTheScanner()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        var (first, second) = (Parcels[0], Parcels[1]);
        var belt = World.FindAll<ParcelBelt>().First(stretch => !stretch.isMachine);
        var health = Profile.playerHealth;
        pilot.Approach(first.Owner);
        pilot.Expect("Tap to Pick Parcel!");
        pilot.PickUp(first.Owner);
        Assert.Equal(health - 1, Profile.playerHealth);
        ThrowOntoBelt();
        pilot.WaitUntil("the first parcel to ride the belt", () => first.isOnBelt, 2);

        // The scanner is slow, and the next parcel catches up with the one ahead of it.
        pilot.PickUp(second.Owner);
        pilot.WalkTo(ThrowingSpot());
        pilot.WaitUntil("the first parcel to enter the scanner", () => first.inMachine, 10);
        ThrowOntoBelt();
        var mover = second.Owner.Require<ParcelMover>();
        pilot.WaitUntil("the thrown parcel to stop behind the other", () => second.isOnBelt && mover.isPaused);
        // The gap may not be smaller than one parcel, or the two would overlap, and the upper
        // bound shows that the second really closed up before it paused.
        Assert.InRange(first.Owner.Position.X - second.Owner.Position.X, ParcelModels.ParcelSize.X, 1.3f);

        pilot.WaitUntil("the first to come off the belt", () => first.Conveyorbelt is null, 20);
        pilot.PickUp(first.Owner);
        pilot.WaitUntil("the scanner to take the second", () => second.inMachine, 10);
        pilot.Tap(second.Owner);
        pilot.Expect("Cannot Pick Parcel From Machine");
        // The tap was made with the first parcel in hand, so the refusal must also leave that hold
        // untouched.
        Assert.Same(first.Owner, pilot.Held());
        pilot.WaitUntil("the second to follow", () => second.Conveyorbelt is null, 20);
        Assert.Empty(ItemsSavingManager.instance.spawnedItems);

        Vector3 ThrowingSpot() => belt.path[3].Position.Flat() - Vector3.UnitZ * 1.8f;

        void ThrowOntoBelt()
        {
            pilot.WalkTo(ThrowingSpot());
            pilot.Look(SitePlan.North);
            pilot.Throw();
        }
    }

    [Fact]
    public void AShelvedParcelIsThereAfterARestartUntilItIsTakenOff()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        pilot.PickUp(Parcels[1].Owner);
        pilot.Tap(Shelf.Owner);
        Assert.Null(pilot.Held());
        Assert.Equal("1|0|0", Preferences.GetString("Tessmoor:SHELF:RackUNK:0:OCC", ""));

        pilot.Restart();
        // The objects from before the restart are of no use here, so the parcel is found again by
        // its rack flag.
        var restored = Assert.Single(Parcels, parcel => parcel.isOnRack).Owner;
        Assert.Equal(Shelf.rackItemPlacers[0].placerPoint.Position, restored.Position);
        pilot.PickUp(restored);

        pilot.Restart();
        // This second restart shows that taking the parcel off was saved too, and the count of
        // three that it was neither lost nor doubled.
        Assert.DoesNotContain(Shelf.rackItemPlacers, place => place.isOccupied);
        Assert.Equal(3, Parcels.Count);
    }

    [Fact]
    public void TheTableAndTheScaleTakeAParcelAndTheLabelPeelsOff()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        var parcel = Parcels[0].Owner;
        foreach (var station in World.FindAll<ParcelStation>())
        {
            pilot.PickUp(parcel);
            pilot.Tap(station.Owner);
            pilot.Wait(2);
            Assert.Null(pilot.Held());
            Assert.InRange(Vector3.Distance(station.targetPoint.Position, parcel.Position), 0, 0.05f);
        }

        var label = World.Find<Sticker>()!;
        pilot.Tap(label.Owner);
        Assert.True(label.IsDestroyed);
    }
}
