namespace Tessmoor.Game.Warehouse.Vans;

/// <summary>The saved cargo of every van.</summary>
public sealed class VanSavableData
{
    public List<VanData> vans = [];
}

/// <summary>One van's order name and the number of cartons on board.</summary>
public sealed class VanData
{
    public string vanID = "";
    public string currentOrderName = "";
    public int parcelCount;
}
