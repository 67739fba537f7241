using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Stocked;

/// <summary>The last machine of a line, which hands finished cartons to the order board.</summary>
public abstract class FinishingMachine : StockedMachine
{
    /// <summary>The order board lists every carton with this count, whatever it holds.</summary>
    private const int ListedCount = 12;

    /// <summary>The vans of suppliers' deliveries that still wait for their carton, oldest first.</summary>
    public readonly List<string> arrayIndex = [];

    /// <summary>Books a carton that has left the line, and lets the goods carton that it was made from go.</summary>
    public void Finish(StoreItemDeliveryRack carton)
    {
        var board = OrderManagmentManager.instance;
        if (arrayIndex is [var van, ..])
        {
            arrayIndex.RemoveAt(0);
            ProductionSupplierManager.instance.DecreaseRemainingProcessedBoxCount(van);
            board.DecreaseVanBoxCount(van);
        }

        board.AddPackedItem(carton.slicedItemName, ListedCount);
        board.processedSaladBox.Add(carton.Owner);
        carton.processedBox = true;
        carton.RemoveItemFromSavingList();
        if (carton.orignalBox.IsNone())
            return;

        carton.orignalBox.Require<StoreItemDeliveryRack>().RemoveItemFromSavingList();
        carton.orignalBox.Destroy();
    }
}
