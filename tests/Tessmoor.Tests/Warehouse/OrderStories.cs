/*
 * Follows orders from the offer on a card to the payment, and checks what a restart keeps. Offers
 * are drawn by the game, so a test that needs a certain product and amount rejects offers until it
 * appears, or writes the order into the save. An accepted order shows in several places that must
 * agree: the card, the van, the board's saved data and the supplier's job list. Saved cartons come
 * back over time, so tests wait for them before counting.
 */
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using static Tessmoor.Playtest.Piloting.WarehouseMoves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

public sealed class OrderStories
{
    [Fact]
    public void AcceptingAnOrderOpensItsVanAndWearsOutAMachine()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(MachinesType.SaladLine).Write);
        // Fixing the product and the amount makes the card's figures predictable: 6 parcels at
        // $70, total earnings of $840, which is twice 6 × 70, and 9 experience points, 1.5 for
        // each parcel.
        pilot.RejectUntilOffered(1, "Tomato", 6);
        var card = Card(1);
        Assert.Equal(
            ["NEW ORDER RECEIVED", "Tomato Salad", "6", "$70", "$840", "9"],
            new[]
            {
                card.progressTxt,
                card.itemNameTxt,
                card.totalParcelTxt,
                card.priceTxt,
                card.totalEarningTxt,
                card.xpText,
            }.Select(label => label.Text)
        );

        pilot.AcceptOrder(1);
        pilot.Expect("ORDER IN PROGRESS");
        Assert.False(card.acceptBtn.IsShown || card.rejectButton.IsShown);
        // The doors need time to swing open. Only the van of slot 1 may have both open; the other
        // two stay shut.
        pilot.Wait(2);
        Assert.Equal(
            [false, true, false],
            VanManager.instance.vans.Select(van => van.truckDoorLeft.isOpen && van.truckDoorRight.isOpen)
        );
        // Accepting damages exactly one machine of the line, seen by its smoke, and gives the
        // supplier a single job for all 6 parcels.
        Assert.Single(ProductionMoves.StockedMachines(MachinesType.SaladLine), machine => machine.smokeEffect!.IsShown);
        Assert.Equal(6, Assert.Single(ProductionSupplierManager.instance.itemBoxDataList).tempCount);
    }

    [Fact]
    public void ARejectedOrderIsReplacedAfterTenSecondsEvenWithTheScreenClosed()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        pilot.RejectOrder(0);
        Assert.True(pilot.Sees("Estimated wait: 10s"));
        Assert.False(Card(0).orderMiniPanel.IsShown || Card(0).acceptBtn.IsShown);
        pilot.Wait(3.2f);
        // 10 - 3.2 leaves 6.8 seconds, which the card shows rounded up as 7.
        Assert.True(pilot.Sees("Estimated wait: 7s"));

        pilot.CloseAllPanels();
        var rest = pilot.SecondsUntil("a new order", () => pilot.Sees("New order! Check the Order tab."));
        // About 6.8 seconds remain when the panels start to close, and closing them uses up a
        // little of that, so the range lies mostly below 6.8. A countdown that paused with the
        // screen closed would fall outside it.
        Assert.InRange(rest, 6.5f, 6.9f);
        pilot.OpenOrders();
        Assert.True(Card(0).acceptBtn.IsShown && Card(0).rejectButton.IsShown);
        Assert.False(pilot.Sees("Estimated wait"));
    }

    [Fact]
    public void OrdersCargoAndLooseCartonsSurviveARestart()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithCartons("Tomato", 3).WithCartons("Orange Juice").Write);
        pilot.RejectUntilOffered(0, "Tomato", 6);
        pilot.AcceptOrder(0);
        // Each call loads one carton, so two of the three tomato cartons go aboard. One tomato and
        // one juice carton stay loose, and the van must later read 2/6.
        pilot.LoadVan(0);
        pilot.LoadVan(0);

        pilot.Restart();
        pilot.AwaitSavedCartons();
        Assert.Equal("Parcel Deliverd: 2/6", Van(0).countingText.Text);
        Assert.Equal(("ORDER IN PROGRESS", "$1050"), (Card(0).progressTxt.Text, Card(0).totalEarningTxt.Text));
        var cartons = ProductionMoves.FinishedCartons();
        Assert.Equal(["Tomato", "Orange Juice"], cartons.Select(carton => carton.slicedItemName));
        var dropPoint = Board.GetSpawnPoint(MachinesType.SaladLine)!.Position;
        // Heights are flattened away, so only the distance across the floor counts.
        Assert.InRange(Vector3.Distance(cartons[0].Owner.Position.Flat(), dropPoint.Flat()), 0, 0.5f);
        Assert.Equal((40, 2), (cartons[1].itemPrice, cartons[1].Owner.LocalScale.X));
        // The price lookup ignores letter case, so "tomato" gives 15, and a blank name gives 0.
        Assert.Equal([15, 40, 0], new[] { "tomato", "Orange Juice", " " }.Select(Board.GetBoxPrice));
    }

    [Fact]
    public void AnOrderIsFilledByHandFromTheStoreToThePayment()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithLine(MachinesType.SaladLine, stock: 0).WithCash(1000).Write
        );
        // The card keeps its decimal point where the system writes a comma.
        using (CommaCulture.Use())
            pilot.RejectUntilOffered(2, "Carrot", 5);
        // Five parcels at 1.5 points each make 7.5, the fraction that shows which decimal sign was
        // used.
        Assert.Equal("7.5", Card(2).xpText.Text);
        pilot.FillOrder(2);

        // Five boxes of carrots, three of pouches, and one each of cartons and labels.
        Assert.Equal(1000 - 250 - 72 - 48 - 24 + 800, Profile.playerCash);
        // An empty list means every finished carton went with the van and none would come back on
        // a restart.
        Assert.Empty(SavedCartons());
    }

    [Fact]
    public void AnOrderAcceptedInTheTutorialStartsAfreshAfterARestart()
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("press_orderbtn").WithLine(MachinesType.SaladLine);
        // The save holds an accepted order for 7 carrots, but at this stage of the tutorial it is
        // dropped: slot 0 offers a single tomato parcel, not yet accepted.
        using var pilot = Pilot.Play(save.WithOrder(0, "Carrot", 7).Write);
        Assert.False(Board.IsOrderAccepted(0));
        Assert.Equal(("Tomato", 1), (Van(0).currentOrderName, Van(0).MaxLimitOfVan));

        pilot.AcceptOrder(0);
        Assert.Equal(1, Assert.Single(Board.allVanOrders.vanBoxCounts).boxCount);
        // Outside the tutorial accepting an order breaks a machine; here it must not.
        Assert.DoesNotContain(ProductionMoves.StockedMachines(MachinesType.SaladLine), machine => machine.IsDamaged);
    }

    [Fact]
    public void TheSingleVanSaveKeepsEveryCartonAndLosesItsOrder()
    {
        var save = NamedSaves.Quiet();
        // Stores the single-van record under the same key that the board now reads its data for
        // all vans from, so loading has to recognise and convert it.
        var outdated = save.Record<OrderSavedData>(OrderManagmentManager.SaveKey);
        outdated.isOrderAccepted = true;
        outdated.packeditems = ["Tomato", "", "Tomato", "Discontinued"];
        using var pilot = Pilot.Play(save.Write);
        pilot.AwaitSavedCartons();

        // The blank name is dropped. "Discontinued" stays in the save but yields no carton, which
        // is why there are three names and only two cartons.
        Assert.Equal(["Tomato", "Tomato", "Discontinued"], SavedCartons());
        Assert.Equal(2, ProductionMoves.FinishedCartons().Count);
        Assert.False(Board.IsAnyOrderInProgress());
        // Reading the file as the new record type shows that the converted data was written back,
        // not just held in memory.
        Assert.Equal(
            3,
            SerializationManager.LoadFile<AllVansOrderData>(OrderManagmentManager.SaveKey)!.packItemData.Count
        );
    }

    [Fact]
    public void ASavedOrderForAnUnknownProductIsDrawnAgain()
    {
        var save = NamedSaves.Quiet().WithOrder(0, "Tomato", 6).WithOrder(1, "Carrot", 5);
        var saved = save.Record<AllVansOrderData>(OrderManagmentManager.SaveKey);
        // No product has index 99, so slot 0 gets a fresh offer instead of an order in progress.
        // Slot 1 must be unaffected: its saved count of 2 becomes the supplier's only job, under
        // the id "Van_2".
        saved.vanOrders[0].itemIndex = 99;
        saved.vanBoxCounts[1].boxCount = 2;
        using var pilot = Pilot.Play(save.Write);

        Assert.Equal("NEW ORDER RECEIVED", Card(0).progressTxt.Text);
        Assert.True(Board.IsAnyOrderInProgress());
        var job = Assert.Single(ProductionSupplierManager.instance.itemBoxDataList);
        Assert.Equal(("Van_2", 2), (job.vanID, job.tempCount));
    }
}
