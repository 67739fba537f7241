using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Startup;

namespace Tessmoor.Game.Retail;

/// <summary>One product on a rack. The save, the shelf's slot and a shopper's wish list all share the one record.</summary>
public sealed class SuperStoreItems
{
    /// <summary>Set for processed products only, whose catalogue ids stay 0.</summary>
    public string? itemName;
    public int catId;
    public int subCatId;
    public int itemId;
    public int rackId;

    /// <summary>-1 in older saves, which counted <see cref="rackPlaceId"/> through the whole rack.</summary>
    public int shelfId = -1;
    public int rackPlaceId;
    public float sellingPrice;

    /// <summary>A fifth off. Written as a sum because bills are rounded up, so the last bit matters.</summary>
    public static float Discounted(float price) => price + price * -0.2f;

    public bool IsProcessed() => !string.IsNullOrEmpty(itemName);

    public ItemData? FindInCatalogue() => GameManager.instance.GetItem((CategoryName)catId, subCatId, itemId);
}
