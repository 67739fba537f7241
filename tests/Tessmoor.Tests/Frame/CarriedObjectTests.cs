/*
 * Checks ItemPickandPlace, the base of things the player carries, on one crate built from scratch
 * in a running game. The constructor starts the game and hangs the crate in the air before each
 * test, and Dispose ends the game. Take brings the crate into the hands at once and Lift starts it
 * as a ghost that follows the gaze; both must also tell GameController what is held, since
 * throwing, placing and the hand checks follow from there.
 */
using Tessmoor.Game.Frame.Areas;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Frame;

/// <summary>The base of carried objects, on a plain crate in the air over the plaza.</summary>
public sealed class CarriedObjectTests : IDisposable
{
    private readonly Pilot pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
    private readonly ItemPickandPlace crate;

    public CarriedObjectTests()
    {
        var body = new WorldObject("Crate") { LocalPosition = SitePlan.PlayerStart + Vector3.UnitY * 3 };
        body.Add(new BoxCollider { Size = new Vector3(0.2f) });
        body.Add(new Body { Mass = 1, IsKinematic = true });
        crate = body.Add(
            new ItemPickandPlace
            {
                pickedPosition = new Vector3(0, 0, 1.2f),
                camChildScale = 0.5f,
                throwForceMul = 3,
            }
        );
        // The crate enters the scene only when its collider, body and carrying component are all
        // attached.
        body.Enter();
    }

    public void Dispose() => pilot.Dispose();

    [Fact]
    public void ItGlidesIntoTheHandsAndAThrowRestoresItsSizeAndRecordsWhereItWas()
    {
        Take();
        Assert.Equal((crate.pickedPosition, 0.5f), (crate.Owner.LocalPosition, crate.Owner.LocalScale.X));

        crate.ThrowPickedObjects();
        pilot.Step(3);
        // Flat drops the vertical part, so the fall during the three steps does not enter the
        // speed.
        Assert.Equal(6, crate.Owner.Require<Body>().Velocity.Flat().Length(), 0.2f);
        Assert.Equal((null, Vector3.One, false), (crate.Owner.Parent, crate.Owner.LocalScale, Hands.HoldItem));
        // The crate is still flying, so the recorded place need only lie within 0.3 of where it is
        // now.
        Assert.InRange(Vector3.Distance(crate.itemsSavingProps.itemPosition, crate.Owner.Position), 0, 0.3f);
    }

    [Fact]
    public void ItTakesThePoseOfItsMarker()
    {
        var marker = new WorldObject("Marker")
        {
            LocalPosition = new Vector3(1, 2, -15),
            LocalEulerAngles = new Vector3(0, 90, 0),
        };
        crate.indicator = [marker];
        Take();

        crate.PlaceItem();
        pilot.Wait(0.6f);
        Assert.InRange(Vector3.Distance(marker.Position, crate.Owner.Position), 0, 0.01f);
        Assert.Equal(90, crate.Owner.EulerAngles.Y, 0.1f);
        Assert.False(Hands.HoldItem);
    }

    [Fact]
    public void ItGivesItsXpOnceAndSellsForThreeTenthsWithEmptyHands()
    {
        // Listed here so that the empty list at the end shows that the sale took the crate off it.
        crate.AddItemToSavingList();
        crate.RewardXps();
        crate.RewardXps();
        // Whole-number division gives 13; a second reward would have made it 26.
        Assert.Equal(40 / 3, Profile.playerXP);

        pilot.TakeTool(ToolNames.Hammer);
        // CheckForSellItem returns the reason for refusing, or null when the sale may go ahead.
        Assert.Equal("Item Already In Hand", crate.CheckForSellItem());
        pilot.PutToolAway();
        Assert.Null(crate.CheckForSellItem());

        crate.UpdateSellPrice(999);
        crate.OnSellItem();
        // Three tenths of 999 is 299.7, paid as 299 on top of the 15500 in hand. The sold crate is
        // switched off, not destroyed.
        Assert.Equal((15500 + 299, false, true), (Profile.playerCash, crate.Owner.IsActive, crate.Owner.Exists()));
        Assert.Empty(ItemsSavingManager.instance.saveData.savedItems);
    }

    [Fact]
    public void AsAGhostItIsSetDownOnlyWhereASurfaceTakesItAndEarnsItsXpOnce()
    {
        (crate.canPlaceDynamically, crate.objectRelatedTo) = (true, ObjectRelavance.SuperStore);
        crate.ignoredTags.Add(Tags.AreaTrigger);
        crate.itemsSavingProps.itemId = 3;
        crate.SetDefaultValues();
        var eye = PlayerInteraction.instance.Owner;
        pilot.LookAt(SitePlan.PlayerStart + Vector3.Normalize(eye.Forward.Flat()) * 3);
        Lift();

        // No tag is placable yet, so the ground under the gaze is refused and the crate stays
        // lifted.
        crate.OnPlaceItemDynamically();
        pilot.Expect("Selected Place Is Occupied");
        Assert.True(crate.isObjectInteracting);

        var ground = PlayerInteraction.instance.GetItemPlacementColliders()[0];
        // The tag is read from the very surface being looked at, and the steps after it let the
        // ghost judge its place again.
        crate.placableTags.Add(ground.hitCollider.Owner.Tag);
        pilot.Step(3);
        Assert.True(crate.canPlaceObject);
        Assert.InRange(Vector3.Distance(ground.hitPoint, crate.Owner.Position), 0, 0.1f);
        // Read before the first setting down, so the last comparison spans both placements.
        var xp = Profile.playerXP;
        crate.OnPlaceItemDynamically();
        Assert.Equal(
            (false, true, false),
            (crate.isObjectInteracting, crate.itemsSavingProps.isPlacedRight, Hands.HoldItem)
        );
        Assert.Equal(crate.Owner.Position, crate.itemsSavingProps.itemPosition);
        Assert.Contains("ItmPlcd_0_0_3", Events);

        // A beetroot box, inside the warehouse's area: a third of 55 the first time, and nothing when moved again.
        Lift();
        crate.OnPlaceItemDynamically();
        Assert.Equal((xp + 18, false), (Profile.playerXP, crate.isObjectInteracting));
    }

    private void Lift()
    {
        crate.OnStartItemPlacement();
        GameController.instance.UpdateCurrentPickedItem(crate.Owner);
        pilot.Step(3);
    }

    /// <summary>
    /// The wait outlasts the glide into the hands, so callers find the crate at its held pose.
    /// </summary>
    private void Take()
    {
        crate.SetObjectToCam();
        GameController.instance.UpdateCurrentPickedItem(crate.Owner);
        pilot.Wait(0.6f);
    }
}
