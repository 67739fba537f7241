namespace Tessmoor.Game.Retail;

/// <summary>What is saved of the supermarket. The racks themselves are saved with the other world objects.</summary>
public sealed class ShopSavableData
{
    public bool isShopReady;
    public bool openStatus;
    public bool isDoorOpen;
    public bool isShopPurchased;
    public bool initialRacksAssigned = true;
    public ShopManager.ShopStatus shopStatus;

    /// <summary>Above 0, the hints on preparing the shop stay hidden.</summary>
    public int shopTutorialValue;

    /// <summary>The products of an older save have had their one price cut.</summary>
    public bool storeItemPriceRevised;
    public int servedCustomerCount;
    public List<SuperStoreItems> placedItems = [];
    public List<StoreRacksData> placedRacks = [];

    /// <summary>The counters bought, in order of purchase.</summary>
    public List<int> activeCountersIndex = [];
}

public sealed class StoreRacksData
{
    public int catId;
    public int subCatId;
    public int itemId;
}
