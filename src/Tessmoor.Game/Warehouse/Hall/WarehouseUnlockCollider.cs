using Tessmoor.Game.Frame;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>A sign that buys the hall when tapped, whatever else the player owns.</summary>
public sealed class WarehouseUnlockCollider : Component, InteractableObjects
{
    public void OnHoverItems()
    {
        UIController.instance.DisplayHoverObjectName("Unlock Bank!", true, HoverInstructionType.General);
        UIController.instance.OnChangeInteraction(0, true);
    }

    public void OnInteract() => WarehouseManager.instance.OnPurchaseWarehouse();

    public void TurnOffOutline() { }
}
