using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>What the hall costs, and the two barriers with price signs that close it until it is bought.</summary>
public sealed class WarehouseProperties
{
    public required int warehousePrice;
    public required int warehouseReqLevel;

    public required WorldObject warehouseWoodsLockParent;
    public required Image warehouseLockBtnImg;
    public required Label warehouseLockPriceText;

    public required WorldObject warehouseWoodsLockParent2;
    public required Image warehouseLockBtnImg2;
    public required Label warehouseLockPriceText2;
}
