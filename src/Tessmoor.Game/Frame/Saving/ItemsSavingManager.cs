using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Saving;

/// <summary>Keeps the records of bought objects, re-creates them at start-up and finds them for others.</summary>
public sealed class ItemsSavingManager : Singleton<ItemsSavingManager>
{
    private const float ScatterRadius = 1.5f;
    private const float SpawnInterval = 0.1f;

    /// <summary>Where harvest boxes are delivered.</summary>
    public required List<WorldObject> farmSpawnPoints;

    /// <summary>The spot around which loose objects reappear.</summary>
    public required WorldObject itemsSpawnPoint;

    /// <summary>
    /// Look-ups of bought objects that an area keeps apart once they stand in their place, such as the machines on the
    /// hall's lines; the area adds its own as it is built.
    /// </summary>
    public readonly List<Func<CategoryName, int, int, WorldObject?>> placedObjectFinders = [];

    public PurchasedItemsData saveData = new();

    /// <summary>Restored and unpacked objects; closed boxes are not among them.</summary>
    public readonly List<WorldObject> spawnedItems = [];
    public bool isDataInitialized;

    public IEnumerable<Wait> LoadAndSpawnItems()
    {
        saveData = SerializationManager.LoadFile<PurchasedItemsData>(PurchasedItemsData.SaveKey) ?? new();
        for (var index = 0; index < saveData.savedItems.Count; index++)
        {
            var record = saveData.savedItems[index];
            if (GameManager.instance.GetItem(record) is not { } item)
                continue;
            // An object stored off the site goes back to the delivery spot, as if it had never been placed.
            if (!record.IsOnSite)
                (record.isPlacedRight, record.itemPosition) = (false, ScatteredDeliveryPoint());
            Restore(record, item);
            yield return Wait.Seconds(SpawnInterval);
        }
        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveGameData);
    }

    public void SaveGameData()
    {
        if (isDataInitialized)
            SerializationManager.Save(saveData, PurchasedItemsData.SaveKey);
    }

    public void AddPurchasedItem(ItemSavingProps record, bool defaultPosition)
    {
        if (!isDataInitialized || saveData.savedItems.Contains(record))
            return;
        if (defaultPosition)
        {
            record.itemPosition = ScatteredDeliveryPoint();
            record.itemRotation = itemsSpawnPoint.Rotation;
        }
        saveData.savedItems.Add(record);
    }

    public void OnRemoveItem(ItemSavingProps record, WorldObject? item)
    {
        if (!isDataInitialized)
            return;
        saveData.savedItems.Remove(record);
        if (item is not null)
            spawnedItems.Remove(item);
    }

    /// <summary>Reserves a free object of an item for a worker. Mind the order: category, item, sub-category.</summary>
    public WorldObject? GetItemByIdsSS(int mainCategoryId, int itemId, int subCategoryId, bool enableOutline)
    {
        if (Find(mainCategoryId, subCategoryId, itemId, onlyFree: true) is not { } item)
            return null;
        if (enableOutline)
            Highlight(item);
        item.assignToEmp = true;
        return item.Owner;
    }

    /// <summary>Finds and outlines an object for the tutorial, by category name, sub-category id and item id.</summary>
    public WorldObject? GetItemById(IReadOnlyList<string> ids)
    {
        if (ItemAddress.Parse(ids, "Invalid SubCat Id") is not var (category, subCategory, itemId))
            return null;
        if (Find((int)category, subCategory, itemId, onlyFree: false) is { } item)
        {
            Highlight(item);
            return item.Owner;
        }
        return placedObjectFinders
            .Select(find => find(category, subCategory, itemId))
            .FirstOrDefault(placed => placed is not null);
    }

    private ItemPickandPlace? Find(int category, int subCategory, int itemId, bool onlyFree)
    {
        foreach (var spawned in spawnedItems)
        {
            if (spawned.IsNone() || spawned.Get<ItemPickandPlace>() is not { } item)
                continue;
            if (item.itemsSavingProps.IsOf(category, subCategory, itemId) && (!onlyFree || IsFree(item)))
                return item;
        }
        return null;
    }

    private static bool IsFree(ItemPickandPlace item) =>
        item
            is { assignToEmp: false, isPlayerPicked: false, itemsSavingProps.isPlacedRight: false, IsReservable: true };

    private static void Highlight(ItemPickandPlace item)
    {
        if (item.Owner.Get<Outline>() is { } outline)
            outline.Enabled = true;
    }

    private void Restore(ItemSavingProps record, ItemData item)
    {
        var spawned = Spawn(record, record.isInBox ? item.itemBoxPrefab : item.itemPrefab);
        var carried = spawned.Require<ItemPickandPlace>();
        if (record.isInBox)
        {
            spawned.Require<IClosedBox>().RefrenceBoxItemData(item);
        }
        else
        {
            carried.itemId = item.itemID;
            carried.itemName = item.itemName;
            spawnedItems.Add(spawned);
        }
        carried.UpdateItemSavingData(record);
        carried.UpdateSellPrice(item.itemPrice);

        if (spawned.Get<IRuntimeSpawn>() is not { } restorable)
            return;
        if (record.isStorageItem)
            restorable.OnSpawnSavedItem(record.itemPosition);
        restorable.OnSpawnSavedItem();
        restorable.OnResetItemToDelivery();
    }

    private WorldObject Spawn(ItemSavingProps record, Template template)
    {
        var position = record.isPlacedRight ? record.itemPosition : ScatteredDeliveryPoint();
        var rotation = record.isPlacedRight ? record.itemRotation : itemsSpawnPoint.Rotation;
        if (record.farmSpawnIndex > 0 && record.farmSpawnIndex <= farmSpawnPoints.Count)
        {
            position = farmSpawnPoints[record.farmSpawnIndex - 1].Position;
            record.isPlacedRight = false;
        }
        var spawned = template.Spawn(position, rotation);
        spawned.SetActive(true);
        var body = spawned.Get<Body>() ?? spawned.Add(new Body());
        body.UseGravity = true;
        body.IsKinematic = false;
        return spawned;
    }

    private Vector3 ScatteredDeliveryPoint() => itemsSpawnPoint.Position + Dice.InsideSphere.Flat() * ScatterRadius;
}
