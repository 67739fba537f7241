namespace Tessmoor.Game.Warehouse.Orders;

/// <summary>The saved orders, and the finished cartons that lie in the world.</summary>
public sealed class AllVansOrderData
{
    /// <summary>One order for each van slot.</summary>
    public List<AllOrderSavedData> vanOrders = [];

    /// <summary>Carton names as older saves kept them; moved to <see cref="packItemData"/> on loading.</summary>
    public List<string> packeditems = [];
    public List<VanBoxCountData> vanBoxCounts = [];
    public List<PackedItemData> packItemData = [];
}

/// <summary>The order of one van slot.</summary>
public sealed class AllOrderSavedData
{
    public bool isOrderAccepted;

    /// <summary>Cartons ordered.</summary>
    public int maxParcelInTruck;

    /// <summary>Index of the product in its line's order list.</summary>
    public int itemIndex;

    /// <summary>The line's number.</summary>
    public int itemLists;
}

/// <summary>Cartons still to be produced for one van's accepted order.</summary>
public sealed class VanBoxCountData
{
    public string vanID = "";
    public int boxCount;
}

/// <summary>One finished carton outside the vans and the storage racks.</summary>
public sealed class PackedItemData
{
    public const int UnitsPerCarton = 12;

    public string packeditems = "";
    public int itemsCount = UnitsPerCarton;
}

/// <summary>The order save from when there was a single van. Only its cartons are carried over.</summary>
public sealed class OrderSavedData
{
    public bool isOrderAccepted;
    public int maxParcelInTruck;
    public int itemIndex;
    public int itemLists;
    public List<string> packeditems = [];
}
