/*
 * Makes its object something the player can carry. A tap with empty hands calls SetObjectToCam and
 * then records the object as the game's currentPicketItem; with full hands it shows a message and
 * changes nothing, so the item already held stays the current one.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>Lets the player pick its object up.</summary>
public sealed class CustomerInteraction : ItemPickandPlace, InteractableObjects
{
    public void OnHoverItems()
    {
        UIController.instance.Hover.OfferTap(itemName, HoverInstructionType.Unknown);
        Owner.SetOutline(true);
    }

    public void OnInteract()
    {
        if (!Hands.AreEmpty)
        {
            UIController.instance.DisplayInstructions("Item is already picked");
            return;
        }

        SetObjectToCam();
        GameController.instance.currentPicketItem = Owner;
    }

    public void TurnOffOutline() => Owner.SetOutline(false);
}
