/*
 * Keeps track of which object stands on which place of a shelf. A tap with a parcel in the hands
 * goes through Shelve, which takes it out of the hands, stands it on a free place and saves; a box
 * is passed on to the rack's handler. PlaceItemOnShelf and RemoveRackFromShelf are the route for
 * other objects and also keep the rack's item count. Each place's object and occupied flag are set
 * together by Fill, and SaveShelf must follow a change that has to last.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Parcels;

/// <summary>A shelf with a row of places for parcels. Hovering, selling and an empty-handed tap go to its rack.</summary>
public sealed partial class RackShelf : SlotShelf, InteractableObjects, ISellItem
{
    /// <summary>The rack that owns the shelf; a free-standing shelf has none.</summary>
    public WorldObject? containingRack;

    /// <summary>Saved parcels come back from the first of these.</summary>
    public List<Template> parcelPrefabs = [];

    /// <summary>
    /// Null for a free-standing shelf and for an owner without a StorageRack, so the item count is
    /// then skipped.
    /// </summary>
    private StorageRack? Storage => containingRack?.Get<StorageRack>();

    protected override void OnFirstFrame() => StartRoutine(LoadWhenRackIdReady());

    public void OnHoverItems() => containingRack?.Get<InteractableObjects>()?.OnHoverItems();

    public void TurnOffOutline() => containingRack?.Get<InteractableObjects>()?.TurnOffOutline();

    public void SellItem() => containingRack?.Get<ISellItem>()?.SellItem();

    public void OnInteract()
    {
        var held = GameController.instance.currentPicketItem;
        if (held.IsNone())
        {
            containingRack?.Get<InteractableObjects>()?.OnInteract();
            return;
        }

        var parcel = held.Get<Parcel>();
        // The kind of item is checked before the space, so a wrong item gets the first message
        // even on a full shelf. A box also needs a free place here before the rack is asked.
        if (parcel is null && held.Get<Box>() is null)
            UIController.instance.DisplayInstructions("Can Not Place This Item In Rack");
        else if (FreeSlot is not { } place)
            UIController.instance.DisplayInstructions("This Shelf Is Full");
        else if (parcel is not null)
            Shelve(parcel, place);
        else
            containingRack?.Get<IRackHandler>()?.OnPlaceItemOnShelf(shelfIndex);
    }

    /// <summary>
    /// Called by Parcel.Pick with the point it stood on. A point that isn't on this shelf changes
    /// nothing and saves nothing.
    /// </summary>
    public void ClearPlacerAndSave(WorldObject placerPoint)
    {
        if (rackItemPlacers.Find(place => place.placerPoint == placerPoint) is not { } place)
            return;
        Fill(place, null);
        SaveShelf();
    }

    /// <summary>Reserves the first free place for an object, leaving it where it is, and returns the place's point.</summary>
    public WorldObject? PlaceItemOnShelf(WorldObject item)
    {
        if (FreeSlot is not { } place)
            return null;
        Fill(place, item);
        item.SetParent(Owner);
        Storage?.UpdatePlacedItems(1);
        return place.placerPoint;
    }

    public bool PlaceSavedRackOnShelf(WorldObject item)
    {
        if (PlaceItemOnShelf(item) is not { } point)
            return false;
        // The item is a child of the shelf, not of the point, so it doesn't follow the point's
        // pose by itself and has to be given it.
        item.Position = point.Position;
        item.Rotation = point.Rotation;
        item.LocalScale = point.LocalScale;
        return true;
    }

    /// <summary>
    /// The reverse of PlaceItemOnShelf. A second call for the same item finds no place and returns
    /// false, so the rack's count drops only once.
    /// </summary>
    public bool RemoveRackFromShelf(WorldObject item)
    {
        if (rackItemPlacers.Find(place => place.placedItemRef == item) is not { } place)
            return false;
        Fill(place, null);
        Storage?.UpdatePlacedItems(-1);
        return true;
    }

    public void EnablePlacedItemCollider(bool enable)
    {
        foreach (var place in rackItemPlacers)
        {
            if (place.placedItemRef.IsNone())
                continue;
            // Reaches the object and its direct children, not deeper levels.
            foreach (var part in place.placedItemRef.Children.Prepend(place.placedItemRef))
                part.Get<Collider>()?.Enabled = enable;
        }
    }

    private void Shelve(Parcel parcel, StorageRackItemPlacer place)
    {
        // LeaveHands comes first: it makes the parcel a child of the point, so the zero local pose
        // in Stand puts it exactly there. Saving comes last so that the new place is included.
        parcel.LeaveHands(place.placerPoint);
        Stand(parcel, place);
        SaveShelf();
    }

    /// <summary>
    /// Shared by shelving and loading; the parcel must already be a child of the place's point.
    /// </summary>
    private void Stand(Parcel parcel, StorageRackItemPlacer place)
    {
        parcel.Owner.LocalPosition = Vector3.Zero;
        parcel.Owner.LocalRotation = Quaternion.Identity;
        parcel.SetRackData(true, containingRack, shelfIndex, place.placerPoint);
        // The collider is on so that the parcel can be hit again, and the body is kinematic so
        // that physics can't move it off its place.
        parcel.Owner.Get<Collider>()?.Enabled = true;
        parcel.Owner.Get<Body>()?.IsKinematic = true;
        Fill(place, parcel.Owner);
    }

    /// <summary>
    /// Keeps reference and flag in step. LoadShelf alone sets the flag first and lets the spawned
    /// parcel follow.
    /// </summary>
    private static void Fill(StorageRackItemPlacer place, WorldObject? item)
    {
        place.placedItemRef = item;
        place.isOccupied = item is not null;
    }
}
