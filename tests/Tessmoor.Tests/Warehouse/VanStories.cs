/*
 * Plays the delivery vans from loading to payment and return, with a pilot acting as the player
 * and each test starting its own game from a prepared save. A save can hold orders, cargo already
 * aboard and finished cartons, so a test begins just before the step it checks. Expectations are
 * read from the van, the order board, the profile and the saved cartons, which must agree as a
 * carton moves between floor, hands and hold. Because the vans act over time, the tests wait for a
 * condition or a number of seconds before they assert.
 */
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Warehouse;
using static Tessmoor.Playtest.Piloting.WarehouseMoves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

public sealed class VanStories
{
    [Fact]
    public void AVanTakesItsOwnProductAndTurnsEverythingElseAway()
    {
        var save = NamedSaves
            .Quiet()
            .WithOrder(0, "Tomato", 6)
            .WithOrder(1, "Tomato", 6, loaded: 1)
            .WithCartons("Tomato")
            .WithCartons("Orange Juice")
            .WithBox("Tomato");
        using var pilot = Pilot.Play(save.Write);
        var van = Van(0);
        pilot.LoadVan(0);
        Assert.Equal("Parcel Deliverd: 1/6", van.countingText.Text);

        // The tomato carton went aboard above, so the juice is the one finished carton left to
        // find.
        var juice = Assert.Single(ProductionMoves.FinishedCartons()).Owner;
        pilot.PickUp(juice);
        pilot.ThrowIntoVan(0);
        pilot.Expect("This item doesn’t match the order. Please place the correct item.");
        AssertPutOutside(juice);
        // The refused juice is still on the board's list, while the loaded tomato carton is no
        // longer there.
        Assert.Equal([juice], Board.processedSaladBox);

        // A closed box is no carton.
        var box = pilot.BoxesOf("Tomato")[0].Owner;
        pilot.PickUp(box);
        pilot.ThrowIntoVan(0);
        pilot.Wait(0.5f);
        // The box holds the very product that was ordered, so it is turned away for being a box,
        // and the count stays at the one carton loaded before.
        AssertPutOutside(box);
        Assert.Equal(1, van.GetParcelCount());

        var goods = pilot.Fetch("Tomato");
        // The spot is given in the van's own coordinates, 0.7 beyond its rear, and turned into a
        // world position, so it follows the van wherever it is parked.
        pilot.WalkTo(van.vanObject.ToWorld(new(0, 0, VanModel.Rear - 0.7f)));
        pilot.LookAt(van.pointInVan.Position);
        pilot.Throw();
        pilot.Expect("There’s still space in the box. Pick it up and add more items.");
        Assert.Equal(1, van.GetParcelCount());

        // Pressed up against the van between its doors, the player is not in the hold.
        pilot.Hold(Key.W, 1.5f);
        // Standing east of the hall's edge proves that the player did get as far as the van;
        // without that, the check on the goods would show nothing about the hold.
        Assert.True(pilot.Position.X > SitePlan.Hall.East);
        Assert.True(goods.Exists());

        void AssertPutOutside(WorldObject thing) =>
            Assert.InRange(Vector3.Distance(thing.Position.Flat(), van.vanOutPoint.Position.Flat()), 0, 0.7f);
    }

