using Tessmoor.Game.Frame;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>A sign that buys the hall when tapped, once the farm is bought.</summary>
public sealed class BankUnlockCollider : Component, InteractableObjects
{
    public void OnHoverItems()
    {
        UIController.instance.DisplayHoverObjectName("Unlock Warehouse!", true, HoverInstructionType.General);
        UIController.instance.OnChangeInteraction(0, true);
    }

    public void OnInteract()
    {
        if (GameTutorialManager.instance.IsAreaTutorialComplete("W8_Farm_Unlock"))
            WarehouseManager.instance.OnPurchaseWarehouse();
        else
            UIController.instance.DisplayInstructions("Unlock farm first!");
    }

    public void TurnOffOutline() { }
}
