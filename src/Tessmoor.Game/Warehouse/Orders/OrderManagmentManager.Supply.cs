using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Orders;

// The suppliers' jobs, and the saved count of cartons still to be made for each van.
public sealed partial class OrderManagmentManager
{
    private static List<ProductionSupplierManager.ItemBoxData> SupplyJobs =>
        ProductionSupplierManager.instance.itemBoxDataList;

    public void AddItemDataToSupplier(ItemData item, int cartons, WorldObject? van, string vanId)
    {
        if (FindJob(item, vanId) is not null)
            return;
        SupplyJobs.Add(
            new ProductionSupplierManager.ItemBoxData
            {
                itemData = item,
                van = van,
                vanID = vanId,
                maxBoxCount = cartons,
                tempCount = cartons,
                remainingProcessedBoxCount = cartons,
            }
        );
    }

    public void RemoveItemDataToSupplier(ItemData? item, string vanId)
    {
        if (FindJob(item, vanId) is not { } finished)
            return;
        SupplyJobs.Remove(finished);
        PassOnRestOf(finished);
    }

    /// <summary>Cartons still to be produced for a van.</summary>
    public int GetVanBoxCountData(string vanId) => FindBoxCount(vanId)?.boxCount ?? 0;

    public void DecreaseVanBoxCount(string? vanId)
    {
        if (FindBoxCount(vanId) is not { } entry)
            return;
        entry.boxCount = Math.Max(0, entry.boxCount - 1);
        SaveVanData();
    }

    public void RemoveVanBoxCountByID(string vanId)
    {
        if (FindBoxCount(vanId) is not { } entry)
            return;
        allVanOrders.vanBoxCounts.Remove(entry);
        SaveVanData();
    }

    // A van may leave with cartons that were made for another order of the same product. That order would stay short
    // for good, with the goods lying ready, unless it takes over what was still to be made for the van that left.
    private void PassOnRestOf(ProductionSupplierManager.ItemBoxData finished)
    {
        var shortfall = Shortfall(finished.itemData);
        var heir = shortfall > 0 ? SupplyJobs.Find(job => job.itemData == finished.itemData) : null;
        var underWay = ProductionSupplierManager.instance.Redirect(finished, heir);
        if (heir is null)
            return;

        var toFetch = Math.Clamp(shortfall - underWay, 0, finished.tempCount);
        heir.tempCount += toFetch;
        heir.remainingProcessedBoxCount += toFetch + underWay;
        FindBoxCount(heir.vanID)?.boxCount += toFetch + underWay;
    }

    /// <summary>Cartons of a product that the vans want and that neither exist nor belong to a job.</summary>
    private int Shortfall(ItemData product)
    {
        var shortfall = -allVanOrders.packItemData.Count(entry => entry.packeditems == product.finalPrefaborLineName);
        foreach (var job in SupplyJobs.Where(job => job.itemData == product))
        {
            if (job.van?.Get<VanParcelTrigger>() is { } van)
                shortfall += van.MaxLimitOfVan - van.GetParcelCount() - job.remainingProcessedBoxCount;
        }
        return shortfall;
    }

    private VanBoxCountData? FindBoxCount(string? vanId) =>
        allVanOrders.vanBoxCounts.Find(entry => entry.vanID == vanId);

    private static ProductionSupplierManager.ItemBoxData? FindJob(ItemData? item, string vanId) =>
        SupplyJobs.Find(job => job.itemData == item && job.vanID == vanId);
}
