using Tessmoor.Game.Frame.Areas;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Racks;

/// <summary>One slot of a shelf.</summary>
public sealed class ShopRackItemPlacers
{
    public WorldObject? itemPlacerPoint;
    public bool isOccupied;
    public SuperStoreItems? placedItemProps;
    public WorldObject? placedItemRef;
}

/// <summary>The catalogue ids of what a shelf holds. Processed products all count as 0, 0, 0.</summary>
public readonly record struct PlaceableItemIdInShelf(int shelfCategorieId, int shelfSubCatId, int shelfItemId)
{
    public static readonly PlaceableItemIdInShelf None = new(1, -1, -1);

    public static PlaceableItemIdInShelf Of(SuperStoreItems product) =>
        new(product.catId, product.subCatId, product.itemId);
}

/// <summary>One shelf of a shop rack. It holds one kind of raw goods at a time, and any mix of processed products.</summary>
public sealed class StoreRackShelf : Component, InteractableObjects, IPickableDetectorHandler, ISellItem
{
    private const string WrongRack = "Can Not Place Item In This Rack";
    private const int FullDisplayPercent = 60;
    private const int PartDisplayPercent = 10;

    /// <summary>Its children are the slots' points; it must have no offset from the shelf.</summary>
    public WorldObject? placersContainer;
    public StoreRack containingRack = null!;

    public List<ShopRackItemPlacers> shelfItemPlacers = [];
    public PlaceableItemIdInShelf shelfPlaceableItemIds = PlaceableItemIdInShelf.None;
    public int shelfIndex;
    public string shelfItemName = "";

    private string placeCaption = "Tap to Place Items In Shelf";

    /// <summary>
    /// The first product on the shelf is a processed one. Those carry no catalogue ids, and 0, 0, 0 would otherwise
    /// read as the first vegetable of the catalogue: the shelf would be named after it and take it.
    /// </summary>
    private bool holdsProcessed;

    /// <summary>Starts with every slot free, and returns how many there are.</summary>
    public int InitializeShelf(int index, StoreRack rack)
    {
        shelfIndex = index;
        placersContainer ??= Owner;
        containingRack ??= rack;
        bool hasPoints = rack.objectRelatedTo == ObjectRelavance.SuperStore;
        shelfItemPlacers =
        [
            .. placersContainer.Children.Select(point => new ShopRackItemPlacers
            {
                itemPlacerPoint = hasPoints ? point : null,
            }),
        ];
        return shelfItemPlacers.Count;
    }

    public int GetEmptyPlacerPointIndex() => shelfItemPlacers.FindIndex(static slot => !slot.isOccupied);

    public WorldObject? GetShelfItemPlacerPoint(int index) => Slot(index)?.itemPlacerPoint;

    public int GetTotalSlots() => shelfItemPlacers.Count;

    public int GetAvailableSlotCount() => shelfItemPlacers.Count(slot => !slot.isOccupied);

    public int AllocateSlots(int count) => Math.Min(GetAvailableSlotCount(), count);

    public int GetProductsPercentage()
    {
        int total = GetTotalSlots();
        return total == 0 ? 0 : Maths.RoundToInt((float)(total - GetAvailableSlotCount()) / total * 100);
    }

    public void ShowShelfDummyProducts(bool isShown)
    {
        int percent = isShown ? GetProductsPercentage() : 0;
        var full = containingRack.completelyFilledShelfProducts.ElementAtOrDefault(shelfIndex);
        var partFilled = containingRack.partialyFilledShelfProducts.ElementAtOrDefault(shelfIndex);
        full?.SetActive(percent >= FullDisplayPercent);
        partFilled?.SetActive(percent is >= PartDisplayPercent and < FullDisplayPercent);
    }

    public void OnStockerFreeShelf() => RefreshKind();

    public void OnHoverItems()
    {
        if (Hands.AreEmpty)
            containingRack.OnHoverItems();
        if (containingRack.isStockerOccupyRack)
            StoreRack.Warn("Stocker is placing Items in rack");
        else if (containingRack.TakesCarriedGoods())
            StoreRack.Warn(GetEmptyPlacerPointIndex() < 0 ? "This Shelf Is Full" : placeCaption);
    }

    public void OnInteract()
    {
        if (containingRack.isStockerOccupyRack)
            UIController.instance.DisplayInstructions("Stocker Is Placing Items In This Rack");
        else if (Hands.Holding<ISuperStoreItem>() is { } carried)
            Unload(carried);
        else if (Hands.AreEmpty)
            containingRack.OnInteract();
    }

