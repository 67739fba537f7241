/*
 * Stores boxes and cartons in slots, and can itself be carried, placed, saved and sold. Goods
 * arrive through OnPlaceItemOnShelf, which checks the rack, has the shelf reserve a slot, and
 * leaves it to Store to move and record them. OnPickItem starts carrying; OnPlaceItemDynamically,
 * ThrowPickedObjects or OnResetItemToDelivery ends it. Prepare must run before any goods are put
 * in, since it sets up the shelves and the counters. The goods are tied to the rack by UniqueId,
 * which it gets when first placed in the storage room.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Storage;

/// <summary>Shelving for boxes and cartons. It works once it has stood in the storage room, and moves with its load.</summary>
public sealed class StorageRack : ItemPickandPlace, InteractableObjects, IRuntimeSpawn, IRackHandler, ISellItem
{
    /// <summary>A shelf's index is its place in this list.</summary>
    public List<StorageRackShelfs> shelves = [];

    /// <summary>The level's number for this model of rack; not the id that ties goods to one rack.</summary>
    public int rackId;

    /// <summary>
    /// Changed by the shelves through UpdatePlacedItems: one up when a slot is reserved, one down
    /// when it is freed.
    /// </summary>
    public int placedItemsCount;
    /// <summary>
    /// The sum of what the shelves report: three shelves of 4 slots give 12, and the rack refuses
    /// goods once placedItemsCount reaches 12.
    /// </summary>
    public int totalItemsToPlace;
    public bool isPlacingDynamically;

    private readonly HoverText caption = new("Tap To Pick ");
    private readonly HoverText price = new("$");

    /// <summary>The id that the goods on this rack are saved with; -1 until it has stood in the room.</summary>
    public int UniqueId => itemsSavingProps.itemUniqueId;

    /// <summary>
    /// False until the rack has been placed in the storage room, and again whenever it is being
    /// carried.
    /// </summary>
    private bool TakesGoods => itemsSavingProps.isPlacedRight && !isPlacingDynamically;

    public void InitializeRack()
    {
        // Both counters start over, so a second call does not count the shelves twice. Goods
        // already counted would be lost from placedItemsCount, so they must be put in afterwards.
        placedItemsCount = 0;
        totalItemsToPlace = 0;
        for (int index = 0; index < shelves.Count; index++)
            totalItemsToPlace += shelves[index].InitializeShelf(index);
    }

    public void UpdatePlacedItems(int change) => placedItemsCount += change;

    public void OnHoverItems()
    {
        UIController display = UIController.instance;
        if (Hands.AreFree)
        {
            display.Hover.OfferTap(caption.With(itemName));
            if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.FirstLine))
                display.UpdateSellingPrice(price.With(itemSellPrice));
            Owner.SetOutline(true);
        }
        else if (TakesGoods && Hands.Holding<Box>() is not null)
        {
            display.DisplayHoverObjectName("Tap to Place Box In Rack", true, HoverInstructionType.Warning);
            Owner.SetOutline(true);
        }
        else
        {
            display.DisplayHoverObjectName(itemName, true, HoverInstructionType.Unknown);
        }
    }

    public void TurnOffOutline()
    {
        Owner.SetOutline(false);
        UIController.instance.DisableSellBtn();
    }

    public void OnInteract()
    {
        if (Hands.AreFree)
            OnPickItem();
    }

    public void SellItem()
    {
        // The refusal from CheckForSellItem comes first, then the one for a filled rack. Goods are
        // saved with this rack's id, so it has to be empty before the room removes it.
        if ((CheckForSellItem() ?? (placedItemsCount > 0 ? "Can Not Sell Filled Rack!" : null)) is { } refusal)
        {
            UIController.instance.DisplayInstructions(refusal);
            return;
        }

        StorageRoomManager.instance.RemoveRack(this);
        ToolsManager.instance.ShowSellMachine();
        OnSellItem();
    }

    public void OnPlaceItemOnShelf(int shelfIndex)
    {
        if (shelfIndex < 0 || shelfIndex >= shelves.Count || !Hands.HoldItem)
            return;

        // The slot is reserved last, because PlaceItemOnShelf already counts the goods and Store
        // must then follow. If only the chosen shelf is full, it gives null and the goods stay in
        // hand.
        ItemPickandPlace? goods = Hands.Holding<ItemPickandPlace>();
        if (goods is not (Box or StoreItemDeliveryRack))
            UIController.instance.DisplayInstructions("Can Not Place This Item In Rack");
        else if (!TakesGoods)
            UIController.instance.DisplayInstructions("Can Not Place Item In This Rack");
        else if (placedItemsCount >= totalItemsToPlace)
            UIController.instance.DisplayInstructions("Can Not Place More Items In This Rack");
        else if (shelves[shelfIndex].PlaceItemOnShelf(goods.Owner) is { } point)
            Store(goods, shelfIndex, point);
    }

    /// <summary>Puts restored goods in the first free slot; returns its shelf, or -1.</summary>
    public int PlaceSaveItemsOnShelf(WorldObject goods) =>
        shelves.FindIndex(shelf => shelf.PlaceSavedRackOnShelf(goods));

    /// <summary>Frees the slot of the goods; without a known shelf, all are searched.</summary>
    public void RemoveRackFromShelf(int shelfIndex, WorldObject goods)
    {
        // An index of -1 finds no shelf and gives null, which counts as not found just like false.
        // The search through all shelves is harmless, as a shelf without the goods changes
        // nothing.
        if (shelves.ElementAtOrDefault(shelfIndex)?.RemoveRackFromShelf(goods) != true)
            shelves.ForEach(shelf => shelf.RemoveRackFromShelf(goods));
    }

    public void OnNewSpawnItem()
    {
        Prepare();
        saveInitialParent = false;
        if (Hands.AreEmpty)
            OnPickItem();
        else
            UIController.instance.DisplayInstructions("Item is already picked");
    }

    public override void OnPickItem()
    {
        if (!canPlaceDynamically)
            return;

        isPlacingDynamically = true;
        LiftAsStanding();
        GameController.instance.currentPicketItem = Owner;
        UIController.instance.Hover.HideHoverCaption();
        // The load travels with the rack, so its colliders are off while it is carried;
        // StandAtSavedPose turns them on again.
        EnableLoadColliders(false);
    }

    public override void OnPlaceItemDynamically()
    {
        if (!IsPreviewing)
            return;
        if (!ConfirmSpotIsFree())
            return;

        // StandAtSavedPose below reads the pose back from itemsSavingProps, so the new one has to
        // be recorded first.
        RecordPose();
        ItemSavingProps record = itemsSavingProps;
        // Only the last entry of areaTriggers counts. Placed anywhere else, the rack keeps
        // isPlacedRight as it was: a new one stands there but takes no goods.
        if (
            objectRelatedTo == ObjectRelavance.StorageRoom
            && TriggerArea.Is(areaTriggers.LastOrDefault(), TriggerArea.AreaType.StorageRoom)
        )
        {
            RewardXps();
            record.isPlacedRight = true;
            GameManager.instance.CallQuasel($"ItmPlcdSTRK_{record.mainCatId}_{record.subCatId}_{record.itemId}");
        }

        StandAtSavedPose();
        // A negative id marks a rack that is new to the room. If it goes from -1 to 7 here, later
        // moves fail this test and keep 7, and so the tie to its goods.
        if (record.isPlacedRight && record.itemUniqueId < 0)
        {
            record.itemUniqueId = StorageRoomManager.instance.OnNewRackPlaced(this);
            record.isStorageItem = true;
        }
    }

    public override void ThrowPickedObjects()
    {
        // A rack that cannot be placed is thrown like any other item. One that has stood in the
        // room goes back to its recorded pose instead of being tossed with its load, and only a
        // new one is really thrown.
        if (!canPlaceDynamically)
        {
            base.ThrowPickedObjects();
        }
        else if (itemsSavingProps.isPlacedRight)
        {
            StandAtSavedPose();
        }
        else
        {
            // Cleared before ResetRackBaseCollider starts, since that routine reads the flag.
            isPlacingDynamically = false;
            HoldAtOnce(GameController.instance.parentOFPickedObj, pickedPosition, pickedAngle, camChildScale);
            StartRoutine(ResetRackBaseCollider());
            StartRoutine(StartThrowRoutine(true));
            OnEndPlacement();
        }
    }

    public void OnSpawnSavedItem(Vector3 defaultPosition)
    {
        Prepare();
        Owner.Position = defaultPosition;
    }

    public void OnSpawnSavedItem()
    {
        // Runs Prepare too, so the shelves and counters are ready before the room hears of the
        // rack.
        OnSpawnSavedItem(ItemsSavingManager.instance.itemsSpawnPoint.Position);
        if (itemsSavingProps.isPlacedRight && objectRelatedTo == ObjectRelavance.StorageRoom)
            StorageRoomManager.instance.OnPlacedRackSpawned(this);
    }

    public void OnResetItemToDelivery()
    {
        // A rack from the storage room returns to its place there; any other goes to the delivery
        // spot and is left unfixed.
        if (itemsSavingProps.isPlacedRight)
        {
            StandAtSavedPose();
            return;
        }

        StandAtDeliverySpot();
        Release(isFixed: false);
        MakeCollidersPassable();
    }

    private void Prepare()
    {
        InitializeRack();
        SetDefaultValues();
    }

    private void Store(ItemPickandPlace goods, int shelfIndex, WorldObject point)
    {
        StorageRoomManager room = StorageRoomManager.instance;
        // Packed cartons are recorded by product name and rack id, and leave the method there. Raw
        // cartons and boxes go on to the shared call below. The packed case must stay first,
        // because the next one matches every carton.
        switch (goods)
        {
            case StoreItemDeliveryRack { boxType: BoxType.PackedBox } packed:
                packed.OnPlaceInRackBySS(UniqueId, shelfIndex, point);
                room.processedBoxData.Add(packed.slicedItemName, UniqueId);
                return;
            case StoreItemDeliveryRack raw:
                raw.OnPlaceInRack(UniqueId, shelfIndex, point);
                break;
            case Box box:
                box.OnPlaceInRack(UniqueId, shelfIndex, point);
                break;
        }
        // Comes after the move: for a raw carton, OnPlaceInRack is what writes this rack's id into
        // the record handed over here.
        room.AddRackPlacedItem(goods.itemsSavingProps);
    }

    private void StandAtSavedPose()
    {
        Owner.SetPose(itemsSavingProps.itemPosition, itemsSavingProps.itemRotation);
        Release(isFixed: true);
        EnableLoadColliders(true);
        StartRoutine(ResetRackBaseCollider());
    }

    private void Release(bool isFixed)
    {
        isPlacingDynamically = false;
        ResetDynamicItemColliders(isFixed, true);
        Owner.Layer = defaultLayer;
        GameController.instance.currentPicketItem = null;
        OnEndPlacement();
    }

    private void EnableLoadColliders(bool enable)
    {
        foreach (StorageRackShelfs shelf in shelves)
            shelf.EnablePlacedItemCollider(enable);
    }

    /// <summary>
    /// Passed as a lambda and not as a value, so that the routine can notice the rack being lifted
    /// again while it waits.
    /// </summary>
    private IEnumerable<Wait> ResetRackBaseCollider() => MakeCollidersPassableSoon(() => isPlacingDynamically);
}
