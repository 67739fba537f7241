using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Warehouse;

namespace Tessmoor.Playtest.Saves;

/// <summary>Steps that put orders, cargo and finished cartons into a prepared save.</summary>
public static class WarehouseSteps
{
    /// <summary>An accepted order for a product, by its carton name. Like every restored order it pays a quarter more.</summary>
    public static PreparedSave WithOrder(
        this PreparedSave save,
        int slot,
        string cartonName,
        int cartons,
        int loaded = 0
    )
    {
        var line = Product.All.First(product => product.CartonName == cartonName).Line;
        var board = save.Record<AllVansOrderData>(OrderManagmentManager.SaveKey);
        while (board.vanOrders.Count <= slot)
            board.vanOrders.Add(new AllOrderSavedData());
        board.vanOrders[slot] = new AllOrderSavedData
        {
            isOrderAccepted = true,
            maxParcelInTruck = cartons,
            itemLists = (int)line,
            itemIndex = Cartons.OrderList(line).FindIndex(item => item.finalPrefaborLineName == cartonName),
        };

        var vanId = DeliveryVan.IdOf(slot);
        board.vanBoxCounts.Add(new VanBoxCountData { vanID = vanId, boxCount = cartons - loaded });
        save.Record<VanSavableData>(VanManager.SaveKey)
            .vans.Add(
                new VanData
                {
                    vanID = vanId,
                    currentOrderName = cartonName,
                    parcelCount = loaded,
                }
            );
        return save;
    }

    /// <summary>Finished cartons, lying at the end of their line.</summary>
    public static PreparedSave WithCartons(this PreparedSave save, string cartonName, int count = 1)
    {
        var board = save.Record<AllVansOrderData>(OrderManagmentManager.SaveKey);
        for (var carton = 0; carton < count; carton++)
            board.packItemData.Add(new PackedItemData { packeditems = cartonName });
        return save;
    }
}
