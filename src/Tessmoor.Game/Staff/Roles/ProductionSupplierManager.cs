using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Staff.Registry;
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
