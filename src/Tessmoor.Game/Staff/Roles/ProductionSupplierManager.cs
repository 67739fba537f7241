using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Roles;

/// <summary>The production suppliers, their hire points and their jobs.</summary>
public sealed class ProductionSupplierManager()
    : RoleManager<ProductionSupplierManager>(EmployeeType.ProductionSupplier)
{
    /// <summary>One job for each accepted order, kept by the order board.</summary>
    public readonly List<ItemBoxData> itemBoxDataList = [];

    public void EnableAllProductionSupplierUponRequiredLevelReached() => OfferFreeWorkPlaces(unlock: true);

    public void EnableProductionSupplierRV() => OfferAllSoon();

    public void IncreasetempBoxCount(string vanId) => FindJob(vanId)?.tempCount += 1;

    public void DecreaseRemainingProcessedBoxCount(string? vanId)
    {
        if (FindJob(vanId) is { remainingProcessedBoxCount: > 0 } job)
            job.remainingProcessedBoxCount--;
    }

    /// <summary>Credits the goods that are already on their way for one job to another, or to none; returns their number.</summary>
    public int Redirect(ItemBoxData from, ItemBoxData? to)
    {
        var (redirected, vanId) = (0, to?.vanID ?? "");
        foreach (var supplier in staff.Cast<ProductionSupplier>().Where(supplier => supplier.VanID == from.vanID))
        {
            supplier.VanID = vanId;
            redirected++;
        }

        var lineEnd = WarehouseManager.instance.GetMachineLabellingMachine(from.itemData.lineType) as FinishingMachine;
        for (var index = 0; index < lineEnd?.arrayIndex.Count; index++)
        {
            if (lineEnd.arrayIndex[index] != from.vanID)
                continue;
            lineEnd.arrayIndex[index] = vanId;
            redirected++;
        }
        return redirected;
    }

    private ItemBoxData? FindJob(string? vanId) => itemBoxDataList.Find(job => job.vanID == vanId);

    /// <summary>The goods that one van's order still needs.</summary>
    public sealed class ItemBoxData
    {
        public required ItemData itemData;
        public required string vanID;
        public WorldObject? van;

        /// <summary>Cartons ordered.</summary>
        public int maxBoxCount;

        /// <summary>Boxes of goods that no supplier has set out for yet.</summary>
        public int tempCount;

        /// <summary>Cartons that the line has yet to finish.</summary>
        public int remainingProcessedBoxCount;
    }
}
