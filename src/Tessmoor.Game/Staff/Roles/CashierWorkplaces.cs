using Tessmoor.Game.Retail;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Roles;

/// <summary>Unlocks a cashier's workplace once the supermarket is bought and that workplace's counter is active.</summary>
public sealed class CashierWorkplaces : Component
{
    /// <summary>In counter order.</summary>
    public required List<DepartmentsWorkPlace> workPlaces;

    protected override void OnFrame()
    {
        if (!ShopManager.IsPresent || !ShopManager.instance.shopSaveableData.isShopPurchased)
            return;
        for (var counter = 0; counter < workPlaces.Count; counter++)
            workPlaces[counter].isUnlocked |= ShopManager.instance.posCounters[counter].isActive;
    }
}
