using Tessmoor.Game.Farm;
using Tessmoor.Game.Production.SupplyBoxes;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Playtest.Restarts;

namespace Tessmoor.Tests.Frame;

public sealed class RestartStories
{
    /// <summary>A busy game closed and started again a few times keeps what the player owns and has going.</summary>
    [Fact]
    public void ABusyGameComesBackAfterEachRestartWithNothingLostOrDoubled()
    {
        var run = new RestartRun(seed: 2, times: 3);
        run.Play();

        Assert.Equal(3, run.Restarts.Count);
        Assert.True(!run.Faults.Any(), run.Summary(TimeSpan.Zero));
    }

    /// <summary>
    /// A sale switches the box or rack off where it stands and leaves it there, out of every save: it is gone
    /// before the restart as it is after.
    /// </summary>
    [Fact]
    public void ABoxAndAShopRackSoldJustBeforeARestartAreGoneBothTimes()
    {
        var save = PreparedSave
            .TutorialDone()
            .WithObjectivesDone()
            .AtLevel(10)
            .WithShop(ShopRacks.ShelfName, ShopRacks.FridgeName)
            .WithBox("Cucumber", 2);
        using var pilot = Pilot.Play(save.Write);
        var cash = PlayerDataManager.instance.playerData.playerCash;
        var fridge = World.FindAll<StoreRack>().Single(rack => rack.itemName == ShopRacks.FridgeName);
        var box = pilot.BoxesOf("Cucumber")[0];

        pilot.Approach(box.Owner);
        pilot.Press("Sell");
        pilot.Approach(fridge.shelves[0].Owner);
        pilot.Press("Sell");
        pilot.WaitUntil("both to be sold", () => !box.Owner.IsActive && !fridge.Owner.IsActive);
        Assert.True(PlayerDataManager.instance.playerData.playerCash > cash);

        var found = RestartRun.RestartAndCompare(pilot);
        Assert.True(found.All(difference => difference.Promised), string.Join("\n", found));
        Assert.Single(pilot.BoxesOf("Cucumber"));
    }

    /// <summary>
    /// A carton taken off a storage rack is in the hands at once, though the shelves go on ignoring it for half a
    /// second; quitting in that half second brings it back loose, as any carried carton.
    /// </summary>
    [Fact]
    public void ACartonTakenOffARackJustBeforeARestartComesBackLoose()
    {
        var save = PreparedSave.TutorialDone().WithObjectivesDone().WithStorageRoom(racks: 1);
        using var pilot = Pilot.Play(save.WithStoredCarton(0, "Tomato").Write);
        pilot.WaitUntil("the stored carton to be back", () => World.FindAll<StoreItemDeliveryRack>().Count == 1);
        var carton = World.Find<StoreItemDeliveryRack>()!;

        pilot.PickUp(carton.Owner);
        Assert.True(carton.placedInRack);

        var found = RestartRun.RestartAndCompare(pilot);
        Assert.True(found.All(difference => difference.Promised), string.Join("\n", found));
        var back = Assert.Single(World.FindAll<StoreItemDeliveryRack>());
        Assert.False(back.placedInRack);
        Assert.Equal(0, StorageRoomManager.instance.storageRacks[0].placedItemsCount);
    }

    /// <summary>
    /// Every box of a harvest is saved when the plot is harvested, though the boxes come out one by one: quitting
    /// after the first brings back all four.
    /// </summary>
    [Fact]
    public void AHarvestStillComingOutWhenTheGameQuitsComesBackWhole()
    {
        var save = PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(10);
        using var pilot = Pilot.Play(save.WithPlot(0, "Mango Seeds", CropLandState.Harvested).Write);
        pilot.Tap(pilot.Plot().Owner);
        pilot.WaitUntil("the first box", () => pilot.BoxesOf("Mango").Count == 1, 2);

        var found = RestartRun.RestartAndCompare(pilot);
        Assert.True(found.All(difference => difference.Promised), string.Join("\n", found));
        Assert.Equal(4, pilot.BoxesOf("Mango").Count);
    }

