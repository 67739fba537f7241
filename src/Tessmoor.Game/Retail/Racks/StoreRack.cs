/*
 * Runs a rack's life from purchase or loading, through being carried, placed and moved, to its
 * sale. Two flags steer it: isPlacedRight in itemsSavingProps says that the rack has a place that
 * counts, and isPlacingDynamically that it is on the move or has not found such a place. Placing,
 * snapping back and resetting to delivery end in LetGo, which frees the hands. Racks of the shop
 * are also reported to ShopManager when they are first placed, restored or sold.
 */
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Racks;

/// <summary>A shelf unit or fridge of the supermarket, as a thing that is bought, moved, placed and sold.</summary>
public sealed partial class StoreRack : ItemPickandPlace, InteractableObjects, IRuntimeSpawn, ISellItem
{
    private const string TutorialArea = "SuperStore";

    private readonly HoverText pickCaption = new("Tap To Pick ");
    private readonly HoverText priceCaption = new("$");

    /// <summary>In the hands, or put down somewhere that does not count.</summary>
    public bool isPlacingDynamically;

    public bool IsPlacedRight => itemsSavingProps.isPlacedRight;

    /// <summary>Placed and not being moved, and so ready for products.</summary>
    public bool IsStanding => IsPlacedRight && !isPlacingDynamically;

    public int UniqueId => itemsSavingProps.itemUniqueId;

    public ItemAddress Address =>
        new((CategoryName)itemsSavingProps.mainCatId, itemsSavingProps.subCatId, itemsSavingProps.itemId);

    private bool IsShopRack => objectRelatedTo == ObjectRelavance.SuperStore;

    private bool CanBeLifted => Hands.AreFree && !isStockerOccupyRack;

    private static UIController Screens => UIController.instance;

    public void OnNewSpawnItem()
    {
        InitializeRack();
        SetDefaultValues();
        saveInitialParent = false;
        isPlacingDynamically = true;
        // With something already in the hands the rack is not activated here, although it has been
        // initialised.
        if (!Hands.AreEmpty)
        {
            Screens.DisplayInstructions("Item is already picked");
            return;
        }

        Owner.SetActive(true);
        GameController.instance.currentPicketItem = Owner;
        if (canPlaceDynamically)
        {
            OnStartItemPlacement();
        }
        else
        {
            PutInHands();
            Screens.OnChangeInteraction(1, true);
        }

        Screens.Hover.HideHoverCaption();
    }

    public void OnSpawnSavedItem(Vector3 defaultPosition)
    {
        if (!canPlaceDynamically)
            return;
        Owner.Position = defaultPosition;
        OnSpawnSavedItem();
    }

    public void OnSpawnSavedItem()
    {
        if (!canPlaceDynamically)
            return;
        isPlacingDynamically = false;
        // Sets placedItemsCount to zero and counts the slots, so it has to run before any saved
        // product is put back.
        InitializeRack();
        SetDefaultValues();
        Settle(IsPlacedRight);
        // A rack without a place has its colliders set up too, but it stays where it is and is not
        // reported to the shop.
        if (!IsPlacedRight)
            return;
        GoToSavedPose();
        if (IsShopRack)
            ShopManager.instance.OnPlacedRackSpawned(this);
    }

    public void OnResetItemToDelivery()
    {
        isPlacingDynamically = false;
        if (IsPlacedRight)
        {
            SnapBack();
            return;
        }

        StandAtDeliverySpot();
        Screens.OnChangeInteraction(0, true);
        ResetDynamicItemColliders(false, true);
        MakeCollidersPassable();
        LetGo();
    }

    /// <summary>Stands a rack that the level provides at its point. It gets no id, and the shop does not list it.</summary>
    public void OnSpawnInitialRack(WorldObject placingPoint)
    {
        isPlacingDynamically = false;
        Owner.SetPose(placingPoint.Position, placingPoint.Rotation);
        RecordPose();
        itemsSavingProps.isPlacedRight = true;
        InitializeRack();
        SetDefaultValues();
        Settle(isPlaced: true);
    }

    public void OnHoverItems()
    {
        // The order of the cases matters: past the first two, the hands are not free and no
        // stocker is at the rack, so what remains is whether the carried goods fit. With 12 slots
        // and 12 products placed, the remainder is 0 and the rack counts as full.
        if (CanBeLifted)
        {
            Screens.Hover.OfferTap(pickCaption.With(itemName));
            if (GameTutorialManager.instance.IsAreaTutorialComplete("Open_Motel"))
                Screens.UpdateSellingPrice(priceCaption.With(itemSellPrice));
            Owner.SetOutline(true);
        }
        else if (isStockerOccupyRack)
        {
            Warn("Stocker Is Placing Items In Rack");
        }
        else if (!TakesCarriedGoods())
        {
            Screens.DisplayHoverObjectName(itemName, true, HoverInstructionType.Unknown);
        }
        else if (GetRemainingPlaceCount() <= 0)
        {
            Warn("This Rack Is Full");
        }
        else
        {
            Warn("Tap to Place Items In Rack");
            Owner.SetOutline(true);
        }
    }

    public void OnInteract()
    {
        if (CanBeLifted)
            OnPickItem();
    }

    public void TurnOffOutline()
    {
        Owner.SetOutline(false);
        Screens.DisableSellBtn();
    }

    public override bool CanPickItem() => !isStockerOccupyRack;

