/*
 * Links one till to its counter number, which a tap stores in the shop as playerAtCounterId before
 * reporting the interaction. The till screen's buttons later act on that stored number, so
 * counterId must be set before the first tap; unset, it is 0.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>The till that the player taps to start serving.</summary>
public sealed class SuperStorePOS : Component, InteractableObjects
{
    public int counterId;

    public void SetIdToPOS(int id) => counterId = id;

    public void OnHoverItems()
    {
        UIController.instance.Hover.OfferTap("Tap To Serve Customers!");
        // The tap hint is offered either way; the outline stays off while the shop reports the
        // player at a counter.
        Owner.SetOutline(!ShopManager.instance.IsAtCounter());
    }

    public void OnInteract()
    {
        ShopManager.instance.playerAtCounterId = counterId;
        ShopManager.instance.OnPlayerInteractWithCounter(counterId);
        UIController.instance.DisplayHoverObjectName("Super Store Counter", false, HoverInstructionType.Unknown);
        TurnOffOutline();
    }

    public void TurnOffOutline() => Owner.SetOutline(false);
}
