/*
 * Keeps a row of slots and answers for its rack when the player points at it. Hovering, picking up
 * and selling go straight to containingRack. With goods in hand, OnInteract checks them and this
 * shelf, then calls the rack, which calls back into PlaceItemOnShelf for the slot. Reserving and
 * freeing also change the rack's count, so slots should not be altered without it.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Storage;

/// <summary>One shelf of a storage rack: a row of slots, and the part of the rack that the player points at.</summary>
public sealed class StorageRackShelfs : SlotShelf, InteractableObjects, IPickableDetectorHandler, ISellItem
{
    public required StorageRack containingRack;

    public void OnInteract()
    {
        if (!Hands.HoldItem)
        {
            containingRack.OnInteract();
            return;
        }

        ItemPickandPlace? held = Hands.Holding<ItemPickandPlace>();
        // A carton lifted off a rack keeps placedInRack for half a second, so the tap that took it
        // cannot put it straight back. One being emptied is ignored as well, without a message.
        if (held is StoreItemDeliveryRack { placedInRack: true } or StoreItemDeliveryRack { isPlacingProducts: true })
            return;

        if (held is not (Box or StoreItemDeliveryRack))
            UIController.instance.DisplayInstructions("Can Not Place This Item In Rack");
        else if (FreeSlot is null)
            UIController.instance.DisplayInstructions("This Shelf Is Full");
        else
            containingRack.OnPlaceItemOnShelf(shelfIndex);
    }

    /// <summary>Reserves the first free slot for the goods and returns its point.</summary>
    public WorldObject? PlaceItemOnShelf(WorldObject goods)
    {
        if (FreeSlot is not { } slot)
            return null;

        // Only the slot, the parent and the count change here; the caller still has to move the
        // goods to the returned point.
        slot.isOccupied = true;
        slot.placedItemRef = goods;
        goods.SetParent(Owner);
        containingRack.UpdatePlacedItems(1);
        return slot.placerPoint;
    }

    public bool PlaceSavedRackOnShelf(WorldObject goods)
    {
        if (PlaceItemOnShelf(goods) is not { } point)
            return false;

        goods.SetPose(point.Position, point.Rotation);
        goods.LocalScale = point.LocalScale;
        return true;
    }

    public bool RemoveRackFromShelf(WorldObject goods)
    {
        // Goods that are not on this shelf give false and leave the count alone, which tells the
        // rack to search its other shelves.
        if (rackItemPlacers.Find(slot => slot.placedItemRef == goods) is not { } slot)
            return false;

        slot.isOccupied = false;
        slot.placedItemRef = null;
        containingRack.UpdatePlacedItems(-1);
        return true;
    }

    public void EnablePlacedItemCollider(bool enable)
    {
        foreach (StorageRackItemPlacer slot in rackItemPlacers)
        {
            if (slot.placedItemRef is not { } goods)
                continue;
            // The goods object is added in front of its children so that its own colliders are
            // switched too.
            foreach (Collider collider in goods.Children.Prepend(goods).SelectMany(part => part.GetAll<Collider>()))
                collider.Enabled = enable;
        }
    }

    public void OnHoverItems() => containingRack.OnHoverItems();

    public void TurnOffOutline() => containingRack.TurnOffOutline();

    public void PickItem() => containingRack.OnPickItem();

    public bool CanPickItem() => containingRack.CanPickItem();

    public bool IsPlacedRight() => containingRack.itemsSavingProps.isPlacedRight;

    public void SellItem() => containingRack.SellItem();
}
