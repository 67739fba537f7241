/*
 * Offers a pick-up caption and outline while the hands are empty, then forwards the tap to the
 * item it stands for and hides itself.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>A marker that stands in for an item and passes a tap on to it.</summary>
public sealed class PlacedItem : Component, InteractableObjects
{
    public required WorldObject placingItem;

    private readonly HoverText caption = new("Tap To Pick ");

    public void OnHoverItems()
    {
        if (!Hands.AreEmpty)
            return;

        // The item must carry an ItemPickandPlace, whose name completes the caption.
        string itemName = placingItem.Require<ItemPickandPlace>().itemName;
        UIController.instance.DisplayHoverObjectName(caption.With(itemName), true, HoverInstructionType.General);
        Owner.SetOutline(true);
    }

    public void OnInteract()
    {
        if (!Hands.AreEmpty)
            return;

        // The marker hides itself even if the item has nothing to tap, so showing it again is up
        // to other code.
        placingItem.Get<InteractableObjects>()?.OnInteract();
        UIController.instance.Hover.HideHoverCaption();
        Owner.SetOutline(false);
        Owner.SetActive(false);
    }

    public void TurnOffOutline() => Owner.SetOutline(false);
}
