/*
 * Brings the order board back from its save and arranges for later saving. InitializeOrderData
 * reads the record, converts old carton names, fills up the order slots and, a frame later,
 * restores or replaces each van's order. Loose cartons return in a routine of their own, which
 * loading does not wait for.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Orders;

// Loading and saving the orders.
public sealed partial class OrderManagmentManager
{
    public const string SaveKey = "_AllOrderData";
    private const int OrderSlots = 3;

    /// <summary>An order taken up again after a restart pays this many times its price, in place of twice.</summary>
    private const double RestoredPayFactor = 2.5;

    public bool isDataInitialized;

    public IEnumerable<Wait> InitializeOrderData()
    {
        allVanOrders = ReadRecord();
        if (MigrateOldPackedItems())
        {
            // Written directly, because SaveVanData does nothing until isDataInitialized is set.
            SerializationManager.Save(allVanOrders, SaveKey);
            Log.Info("Old packed-item data migrated successfully.");
        }
        // LoadSavedOrderData indexes this list by van slot, so it must be at least as long as the
        // van count.
        while (allVanOrders.vanOrders.Count < OrderSlots)
            allVanOrders.vanOrders.Add(new AllOrderSavedData());
        yield return Wait.Frame;

        LoadSavedOrderData();
        StartRoutine(SpawnSavedPackedBoxesBySS());
        // Must follow LoadSavedOrderData, which creates the jobs with their full count. An order
        // of 8 with 3 still to be made gets a job of 8, which this call cuts to 3.
        LoadSupplierData();
        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveVanData);
    }

    public void SaveVanData()
    {
        if (isDataInitialized)
            SerializationManager.Save(allVanOrders, SaveKey);
    }

    private static AllVansOrderData ReadRecord() =>
        SerializationManager.LoadOutdated<OrderSavedData>(SaveKey) is { } outdated
            ? new() { packeditems = outdated.packeditems }
            : SerializationManager.LoadFile<AllVansOrderData>(SaveKey) ?? new();

    private bool MigrateOldPackedItems()
    {
        if (allVanOrders.packeditems.Count == 0)
            return false;
        foreach (var name in allVanOrders.packeditems.Where(name => name != ""))
            AddPackedItem(name, PackedItemData.UnitsPerCarton);
        allVanOrders.packeditems.Clear();
        return true;
    }

    private void LoadSavedOrderData()
    {
        vanData.EnsureVanSaveData();
        for (var slot = 0; slot < vanData.VanCount; slot++)
        {
            var order = allVanOrders.vanOrders[slot];
            if (KnowsHowToAccept && order.isOrderAccepted && GetItemData(order.itemLists, order.itemIndex) is { } item)
            {
                RestoreOrder(slot, order, item);
                continue;
            }
            order.isOrderAccepted = false;
            CreateNewOrder(slot);
        }
    }

    /// <summary>
    /// Five cartons at a price of 3 pay 5 * 3 * 2.5 = 37.5, cut to 37; as a new order they would
    /// pay 30.
    /// </summary>
    private void RestoreOrder(int slot, AllOrderSavedData order, ItemData item)
    {
        var cartons = order.maxParcelInTruck;
        vanData.SetVanOrder(slot, item, cartons);
        orderUI.ShowNewOrder(
            slot,
            cartons,
            item,
            (int)(cartons * item.itemPrice * RestoredPayFactor),
            cartons * XpPerCarton
        );
        // Leaves vanBoxCounts untouched, so the saved progress survives, whereas
        // OnPressAcceptOrder starts the count afresh.
        StartOrder(slot, order);
    }

    private void LoadSupplierData()
    {
        foreach (var job in SupplyJobs)
            job.tempCount = job.remainingProcessedBoxCount = GetVanBoxCountData(job.vanID);
    }
}
