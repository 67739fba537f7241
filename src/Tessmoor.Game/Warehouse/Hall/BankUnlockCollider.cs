using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Game.Warehouse.Hall;

/// <summary>A barrier, sign and all, that buys the hall when tapped, once the farm is bought.</summary>
public sealed class BankUnlockCollider() : UnlockSign("Unlock Warehouse!")
{
    public override void OnInteract()
    {
        if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.FarmUnlock))
            WarehouseManager.instance.OnPurchaseWarehouse();
        else
            UIController.instance.DisplayInstructions("Unlock farm first!");
    }
}
