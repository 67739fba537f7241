/*
 * Checks the storage room from its purchase to the racks inside it: what they accept, how goods
 * survive moving, selling and restarting, and how the room restocks itself. The pilot plays most
 * steps, but a few tests call the room or a rack directly to hit a moment that no player could
 * reach in time. Packed cartons come back gradually after loading, so tests wait for their count
 * before using them. Racks and goods are looked up again after each restart.
 */
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Supply;
using static Tessmoor.Tests.Supply.SupplyGames;

namespace Tessmoor.Tests.Supply;

public sealed class StorageTests
{
    /// <summary>
    /// The first row has cash to spare but is a level short; the second has the level but is one
    /// dollar below the price of 2000. A null answer means that the cash panel is expected instead
    /// of a message.
    /// </summary>
    [Theory]
    [InlineData(3, 9000, "Level 4", "Storage Room Will Unlock At Level 4")]
    [InlineData(4, 1999, "$2000", null)]
    public void TheRoomStaysShutBelowItsLevelOrItsPrice(int level, int cash, string sign, string? answer)
    {
        using var pilot = Pilot.Play(Save.AtLevel(level).WithCash(cash).Write);
        Assert.Equal(sign, Room.storeLockPriceText[0].Text);
        pilot.Tap(Room.storeLockContainer);
        if (answer is null)
            Assert.True(UIController.instance.notEnoughCashPanel.IsShown);
        else
            pilot.Expect(answer);

        Assert.Equal(cash, Profile.playerCash);
        // Panels are closed before the walk, so that the barrier is what stops the player and not
        // an open panel.
        pilot.CloseAllPanels();
        Assert.False(pilot.TryWalkTo(SitePlan.StorageRoom.Center));
    }

    [Fact]
    public void BuyingTheRoomOpensTheWayForGood()
    {
        // Exactly the price, so the purchase must go through and leave 0.
        using var pilot = Pilot.Play(Save.AtLevel(4).WithCash(2000).Write);
        pilot.BuyStorageRoom();
        pilot.Expect("Storage Room Unlocked!");
        Assert.Equal(0, Profile.playerCash);
        pilot.WalkTo(SitePlan.StorageRoom.Center);

        pilot.Restart();
        pilot.WalkTo(SitePlan.StorageRoom.Center);
    }

    [Fact]
    public void ARackCarriesItsGoodsWhenMovedAndKeepsThemOverARestart()
    {
        using var pilot = Pilot.Play(
            Save.AtLevel(4)
                .WithStorageRoom()
                .WithLine(MachinesType.SaladLine)
                .WithBox("Tomato", 2)
                .WithItem("Carrot", carton => carton.itemCount = 8)
                .Write
        );
        // Taken while the carrots are the sole carton; the tomato box becomes a carton too once it
        // is opened below.
        StoreItemDeliveryRack raw = Assert.Single(CartonsInWorld);
        pilot.Fetch("Tomato");
        // Feeds the salad line early, so that a finished carton is ready by the time the first two
        // shelves are filled.
        pilot.Unload(World.Find<StarterMachine>()!.Owner);

        StorageRack rack = pilot.AddStorageRack();
        pilot.Expect("+100");
        pilot.PickUpBox("Tomato");
        pilot.Shelve(rack, 0);
        pilot.PickUp(raw.Owner);
        pilot.Shelve(rack, 1);
        List<WorldObject> finished = OrderManagmentManager.instance.processedSaladBox;
        pilot.WaitUntil("a finished carton", () => finished.Count > 0, 40);
        pilot.PickUp(finished[0]);
        pilot.Shelve(rack, 2);
        // A shelved carton belongs to the room, so the order manager must no longer list it;
        // otherwise it could be restored twice.
        Assert.False(OrderManagmentManager.instance.ContainsPackedItem("Tomato"));

        // Read after the first placement has paid its 100, because moving the rack to another bay
        // must pay nothing.
        int xp = Profile.playerXP;
        Vector3 newBay = StorageRoom.Bays[1];
        pilot.PickUp(rack.Owner);
        pilot.WalkTo(newBay - Vector3.UnitZ * 3);
        pilot.PlaceAt(newBay);
        Assert.Equal(xp, Profile.playerXP);
        // Heights are ignored, since the three goods sit on different shelves of the same rack.
        Assert.Equal(3, GoodsOn(rack).Count(goods => Vector3.Distance(goods.Position.Flat(), newBay) < 1.2f));

        ToolsManager.instance.UpdateSellMachineStatus(true);
        pilot.Approach(rack.Owner);
        pilot.Press(Key.X);
        pilot.Expect("Can Not Sell Filled Rack!");

        pilot.Restart();
        rack = Assert.Single(Room.storageRacks);
        // The packed carton is restored later than the rack itself, so the goods are not read
        // until all three slots are filled.
        pilot.WaitUntil("the packed carton to be back", () => rack.placedItemsCount == 3);
        List<WorldObject> goods = GoodsOn(rack);
        Assert.True(Vector3.Distance(rack.Owner.Position, newBay) < 0.2f);
        Assert.Equal("Tomato", goods[0].Require<Box>().itemData.itemName);
        Assert.True(
            goods[1].Get<StoreItemDeliveryRack>() is { boxType: BoxType.OrginalBox, itemName: "Carrot", UnitsLeft: 8 }
        );
        Assert.True(goods[2].Get<StoreItemDeliveryRack>() is { boxType: BoxType.PackedBox, slicedItemName: "Tomato" });
        // The carrots and the packed tomatoes count as cartons. The tomatoes on the first shelf
        // are still a closed box and do not.
        Assert.Equal(2, CartonsInWorld.Count);
        pilot.Approach(goods[0]);
        Assert.Equal("$12", UIController.instance.hoverDisplay.sellMachinePriceText.Text);
    }

