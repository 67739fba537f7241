using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Tests.Warehouse;

/// <summary>What the warehouse and staff tests share: a quiet save, readings, and shortcuts past the production lines.</summary>
internal static class Depot
{
    public static OrderManagmentManager Board => OrderManagmentManager.instance;

    /// <summary>The names of the finished cartons that the save would bring back.</summary>
    public static List<string> SavedCartons() => Board.allVanOrders.packItemData.ConvertAll(entry => entry.packeditems);

    /// <summary>Draws new orders for a slot until it shows this one.</summary>
    public static void Offer(int slot, string cartonName, int cartons)
    {
        for (var draws = 0; draws < 5000; draws++)
        {
            Board.CreateNewOrder(slot);
            if (
                WarehouseMoves.Van(slot) is var van
                && van.currentOrderName == cartonName
                && van.MaxLimitOfVan == cartons
            )
                return;
        }
        Assert.Fail($"No order for {cartons} of {cartonName} was ever drawn.");
    }

    /// <summary>Lets a loose carton go inside a van's hold, as a helper does.</summary>
    public static StoreItemDeliveryRack DropInto(this Pilot pilot, int slot, StoreItemDeliveryRack carton)
    {
        carton.Owner.Position = WarehouseMoves.Van(slot).pointInVan.Position;
        pilot.Wait(0.1f);
        return carton;
    }

    public static void AwaitSavedCartons(this Pilot pilot) =>
        pilot.WaitUntil("the saved cartons to come back", () => Board.spawningComplete, 20);

    /// <summary>Waits for something and tells how many game seconds that took.</summary>
    public static float SecondsUntil(this Pilot pilot, string reason, Func<bool> condition, float patience = 60)
    {
        var start = Time.Now;
        pilot.WaitUntil(reason, condition, patience);
        return (float)(Time.Now - start);
    }
}