    public void TurnOffOutline() => containingRack.TurnOffOutline();

    public void PickItem() => containingRack.OnPickItem();

    public bool CanPickItem() => containingRack?.CanPickItem() ?? false;

    public bool IsPlacedRight() => containingRack?.IsPlacedRight ?? false;

    public void SellItem() => containingRack.SellItem();

    internal bool TryAdd(WorldObject unit, SuperStoreItems product)
    {
        if (Slot(product.rackPlaceId) is not { } slot)
        {
            Log.Error("Invalid Placer index Given");
            return false;
        }

        (slot.isOccupied, slot.placedItemRef, slot.placedItemProps) = (true, unit, product);
        containingRack.UpdatePlacedItems(1);
        RefreshKindAndName(product);
        return true;
    }

    internal void Restore(SuperStoreItems product, Func<SuperStoreItems, WorldObject?> buildModel)
    {
        if (GetShelfItemPlacerPoint(product.rackPlaceId) is not { } point)
        {
            Log.Error("Issue while Spawning Saved Items");
            return;
        }

        if (buildModel(product) is not { } model)
            return;
        model.Get<Collider>()?.Enabled = false;
        model.LocalPosition = point.LocalPosition;
        model.LocalRotation = point.LocalRotation;
        model.LocalScale = point.LocalScale;
        model.SetParent(Owner, keepWorldPose: false);
        if (containingRack.rackItemsContainer is { } container)
            model.SetParent(container);
        TryAdd(model, product);
    }

    internal void Remove(int index)
    {
        if (Slot(index) is not { } slot)
        {
            Log.Info("Invalid Index");
            return;
        }

        if (slot.isOccupied)
            containingRack.UpdatePlacedItems(-1);
        slot.placedItemRef?.Destroy();
        (slot.isOccupied, slot.placedItemRef, slot.placedItemProps) = (false, null, null);
        RefreshKindAndName(null);
    }

    private ShopRackItemPlacers? Slot(int index) => shelfItemPlacers.ElementAtOrDefault(index);

    private void Unload(ISuperStoreItem carried)
    {
        var carton = carried as StoreItemDeliveryRack;
        string? refusal = carton?.boxType == BoxType.OrginalBox ? RefuseRawGoods(carton) : null;
        if (refusal == null && carried.IsPlacingProducts())
        {
            Log.Info("Already Placing Items");
            return;
        }

        bool isWrongPack =
            carton?.boxType == BoxType.PackedBox && !containingRack.placeAbleEnum.Contains(carton.placeAbleEnum);
        if (isWrongPack || !containingRack.IsStanding)
            refusal ??= WrongRack;
        if (refusal != null)
        {
            UIController.instance.DisplayInstructions(refusal);
            return;
        }

        if (carton?.boxType == BoxType.PackedBox)
            carton.isPlacingInShop = true;
        carried.PlaceItemsInRack(containingRack.Owner, shelfIndex);
    }

    private string? RefuseRawGoods(StoreItemDeliveryRack carton)
    {
        if (!containingRack.Takes(carton))
            return WrongRack;
        var kind = shelfPlaceableItemIds;
        bool isSameKind = !holdsProcessed && (kind.shelfSubCatId, kind.shelfItemId) == (carton.SubCatId, carton.itemId);
        if (kind == PlaceableItemIdInShelf.None || isSameKind)
            return null;
        return shelfItemName.Length == 0
            ? "Can Not Place Item In This Shelf!"
            : $"Can Only Place {shelfItemName} In This Shelf!";
    }

    private void RefreshKind()
    {
        var first = shelfItemPlacers.Find(slot => slot.isOccupied && slot.placedItemRef.Exists())?.placedItemProps;
        shelfPlaceableItemIds = first == null ? PlaceableItemIdInShelf.None : PlaceableItemIdInShelf.Of(first);
        holdsProcessed = first?.IsProcessed() == true;
    }

    private void RefreshKindAndName(SuperStoreItems? handled)
    {
        RefreshKind();
        if (handled == null || shelfPlaceableItemIds == PlaceableItemIdInShelf.None || holdsProcessed)
            shelfItemName = "";
        else if (shelfPlaceableItemIds == PlaceableItemIdInShelf.Of(handled))
            shelfItemName = handled.FindInCatalogue()?.itemName ?? "";
        placeCaption = $"Tap to Place {(shelfItemName.Length == 0 ? "Items" : shelfItemName)} In Shelf";
    }
}