    [Fact]
    public void GoodsTakenOffARackAreLooseAgainAndNeverDoubled()
    {
        using var pilot = Pilot.Play(
            Save.WithStorageRoom(racks: 2)
                .WithStoredGoods(0, "Tomato")
                .WithStoredGoods(0, "Apple", closed: false)
                .WithStoredCarton(0, "Orange Juice")
                .WithStoredCarton(1, "Orange Juice")
                .Write
        );
        // Three cartons are the open apples and the two juices; the closed tomatoes are a box.
        pilot.WaitUntil("the packed cartons to be back", () => CartonsInWorld.Count == 3);
        // Takes the tomatoes and apples from the first rack and the juice from the second, leaving
        // one juice stored.
        List<WorldObject> goods = [.. GoodsOn(Room.storageRacks[0]).Take(2), .. GoodsOn(Room.storageRacks[1])];
        foreach (WorldObject thing in goods)
        {
            pilot.PickUp(thing);
            pilot.Look(180);
            pilot.Throw();
        }
        // The lookup must offer the apple carton again once it has been thrown, as it is no longer
        // stored.
        Assert.Same(goods[1], ItemsSavingManager.instance.GetItemByIdsSS((int)CategoryName.Juices, 1, 0, false));

        pilot.Restart();
        pilot.Wait(1);
        // The first rack keeps its one juice and the second is empty. The checks below then show
        // that nothing exists both on a rack and on the floor.
        Assert.Equal([1, 0], Room.storageRacks.Select(rack => rack.placedItemsCount));
        Assert.Single(pilot.BoxesOf("Tomato"));
        Assert.Equal(
            ["Apple", "Orange Juice", "Orange Juice"],
            CartonsInWorld.Select(carton => carton.itemName).Order()
        );
    }