    /// <summary>
    /// The offsets are metres east and north from the middle of the second bay, and each pair is a
    /// place near its edge from which a throw must still count.
    /// </summary>
    [Theory]
    [InlineData(-1.6f, 0)]
    [InlineData(-1.6f, 1.1f)]
    [InlineData(0.2f, -0.5f)]
    public void ACartonGoesInFromTheEdgesOfThePaintedBay(float east, float north)
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithOrder(1, "Tomato", 6).WithCartons("Tomato").Write);
        pilot.PickUp(CartonsFor(1)[0].Owner);
        pilot.WalkTo(SitePlan.Docks[1].Center + new Vector3(east, 0, north), 0.1f);
        // The aim keeps the hold's place on the floor plan but is set to a height of 1.
        pilot.LookAt(Van(1).pointInVan.Position with { Y = 1 });
        pilot.Throw();
        pilot.WaitUntil("the carton to be counted", () => Van(1).GetParcelCount() == 1, 2);
    }

    /// <summary>
    /// Pairs each of the three bays with standing and crouching, which makes six cases.
    /// </summary>
    public static TheoryData<int, bool> BaysAndHeights => new MatrixTheoryData<int, bool>([0, 1, 2], [false, true]);

    /// <summary>
    /// The tutorial's arrow points into the first van; a newcomer stands anywhere on the painted bay behind a van, puts
    /// the crosshair on the arrow (or the same place in another van) and clicks, standing or crouching.
    /// </summary>
    [Theory]
    [MemberData(nameof(BaysAndHeights))]
    public void ACartonThrownAtTheTutorialsMarkFromAnywhereOnThePaintedBayLandsInTheVan(int slot, bool crouching)
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("P1_Box").AtLevel(25);
        // Five cartons are enough for the five throws below, and the order of six keeps the van
        // from filling up and driving away in the middle of them.
        using var pilot = Pilot.Play(save.WithOrder(slot, "Tomato", 6).WithCartons("Tomato", 5).Write);
        pilot.PickUp(CartonsFor(slot)[0].Owner);
        pilot.WaitUntil("the tutorial to point into the van", () => pilot.TutorialStep() == "plc_box");

        // The arrow bobs inside the hold, under the roof and clear of the order sign above it.
        var arrow = GameTutorialManager.instance.targetArrow.Require<MeshRenderer>();
        var hold = Van(0).Owner.Require<BoxCollider>().Bounds;
        pilot.WalkTo(SitePlan.Docks[0].Inside(1.5f), 0.2f);
        pilot.LookAt(hold.Center);
        // Sixteen looks, 0.1 seconds apart, follow the arrow for about 1.6 seconds, so its highest
        // and lowest points are likely to be seen and not just one moment of its movement.
        for (var moment = 0; moment < 16; moment++, pilot.Wait(0.1f))
            Assert.True(
                hold.Contains(arrow.Bounds.Min) && hold.Contains(arrow.Bounds.Max),
                $"The arrow {arrow.Bounds} is not within the hold {hold}."
            );
        // The arrow stands only in the first van, so its offset from that van's inner point is
        // carried over to the van under test. For slot 0 the two points cancel out and the mark is
        // the arrow's own centre.
        var mark = arrow.Bounds.Center - Van(0).pointInVan.Position + Van(slot).pointInVan.Position;

        var dock = SitePlan.Docks[slot];
        // A level direction at right angles to the dock's outward one, so a positive and a
        // negative side stand on opposite sides of the bay's middle line.
        var across = Vector3.Cross(Vector3.UnitY, dock.Outward);
        // Misses are gathered and not asserted one by one, so a failure lists every spot that
        // falls short.
        List<(float Inward, float Aside)> shortThrows = [];
        foreach (var (inward, side) in new[] { (0.6f, 0f), (1.5f, 0f), (1.5f, 1.1f), (1.5f, -1.1f), (0.2f, 0.7f) })
        {
            pilot.ClosePopups();
            // A carton still in hand is used again; otherwise the next one waiting for this van is
            // fetched.
            if (pilot.Held() is null)
                pilot.PickUp(CartonsFor(slot)[0].Owner);
            var counted = Van(slot).GetParcelCount();
            var spot = dock.Inside(inward) + across * side;
            pilot.WalkTo(spot, 0.2f);
            // The key goes down only after the walk and is let go after the throw has settled, so
            // the next walk is made standing.
            if (crouching)
                pilot.Engine.Input.KeyDown(Key.C);
            pilot.LookAt(mark);
            pilot.Throw();
            pilot.Wait(1.5f);
            pilot.Engine.Input.KeyUp(Key.C);
            // A carton that lands can move the tutorial past its loading step. What follows is
            // then played through before the next throw; a null step needs nothing.
            if (pilot.TutorialStep() is { } step && step != "plc_box")
                pilot.PlayTutorial();
            if (Van(slot).GetParcelCount() == counted)
                shortThrows.Add((inward, side));
        }
        Assert.Empty(shortThrows);
    }

    [Fact]
    public void AFullVanDrivesOffPaysAndComesBack()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithCartons("Tomato", 6).Write);
        // The save holds no order, so offers are turned down until the first card asks for six
        // tomato cartons, the number that was prepared.
        pilot.RejectUntilOffered(0, "Tomato", 6);
        pilot.AcceptOrder(0);
        // Read before any loading, so that the differences below are what this one delivery
        // brought.
        var (van, cash, xp) = (Van(0), Profile.playerCash, Profile.playerXP);
        var bay = van.vanObject.Position;
        var gate = World.Find<VanTriggerDetecter>()!.door;
        var gatePosition = gate.Owner.Position;
        while (Wanted(0) > 0)
            pilot.LoadVan(0);

        // The last carton has just gone in, and the van must wait about two seconds before it sets
        // off.
        Assert.InRange(pilot.SecondsUntil("the departure", () => van.isVanStarted), 1.9f, 2.1f);
        pilot.Step(2);
        Assert.False(van.truckDoorLeft.isOpen);
        pilot.WaitUntil("the van to reach the gate", () => van.vanObject.Position.Z < VanModel.Nose);
        Assert.True(gate.isOpen);

        pilot.AwaitPayment(0);
        Assert.True(pilot.Sees("+$840") && pilot.Sees("+9"));
        Assert.Equal((cash + 840, xp + 9), (Profile.playerCash, Profile.playerXP));
        // The day's totals count one order and 420, half of the 840 paid to the player, so the two
        // sums are not interchangeable.
        Assert.Equal(
            (1, 420),
            (GameController.instance.gameData.dayTotalOrder, GameController.instance.gameData.dayTotalRevenue)
        );
        Assert.Equal("NEW ORDER RECEIVED", Card(0).progressTxt.Text);
        Assert.Empty(ProductionSupplierManager.instance.itemBoxDataList);
        Assert.False(Board.IsAnyOrderInProgress() || gate.isOpen);

        // Timed from the payment: the van stays away for about ten seconds before it turns back.
        Assert.InRange(pilot.SecondsUntil("the return", () => van.isVanMoveBack), 9.9f, 10.1f);
        pilot.WaitUntil("the van to be back", () => van.vanReached, TripSeconds);
        Assert.InRange(Vector3.Distance(bay, van.vanObject.Position), 0, 0.1f);
        // Only the start of the sign is compared, because a new order has come in meanwhile and
        // its size is not fixed here.
        Assert.StartsWith("Parcel Deliverd: 0/", van.countingText.Text, StringComparison.Ordinal);
        // The gate was seen open on the way out, so an equal position shows that it closed to
        // exactly where it began.
        Assert.Equal(gatePosition, gate.Owner.Position);
        Assert.Empty(World.FindAll<StoreItemDeliveryRack>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePaymentClosesTheOrderScreenOnlyWhileTheDeliveryIsBeingTaught(bool isTaught)
    {
        // Despite its name, the flag is true when the delivery has already been taught: the quiet
        // save is used and the order screen must stay open. When false, the save stops the
        // tutorial at the delivery, and the payment must close the screen. The order of one carton
        // is saved as loaded, so the van leaves without help.
        var save = isTaught ? NamedSaves.Quiet() : new PreparedSave().WithLand().WithTutorialUpTo("P1_Box").AtLevel(25);
        using var pilot = Pilot.Play(save.WithOrder(0, "Tomato", 1, 1).Write);
        pilot.OpenOrders();
        pilot.AwaitPayment(0);
        Assert.Equal(isTaught, Board.orderUI.orderPanel.IsShown);
    }

    [Fact]
    public void VansSavedFullLeaveTogetherAndPayOnceEachAfterPlayBegins()
    {
        var save = NamedSaves
            .Quiet()
            .WithCash(0)
            .WithOrder(0, "Tomato", 5, 5)
            .WithOrder(1, "Tomato", 7, 7)
            .WithOrder(2, "Tomato", 9, 9);
        using var pilot = Pilot.Play(save.Write);
        var xp = Profile.playerXP;
        // Still nothing has been paid once play has begun, so the whole sum below is earned while
        // the game runs.
        Assert.Equal(0, Profile.playerCash);
        pilot.WaitUntil(
            "all three to be back",
            () => VanManager.instance.vans.TrueForAll(van => van.vanReached && !van.vanStartTriggered),
            60
        );

        // Each carton pays 175 here: 5, 7 and 9 of them give 875, 1225 and 1575, together 3675. A
        // van that paid twice, or not at all, would break the exact sum.
        Assert.Equal(875 + 1225 + 1575, Profile.playerCash);
        Assert.Equal(xp + 8 + 10 + 14, Profile.playerXP);
        Assert.All(VanManager.instance.vans, van => Assert.Equal(0, van.GetParcelCount()));
        Assert.Empty(SavedCartons());
    }

    [Fact]
    public void SavedCargoComesBackLookingLikeTheOrderYetStillStandsInForIt()
    {
        var juice = Product.All.First(product => product.Recipe.Packaging == Packaging.Bottle);
        var save = NamedSaves.Quiet().WithOrder(0, "Tomato", 9, loaded: 3).WithOrder(1, juice.CartonName, 6, loaded: 2);
        using var pilot = Pilot.Play(save.Write);
        pilot.Step(5);

        var tomato = Product.All.First(product => product.CartonName == "Tomato");
        var cargo = Van(0).parcelsInVan;
        Assert.Equal(3, cargo.Count);
        Assert.All(
            cargo,
            carton =>
            {
                Assert.All(carton.stickerImages, sticker => Assert.Same(tomato.Label, sticker.Sprite));
                // The contents tell the two kinds apart: twelve pieces in a tomato carton, and six
                // in a pack of bottles below.
                Assert.Equal(12, carton.productsContaienr.ChildCount);
                Assert.Equal("", carton.slicedItemName);
            }
        );

        var packs = Van(1).parcelsInVan;
        Assert.Equal(2, packs.Count);
        Assert.All(
            packs,
            pack =>
            {
                // A crate and not a carton: another body, and no flaps or carton labels.
                Assert.NotSame(cargo[0].Owner.Require<MeshRenderer>().Mesh, pack.Owner.Require<MeshRenderer>().Mesh);
                Assert.All(pack.stickerImages, sticker => Assert.False(sticker.Owner.IsShown));
                Assert.Equal(6, pack.productsContaienr.ChildCount);
                Assert.Equal(2, pack.Owner.LocalScale.X, 0.01f);
            }
        );
    }

    /// <summary>A stand-in looks for its van in every frame until the van has an order to dress it as.</summary>
    [Fact]
    public void CargoWaitingForItsOrderMakesNoMoreGarbageThanAPlainCarton()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        var plain = GarbageOf(Cartons.Placeholder);
        Assert.InRange(GarbageOf(Cartons.VanCargo) - plain, long.MinValue, 1000);

        long GarbageOf(Template carton)
        {
            const int Frames = 60;
            var cartons = new List<WorldObject>();
            for (var i = 0; i < 30; i++)
                cartons.Add(carton.Spawn(SitePlan.PlayerStart + new Vector3(0, 0, i), Quaternion.Identity));
            // Spawning and settling allocate as well, so they are left to finish before the count
            // begins.
            pilot.Wait(3);
            var before = GC.GetAllocatedBytesForCurrentThread();
            pilot.Step(Frames);
            var garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            // The batch is removed and a frame stepped, so that the first kind of carton does not
            // add to the figure of the second.
            cartons.ForEach(spawned => spawned.Destroy());
            pilot.Step();
            return garbage;
        }
    }

    /// <summary>Stand-ins dressed as packs take a pack's room, so a hold full of them stays as it was saved.</summary>
    [Fact]
    public void AHoldOfSavedPacksStaysAboard()
    {
        var juice = Product.All.First(product => product.Recipe.Packaging == Packaging.Bottle);
        // Eight of nine leaves the order one short, so the van stays at its bay while the hold is
        // watched.
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithOrder(0, juice.CartonName, 9, loaded: 8).Write);
        pilot.AwaitSavedCartons();
        pilot.Wait(5);

        var packs = Van(0).parcelsInVan;
        Assert.Equal(8, packs.Count);
        // A pack that leaves the hold loses its parent, so being still attached to the point of
        // its own slot shows that it was not pushed out.
        Assert.All(packs, pack => Assert.Same(Van(0).placingPoints[pack.slotIndex], pack.Owner.Parent));
        Assert.Equal(8, VanManager.instance.GetVanData(Van(0).vanID).parcelCount);
        Assert.Equal(Cartons.Of(juice).Sample.Require<BoxCollider>().Size, packs[0].Owner.Require<BoxCollider>().Size);
    }

    [Fact]
    public void ACartonTakenBackOutIsUncountedAndKeptInTheSave()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithOrder(0, "Tomato", 9, loaded: 6).WithCartons("Tomato", 2).Write
        );
        pilot.LoadVan(0);
        // The last in the list is the carton just loaded and not one of the six from the save.
        var carton = Van(0).parcelsInVan[^1].Owner;
        pilot.PickUp(carton);
        pilot.Wait(0.7f);
        Assert.Same(GameController.instance.parentOFPickedObj, carton.Parent);
        Assert.Equal("Parcel Deliverd: 6/9", Van(0).countingText.Text);
        Assert.Equal(2, SavedCartons().Count);
        // A carton in the player's hands is in the save but must not be on the board's list, from
        // which helpers are offered their work.
        Assert.DoesNotContain(carton, Board.processedSaladBox);

        pilot.LoadVan(0);
        // Loading it again takes it back out of the saved cartons, from two to one.
        Assert.Single(SavedCartons());
    }

    [Fact]
    public void ClosedDoorsKeepOutTheCartonsOfAnOrderThatIsNotAccepted()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithCartons("Tomato").Write);
        // Any number of tomato cartons will do, and the offer is deliberately left unaccepted so
        // that the doors stay shut.
        pilot.RejectUntilOffered(0, (item, _) => item.finalPrefaborLineName == "Tomato");
        var carton = CartonsFor(0)[0].Owner;
        pilot.PickUp(carton);
        pilot.WalkTo(VanYard.LoadingSpot(0));
        pilot.Look(SitePlan.East);
        pilot.Throw();
        pilot.Wait(2);
        Assert.Equal(0, Van(0).GetParcelCount());
        // The bay lies west of the van, so a smaller X than its rear means that the carton stopped
        // outside the doors.
        Assert.True(carton.Position.X < Van(0).vanObject.Position.X + VanModel.Rear);
    }
}
