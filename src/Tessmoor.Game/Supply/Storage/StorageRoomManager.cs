using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Storage;

/// <summary>The storage room: its purchase, the ids of its racks, and the record of what lies on them.</summary>
public sealed partial class StorageRoomManager : Singleton<StorageRoomManager>
{
    private const string UnlockTask = "1_Unlockstorage";
    private const int UnitsInRecordedCarton = 12;
    private const float PopupSeconds = 2;
    private const float VisibilityInterval = 0.5f;

    public required int storageRoomPrice;

    /// <summary>The player level from which the room is for sale.</summary>
    public required int reqLevel;

    /// <summary>The barrier and its signs, shown until the room is bought.</summary>
    public required WorldObject storeLockContainer;
    public required List<Image> storeLockBtnImg;
    public required List<Label> storeLockPriceText;

    /// <summary>Pieces of trash to clear before the room counts as usable.</summary>
    public int removavbleTrashCount;

    /// <summary>Metres within which racks count as near at the lowest quality.</summary>
    public float defaultDisableDistance = 15;

    public float disableDistance = 15;
    public readonly List<StorageRack> storageRacks = [];
    public StorageRoomSavableData storageData = new();
    public RackProcessedBoxData processedBoxData = new();
    public bool isAroundStorage;

    /// <summary>The id of the next new rack.</summary>
    private int spawnedRackIndexes;

    public bool OnPurchaseStorageRoom()
    {
        if (storageData.isStoragePurchased)
            return false;

        PlayerData player = PlayerDataManager.instance.playerData;
        UIController display = UIController.instance;
        if (player.playerLevel < reqLevel)
        {
            GameManager.instance.CallQuasel("StRmUnlkBfLev");
            display.EnablePopupNotification($"Storage Room Will Unlock At Level {reqLevel}", PopupSeconds);
            return false;
        }
        if (player.playerCash < storageRoomPrice)
        {
            GameManager.instance.CallQuasel("NoCshStRm");
            display.EnableNoCashPanel();
            return false;
        }

        storageData.isStoragePurchased = true;
        storeLockContainer.SetActive(false);
        Payout.Cash(-storageRoomPrice);
        display.DisplayInstructions("Storage Room Unlocked!");
        GameManager.instance.CallQuasel("UnlckStorg");
        GameObjectiveManager.instance.OnPerformTask(UnlockTask);
        return true;
    }

    public void UpdateStorageLocking()
    {
        if (storageData.isStoragePurchased)
        {
            GameObjectiveManager.instance.OnPerformTask(UnlockTask);
            return;
        }

        foreach ((Image picture, Label text) in storeLockBtnImg.Zip(storeLockPriceText))
            UIController.instance.Status.ShowLockSign(picture, text, reqLevel, storageRoomPrice);
    }

    /// <summary>Registers a rack that stands in the room for the first time, and returns its id.</summary>
    public int OnNewRackPlaced(StorageRack rack)
    {
        OnPlacedRackSpawned(rack);
        return spawnedRackIndexes++;
    }

    public void OnPlacedRackSpawned(StorageRack rack)
    {
        rack.InitializeRack();
        storageRacks.Add(rack);
        if (!GameObjectiveManager.instance.IsObjectiveCompleted("Objective_7"))
            GameObjectiveManager.instance.OnPerformTask("1_PlaceRack");
    }

    public void RemoveRack(StorageRack rack) => storageRacks.Remove(rack);

    public bool IsStorageRacksAvailable() => storageRacks.Count > 0;

    public void AddRackPlacedItem(ItemSavingProps record)
    {
        if (!storageData.rackPlacedItems.Contains(record))
            storageData.rackPlacedItems.Add(record);
    }

    /// <summary>Forgets a box or raw carton and frees its slot.</summary>
    public void RemoveRackPlacedItem(int rackId, int shelfIndex, WorldObject goods)
    {
        storageData.rackPlacedItems.Remove(goods.Require<ItemPickandPlace>().itemsSavingProps);
        FindRack(rackId)?.RemoveRackFromShelf(shelfIndex, goods);
    }

    /// <summary>Forgets a packed carton, frees its slot and gives it back to the order board's records.</summary>
    public void RemoveRackPlacedItemBySS(int rackId, int shelfIndex, WorldObject carton, string cartonName)
    {
        processedBoxData.Remove(cartonName, rackId);
        OrderManagmentManager.instance.AddPackedItem(cartonName, UnitsInRecordedCarton);
        FindRack(rackId)?.RemoveRackFromShelf(shelfIndex, carton);
    }

    public bool IsAtStorage() => isAroundStorage;

    public void UpdateAroundStorageTrigger(bool isAround)
    {
        isAroundStorage = isAround;
        UpdateGameProgressBar(isAround);
    }

    public void UpdateGameProgressBar(bool isEntering)
    {
        if (isEntering && !isAroundStorage)
            return;

        bool hasTrash = isEntering && storageData.trashCount < removavbleTrashCount;
        UIController.instance.UpdateGameProgressText(
            hasTrash,
            hasTrash ? $"Dispose of Trash in Dustbin ({storageData.trashCount}/{removavbleTrashCount})" : ""
        );
    }

    public void OnRemoveStoreTrash()
    {
        storageData.trashCount++;
        UpdateGameProgressBar(true);
        storageData.canUseStorage |= storageData.trashCount >= removavbleTrashCount;
        GameManager.instance.CallQuasel($"StorageTrashRmv{storageData.trashCount}");
    }

    public void OptimizeStorageRacks() => CallRepeating(CheckVisibilityForRacks, 0, VisibilityInterval);

    /// <summary>Keeps the distance in step with the quality. It hides no rack: the renderer culls them itself.</summary>
    public void CheckVisibilityForRacks()
    {
        if (IsStorageRacksAvailable())
            CheckDisableDistance();
        else
            CancelCalls(CheckVisibilityForRacks);
    }

    public void CheckDisableDistance() =>
        disableDistance =
            defaultDisableDistance
            + PlayerDataManager.instance.playerData.selectedQualitySettings switch
            {
                3 => 20,
                2 => 10,
                _ => 0,
            };

    public void DisableAllRacksAndProducts() => ShowRacks(false);

    public void EnableAllRacks() => ShowRacks(true);

    private void ShowRacks(bool areShown)
    {
        foreach (StorageRack rack in storageRacks)
        {
            if (rack.Owner.IsShown && rack.Owner.Get<MeshRenderer>() is { } renderer)
                renderer.Enabled = areShown;
        }
    }

    private StorageRack? FindRack(int rackId) => storageRacks.Find(rack => rack.UniqueId == rackId);
}