    [Fact]
    public void ACartonShelvedWhileItStillGlidesIntoTheHandsStaysInItsSlot()
    {
        using var pilot = Pilot.Play(Save.WithStorageRoom(racks: 1).WithItem("Carrot").Write);
        StorageRack rack = Room.storageRacks[0];
        StoreItemDeliveryRack carton = Assert.Single(CartonsInWorld);
        pilot.PickUp(carton.Owner);
        // Proves that the carton is still on its way to the hands, without which the test would
        // not cover the overlap.
        Assert.Equal(ItemPickandPlace.ItemState.picking, carton.itemCondition);

        // Quicker than a player can turn to a shelf, so the rack is told straight away.
        rack.OnPlaceItemOnShelf(0);
        // Gives an unfinished glide time to drag the carton out of its slot, which the position
        // check would reveal.
        pilot.Wait(1);
        StorageRackItemPlacer slot = Assert.Single(rack.shelves[0].rackItemPlacers, slot => slot.isOccupied);
        Assert.Same(carton.Owner, slot.placedItemRef);
        Assert.True(Vector3.Distance(carton.Owner.Position, slot.placerPoint.Position) < 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CartonsStoredOrTakenWhileAFullRoomIsRestockedNeitherDoubleNorHideOthers(bool isTaken)
    {
        int racks = StorageRoom.Bays.Count;
        // Nine slots per rack. Dealing the cartons out by remainder below gives each rack exactly
        // nine.
        int slots = racks * 9;
        PreparedSave save = Save.WithStorageRoom(racks);
        for (int carton = 0; carton < slots; carton++)
            save.WithStoredCarton(carton % racks, "Tomato");
        using var pilot = Pilot.Play(save.Write);
        // Guards the premise: if all cartons were already back, the changes below would no longer
        // fall into the restocking.
        Assert.True(CartonsInWorld.Count < slots, "the room was restocked before play began");

        // No player gets to a rack this early, so the room is told straight away.
        if (isTaken)
        {
            WorldObject first = GoodsOn(Room.storageRacks[0])[0];
            // Removes the record of a carton that has already been restored. The remaining ones
            // must still all appear, so the world holds the full count while the records hold one
            // less.
            Room.RemoveRackPlacedItemBySS(0, 0, first, "Tomato");
        }
        else
        {
            // Adds a record while restocking runs. It must not produce a carton of its own, so the
            // world count stays put while the records grow by one.
            Room.processedBoxData.Add("Tomato", 0);
        }

        pilot.Wait(2);
        Assert.Equal(slots, CartonsInWorld.Count);
        Assert.Equal(isTaken ? slots - 1 : slots + 1, Room.processedBoxData.processedBox.Count);
    }

    [Fact]
    public void ShelvesRefuseWhatTheyCannotTake()
    {
        using var pilot = Pilot.Play(
            Save.WithStorageRoom(racks: 1)
                .WithStoredGoods(0, "Carrot", 3)
                .WithBox("Tomato")
                .WithBox("Labels")
                .WithBox(SupplySteps.RackName)
                .Write
        );
        StorageRack stored = Room.storageRacks[0];
        int xp = Profile.playerXP;
        var outside = pilot.Fetch(SupplySteps.RackName).Require<StorageRack>();
        pilot.PlaceAt(new Vector3(4, 0, -12));
        // A rack set down outside the room gets no id of its own and earns no experience.
        Assert.Equal((-1, xp), (outside.UniqueId, Profile.playerXP));

        pilot.PickUpBox("Tomato");
        pilot.Tap(outside.shelves[1].Owner);
        pilot.Expect("Can Not Place Item In This Rack");
        pilot.Tap(stored.shelves[0].Owner);
        pilot.Expect("This Shelf Is Full");
        // The box refused twice is accepted on a free shelf, so the refusals came from the rack
        // and the full shelf, not from the box.
        pilot.Shelve(stored, 1);

        pilot.Fetch("Labels");
        pilot.Tap(stored.shelves[2].Owner);
        pilot.Expect("Can Not Place This Item In Rack");
    }

    [Fact]
    public void ARackThatIsLetGoReturnsToItsBayOrFallsWhereItIsAndAnEmptyOneSells()
    {
        using var pilot = Pilot.Play(Save.AtLevel(4).WithStorageRoom(racks: 2).WithBox(SupplySteps.RackName).Write);
        WorldObject loose = pilot.Fetch(SupplySteps.RackName);
        pilot.WalkTo(new Vector3(4, 0, -12));
        pilot.Throw();
        pilot.Wait(3);
        // Dropped outside the room, the rack must come to rest on the ground and, by the check
        // below, still stand upright.
        Assert.InRange(loose.Position.Y, -0.05, 0.3);
        Assert.True(Vector3.Dot(loose.Up, Vector3.UnitY) > 0.99f);

        StorageRack first = Room.storageRacks[0];
        pilot.PickUp(first.Owner);
        pilot.Look(180);
        pilot.Throw();
        // Compared exactly and without a wait: a rack from the room is put straight back into its
        // bay and does not fall.
        Assert.Equal(StorageRoom.Bays[0], first.Owner.Position);

        ToolsManager.instance.UpdateSellMachineStatus(true);
        pilot.Approach(first.Owner);
        pilot.Press(Key.X);
        Assert.Equal(StartingCash + 90, Profile.playerCash);

        pilot.Restart();
        // The sold rack is gone and the other keeps its id of 1. The loose rack is not in the
        // room's list, so it is found by its negative id.
        Assert.Equal(1, Assert.Single(Room.storageRacks).UniqueId);
        StorageRack restored = World.FindAll<StorageRack>().Single(rack => rack.UniqueId < 0);
        pilot.PickUp(restored.Owner);
        pilot.WalkTo(StorageRoom.Bays[0] - Vector3.UnitZ * 3);
        pilot.PlaceAt(StorageRoom.Bays[0]);
        // The id does not follow the bay or the number of racks: the first bay is filled and one
        // other rack exists, yet the new id is 2.
        Assert.Equal(2, restored.UniqueId);
    }

    [Fact]
    public void TheTrashCounterAndTheRackSwitchWorkThoughNothingInTheLevelUsesThem()
    {
        using var pilot = Pilot.Play(Save.WithStorageRoom(racks: 1).Write);
        // With two pieces of trash, the first removal reports 1/2 and keeps the storage locked;
        // the second clears the message and unlocks it.
        Room.removavbleTrashCount = 2;
        Room.UpdateAroundStorageTrigger(true);
        Assert.True(Room.IsAtStorage());
        Room.OnRemoveStoreTrash();
        pilot.Expect("Dispose of Trash in Dustbin (1/2)");
        Assert.False(Room.storageData.canUseStorage);
        Room.OnRemoveStoreTrash();
        pilot.Step();
        Assert.False(pilot.Sees("Dispose of Trash"));
        Assert.True(Room.storageData.canUseStorage);

        var renderer = Room.storageRacks[0].Owner.Require<MeshRenderer>();
        Room.DisableAllRacksAndProducts();
        Assert.False(renderer.Enabled);
        Room.EnableAllRacks();
        // Set before optimizing, because the quality setting decides the disable distance: 3 must
        // add 20 to the default.
        Profile.selectedQualitySettings = 3;
        Room.OptimizeStorageRacks();
        // The renderer is checked after a pause, which gives the racks time to be switched on
        // again.
        pilot.Wait(0.6f);
        Assert.True(renderer.Enabled);
        Assert.Equal(Room.defaultDisableDistance + 20, Room.disableDistance);
    }
}
