using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Storage;

// The room's two saves, and putting everything back on its rack at start-up.
public sealed partial class StorageRoomManager
{
    public const string RoomSaveKey = "_storagedata";
    public const string CartonsSaveKey = "_processedstoragedata";

    private const float SecondsBetweenRestoredCartons = 0.2f;

    /// <summary>The kinds of packed carton, shared with the order board and the shop.</summary>
    public required OrderManagementCatalog catalog;

    /// <summary>Where a restored packed carton is left if its rack has no place for it.</summary>
    public required WorldObject spawnPoints;

    public bool isDataInitialized;

    /// <summary>Runs after the saved world objects are back, as the racks are among them.</summary>
    public IEnumerable<Wait> InitializeStorageRoom()
    {
        storageData =
            SerializationManager.LoadFile<StorageRoomSavableData>(
                RoomSaveKey,
                saved => Overfilled(saved.rackPlacedItems.Select(record => record.itemUniqueId))
            ) ?? new();
        processedBoxData =
            SerializationManager.LoadFile<RackProcessedBoxData>(
                CartonsSaveKey,
                saved =>
                    saved.processedBox.Count != saved.uniqueId.Count
                        ? $"{saved.processedBox.Count} cartons for {saved.uniqueId.Count} racks"
                        : Overfilled(saved.uniqueId)
            ) ?? new();
        UpdateStorageLocking();
        storeLockContainer.SetActive(!storageData.isStoragePurchased);
        yield return Wait.Frame;

        SetNewSpawningRackId();
        storageData.rackPlacedItems.ForEach(RestoreGoods);

        // With a full room this runs on into play, where the live record changes.
        StartRoutine(SpawnSavedPackedBoxes(processedBoxData.Pairs()));
        yield return Wait.Frame;

        isDataInitialized = true;
        GameController.instance.AddSavingAction(SaveStoreData);
    }

    public void SaveStoreData()
    {
        if (!isDataInitialized)
            return;

        SerializationManager.Save(storageData, RoomSaveKey);
        SerializationManager.Save(processedBoxData, CartonsSaveKey);
    }

    /// <summary>The first rack that is given more goods than it has places, for racks ids one to a place.</summary>
    private string? Overfilled(IEnumerable<int> rackIds) =>
        rackIds
            .GroupBy(id => id)
            .Select(onRack =>
                FindRack(onRack.Key) is { } rack && onRack.Count() > rack.totalItemsToPlace
                    ? $"rack {onRack.Key} is given {onRack.Count()} goods for {rack.totalItemsToPlace} places"
                    : null
            )
            .FirstOrDefault(fault => fault is not null);

    private void SetNewSpawningRackId() =>
        spawnedRackIndexes = storageRacks.Select(rack => rack.UniqueId).DefaultIfEmpty(-1).Max() + 1;

    private void RestoreGoods(ItemSavingProps record)
    {
        if (GameManager.instance.GetItem(record) is not { } item)
            return;
        // Goods stored off the site wait where a carton whose rack has no place for it is left.
        if (!record.IsOnSite)
            record.itemPosition = spawnPoints.Position;

        Template template = (record.isInBox ? item.itemBoxPrefab : item.itemPrefab)!;
        var goods = template.Spawn().Require<ItemPickandPlace>();
        goods.UpdateItemSavingData(record);
        goods.UpdateSellPrice(item.itemPrice);
        if (goods is Box box)
        {
            box.RefrenceBoxItemData(item);
            box.OnSpawnSavedItem(record.itemPosition);
            box.storageRackShelfIndex = Shelve(box);
        }
        else if (goods is StoreItemDeliveryRack carton)
        {
            (carton.itemId, carton.itemName) = (item.itemID, item.itemName);
            carton.OnSpawnSavedItem(record.itemPosition);
            carton.placedInRack = true;
            carton.storageRackShelfIndex = Shelve(carton);
        }
    }

    private IEnumerable<Wait> SpawnSavedPackedBoxes(List<(string CartonName, int RackId)> saved)
    {
        yield return Wait.Frame;
        foreach ((string name, int rackId) in saved)
        {
            yield return Wait.Seconds(SecondsBetweenRestoredCartons);
            if (catalog.spriteStringData.Find(kind => kind.reference == name) is { } labelled)
                SavedBoxesSpawning(labelled, rackId);
            if (catalog.juicesLaneData.Find(kind => kind.reference == name) is { } bottles)
                RestoreCarton(bottles, bottles.pet, rackId);
        }
    }

    private void SavedBoxesSpawning(ProcessedBoxSpriteData kind, int rackId)
    {
        if ((kind.boxReference ?? catalog.cartonPrefab) is not { } template)
            return;

        foreach (SpriteRenderer sticker in RestoreCarton(kind, template, rackId).stickerImages)
            sticker.Sprite = kind.sprite;
    }

    private StoreItemDeliveryRack RestoreCarton(ProcessedBoxData kind, Template template, int rackId)
    {
        var carton = template.Spawn(spawnPoints.Position, spawnPoints.Rotation).Require<StoreItemDeliveryRack>();
        carton.slicedItemName = carton.itemName = kind.reference;
        carton.isBeingProcessed = carton.isBoxFull = carton.processedBox = carton.placedInRack = true;
        carton.itemPrice = kind.itemPrice;
        carton.itemsSavingProps.itemUniqueId = rackId;
        carton.storageRackShelfIndex = Shelve(carton);
        carton.Owner.LocalScale = new Vector3(StoreItemDeliveryRack.StoredScale);
        return carton;
    }

    /// <summary>Fixes restored goods in the first free slot of their rack; returns the shelf, or -1.</summary>
    private int Shelve(ItemPickandPlace goods)
    {
        goods.ResetDynamicItemCollidersBySS(true, true);
        return FindRack(goods.itemsSavingProps.itemUniqueId)?.PlaceSaveItemsOnShelf(goods.Owner) ?? -1;
    }
}
