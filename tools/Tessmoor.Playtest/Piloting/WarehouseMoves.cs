using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Warehouse;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Buying the hall, taking orders and filling them. Vans and orders are known by their slot, 0 to 2.</summary>
public static class WarehouseMoves
{
    /// <summary>Longer than a full van takes to reach the place where it pays, or to come back from it.</summary>
    public const float TripSeconds = 30;

    private static OrderManagmentManager Board => OrderManagmentManager.instance;

    public static VanParcelTrigger Van(int slot) => VanManager.instance.vans[slot];

    public static OrderPanelUI Card(int slot) => Board.orderUI.miniOrderPanels[slot];

    /// <summary>The product on a slot's card: its line, its goods and its carton name.</summary>
    public static ItemData Ordered(int slot) =>
        Board.GetItemData(Board.allVanOrders.vanOrders[slot].itemLists, Board.allVanOrders.vanOrders[slot].itemIndex)!;

    /// <summary>The product whose cartons a slot's order asks for.</summary>
    private static Product ProductFor(int slot) =>
        Product.All.First(product => product.CartonName == Van(slot).currentOrderName);

    /// <summary>How many more cartons a van wants.</summary>
    public static int Wanted(int slot) => Van(slot).MaxLimitOfVan - Van(slot).GetParcelCount();

    /// <summary>The loose cartons of a van's product that no helper is coming for.</summary>
    public static List<StoreItemDeliveryRack> CartonsFor(int slot) =>
        ProductionMoves
            .FinishedCartons()
            .FindAll(carton => carton.slicedItemName == Van(slot).currentOrderName && !carton.isAssignToEmployee);

    public static void BuyWarehouse(this Pilot pilot)
    {
        var hall = WarehouseManager.instance;
        pilot.Tap(hall.warehouseProperties.warehouseWoodsLockParent);
        pilot.WaitUntil("the warehouse to be bought", () => hall.warehouseSaveableData.isWarehousePurchased, 1);
    }

    public static void OpenOrders(this Pilot pilot)
    {
        if (Board.orderUI.orderPanel.IsShown)
            return;
        pilot.CloseAllPanels();
        pilot.Press(Key.O);
        pilot.WaitUntil("the order screen to open", () => Board.orderUI.orderPanel.IsShown);
    }

    /// <summary>Leaves the order screen open.</summary>
    public static void AcceptOrder(this Pilot pilot, int slot)
    {
        pilot.OpenOrders();
        pilot.WaitUntil("an order to accept", () => Card(slot).acceptBtn.IsShown, Board.rejectWaitTime + 1);
        pilot.Press(Card(slot).acceptBtn.Require<Button>());
    }

    /// <summary>Leaves the order screen open.</summary>
    public static void RejectOrder(this Pilot pilot, int slot)
    {
        pilot.OpenOrders();
        pilot.Press(Card(slot).rejectButton.Require<Button>());
    }

    /// <summary>
    /// Turns down a slot's orders, as a player who waits for a better one, until its card offers so many cartons of
    /// a product, named by its carton, or one that passes the test. Leaves the order screen open.
    /// </summary>
    public static void RejectUntilOffered(this Pilot pilot, int slot, Func<ItemData, int, bool> wanted, int tries = 200)
    {
        pilot.OpenOrders();
        for (var rejected = 0; rejected < tries; rejected++)
        {
            pilot.WaitUntil("a new order", () => Card(slot).acceptBtn.IsShown, Board.rejectWaitTime + 1);
            if (wanted(Ordered(slot), Van(slot).MaxLimitOfVan))
                return;
            pilot.RejectOrder(slot);
        }
        throw pilot.Failure($"No wanted order came to slot {slot + 1} in {tries} tries.");
    }

    /// <inheritdoc cref="RejectUntilOffered(Pilot, int, Func{ItemData, int, bool}, int)"/>
    public static void RejectUntilOffered(this Pilot pilot, int slot, string cartonName, int cartons) =>
        pilot.RejectUntilOffered(
            slot,
            (item, ordered) => item.finalPrefaborLineName == cartonName && ordered == cartons
        );

    /// <summary>Stands on a van's bay and throws whatever is in the hands at its hold.</summary>
    public static void ThrowIntoVan(this Pilot pilot, int slot)
    {
        var van = Van(slot);
        pilot.WalkTo(VanYard.LoadingSpot(slot), within: 0.5f);
        pilot.WaitUntil(
            "the van to stand open at its bay",
            () => van.vanReached && van.truckDoorLeft is { isOpen: true, isInInteraction: false },
            2 * TripSeconds
        );
        pilot.LookAt(van.pointInVan.Position);
        pilot.Throw();
        pilot.WaitUntil("the hands to be free after the throw", () => pilot.Held() is null, 1);
    }

