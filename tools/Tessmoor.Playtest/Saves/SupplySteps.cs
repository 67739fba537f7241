using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Site;
using Tessmoor.Level.Supply;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Saves;

/// <summary>Steps that furnish and fill the storage room of a prepared save.</summary>
public static class SupplySteps
{
    public const string RackName = "Storage Rack";

    /// <summary>The room is bought, and racks with ids from 0 stand in its first bays.</summary>
    public static PreparedSave WithStorageRoom(this PreparedSave save, int racks = 0)
    {
        Room(save).isStoragePurchased = true;
        foreach ((int id, Vector3 bay) in StorageRoom.Bays.Take(racks).Index())
        {
            save.WithItem(
                RackName,
                rack =>
                {
                    rack.isPlacedRight = rack.isStorageItem = rack.isXpGiven = true;
                    rack.itemUniqueId = id;
                    rack.itemPosition = bay;
                    rack.itemRotation = Rotations.Yaw(bay.Z > SitePlan.StorageRoom.Center.Z ? 0 : 180);
                }
            );
        }
        return save;
    }

    /// <summary>Boxes of a catalogue item on a rack or, if not <paramref name="closed"/>, its open cartons.</summary>
    public static PreparedSave WithStoredGoods(
        this PreparedSave save,
        int rackId,
        string itemName,
        int count = 1,
        bool closed = true
    )
    {
        for (int box = 0; box < count; box++)
        {
            ItemSavingProps record = ItemSavingProps.For(ItemCatalogue.Named(itemName));
            (record.isInBox, record.isPlacedRight, record.itemUniqueId) = (closed, true, rackId);
            Room(save).rackPlacedItems.Add(record);
        }
        return save;
    }

    /// <summary>A packed carton on a rack, by its carton name.</summary>
    public static PreparedSave WithStoredCarton(this PreparedSave save, int rackId, string cartonName) =>
        save.With(_ => save.Record<RackProcessedBoxData>(StorageRoomManager.CartonsSaveKey).Add(cartonName, rackId));

    /// <summary>Three racks, with some of everything on them and room for more.</summary>
    public static PreparedSave WithStockedStorageRoom(this PreparedSave save) =>
        save.WithStorageRoom(racks: 3)
            .WithStoredGoods(0, "Tomato", 3)
            .WithStoredGoods(0, "Carrot", 2)
            .WithStoredGoods(0, "Apple", 2, closed: false)
            .WithStoredGoods(1, "Pouches", 2)
            .WithStoredGoods(1, "Cartons", 2)
            .WithStoredGoods(1, "Labels", 2)
            .WithStoredGoods(1, "Cucumber", 2, closed: false)
            .WithStoredCarton(2, "Tomato")
            .WithStoredCarton(2, "Orange Juice")
            .WithStoredCarton(2, "Carrot Chips")
            .WithStoredCarton(2, "Roast Coffee");

    private static StorageRoomSavableData Room(PreparedSave save) =>
        save.Record<StorageRoomSavableData>(StorageRoomManager.RoomSaveKey);
}
