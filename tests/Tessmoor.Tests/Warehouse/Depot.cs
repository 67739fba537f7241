using Tessmoor.Game.Warehouse.Orders;

namespace Tessmoor.Tests.Warehouse;

/// <summary>What the warehouse and staff tests read of the order board, and how they wait on it.</summary>
internal static class Depot
{
    public static OrderManagmentManager Board => OrderManagmentManager.instance;

    /// <summary>The names of the finished cartons that the save would bring back.</summary>
    public static List<string> SavedCartons() => Board.allVanOrders.packItemData.ConvertAll(entry => entry.packeditems);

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
