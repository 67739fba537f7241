using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>A sign that buys the hall when tapped, whatever else the player owns.</summary>
public sealed class WarehouseUnlockCollider : Component, InteractableObjects
{
    public void OnHoverItems() => UIController.instance.OfferTap("Unlock Bank!");

    public void OnInteract() => WarehouseManager.instance.OnPurchaseWarehouse();

    public void TurnOffOutline() { }
}
