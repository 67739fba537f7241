/*
 * Carries a closed box through its life: bound to an item and listed, picked up, previewed on a
 * surface, then set down, stored in a rack, thrown, sold or opened. While the player holds it,
 * isPlayerPicked and the game controller's currentPicketItem say so, and the ways of putting it
 * down must clear what OnInteract set. A non-negative itemUniqueId in the saved record means that
 * it lies in a storage rack, and assignToEmp reserves it for a worker, which blocks picking up and
 * selling. Opening destroys the box, and BoxManager takes it off its lists beforehand.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply;

/// <summary>The closed box in which everything bought or harvested arrives. Opening it replaces it by its item.</summary>
public sealed class Box : ItemPickandPlace, InteractableObjects, ISellItem, IClosedBox
{
    /// <summary>The pictures on its sides, which show what is inside.</summary>
    public SpriteRenderer[] boxItemImages = [];

    /// <summary>
    /// Null until RefrenceBoxItemData has run, which must therefore come before hovering, picking
    /// up or opening.
    /// </summary>
    public ItemData itemData = null!;

    /// <summary>The storage-rack shelf it lies on.</summary>
    public int storageRackShelfIndex = -1;

    private readonly HoverText price = new("$");

    protected override void OnFrame()
    {
        if (IsPreviewing)
            PlaceDynamically();
        HandleObjectPlacement();
        // A trolley can move with its load, so the saved position is refreshed every frame.
        if (isAtTrolley)
            UpdateItemSavingPosition();
    }

    /// <summary>Binds the box to its item and lists it with the delivery service.</summary>
    public void RefrenceBoxItemData(ItemData item)
    {
        itemData = item;
        foreach (SpriteRenderer picture in boxItemImages)
            picture.Sprite = item.itemSprite;
        if (canPlaceDynamically)
        {
            SetDefaultValues();
            EnableChildColliders<BoxCollider>(true);
        }
        // The list accepts duplicates and removal takes out one entry, so a box must be bound only
        // once.
        BoxManager.instance.OnAddBox(Owner);
    }

    public void OnSpawnSavedItem(Vector3 defaultPosition)
    {
        if (!canPlaceDynamically)
            return;

        // The default position is the fallback. It is replaced by the saved pose only if the box
        // was set down properly or thrown in the storage room.
        Owner.Position = defaultPosition;
        if (itemsSavingProps.isPlacedRight || itemsSavingProps.positionSaved)
            Owner.SetPose(itemsSavingProps.itemPosition, itemsSavingProps.itemRotation);
    }

    public void OnHoverItems()
    {
        // Full hands are refused the box ("Item Already Picked"), so it offers them no tap and leaves the throw.
        if (Hands.AreFree)
            UIController.instance.Hover.OfferTap("Tap to Pick Box!");
        else
            UIController.instance.Hover.HideHoverCaption();
        // The selling price stays hidden until the tutorial of the first line is complete.
        if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.FirstLine))
            UIController.instance.UpdateSellingPrice(price.With(itemSellPrice));
        Owner.SetOutline(true);
    }

    public void TurnOffOutline()
    {
        // The outline also marks the box that a worker is coming for.
        if (!assignToEmp)
            Owner.SetOutline(false);
        UIController.instance.DisableSellBtn();
    }

    public void OnInteract()
    {
        if (PickUpRefusal() is { } refusal)
        {
            UIController.instance.DisplayInstructions(refusal);
            return;
        }

        if (canPlaceDynamically)
        {
            OnStartItemPlacement();
            SoundController.instance.OnPlayInteractionSound(itemPickSound);
        }
        else
        {
            SetObjectToCam();
        }
        isPlayerPicked = true;
        isAtTrolley = false;

        // OnPlaceInRack took the box out of the saving list, so a box lifted from a rack must be
        // entered again. One lifted from the floor is still listed and skips this.
        if (LeaveRack())
        {
            AddItemToSavingList();
            itemsSavingProps.isPlacedRight = false;
        }

        BoxTutorial.ReportPickUp(itemData);
        UIController.instance.boxClickPanel.SetActive(true);
        GameController.instance.currentPicketItem = Owner;
        UIController.instance.Hover.HideHoverCaption();
    }

    public void SellItem()
    {
        // The general reasons against a sale come first; a worker's reservation is named only if
        // there are none.
        if ((CheckForSellItem() ?? (assignToEmp ? "Cannot Sell This Box" : null)) is { } refusal)
        {
            UIController.instance.DisplayInstructions(refusal);
            return;
        }

        // The rack slot and the delivery list let go of the box before the sale is completed, so
        // neither keeps an entry for a sold box.
        LeaveRack();
        BoxManager.instance.OnRemoveBox(Owner);
        OnSellItem();
        ToolsManager.instance.ShowSellMachine();
    }

    public override void ThrowPickedObjects()
    {
        isPlayerPicked = false;
        itemsSavingProps.isPlacedRight = false;
        if (!canPlaceDynamically)
        {
            base.ThrowPickedObjects();
            return;
        }

        // The preview may have put the box on a surface, so it returns to the hands first and the
        // throw starts from there.
        SetBoxToCamChild();
        StartRoutine(StartThrowRoutine(true));
        OnEndPlacement();
        UIController.instance.boxClickPanel.SetActive(false);
        // Only the last area counts here. In the storage room the pose is recorded and marked as
        // saved, so that OnSpawnSavedItem brings the box back there.
        if (TriggerArea.Is(areaTriggers.LastOrDefault(), TriggerArea.AreaType.StorageRoom))
        {
            itemsSavingProps.positionSaved = true;
            RecordPose();
        }
    }

    public override void OnPlaceItemDynamically()
    {
        // Without a preview or a free spot nothing changes, and the player goes on holding the
        // box.
        if (!IsPreviewing)
            return;
        if (!ConfirmSpotIsFree())
            return;

        // Looks through all areas for a trolley, so one counts even if another area was entered
        // after it.
        SetDown(areaTriggers.Find(static area => TriggerArea.Is(area, TriggerArea.AreaType.Trolley)));
    }

    /// <summary>Moves the carried box to a slot that the rack has reserved for it.</summary>
    public void OnPlaceInRack(int rackId, int shelfIndex, WorldObject placerPoint)
    {
        // The pose must be set before SetDown, which records it for saving.
        Owner.SetPose(placerPoint.Position, placerPoint.Rotation);
        Owner.LocalScale = placerPoint.LocalScale;
        storageRackShelfIndex = shelfIndex;
        // From here on the box counts as stored; LeaveRack needs this id and the shelf index to
        // free the slot.
        itemsSavingProps.itemUniqueId = rackId;

        Collider? lastArea = areaTriggers.LastOrDefault();
        SetDown(TriggerArea.Is(lastArea, TriggerArea.AreaType.Trolley) ? lastArea : null);
        RemoveItemFromSavingList();
    }

    /// <summary>Replaces the carried box by its item, in the player's hands.</summary>
    public void SpawnFurnitureItems()
    {
        OnEndPlacement();
        // The hands are emptied before the contents arrive; done afterwards, this would wipe out
        // the item just handed over.
        GameController.instance.currentPicketItem = null;
        UIController.instance.boxClickPanel.SetActive(false);
        Unpacking.HandToPlayer(itemData, itemsSavingProps.farmSpawnIndex);
        BoxTutorial.ReportOpening(itemData);
        // Comes last, because the steps above still read the item and the saved record of this
        // box.
        Owner.Destroy();
    }

    /// <summary>Replaces the box by its item, in a worker's hands.</summary>
    public void SpawnFurnitureItemsByEmployee(WorldObject holdPoint, WorldObject employee)
    {
        ItemPickandPlace contents = Unpacking.Create(itemData, itemsSavingProps.farmSpawnIndex);
        employee.Get<IBoxOpener>()?.TakeOpened(contents.Owner);
        // The reservation passes from the box to its contents, so the item belongs to the worker
        // from the start.
        contents.assignToEmp = true;
        contents.BoxOpenByEmployee(holdPoint);
        Owner.Destroy();
    }

    public override void BoxThrowByEmployee(Vector3 employeeForward)
    {
        // Ends the reservation, so the box can be picked up, sold or claimed by a worker again.
        assignToEmp = false;
        TossFromWorker(employeeForward);
    }

    /// <summary>
    /// Gives the first reason that applies, or null if the box may be lifted. The order sets which
    /// text is shown: a box that is both out of turn and reserved gets the tutorial's message.
    /// </summary>
    private string? PickUpRefusal()
    {
        if (BoxTutorial.Refusal(itemData) is { } outOfTurn)
            return outOfTurn;
        if (assignToEmp)
            return "Employee is comming to pick";
        return Hands.AreFree ? null : "Item Already Picked";
    }

    /// <summary>Previews the box on a surface that takes it; with none in sight, it stays in the hands.</summary>
    private void PlaceDynamically()
    {
        PlacementRayHitData? spot = FindPlaceableSpot();
        UIController.instance.EnableDynamicPlacingBtns(spot is not null);
        // A surface alone is not enough. With a spot in sight and one invalid collider touching,
        // the placing buttons are enabled but the box cannot be placed.
        canPlaceObject = spot is not null && invalidTriggeredColliders.Count == 0;
        if (spot is null)
        {
            // Contacts from the last preview no longer apply in the hands; left in the lists, they
            // would spoil the next preview.
            invalidTriggeredColliders.Clear();
            placableTriggerColliders.Clear();
            areaTriggers.Clear();
            SetBoxToCamChild();
            RestoreMaterials();
            return;
        }

        // A parent means that the box hangs in the hands, so placement has to start anew before it
        // is posed in the world.
        if (Owner.Parent is not null)
            OnStartItemPlacement();
        Owner.SetPose(spot.Value.hitPoint, Rotations.Yaw(currentRotation));
        // In the hands the box has another scale, so the normal one is restored for the preview.
        Owner.LocalScale = targetScale = new Vector3(normalScale);
        UpdateItemVisibility(canPlaceObject);
    }

    private PlacementRayHitData? FindPlaceableSpot()
    {
        // Hits with an unsuitable tag are skipped and do not end the search: if the first does not
        // fit and the second does, the second is returned.
        foreach (PlacementRayHitData hit in PlayerInteraction.instance.GetItemPlacementColliders())
        {
            if (placableTags.Contains(hit.hitCollider.Owner.Tag))
                return hit;
        }
        return null;
    }

    private void SetBoxToCamChild()
    {
        WorldObject hands = GameController.instance.parentOFPickedObj;
        // PlaceDynamically calls this every frame without a surface, so a box already in the hands
        // is left alone.
        if (Owner.Parent != hands)
            HoldAtOnce(hands, pickedPosition, pickedAngle, camChildScale);
    }

    /// <summary>Leaves the box where it is now, as part of a trolley's load if one is given.</summary>
    private void SetDown(Collider? trolleyVolume)
    {
        ResetDynamicItemColliders(true, true);
        Owner.Layer = defaultLayer;
        itemCondition = ItemState.ready;
        // The trolley becomes the parent before the pose is recorded, so the record describes the
        // box in its final place.
        if (trolleyVolume is not null)
            Owner.SetParent(trolleyVolume.Owner);

        RecordPose();
        // Also keeps workers away: BoxManager offers them only boxes without this mark, and a
        // throw removes it.
        itemsSavingProps.isPlacedRight = true;
        isPlayerPicked = false;
        GameController.instance.currentPicketItem = null;
        UIController.instance.boxClickPanel.SetActive(false);
        OnEndPlacement();
    }

    /// <summary>Frees the storage slot that the box lies in; false if it lies in none.</summary>
    private bool LeaveRack()
    {
        // Zero is a valid rack id; only negative values mean that there is no rack.
        if (itemsSavingProps.itemUniqueId < 0)
            return false;

        StorageRoomManager.instance.RemoveRackPlacedItem(itemsSavingProps.itemUniqueId, storageRackShelfIndex, Owner);
        // Reset only after the slot is freed, since the call above needs the id. A second call
        // then returns false and frees nothing twice.
        itemsSavingProps.itemUniqueId = -1;
        return true;
    }
}
