using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Cartons;

/// <summary>
/// The goods carton: raw units out of a delivered box, or products packed on a line. A raw one is a saved world
/// object; a packed one is recorded by name, with the order board or with the storage room.
/// </summary>
public sealed partial class StoreItemDeliveryRack : UnitBox, InteractableObjects, ISellItem
{
    /// <summary>Scale of a packed carton on a storage rack.</summary>
    public const float StoredScale = 1.5f;

    private const float SecondsIgnoredByRacks = 0.5f;
    private const float FlapDelay = 1;

    public BoxType boxType;

    /// <summary>The kind of shop rack that takes a packed carton's units.</summary>
    public PlaceAbleRackType placeAbleEnum;

    /// <summary>Places for whole products that are put in by hand.</summary>
    public List<ItemPickedPoint> itemPickedPoint = [];

    /// <summary>Places for sliced products that are put in by hand.</summary>
    public List<ItemPickedPoint> slicedItemPoint = [];

    /// <summary>The labels, which packers and restores give their picture.</summary>
    public List<SpriteRenderer> stickerImages = [];

    /// <summary>The labeller's hand-off flag: it takes only cartons on which this is clear.</summary>
    public bool isBeingProcessed;

    /// <summary>The product inside, by which orders, vans and saves know a packed carton.</summary>
    public string slicedItemName = "";

    /// <summary>Shelf price of one packed unit.</summary>
    public float itemPrice;
    public int completeItemCountInBox;
    public int slicedItemCountInBox;
    public bool isBoxFull;

    /// <summary>A packed carton that has left its line; only then can it be picked up.</summary>
    public bool processedBox;

    /// <summary>Cleared by the starter machine that takes its units.</summary>
    public bool isBoxPickable = true;

    /// <summary>Set by the labeller on release; no outline is shown any more.</summary>
    public bool soonDestroy;

    /// <summary>Reserved by a loading helper.</summary>
    public bool isAssignToEmployee;

    /// <summary>The raw carton that this packed one was made from.</summary>
    public WorldObject? orignalBox;

    /// <summary>Where it reappears after falling out of the world.</summary>
    public WorldObject? dropBoxSpawnPoint;

    /// <summary>Its place in a van.</summary>
    public int slotIndex = -1;

    /// <summary>Lies on a storage rack, or was lifted off one a moment ago.</summary>
    public bool placedInRack;
    public int storageRackShelfIndex = -1;

    private readonly HoverText caption = new("Tap To Pick ");
    private readonly HoverText price = new("$");

    private bool IsPacked => boxType == BoxType.PackedBox;

    private bool HasFixedOutline => soonDestroy || assignToEmp || isAssignToEmployee;

    /// <summary>A carton on a rack, or one not to be lifted yet, is no worker's to take.</summary>
    public override bool IsReservable => !placedInRack && isBoxPickable;

