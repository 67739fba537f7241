/*
 * Puts parcels and a rack shelf into states set by hand and checks how they recover. The first
 * test switches on free placing for two parcels and follows the preview until one is set down and
 * the other thrown. The second writes the shelf's preference strings, loads and saves them, then
 * fills and empties its slots; each later step relies on which slots the strings left occupied.
 */
using Tessmoor.Game.Warehouse.Parcels;
using Tessmoor.Level.Warehouse;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

/// <summary>Parcels made placeable as the level does not make them, and a shelf given its strings by hand.</summary>
public sealed class ParcelRuleTests
{
    private static RackShelf Shelf => World.Find<RackShelf>()!;

    /// <summary>
    /// Searches the world on each read, so parcels created when a shelf loads are included in later
    /// reads.
    /// </summary>
    private static List<Parcel> Parcels => World.FindAll<Parcel>();

    [Fact]
    public void APreviewEndsWhenTheParcelIsSetDownOrThrown()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        var (parcel, other) = (Parcels[0], Parcels[1]);
        foreach (var placeable in new[] { parcel, other })
        {
            placeable.canPlaceDynamically = true;
            placeable.placableTags = [Tags.Floor];
            placeable.ignoredTags = [Tags.AreaTrigger];
            // Runs after the three fields above are set, once for each parcel.
            placeable.SetDefaultValues();
        }
        var buttons = UIController.instance.hoverDisplay.dynamicPlaceBtnsContainer;
        var floor = SitePlan.ParcelCorner.At(5, 2);

        pilot.PickUp(parcel.Owner);
        pilot.PlaceAt(floor, 2);
        Assert.InRange(Vector3.Distance(floor, parcel.Owner.Position), 0, 0.1f);
        Assert.True(parcel.itemsSavingProps.positionSaved);

        // Aimed at the floor right beside the first, the second shows the place as taken, and is thrown from there.
        pilot.PickUp(other.Owner);

        // Looking at the sky there is nowhere to set it down, and it stays in the hands.
        pilot.Look(SitePlan.North, -80);
        // A step lets the preview react to the new view before the buttons are read.
        pilot.Step();
        Assert.False(buttons.IsShown);
        Assert.Same(GameController.instance.parentOFPickedObj, other.Owner.Parent);
        // The parcel stands 2.2 to one side of the first and aims 0.3 from its centre, near enough
        // for the two to overlap. The buttons show, but placing is not allowed.
        pilot.WalkTo(floor - Vector3.UnitX * 2.2f, 0.2f);
        pilot.LookAt(floor - Vector3.UnitX * 0.3f);
        pilot.WaitUntil("the place to show as taken", () => buttons.IsShown && !other.canPlaceObject, 1);
        pilot.Throw();
        pilot.WaitUntil("the parcel to leave the hands", () => pilot.Held() is null, 1);
        // Throwing in the middle of a preview has to undo all of it: the buttons go, free placing
        // is switched off and the parcel gets its ordinary material back.
        Assert.False(buttons.IsShown || other.canPlaceDynamically);
        Assert.Same(Material.Default, other.Owner.Require<MeshRenderer>().Material);
    }

    [Fact]
    public void AShelfRestoresWhatItsStringsHoldAndRefusesWhatItCannotTake()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithItem("Tomato").Write);
        var shelf = Shelf;
        // The shelf has three slots, and each string holds one number per slot. Saving after the
        // load shows how bad input was read: "yes" and "sea" become 0, missing entries become 0,
        // and the fourth and fifth entries are dropped. A key that was not set here gives "0|0|0".
        Preferences.SetString(shelf.PrefKeyOcc, "1|yes|1|1|1");
        Preferences.SetString(shelf.PrefKeyRoute, "2|sea");
        Preferences.SetString(shelf.PrefKeyWeight, "0|1");
        shelf.LoadShelf();
        shelf.SaveShelf();
        Assert.Equal(
            ["1|0|1", "2|0|0", "0|1|0", "0|0|0"],
            new[] { shelf.PrefKeyOcc, shelf.PrefKeyRoute, shelf.PrefKeyWeight, shelf.PrefKeyStkHave }.Select(key =>
                Preferences.GetString(key, "")
            )
        );
        // The occupied slots are the first and the third, so two parcels appear on the rack and
        // the middle slot is free for the spare.
        Assert.Equal(2, Parcels.Count(parcel => parcel.isOnRack));

        var loose = Parcels.FindAll(parcel => !parcel.isOnRack);
        var spare = loose[0].Owner;
        Assert.True(shelf.PlaceSavedRackOnShelf(spare));
        Assert.InRange(Vector3.Distance(shelf.rackItemPlacers[1].placerPoint.Position, spare.Position), 0, 0.001f);
        shelf.EnablePlacedItemCollider(false);
        Assert.False(spare.Require<Collider>().Enabled);
        // With the spare in the middle slot all three are taken, so the next parcel is refused for
        // lack of room.
        pilot.PickUp(loose[1].Owner);
        pilot.Tap(shelf.Owner);
        pilot.Expect("This Shelf Is Full");

        pilot.Look(SitePlan.East);
        pilot.Throw();
        // The first removal succeeds and frees a slot; the second finds nothing to remove and
        // returns false. With room on the shelf again, the refusal below is about the kind of
        // item, not about space.
        Assert.True(shelf.RemoveRackFromShelf(spare));
        Assert.False(shelf.RemoveRackFromShelf(spare));
        pilot.PickUp(ItemsSavingManager.instance.spawnedItems[0]);
        pilot.Tap(shelf.Owner);
        pilot.Expect("Can Not Place This Item In Rack");
    }
}
