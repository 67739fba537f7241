using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>The reception's desk; a tap takes the player behind it.</summary>
public sealed class CounterInteractable : ItemPickandPlace, InteractableObjects
{
    public required CounterTrigger deskSpot;

    public void OnHoverItems()
    {
        UIController.instance.Hover.OfferTap("Tap To Serve Customers!");
        Owner.SetOutline(true);
    }

    public void OnInteract()
    {
        if (!Hands.AreEmpty)
        {
            UIController.instance.DisplayInstructions("Drop Item");
            return;
        }

        PlayerController.instance.LockAtCounter();
        // A player who closed the panel without stepping away would not enter the spot again.
        if (deskSpot.IsPlayerInside)
            UIController.instance.customerRequestPanel.SetActive(true);
    }

    public void TurnOffOutline() => Owner.SetOutline(false);
}