    private static bool IsFirstLineBuilt =>
        GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.FirstLine);

    public void OnHoverItems()
    {
        if (!isBoxPickable || !Hands.AreEmpty)
            return;

        UIController.instance.Hover.OfferTap(caption.With(itemName), HoverInstructionType.Unknown);
        if (IsFirstLineBuilt && !isBoxFull)
            UIController.instance.UpdateSellingPrice(price.With(itemSellPrice));
        if (!HasFixedOutline)
            Owner.SetOutline(true);
    }

    public void TurnOffOutline()
    {
        if (!HasFixedOutline && (isBoxPickable || !IsFirstLineBuilt))
            Owner.SetOutline(false);
        UIController.instance.DisableSellBtn();
    }

    public void OnInteract()
    {
        if (PickUpRefusal() is { } refusal)
            UIController.instance.DisplayInstructions(refusal);
        else if (!IsPacked || processedBox)
            PickUp();
    }

    public void SellItem()
    {
        if (isBoxEmpty)
            return;
        if (SaleRefusal() is { } refusal)
        {
            UIController.instance.DisplayInstructions(refusal);
            return;
        }

        OnSellItem();
        ToolsManager.instance.ShowSellMachine();
    }

    public override void ThrowPickedObjects()
    {
        if (isPlacingProducts)
            return;

        OfferToLoadingHelpers();
        base.ThrowPickedObjects();
        isPlayerPicked = false;
    }

    public void ThrowPickedObjectsByEmployee(bool inVan, Vector3 employeeForward)
    {
        if (!inVan)
            OfferToLoadingHelpers();
        TossFromWorker(employeeForward);
        isAssignToEmployee = false;
    }

    public override void OnSpawnSavedItem(Vector3 defaultPosition)
    {
        areaTriggers.Clear();
        Owner.Position = defaultPosition;
        OnSpawnSavedItem();
    }

    /// <summary>Takes out the units that had left the carton when it was saved.</summary>
    public override void OnSpawnSavedItem()
    {
        // Only a carton emptied into a line is saved empty. Units on the belts are not saved, so it comes back full.
        if (itemsSavingProps.itemCount <= 0)
            itemsSavingProps.itemCount = UnitsLeft;

        while (UnitsLeft > itemsSavingProps.itemCount)
        {
            WorldObject unit = NextUnit;
            unit.SetParent(null);
            unit.Destroy();
        }
    }

    /// <summary>Moves a raw carton to a slot that the rack has reserved for it.</summary>
    public void OnPlaceInRack(int rackId, int shelfIndex, WorldObject placerPoint)
    {
        TakeSlot(rackId, shelfIndex, placerPoint, placerPoint.LocalScale);
        RecordPose();
        itemsSavingProps.isPlacedRight = true;
        if (areaTriggers.LastOrDefault() is { } area && TriggerArea.Is(area, TriggerArea.AreaType.Trolley))
            Owner.SetParent(area.Owner);
        RemoveItemFromSavingList();
    }

    /// <summary>Moves a packed carton to a slot that the rack has reserved for it.</summary>
    public void OnPlaceInRackBySS(int rackId, int shelfIndex, WorldObject placerPoint)
    {
        TakeSlot(rackId, shelfIndex, placerPoint, new Vector3(StoredScale));
        OrderManagmentManager.instance.RemovePackedItem(slicedItemName);
    }

    public WorldObject? GetFreePickedPointAndOccupy()
    {
        if (itemPickedPoint.Find(static slot => !slot.isOccupied) is not { } free)
            return null;

        free.isOccupied = true;
        completeItemCountInBox++;
        return free.itemPlacerPoint;
    }

    /// <summary>A place for one sliced piece, of which <paramref name="piecesPerCarton"/> fill and close the carton.</summary>
    public WorldObject? GetFreeSlicedItemPickedPointAndOccupy(int piecesPerCarton)
    {
        int capacity = Math.Min(piecesPerCarton, slicedItemPoint.Count);
        for (int index = 0; index < capacity; index++)
        {
            if (index == capacity - 1)
                CloseFull();
            if (slicedItemPoint[index] is not { isOccupied: false } free)
                continue;

            free.isOccupied = true;
            slicedItemCountInBox++;
            return free.itemPlacerPoint;
        }
        return null;
    }

    public void GetFreeAllPoint()
    {
        foreach (ItemPickedPoint slot in itemPickedPoint)
            slot.isOccupied = false;
        completeItemCountInBox = 0;
    }

    private string? PickUpRefusal()
    {
        if (assignToEmp)
            return "Employee is comming to pick";
        if (!isBoxPickable && IsFirstLineBuilt)
            return "You Can't pick empty box!";
        if (!Hands.AreEmpty)
            return "Item is already picked";
        return isAssignToEmployee ? "Employee is coming to Picked that Box" : null;
    }

    private string? SaleRefusal()
    {
        if (CheckForSellItem() is { } handsFull)
            return handsFull;
        if (placedInRack)
            return "Cannot Sell This Box ";
        return assignToEmp ? "Cannot Sell This Box" : null;
    }

    private void PickUp()
    {
        if (IsPacked)
        {
            if (!GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.OrderComplete))
                GameTutorialManager.instance.OnSubTaskComplete("P1_Box", "find_box", TutorialAreas.OrderComplete);
            OrderManagmentManager.instance.processedSaladBox.Remove(Owner);
        }

        SetObjectToCam();
        isPlayerPicked = true;
        if (itemsSavingProps.itemUniqueId >= 0)
            LeaveRack();
        GameController.instance.currentPicketItem = Owner;
    }

    private void LeaveRack()
    {
        StorageRoomManager room = StorageRoomManager.instance;
        int rackId = itemsSavingProps.itemUniqueId;
        itemsSavingProps.itemUniqueId = -1;
        if (IsPacked)
        {
            room.RemoveRackPlacedItemBySS(rackId, storageRackShelfIndex, Owner, slicedItemName);
        }
        else
        {
            room.RemoveRackPlacedItem(rackId, storageRackShelfIndex, Owner);
            AddItemToSavingList();
            ItemsSavingManager.instance.spawnedItems.Add(Owner);
            itemsSavingProps.isPlacedRight = false;
        }
        CallLater(SetPlacedInRackFalse, SecondsIgnoredByRacks);
    }

    private void SetPlacedInRackFalse() => placedInRack = false;

    private void TakeSlot(int rackId, int shelfIndex, WorldObject point, Vector3 scale)
    {
        ResetDynamicItemCollidersBySS(true, false);
        Owner.Layer = defaultLayer;
        Owner.SetPose(point.Position, point.Rotation);
        Owner.LocalScale = scale;
        itemCondition = ItemState.ready;

        itemsSavingProps.itemUniqueId = rackId;
        storageRackShelfIndex = shelfIndex;
        placedInRack = true;
        isPlayerPicked = false;
        GameController.instance.currentPicketItem = null;
        UIController.instance.boxClickPanel.SetActive(false);
        OnEndPlacement();
    }

    private void OfferToLoadingHelpers()
    {
        if (IsPacked && processedBox)
            OrderManagmentManager.instance.ReleaseCarton(this);
    }

    private void CloseFull()
    {
        Owner.Get<ParcelOpenAndClose>()?.CloseDoor(FlapDelay);
        isBoxFull = true;
        GameManager.instance.CallQuasel("BoxPckd");
    }
}