    /// <summary>Home saves behind the loading screen before the menu opens, with play still begun all the while.</summary>
    [Fact]
    public void AGameSavingOnItsWayHomeIsNoLongerInPlay()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().Write);
        Assert.True(RestartRun.IsInPlay(pilot));
        pilot.Press(Key.Escape);
        pilot.Press("Home");

        Assert.True(pilot.IsPlaying);
        Assert.False(RestartRun.IsInPlay(pilot));
        pilot.StartGame();
        Assert.True(RestartRun.IsInPlay(pilot));
    }

    /// <summary>
    /// A unit handed to a starter leaves the carton's save a frame later. Quitting in that frame brings it back in
    /// the carton, and it is one unit all the same: what lies in a line is not saved.
    /// </summary>
    [Fact]
    public void AUnitJustHandedToAStarterComesBackInItsCarton()
    {
        var save = PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(10).WithLine(MachinesType.SaladLine);
        using var pilot = Pilot.Play(save.WithBox("Tomato").Write);
        pilot.Fetch("Tomato");
        var carton = pilot.Held()!.Require<StoreItemDeliveryRack>();
        pilot.Tap(ProductionMoves.FindMachine(MachinesType.SaladLine, MachineKind.Starter)!.Owner);
        pilot.WaitUntil(
            "a unit handed over and not yet sent",
            () => carton.UnitsLeft == 11 && carton.itemsSavingProps.itemCount == 12,
            2
        );

        var found = RestartRun.RestartAndCompare(pilot);
        Assert.True(found.All(difference => difference.Promised), string.Join("\n", found));
        Assert.Equal(12, Assert.Single(World.FindAll<StoreItemDeliveryRack>()).UnitsLeft);
    }

    /// <summary>
    /// A box taken off a storage rack comes back loose at the delivery spot, where a restocker who waits for it
    /// takes it and opens it on his way to the empty machine while the rest is still coming back (here, cartons
    /// that come back one by one). It is used as the rules use a delivered box, not lost.
    /// </summary>
    [Fact]
    public void ABoxThatARestockerOpensWhileTheGameComesBackIsNotLost()
    {
        var save = NamedSaves
            .Quiet()
            .WithLine(MachinesType.SaladLine, stock: 50)
            .WithWorker(EmployeeType.MachineRestoker)
            .WithStorageRoom(racks: 1)
            .WithStoredGoods(0, "Pouches")
            .WithCartons("Tomato", 60);
        save.Changing(MachinesType.SaladLine, MachineKind.PouchMachine, machine => machine.placedItemsCount = 0);
        using var pilot = Pilot.Play(save.Write);
        pilot.WaitUntil("the stored box to be back", () => pilot.BoxesOf("Pouches").Count == 1);
        pilot.PickUp(pilot.BoxesOf("Pouches")[0].Owner);

        var found = RestartRun.RestartAndCompare(pilot);
        var restocker = World.Find<MachineRestoker>()!;
        Assert.Empty(pilot.BoxesOf("Pouches"));
        Assert.Equal(24, restocker.boxInHand?.Get<StickerDeliveryItem>()?.UnitsLeft);
        Assert.True(found.All(difference => difference.Promised), string.Join("\n", found));
        Assert.Contains(found, difference => difference.What == "Pouches: 1 with 24 units opened by workers since");
        pilot.WaitUntil(
            "the pouches to be in the machine",
            () => ProductionMoves.Stocked(MachinesType.SaladLine, MachineKind.PouchMachine).Stock == 24,
            60
        );
    }

    /// <summary>
    /// A machine counts a unit of packaging as it leaves the box, and the box's save lets go of it two frames
    /// later. Quitting in between must not leave the unit in both.
    /// </summary>
    [Fact]
    public void AUnitJustHandedToAMachineIsInTheMachineOnlyAfterARestart()
    {
        var save = NamedSaves.Quiet().WithLine(MachinesType.SaladLine, stock: 0).WithBox("Pouches");
        using var pilot = Pilot.Play(save.Write);
        var supply = pilot.Fetch("Pouches").Require<StickerDeliveryItem>();
        var machine = ProductionMoves.Stocked(MachinesType.SaladLine, MachineKind.PouchMachine);
        pilot.Tap(machine.Owner);
        pilot.WaitUntil("a unit handed over", () => machine.Stock == 1, 2);
        Assert.Equal(23, supply.UnitsLeft);

        RestartRun.RestartAndCompare(pilot);
        var back = Assert.Single(World.FindAll<StickerDeliveryItem>());
        Assert.Equal(
            (1, 23),
            (ProductionMoves.Stocked(MachinesType.SaladLine, MachineKind.PouchMachine).Stock, back.UnitsLeft)
        );
    }
}
