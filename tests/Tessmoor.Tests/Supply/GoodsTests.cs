/*
 * Drives the game through a simulated player to check what happens to boxes and opened cartons
 * from delivery to emptying, sale or loss under the floor. Each test builds its own save, starts
 * play from it and then acts through the pilot, while reading game state directly from the manager
 * singletons and the carton components. Timing matters in many of them: a wait has to end on the
 * right event before a clock, position or flag is read. Tests that restart look their objects up
 * again afterwards, because the saved state is what they then check. The last two tests call the
 * carton's slot methods directly, without any player input.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Player;
using Tessmoor.Level.Supply;
using static Tessmoor.Tests.Supply.SupplyGames;

namespace Tessmoor.Tests.Supply;

public sealed class GoodsTests
{
    [Fact]
    public void ATomatoBoxIsOpenedAndEmptiedIntoTheSaladStarter()
    {
        // The salad line has to be in the save, since its starter machine is what the opened
        // carton is emptied into.
        using var pilot = Pilot.Play(Save.WithLine(MachinesType.SaladLine).WithBox("Tomato").Write);
        pilot.Approach(pilot.BoxesOf("Tomato")[0].Owner);
        pilot.Expect("Tap to Pick Box!");
        var carton = pilot.Fetch("Tomato").Require<StoreItemDeliveryRack>();
        Assert.Empty(pilot.BoxesOf("Tomato"));
        Assert.Equal(12, carton.UnitsLeft);

        // Read before the tap, so that the gain of 20 at the end is measured against the state
        // before any unit was loaded.
        int xp = Profile.playerXP;
        pilot.Tap(World.Find<StarterMachine>()!.Owner);
        pilot.WaitUntil("the first unit", () => carton.UnitsLeft < 12);
        // The clock starts when the first of the 12 units has left, so 11 intervals remain until
        // the last one. At 0.19 to 0.25 seconds each, the rest takes about 2.1 to 2.75 seconds.
        float start = Time.Now;
        // Throwing in the middle of unloading must have no effect: the same carton has to stay in
        // the hands until it is empty.
        pilot.Throw();
        Assert.Same(carton.Owner, pilot.Held());
        pilot.WaitUntil("the last unit", () => carton.UnitsLeft == 0);
        Assert.InRange((Time.Now - start) / 11, 0.19, 0.25);

        pilot.WaitUntil("empty hands", () => pilot.Held() is null);
        pilot.Expect("+20");
        Assert.Equal(xp + 20, Profile.playerXP);
        // The emptied carton's object can still be inspected here, so its disappearance is checked
        // through its renderers.
        Assert.DoesNotContain(carton.Owner.GetAllInChildren<Renderer>(), renderer => renderer.Enabled);

        // What was on the belts is lost in a restart, so the carton comes back full.
        pilot.Restart();
        StoreItemDeliveryRack refund = Assert.Single(CartonsInWorld);
        // The live count and the count in the saving record are compared together, because a
        // refund that reached just one of them would go wrong at the next save or unload.
        Assert.Equal((12, 12), (refund.UnitsLeft, refund.itemsSavingProps.itemCount));
    }

    [Fact]
    public void ABoxOffersNoPickUpToFullHands()
    {
        using var pilot = Pilot.Play(Save.WithBox("Tomato", 2).Write);
        var (carried, other) = (pilot.BoxesOf("Tomato")[0], pilot.BoxesOf("Tomato")[1]);
        pilot.PickUp(carried.Owner);

        pilot.Approach(other.Owner);
        pilot.Step(2);
        // The hover is asserted first. Without it, the missing prompt could simply mean that the
        // player was looking past the second box.
        Assert.Equal(other.Owner, pilot.Hovered);
        Assert.False(pilot.Sees("Tap to Pick Box!"));
    }

    [Fact]
    public void TheInteractButtonStaysAndShowsTheThrowOnceABoxIsCarried()
    {
        using var pilot = Pilot.Play(Save.AtLevel(4).WithCash(5300).WithBox("Tomato", 2).Write);
        var hover = UIController.instance.hoverDisplay;
        // Reads which action the button shows by finding its sprite among the interact sprites: 0
        // while it shows the pick-up, 1 while it shows the throw, null while the button is hidden.
        // A sprite outside that array would give -1 and fail the assertions too.
        int? Promise() =>
            hover.pickButton.IsShown
                ? Array.IndexOf(hover.interactButtons, hover.pickButton.Child(0).Require<Image>().Sprite)
                : null;
        // The few steps let the hover state catch up with the new view direction, and the null
        // check proves that the button is judged with no target at all.
        void LookAtNothing(float yaw)
        {
            pilot.Look(yaw, -70);
            pilot.Step(3);
            Assert.Null(pilot.Hovered);
        }

        pilot.Approach(pilot.BoxesOf("Tomato")[0].Owner);
        Assert.Equal(0, Promise());
        pilot.WalkTo(SitePlan.StorageDoor.Outside(4.5f));
        LookAtNothing(0);
        // Once shown, the button never hides again.
        Assert.Equal(0, Promise());

        // The barrier offers its purchase while a box is carried, and after that a tap throws the box again.
        pilot.PickUpBox("Tomato");
        // Two and a half units from the door brings the barrier within reach; the earlier stop at
        // 4.5 was for looking at nothing.
        pilot.WalkTo(SitePlan.StorageDoor.Outside(2.5f));
        pilot.LookAt(SitePlan.StorageDoor.Center + Vector3.UnitY * 1.5f);
        pilot.Expect("Unlock Storage Room!");
        Assert.Equal(0, Promise());
        LookAtNothing(SitePlan.South);
        // The box was in the hands during both checks, so the change from 0 to 1 comes from
        // looking away from the barrier.
        Assert.Equal(1, Promise());
    }

    [Fact]
    public void ABoxThatSlippedUnderTheFloorIsHeldForASecondAndPutBack()
    {
        // Saved as set down at a spot just beneath the ground, as if it had slipped through; it falls as play loads.
        using var pilot = Pilot.Launch(
            Save.WithItem(
                "Tomato",
                box =>
                {
                    (box.isInBox, box.isPlacedRight) = (true, true);
                    // The box starts at a height of -3 and must fall below -4 before it is caught,
                    // which the depth check further down confirms.
                    box.itemPosition = new Vector3(0, -3, -15);
                }
            ).Write
        );
        pilot.OpenMenu();
        pilot.Press(MainMenu.instance.playButton.GetInChildren<Button>()!);
        // Loading goes on after the button is pressed, so the box is awaited before it is looked
        // up; indexing straight away could find an empty list.
        pilot.WaitUntil("the box to fall", () => pilot.BoxesOf("Tomato").Count == 1, 30);
        WorldObject box = pilot.BoxesOf("Tomato")[0].Owner;
        // The body turning kinematic marks the catch: physics no longer moves the box. Time and
        // height are read right then, before it is put back.
        pilot.WaitUntil("the catch", () => box.Require<Body>().IsKinematic);
        (float caught, float depth) = (Time.Now, box.Position.Y);
        pilot.WaitUntil("the box to be back", () => box.Position.Y > 0);
        // Measured from the catch until the box is above ground again, so the hold itself must
        // last between 0.95 and 1.05 seconds.
        Assert.Equal(1, Time.Now - caught, 0.05);
        Assert.True(depth < -4, $"caught at a height of {depth}");
        Assert.True(Vector3.Distance(box.Position, SupplyArea.DeliverySpot) < 0.1f);

        pilot.WaitUntil("play to begin", () => pilot.IsPlaying, 30);
        pilot.Wait(1);
        // Picking the box up shows that the rescue, which ran while play was still loading, left
        // it usable.
        pilot.PickUp(box);
    }

    [Fact]
    public void ACaughtCartonGoesBackToItsOwnDropPoint()
    {
        using var pilot = Pilot.Play(Save.WithItem("Apple").Write);
        WorldObject ownPoint = StorageRoomManager.instance.spawnPoints;
        StoreItemDeliveryRack carton = Assert.Single(CartonsInWorld);
        // Gives the carton a drop point other than the general delivery spot, so that landing
        // there proves its own point is used.
        carton.dropBoxSpawnPoint = ownPoint;
        carton.Owner.Position = new Vector3(5, -3, -15);
        pilot.WaitUntil("the catch", () => carton.Owner.Require<Body>().IsKinematic);
        // Slightly longer than the one-second hold, so the carton has just been released. It may
        // already be dropping again, which the 0.3 tolerance below allows for.
        pilot.Wait(1.05f);
        Assert.False(carton.Owner.Require<Body>().IsKinematic);
        Assert.True(Vector3.Distance(carton.Owner.Position, ownPoint.Position) < 0.3f);
    }

    [Fact]
    public void ABoxThrownWithOnesNoseToAWallStaysOnThisSideOfIt()
    {
        using var pilot = Pilot.Play(Save.WithBox("Tomato").Write);
        Box box = pilot.PickUpBox("Tomato");
        pilot.WalkTo(SitePlan.StorageRoom.At(-1.5f, 8));
        pilot.Look(SitePlan.East);
        // Walking on for a second presses the player against the storage room's west wall, leaving
        // no room for the box between body and wall.
        pilot.Hold(Key.W, 1);
        pilot.Click();
        pilot.Wait(2);
        Assert.Null(pilot.Held());
        // East is towards greater X, so a box that went through the wall would lie beyond the
        // room's west edge.
        Assert.True(box.Owner.Position.X < SitePlan.StorageRoom.West);
    }

    [Fact]
    public void OpeningABoxThatIsPreviewedOnATrolleyTakesThePlacingButtonsAway()
    {
        using var pilot = Pilot.Play(Save.WithBox("Tomato").Write);
        WorldObject placingButtons = UIController.instance.hoverDisplay.dynamicPlaceBtnsContainer;
        pilot.PickUpBox("Tomato");
        // Hidden before the trolley is faced, so the buttons seen next come from the preview on
        // its deck and not merely from carrying a box.
        Assert.False(placingButtons.IsShown);
        pilot.Face(TrolleyManager.instance.trolleys[0].Position + Vector3.UnitY * RideModels.DeckHeight, 1.8f);
        Assert.True(placingButtons.IsShown);

        pilot.OpenBox();
        Assert.False(placingButtons.IsShown);
    }

    [Fact]
    public void AReservedBoxIsTheWorkersUntilHeTossesIt()
    {
        using var pilot = Pilot.Play(Save.WithBox("Carrot", 2).WithStorageRoom(1).WithStoredGoods(0, "Carrot").Write);
        // Looks up a carrot box with the flag that also claims it. Three exist, one in hand, one
        // loose and one on the rack, yet the first call yields one that is not in hand and the
        // second yields null.
        WorldObject? Reserve() => BoxManager.instance.GetBoxByIdsSS((int)CategoryName.Products, 2, 0, true);

        Box held = pilot.PickUpBox("Carrot");
        var reserved = Reserve()!.Require<Box>();
        Assert.NotSame(held, reserved);
        Assert.Null(Reserve());
        pilot.Throw();

        // Selling has to be switched on first, so that the X key is answered with a refusal for
        // this particular box.
        ToolsManager.instance.UpdateSellMachineStatus(true);
        pilot.Tap(reserved.Owner);
        pilot.Expect("Employee is comming to pick");
        pilot.Press(Key.X);
        pilot.Expect("Cannot Sell This Box");
        pilot.Look(0, -60);
        // The outline must stay on even when the player looks elsewhere, while the sell button
        // must be gone.
        Assert.True(reserved.Owner.Require<Outline>().Enabled);
        Assert.False(UIController.instance.hoverDisplay.sellItemBtn.IsShown);

        // The worker's throw ends the reservation. After half a second the box must be at full
        // scale again and the player can lift it.
        reserved.BoxThrowByEmployee(Vector3.Zero);
        pilot.Wait(0.5f);
        Assert.Equal(Vector3.One, reserved.Owner.LocalScale);
        pilot.PickUp(reserved.Owner);
    }

    /// <summary>
    /// Each row names a tutorial task, a box that must be refused at that point and the box that
    /// the task calls for. In the first row the starter is refused and the tomato seeds can be
    /// fetched.
    /// </summary>
    [Theory]
    [InlineData("B1Place_Farm_0_2", "Starter", "Tomato Seeds")]
    [InlineData("B1Place_Racks_1_0", "Washer", "Slicer")]
    [InlineData("B1Place_Products_1_0", "Tomato", "Pouches")]
    public void DuringTheTutorialOnlyTheBoxWhoseTurnItIsCanBeLifted(string task, string tooEarly, string due)
    {
        using var pilot = Pilot.Play(
            new PreparedSave().WithLand().WithTutorialUpTo(task).WithBox(tooEarly).WithBox(due).Write
        );
        pilot.Tap(pilot.BoxesOf(tooEarly)[0].Owner);
        pilot.Expect("Follow Tutorial Instructions!");
        Assert.Null(pilot.Held());
        pilot.Fetch(due);
    }

    [Fact]
    public void AHarvestArrivesAtItsFieldAndReturnsThereAfterARestart()
    {
        using var pilot = Pilot.Play(Save.Write);
        WorldObject field = ItemsSavingManager.instance.farmSpawnPoints[0];
        // Set by hand because no field is harvested here; the spawning run has to clear it once
        // the last box is out, which is how the test sees the end.
        FarmManager.instance.isPlayerHarvesting = true;
        float start = Time.Now;
        BoxManager.instance.StartSpawnBoxesForLAnd(
            [new() { item = ItemCatalogue.Named("Tomato"), count = 4 }],
            field,
            1
        );
        pilot.WaitUntil("the harvest to end", () => !FarmManager.instance.isPlayerHarvesting, 7);
        // The wait above gives up after 7 seconds, while this narrows the run for four boxes to
        // between 5.9 and 6.1.
        Assert.Equal(6, Time.Now - start, 0.1);

        // The position is copied as a value before the restart, so the later check does not depend
        // on the field object from the earlier session.
        Vector3 point = field.Position;
        pilot.Restart();
        Assert.Equal(4, pilot.BoxesOf("Tomato").Count(box => Vector3.Distance(box.Owner.Position, point) < 4));
    }

    [Fact]
    public void ACartonSellsForItsShareUnlessItIsStoredOrPromisedToAWorker()
    {
        var save = Save.WithItem("Tomato").WithStorageRoom(1).WithStoredGoods(0, "Apple", closed: false);
        save.Day.sellmachinePurchased = true;
        using var pilot = Pilot.Play(save.Write);
        StoreItemDeliveryRack stored = CartonsInWorld.Single(carton => carton.itemName == "Apple");
        StoreItemDeliveryRack loose = CartonsInWorld.Single(carton => carton.itemName == "Tomato");

        pilot.Approach(stored.Owner);
        pilot.Press(Key.X);
        pilot.Expect("Cannot Sell This Box ");
        // The trailing space belongs to the refusal for a stored carton. The worker's refusal
        // below has none, and this keeps the two apart.
        Assert.Contains("Cannot Sell This Box ", pilot.Texts);

        // Promises the loose carton to a worker without needing one; clearing the flag again makes
        // the same carton sellable for $12.
        loose.assignToEmp = true;
        pilot.Approach(loose.Owner);
        pilot.Press(Key.X);
        pilot.WaitUntil("the worker's refusal", () => pilot.Texts.Contains("Cannot Sell This Box"));
        Assert.Equal(StartingCash, Profile.playerCash);

        loose.assignToEmp = false;
        pilot.Press(Key.X);
        pilot.Expect("+$12");
        Assert.Equal(StartingCash + 12, Profile.playerCash);
        Assert.False(loose.Owner.IsShown);

        // Pointing at a shelf is pointing at its rack, which keeps its goods.
        pilot.Approach(Room.storageRacks[0].shelves[^1].Owner);
        pilot.Press(Key.X);
        pilot.Expect("Can Not Sell Filled Rack!");

        pilot.Restart();
        // The sold tomato carton must not come back from the save, and the refused apple carton
        // must still be there.
        Assert.Equal(["Apple"], CartonsInWorld.Select(carton => carton.itemName));
    }

    [Fact]
    public void WholeProductsFillEverySlotAndNeverCloseTheCarton()
    {
        using var pilot = Pilot.Play(Save.WithItem("Tomato").Write);
        StoreItemDeliveryRack carton = Assert.Single(CartonsInWorld);
        List<WorldObject> places = [];
        // Takes slots until the carton returns null. Counting distinct places then catches a slot
        // that was handed out twice.
        while (carton.GetFreePickedPointAndOccupy() is { } place)
            places.Add(place);
        Assert.Equal((12, 12), (places.Distinct().Count(), carton.completeItemCountInBox));

        // Long enough for the lids to have swung shut if filling the last slot had closed the
        // carton, as it does for slices.
        pilot.Wait(1.1f);
        Assert.False(carton.isBoxFull);
        Assert.False(carton.Owner.Require<ParcelOpenAndClose>().leftDoor.LocalRotation.IsIdentity);

        carton.GetFreeAllPoint();
        Assert.Equal(0, carton.completeItemCountInBox);
        // Once freed, the slots are handed out from the first one again.
        Assert.Same(places[0], carton.GetFreePickedPointAndOccupy());
    }

    /// <summary>
    /// The count per carton closes it at 4 in the first row. In the second, 30 exceeds the 12
    /// slots, so the slots set the limit. A count of 0 takes nothing and must leave the carton
    /// open.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(30, 12)]
    [InlineData(0, 0)]
    public void SlicesCloseTheCartonAtTheirCountOrAtItsLastSlot(int piecesPerCarton, int taken)
    {
        using var pilot = Pilot.Play(Save.WithItem("Tomato").Write);
        StoreItemDeliveryRack carton = Assert.Single(CartonsInWorld);
        for (int piece = 0; piece < taken; piece++)
        {
            // Checked ahead of each piece, so a carton that closed one piece early would fail
            // here.
            Assert.False(carton.isBoxFull);
            Assert.NotNull(carton.GetFreeSlicedItemPickedPointAndOccupy(piecesPerCarton));
        }
        Assert.Null(carton.GetFreeSlicedItemPickedPointAndOccupy(piecesPerCarton));

        pilot.Wait(1.1f);
        Assert.Equal(taken > 0, carton.isBoxFull);
        // An identity rotation is the closed position of the lid, so the door must agree with the
        // full flag.
        Assert.Equal(taken > 0, carton.Owner.Require<ParcelOpenAndClose>().leftDoor.LocalRotation.IsIdentity);
    }
}
