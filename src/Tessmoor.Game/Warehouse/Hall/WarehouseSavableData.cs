namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>The saved state of the hall.</summary>
public sealed class WarehouseSavableData
{
    /// <summary>The player has been inside since buying the hall, so it may be opened.</summary>
    public bool isWarehouseReady;
    public bool openStatus;
    public bool isDoorOpen;
    public bool isWarehousePurchased;
    public int warehouseStatus;

    /// <summary>Above zero, the area's progress text stays hidden.</summary>
    public int warehouseTutorialValue;
}
