using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Warehouse.Orders;

namespace Tessmoor.Game.Warehouse.Vans;

/// <summary>The saved cargo of every van.</summary>
public sealed class VanSavableData : ISaneRecord
{
    public List<VanData> vans = [];

    /// <summary>A van holds no more cartons than the largest order asks for, and has one record.</summary>
    public string? Fault() =>
        vans.Select(van => van.vanID).Twice(nameof(vans))
        ?? vans.FirstFault(
            nameof(vans),
            van => van.parcelCount.Outside(nameof(VanData.parcelCount), 0, OrderManagmentManager.MostCartons)
        );
}

/// <summary>One van's order name and the number of cartons on board.</summary>
public sealed class VanData
{
    public string vanID = "";
    public string currentOrderName = "";
    public int parcelCount;
}
