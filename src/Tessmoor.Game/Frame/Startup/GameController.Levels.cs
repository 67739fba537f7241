using Tessmoor.Game.Farm;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Hall;

namespace Tessmoor.Game.Frame.Startup;

// What a level opens across the site. The level manager only says that a level was reached; the areas hear it here,
// in this order.
public sealed partial class GameController
{
    private static void OnLevelReached()
    {
        StorageRoomManager.instance.UpdateStorageLocking();
        UnlockHirePoints();
        UIController.instance.OnUpdateLevel();
        WarehouseManager.instance.UpdateWarehouseLockStatus();
        FarmManager.instance.UpdateFarmLockStatus();
        ShopManager.instance.UpdateShopLockStatus();
    }

    /// <summary>Opens the hire points that the player's level allows.</summary>
    private static void UnlockHirePoints()
    {
        ServiceofficerManager.instance.EnableAllCashierUponRequiredLevelReached();
        TechnicianManager.instance.EnableAllTechnicianUponRequiredLevelReached();
        MachineRestokerManager.instance.EnableAllMachineRestokerUponRequiredLevelReached();
        ProductionSupplierManager.instance.EnableAllProductionSupplierUponRequiredLevelReached();
        SecurityGuardManager.instance.EnableAllSceuritysUponRequiredLevelReached();
    }
}
