using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>The reception's desk; a tap takes the player behind it.</summary>
public sealed class CounterInteractable : ItemPickandPlace, InteractableObjects
{
    public void OnHoverItems()
    {
        UIController.instance.OfferTap("Tap To Serve Customers!");
        Owner.SetOutline(true);
    }

    public void OnInteract()
    {
        if (Hands.AreEmpty)
            PlayerController.instance.LockAtCounter();
        else
            UIController.instance.DisplayInstructions("Drop Item");
    }

    public void TurnOffOutline() => Owner.SetOutline(false);
}