    /// <summary>Fetches the nearest finished carton of a van's order, unless one is in the hands, and loads it.</summary>
    public static void LoadVan(this Pilot pilot, int slot)
    {
        // A loading helper may carry the last cartons over first, or claim the one walked up to.
        bool IsLoaded() => !Board.IsOrderAccepted(slot) || Wanted(slot) <= 0;
        for (var attempt = 0; pilot.Held() is null; attempt++)
        {
            pilot.WaitUntil(
                "a carton for the order",
                () => CartonsFor(slot).Count > 0 || IsLoaded(),
                ProductionMoves.LineSeconds
            );
            if (IsLoaded())
                return;
            if (attempt == 3)
                throw pilot.Failure("Could not get at any carton for the order.");
            var nearest = CartonsFor(slot)
                .OrderBy(carton => Vector3.Distance(pilot.Eye, carton.Owner.Position))
                .FirstOrDefault(carton => pilot.TryApproach(carton.Owner));
            if (nearest is null || nearest.isAssignToEmployee)
                continue;
            pilot.Click();
            pilot.TryWaitUntil(() => pilot.Held() == nearest.Owner, 1);
        }
        var carried = pilot.Held()!.Require<StoreItemDeliveryRack>();
        pilot.ThrowIntoVan(slot);
        pilot.WaitUntil("the van to take the carton", () => Van(slot).parcelsInVan.Contains(carried), 2);
    }

    public static void AwaitPayment(this Pilot pilot, int slot, float seconds = TripSeconds) =>
        pilot.WaitUntil($"van {slot + 1} to pay", () => !Board.IsOrderAccepted(slot), seconds);

    /// <summary>Buys the goods and supplies that an accepted order still lacks, counting the closed boxes at hand.</summary>
    public static void BuyForOrder(this Pilot pilot, int slot)
    {
        var cart = pilot.ShortForOrder(slot);
        if (cart.Length > 0)
            pilot.Buy(cart);
    }

    /// <summary>The goods and supplies that an order on a slot still lacks, counting the closed boxes at hand.</summary>
    public static (string Name, int Boxes)[] ShortForOrder(this Pilot pilot, int slot)
    {
        var product = Ordered(slot);
        var cartons = Wanted(slot) - CartonsFor(slot).Count;
        return
        [
            .. ProductionMoves
                .StockedMachines(product.lineType)
                .Select(machine =>
                    (
                        Name: ProductionMoves.SupplyOf(machine).itemName,
                        Boxes: BoxesShort(machine, ProductFor(slot), cartons)
                    )
                )
                .Append((Name: product.itemName, Boxes: cartons))
                .Select(line => (line.Name, Boxes: line.Boxes - pilot.BoxesOf(line.Name).Count))
                .Where(line => line.Boxes > 0),
        ];
    }

    /// <summary>Does a whole order by hand, from accepting it if need be until the van has paid.</summary>
    public static void FillOrder(this Pilot pilot, int slot)
    {
        if (!Board.IsOrderAccepted(slot))
            pilot.AcceptOrder(slot);
        pilot.BuyForOrder(slot);

        var product = Ordered(slot);
        var cartons = Wanted(slot) - CartonsFor(slot).Count;
        pilot.RepairLine(product.lineType);
        foreach (var machine in ProductionMoves.StockedMachines(product.lineType))
        {
            // A restocker may be on the way with a box, and then the stock is counted again.
            while (BoxesShort(machine, ProductFor(slot), cartons) > 0)
            {
                pilot.WaitUntil("the restocker to load", () => !machine.isAssignToEmployee, TripSeconds);
                if (BoxesShort(machine, ProductFor(slot), cartons) == 0)
                    break;
                pilot.BuyIfNone(ProductionMoves.SupplyOf(machine).itemName);
                pilot.Refill(machine);
            }
        }
        for (var box = 0; box < cartons; box++)
        {
            // A box that a supplier has claimed is his to bring.
            if (pilot.BoxesOf(product.itemName).Exists(goods => goods.assignToEmp))
                continue;
            pilot.BuyIfNone(product.itemName);
            pilot.Feed(product.lineType, product.itemName);
        }

        while (Board.IsOrderAccepted(slot) && Wanted(slot) > 0)
            pilot.LoadVan(slot);
        pilot.AwaitPayment(slot);
    }

    /// <summary>Buys a box of the item when none lies about, as when somebody has opened the one that was bought.</summary>
    private static void BuyIfNone(this Pilot pilot, string itemName)
    {
        if (pilot.BoxesOf(itemName).Count == 0)
            pilot.Buy(itemName);
    }

    /// <summary>
    /// The supply boxes that a machine needs on top of its stock to make so many cartons of a product. A machine that
    /// packs or labels a carton whole takes one piece for it; the others fill or bag each of the carton's units.
    /// </summary>
    private static int BoxesShort(StockedMachine machine, Product product, int cartons)
    {
        var usedForOne = machine is PackingMachine or FinishingMachine ? 1 : product.UnitsPerCarton;
        float lacking = usedForOne * cartons - machine.itemsSavingProps.placedItemsCount;
        return Math.Max(0, Maths.CeilToInt(lacking / ProductionMoves.SupplyOf(machine).itemquantity));
    }
}
