/*
 * Spawns an item's prefab, gives it a save record and registers it with the saving manager;
 * HandToPlayer builds on Create and then marks the result as held by the player.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;

namespace Tessmoor.Game.Supply;

/// <summary>Turns catalogue items into saved world objects.</summary>
internal static class Unpacking
{
    private const int NotFromFarm = -1;

    /// <summary>A new object of the item, saved, listed for the workers and priced for resale.</summary>
    public static ItemPickandPlace Create(ItemData item, int farmSpawnIndex)
    {
        // The item needs a prefab that carries ItemPickandPlace.
        var contents = item.itemPrefab!.Spawn().Require<ItemPickandPlace>();
        contents.Owner.SetActive(true);
        contents.itemId = item.itemID;
        contents.itemName = item.itemName;

        ItemSavingProps record = ItemSavingProps.For(item);
        // Filled in before the record is handed to the object below.
        record.farmSpawnIndex = farmSpawnIndex;
        contents.UpdateItemSavingData(record);
        contents.AddItemToSavingList();
        contents.UpdateSellPrice(item.itemPrice);
        ItemsSavingManager.instance.spawnedItems.Add(contents.Owner);
        return contents;
    }

    public static void HandToPlayer(ItemData item, int farmSpawnIndex = NotFromFarm)
    {
        ItemPickandPlace contents = Create(item, farmSpawnIndex);
        // Set before OnNewSpawnItem, so that a spawn handler sees the object as already picked.
        contents.isPlayerPicked = true;
        contents.Owner.Get<IRuntimeSpawn>()?.OnNewSpawnItem();
    }
}
