using Tessmoor.Game.Frame.Saving;

namespace Tessmoor.Game.Supply.Storage;

/// <summary>The storage room's save: its purchase, and the boxes and raw cartons on its racks.</summary>
public sealed class StorageRoomSavableData
{
    public bool isStoragePurchased;

    /// <summary>Each record's unique id is that of the rack it lies on.</summary>
    public List<ItemSavingProps> rackPlacedItems = [];
    public bool canUseStorage;
    public int trashCount;
    public int cctvInstalledCount;
    public int cctvWatchedRVCount;
}
