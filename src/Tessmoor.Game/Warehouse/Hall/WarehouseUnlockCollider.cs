using Tessmoor.Game.Player;

namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>A sign that buys the hall when tapped, whatever else the player owns.</summary>
public sealed class WarehouseUnlockCollider() : UnlockSign("Unlock Bank!")
{
    public override void OnInteract() => WarehouseManager.instance.OnPurchaseWarehouse();
}
