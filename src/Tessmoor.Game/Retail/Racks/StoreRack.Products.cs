using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Racks;

// What a rack takes, and the products on its shelves.
public sealed partial class StoreRack : IStockerRackOccupyHandler
{
    /// <summary>The kinds of packed product that the rack takes.</summary>
    public required List<PlaceAbleRackType> placeAbleEnum;

    /// <summary>Raw goods must be of one of these categories and one of these sub-categories.</summary>
    public List<CategoryName> placableCategories = [];
    public List<int> placableSubCatIds = [];

    public Material[] rackMaterials = [];
    public required StoreRackShelf[] shelves;

    /// <summary>For each shelf, a stand-in for a full and for a part-filled display.</summary>
    public List<WorldObject> completelyFilledShelfProducts = [];
    public List<WorldObject> partialyFilledShelfProducts = [];

    /// <summary>The parent of all products on the rack; it must not be scaled.</summary>
    public WorldObject? rackItemsContainer;

    /// <summary>Where a shopper stands, facing the rack.</summary>
    public required WorldObject rackCustomerPoint;

    public bool isStockerOccupyRack;

    /// <summary>A carton is unloading onto the rack.</summary>
    public bool isFillingRack;
    public int placedItemsCount;
    public int totalRackItemsPlacersCount;
    public int totalShelfItemsPlacersCount;

    public void InitializeRack()
    {
        if (shelves.Length == 0)
            return;
        totalRackItemsPlacersCount = 0;
        for (int index = 0; index < shelves.Length; index++)
            totalRackItemsPlacersCount += shelves[index].InitializeShelf(index, this);
        placedItemsCount = 0;
        totalShelfItemsPlacersCount = totalRackItemsPlacersCount / shelves.Length;
        if (rackMaterials.Length > 0)
            Owner.Get<MeshRenderer>()?.Materials = rackMaterials;
    }

    public void AddItemToRack(int shelfIndex, int slotIndex, WorldObject unit, ItemData item) =>
        Add(
            unit,
            new SuperStoreItems
            {
                catId = (int)item.mainCatID,
                subCatId = item.subCatID,
                itemId = item.itemID,
                sellingPrice = SuperStoreItems.Discounted(item.itemSellingPrice),
                shelfId = shelfIndex,
                rackPlaceId = slotIndex,
            }
        );

    public void AddPackedItemToRack(int shelfIndex, int slotIndex, WorldObject unit, string name, float price) =>
        Add(
            unit,
            new SuperStoreItems
            {
                itemName = name,
                sellingPrice = price,
                shelfId = shelfIndex,
                rackPlaceId = slotIndex,
            }
        );

    public void RemoveItemFromRack(int shelfIndex, int slotIndex) => Shelf(shelfIndex)?.Remove(slotIndex);

    /// <summary>Puts a saved raw product back on its shelf.</summary>
    public void SpawnItemToPlace(SuperStoreItems product) => ShelfOfSaved(product)?.Restore(product, BuildRawModel);

    /// <summary>Puts a saved processed product back on its shelf.</summary>
    public void SpawnProcessedItemToPlace(SuperStoreItems product) =>
        ShelfOfSaved(product)?.Restore(product, BuildProcessedModel);

    public void UpdatePlacedItems(int change) => placedItemsCount += change;

    public void UpdateRackFillingStatus(bool isFilling) => isFillingRack = isFilling;

    public void ShowDummyProducts(bool isShown)
    {
        foreach (var shelf in shelves)
            shelf.ShowShelfDummyProducts(isShown);
    }

    public void ShowRackShelfsProducts(bool isShown)
    {
        foreach (var display in completelyFilledShelfProducts)
            display.SetActive(isShown);
    }

    public void OnStockerOccupyRack() => isStockerOccupyRack = true;

    public void OnStockerFreeRack() => isStockerOccupyRack = false;

    public bool CanStockerOccupyRack() => IsStanding && !isStockerOccupyRack && !isFillingRack;

    public bool CanStockerPlaceItem(int category, int subCategory) =>
        placableCategories.Contains((CategoryName)category) && placableSubCatIds.Contains(subCategory);

    public int GetRemainingPlaceCount() => totalRackItemsPlacersCount - placedItemsCount;

    // Shop racks take nothing by its stage of processing.
    public bool CanStockerPlaceItem(int category, int subCategory, int itemId, int itemStage) => false;

    public int GetRemainingPlaceCount(int itemId, int itemStage) => 0;

    public WorldObject GetRackStandingPoint() => rackCustomerPoint;

    internal bool Takes(ItemPickandPlace goods) => CanStockerPlaceItem((int)goods.mainCat, goods.SubCatId);

    internal bool TakesCarriedGoods() => IsStanding && Hands.Holding<ItemPickandPlace>() is { } goods && Takes(goods);

    private StoreRackShelf? Shelf(int index) => shelves.ElementAtOrDefault(index);

    private void Add(WorldObject unit, SuperStoreItems product)
    {
        product.rackId = UniqueId;
        if (Shelf(product.shelfId)?.TryAdd(unit, product) == true && IsShopRack)
            ShopManager.instance.OnAddItem(product);
    }

    private StoreRackShelf? ShelfOfSaved(SuperStoreItems product)
    {
        if (product.shelfId == -1 && totalShelfItemsPlacersCount > 0)
            (product.shelfId, product.rackPlaceId) = Math.DivRem(product.rackPlaceId, totalShelfItemsPlacersCount);
        return Shelf(product.shelfId);
    }

    private static WorldObject? BuildRawModel(SuperStoreItems product)
    {
        var item = product.FindInCatalogue();
        if (item?.singleItemPrefab == null)
            Log.Error(item == null ? "Invalid Item Saved!" : "Non Interactable Mesh Required For " + item.itemName);
        return item?.singleItemPrefab?.Build();
    }

    // The unit is taken out of a carton that never enters the world, so that it looks as it did when it was unloaded.
    private WorldObject? BuildProcessedModel(SuperStoreItems product)
    {
        var carton = placeAbleEnum.Contains(PlaceAbleRackType.FridgeItem)
            ? ShopManager.instance.GetFruitBoxReferenceByName(product.itemName)
            : ShopManager.instance.GetBoxReferenceByName(product.itemName);
        return carton?.Build().Get<StoreItemDeliveryRack>()?.productsContaienr?.Children.ElementAtOrDefault(1);
    }
}
