using Tessmoor.Game.Supply.Storage;

namespace Tessmoor.Tests.Supply;

/// <summary>What the supply tests share: where they start, and how they read the saves.</summary>
internal static class SupplyGames
{
    public const int StartingCash = 5000;

    /// <summary>Past the tutorial, with no objective panel to interrupt.</summary>
    public static PreparedSave Save => PreparedSave.TutorialDone().WithObjectivesDone().WithCash(StartingCash);

    public static PlayerData Profile => PlayerDataManager.instance.playerData;

    public static StorageRoomManager Room => StorageRoomManager.instance;

    public static List<ItemSavingProps> SavedItems => ItemsSavingManager.instance.saveData.savedItems;

    public static List<StoreItemDeliveryRack> CartonsInWorld => World.FindAll<StoreItemDeliveryRack>();

    public static List<WorldObject> GoodsOn(StorageRack rack) =>
        [
            .. rack
                .shelves.SelectMany(shelf => shelf.rackItemPlacers)
                .Select(slot => slot.placedItemRef)
                .OfType<WorldObject>(),
        ];
}