    /// <summary>Lifts the rack, products and all.</summary>
    public override void OnPickItem()
    {
        if (!canPlaceDynamically)
        {
            Log.Error("Can Not Be Placed Dynamically");
            return;
        }

        // isPlacedRight stays as it was, so that a placed rack can still snap back if the move is
        // given up.
        isPlacingDynamically = true;
        // Solid products would shove the ghost, and the player, about.
        foreach (var collider in rackItemsContainer?.GetAllInChildren<Collider>() ?? [])
            collider.Enabled = false;
        LiftAsStanding();
        GameController.instance.currentPicketItem = Owner;
        Screens.Hover.HideHoverCaption();
        ReportToTutorial("_ItemPick_");
    }

    public override void OnPlaceItemDynamically()
    {
        if (!isObjectInteracting || !canPlaceDynamically)
            return;
        if (!ConfirmSpotIsFree())
            return;

        ResetDynamicItemColliders(true, true);
        RecordPose();
        // Only the last area in the list decides. Put down elsewhere, a rack that never had a
        // place is let go but keeps isPlacingDynamically set, so IsStanding is false and neither a
        // stocker nor carried goods are accepted.
        if (IsShopRack && TriggerArea.Is(areaTriggers.LastOrDefault(), TriggerArea.AreaType.SuperStore))
            JoinShop();
        LetGo();
        if (!IsPlacedRight)
            return;

        isPlacingDynamically = false;
        // Passing a function lets the routine read the flag as it stands later, when the rack may
        // have been lifted again.
        StartRoutine(MakeCollidersPassableSoon(() => isPlacingDynamically));
        if (UniqueId >= 0)
            return;
        itemsSavingProps.isStorageItem |= IsShopRack;
        if (ReportToTutorial("_ItemPlace_"))
            GameTutorialManager.instance.SetSubTaskToComplete(TutorialArea, TutorialTask, true);
    }

    /// <summary>A rack that has a place goes back to it; any other is thrown.</summary>
    public override void ThrowPickedObjects()
    {
        if (!canPlaceDynamically)
        {
            base.ThrowPickedObjects();
            return;
        }

        isPlacingDynamically = false;
        if (IsPlacedRight)
        {
            SnapBack();
            return;
        }

        // A rack without a place goes from placement into the hands, and the throw starts from
        // there.
        PutInHands();
        StartRoutine(StartThrowRoutine(true));
        OnEndPlacement();
    }

    public void SellItem()
    {
        // The first reason found wins and the later ones are not looked at: with a stocker at a
        // rack that holds 3 products, and no objection from CheckForSellItem, the message names
        // the stocker.
        string? refusal =
            CheckForSellItem()
            ?? (isStockerOccupyRack ? "Stocker is Placing Items" : null)
            ?? (placedItemsCount > 0 ? "Can Not Sell Filled Rack!" : null);
        if (refusal != null)
        {
            Screens.DisplayInstructions(refusal);
            return;
        }

        ToolsManager.instance.ShowSellMachine();
        if (IsShopRack)
            ShopManager.instance.RemoveRack(this);
        OnSellItem();
    }

    internal static void Warn(string caption) =>
        Screens.DisplayHoverObjectName(caption, true, HoverInstructionType.Warning);

    /// <summary>
    /// The category appears by its enum name, unlike in JoinShop, which writes its number.
    /// Sub-category 2 and item 5 end the text in _2_5.
    /// </summary>
    private string TutorialIds => $"{Address.Category}_{Address.SubCategory}_{Address.Item}";

    private string TutorialTask => "Store_ItemPlace_" + TutorialIds;

    /// <summary>
    /// True means that the step was reported, not that it completed anything; once the area's
    /// tutorial is done, nothing is sent. The pick step becomes SS_ItemPick_ followed by the ids.
    /// </summary>
    private bool ReportToTutorial(string step)
    {
        if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialArea))
            return false;
        GameTutorialManager.instance.OnSubTaskComplete(TutorialTask, "SS" + step + TutorialIds, TutorialArea);
        return true;
    }

    private void JoinShop()
    {
        RewardXps();
        // Tested before the flag is set below, so only a first placement asks for an id; a rack
        // moved within the shop keeps its own.
        if (!IsPlacedRight)
            itemsSavingProps.itemUniqueId = ShopManager.instance.OnNewRackPlaced(this);
        itemsSavingProps.isPlacedRight = true;
        GameManager.instance.CallQuasel($"ItmPlcdRK_{(int)Address.Category}_{Address.SubCategory}_{Address.Item}");
    }

    private void PutInHands() =>
        HoldAtOnce(GameController.instance.parentOFPickedObj, pickedPosition, pickedAngle, camChildScale);

    private void SnapBack()
    {
        GoToSavedPose();
        Settle(isPlaced: true);
        LetGo();
    }

    private void LetGo()
    {
        Owner.Layer = defaultLayer;
        // A reset can reach a rack that is not in the hands, and then whatever else is held must
        // stay held.
        if (GameController.instance.currentPicketItem == Owner)
            GameController.instance.currentPicketItem = null;
        OnEndPlacement();
    }

    private void GoToSavedPose() => Owner.SetPose(itemsSavingProps.itemPosition, itemsSavingProps.itemRotation);

    private void Settle(bool isPlaced)
    {
        ResetDynamicItemColliders(isPlaced, true);
        StartRoutine(MakeCollidersPassableSoon(() => isPlacingDynamically));
    }
}
