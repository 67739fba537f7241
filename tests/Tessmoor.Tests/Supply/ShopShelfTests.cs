/*
 * Checks how goods move from cartons onto a shop shelf, what stays in the carton, and what the
 * price tickets then show. Each test starts through a shared helper that opens the shop in the
 * save, begins play and sets up one shelf rack. The pilot then unloads cartons onto chosen
 * shelves, and restarts show which part of the result was saved.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Retail;
using static Tessmoor.Tests.Supply.SupplyGames;

namespace Tessmoor.Tests.Supply;

public sealed class ShopShelfTests
{
    /// <summary>
    /// Searched for on each use, so it also finds the rack that a restart has rebuilt.
    /// </summary>
    private static StoreRack ShopRack => World.Find<StoreRack>()!;

    [Fact]
    public void ACartonKeepsWhatAShelfHasNoRoomForAndIsGoneOnceEmptied()
    {
        using var pilot = PlayWithShelf(Save.WithItem("Tomato", carton => carton.itemCount = 8).WithBox("Tomato"));
        pilot.PickUp(Assert.Single(CartonsInWorld).Owner);
        pilot.Unload(ShopRack.shelves[1].Owner);
        // Eight units leave 4 of the shelf's 12 slots free, so the full carton unloaded next can
        // give up 4 and must keep 8.
        Assert.Equal(4, ShopRack.shelves[1].GetAvailableSlotCount());

        var carton = pilot.Fetch("Tomato").Require<StoreItemDeliveryRack>();
        pilot.Unload(ShopRack.shelves[1].Owner);
        Assert.Equal(8, carton.UnitsLeft);
        Assert.Same(carton.Owner, pilot.Held());
        // Goods on the shelf have their colliders switched off.
        Assert.All(
            ShopRack.shelves[1].shelfItemPlacers,
            slot => Assert.False(slot.placedItemRef!.Require<Collider>().Enabled)
        );

        pilot.Restart();
        carton = Assert.Single(CartonsInWorld);
        Assert.Equal(8, carton.UnitsLeft);
        pilot.PickUp(carton.Owner);
        // An empty shelf takes all 8 remaining units, which empties the carton and so the hands.
        pilot.Unload(ShopRack.shelves[2].Owner);
        Assert.Null(pilot.Held());

        pilot.Restart();
        Assert.Empty(CartonsInWorld);
    }

    [Fact]
    public void APackedCartonShowsItsUnitsWhileItsLidsAreOpenAndLeavesTheBoardsRecordWhenEmptied()
    {
        using var pilot = PlayWithShelf(Save.WithCartons("Carrot Chips"));
        StoreItemDeliveryRack carton = Assert.Single(CartonsInWorld);
        pilot.PickUp(carton.Owner);
        // The first press opens the lids and the second closes them; the units must be shown and
        // hidden along with them.
        foreach (bool isOpen in (bool[])[true, false])
        {
            pilot.Press(Key.F);
            Assert.Equal(isOpen, carton.productsContaienr.IsShown);
        }

        pilot.Unload(ShopRack.shelves[1].Owner);
        Assert.Null(pilot.Held());
        Assert.All(ShopRack.shelves[1].shelfItemPlacers, slot => Assert.True(slot.placedItemRef!.IsShown));
        // Emptying the carton must also remove it from the order manager's packed goods, not just
        // from the hands.
        Assert.False(OrderManagmentManager.instance.ContainsPackedItem("Carrot Chips"));
    }

    [Fact]
    public void EachPriceTicketShowsWhatTheGoodsAboveItCost()
    {
        using var pilot = PlayWithShelf(Save.WithItem("Tomato", carton => carton.itemCount = 3));
        pilot.PickUp(Assert.Single(CartonsInWorld).Owner);
        pilot.Unload(ShopRack.shelves[1].Owner);
        pilot.Wait(0.6f);

        // Three tomatoes take the first three places of the front row, over the left-hand and the middle ticket.
        string[][] tickets =
        [
            .. ShopRack
                .Owner.Children.Where(child => child.Name == "Sign")
                .Select(sign => sign.GetInChildren<Label>()!.Text)
                .Chunk(3),
        ];
        // Each group of three signs belongs to one shelf, listed from right to left: the blank in
        // the middle group is the right-hand ticket, with no goods above it.
        Assert.Equal(["", "", ""], tickets[0]);
        Assert.Equal(["", "$4.80", "$4.80"], tickets[1]);
        Assert.Equal(["", "", ""], tickets[2]);

        pilot.Restart();
        pilot.Wait(0.6f);
        // Index 5 is the third sign of the second group, 1 * 3 + 2, the left-hand ticket of the
        // stocked shelf.
        Assert.Equal(
            "$4.80",
            ShopRack.Owner.Children.Where(child => child.Name == "Sign").ElementAt(5).GetInChildren<Label>()!.Text
        );
    }

    /// <summary>
    /// Changes the given save before writing it, and returns with the shelf placed and the hands
    /// free for a carton. The caller has to dispose of the pilot.
    /// </summary>
    private static Pilot PlayWithShelf(PreparedSave save)
    {
        var shop = save.Record<ShopSavableData>(ShopManager.SaveKey);
        shop.isShopPurchased = shop.isShopReady = shop.isDoorOpen = true;
        var pilot = Pilot.Play(save.AtLevel(10).WithBox("Shop Shelf").Write);
        pilot.Fetch("Shop Shelf");
        pilot.PlaceAt(ShopPlan.RackPlace(0));
        return pilot;
    }
}
