using System.Globalization;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Player;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

// The racks, the products on them, and the models of processed products.
public sealed partial class ShopManager
{
    public List<StoreRack> storeRacks = [];

    /// <summary>The products on the racks that no shopper has claimed yet.</summary>
    public List<SuperStoreItems> storeItemsList = [];
    public List<WorldObject> storeDeliveredItems = [];

    /// <summary>The unique id of the next new rack, once the shop has loaded.</summary>
    public int newSpawnedRackId = -1;

    public int GetSuperItemsCount() => shopSaveableData.placedItems.Count;

    public void SetNewSpawningRackId() =>
        newSpawnedRackId = storeRacks.Select(rack => rack.UniqueId).Append(newSpawnedRackId).Max() + 1;

    /// <summary>Registers a rack on its first placing and returns its unique id.</summary>
    public int OnNewRackPlaced(StoreRack rack)
    {
        OnPlacedRackSpawned(rack);
        CheckShopProgress(true);
        return newSpawnedRackId++;
    }

    public void OnPlacedRackSpawned(StoreRack rack)
    {
        rack.InitializeRack();
        storeRacks.Add(rack);
    }

    public void RemoveRack(StoreRack rack) => storeRacks.Remove(rack);

    public StoreRack? GetRack(int rackId) => storeRacks.Find(rack => rack.UniqueId == rackId);

    /// <summary>Outlines and returns the first rack of a kind, given as category name, sub-category and item id.</summary>
    public WorldObject? GetRackById(IReadOnlyList<string> ids)
    {
        if (ItemAddress.Parse(ids, "Invalid SubCat Id") is not { } address)
            return null;
        var found = storeRacks.Find(rack => rack.Address == address)?.Owner;
        found?.SetOutline(true);
        return found;
    }

    public void OnAddItem(SuperStoreItems product)
    {
        shopSaveableData.placedItems.Add(product);
        storeItemsList.Add(product);
        CheckShopProgress(true);
    }

    /// <summary>Takes sold products off their racks and out of the save.</summary>
    public void RemoveItemsFromStore(List<SuperStoreItems> products)
    {
        foreach (var product in products)
        {
            if (product.rackId < 0)
            {
                Log.Info("Invalid Rack Id For Item");
                continue;
            }

            GetRack(product.rackId)?.RemoveItemFromRack(product.shelfId, product.rackPlaceId);
            shopSaveableData.placedItems.Remove(product);
        }

        if (GetSuperItemsCount() == 0)
            Screens.DisplayInstructions("Shop Item Finished. Order More Items!");
    }

    public void AddStoreDeliveredItem(WorldObject item) => storeDeliveredItems.Add(item);

    public void RemoveStoreDeliveredItem(WorldObject item) => storeDeliveredItems.Remove(item);

    public Template? GetBoxReferenceByName(string? name) => FindLabelled(name)?.boxReference;

    public Template? GetFruitBoxReferenceByName(string? name) => FindJuice(name)?.pet;

    public (Template? Model, float Price) GetBoxSingleItemReferenceByName(string? name) =>
        FindLabelled(name) is { } entry ? (entry.itemReference, entry.itemPrice) : (null, 0);

    public (Template? Model, float Price) GetFruitBoxSingleItemReferenceByName(string? name) =>
        FindJuice(name) is { } entry ? (entry.itemReference, entry.itemPrice) : (null, 0);

    private ProcessedBoxSpriteData? FindLabelled(string? name) =>
        catalog.spriteStringData.FirstOrDefault(entry => IsNamed(entry.reference, name));

    private ProcessedBoxPrefabData? FindJuice(string? name) =>
        catalog.juicesLaneData.FirstOrDefault(entry => IsNamed(entry.reference, name));

    private static bool IsNamed(string reference, string? name) =>
        !string.IsNullOrWhiteSpace(name) && string.Equals(reference, name, StringComparison.OrdinalIgnoreCase);

    /// <summary>A product whose rack is gone stays on sale, unseen.</summary>
    private void RestoreProduct(SuperStoreItems product)
    {
        if (product.rackId < 0 || product.rackPlaceId < 0)
            return;
        if (!shopSaveableData.storeItemPriceRevised)
            product.sellingPrice = SuperStoreItems.Discounted(product.sellingPrice);
        storeItemsList.Add(product);

        var rack = GetRack(product.rackId);
        if (product.IsProcessed())
            rack?.SpawnProcessedItemToPlace(product);
        else
            rack?.SpawnItemToPlace(product);
    }
}
