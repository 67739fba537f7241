/*
 * Extends a prepared save with a supermarket: its purchase, racks, tills, goods and opening. Racks
 * go into the save's general item list, while goods go into the shop's own record and point to a
 * rack by its id, which is the rack's position in the arguments of WithShop. Both kinds of goods
 * pass through Stock, which picks their slots. The steps change the save in memory and return it,
 * so they chain.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Level.Toolkit;

namespace Tessmoor.Playtest.Saves;

/// <summary>Steps that buy, furnish and stock the supermarket of a prepared save.</summary>
public static class RetailSteps
{
    /// <summary>
    /// The record is made on first use and the same one comes back afterwards, so changes through
    /// it stay in the save.
    /// </summary>
    public static ShopSavableData Shop(this PreparedSave save) => save.Record<ShopSavableData>(ShopManager.SaveKey);

    /// <summary>The shop is bought, and the named racks stand in its first places, with ids from 0.</summary>
    public static PreparedSave WithShop(this PreparedSave save, params string[] racks)
    {
        var shop = save.Shop();
        shop.isShopPurchased = shop.isDoorOpen = shop.storeItemPriceRevised = true;
        // The index serves as both id and place, and starts from 0 on every call, so one call
        // should name all the racks of a shop.
        foreach (var (id, name) in racks.Index())
        {
            save.WithItem(
                name,
                rack =>
                {
                    rack.isPlacedRight = rack.isXpGiven = true;
                    rack.itemUniqueId = id;
                    rack.itemPosition = ShopPlan.RackPlace(id);
                    rack.itemRotation = Quaternion.Identity;
                }
            );
        }

        return save;
    }

    /// <summary>Raw goods, by their catalogue name, in the next free slots of a shelf.</summary>
    public static PreparedSave WithGoodsOnSale(
        this PreparedSave save,
        string name,
        int count,
        int rack = 0,
        int shelf = 0
    )
    {
        var item = ItemCatalogue.Named(name);
        // The price comes from the catalogue through Discounted, whereas a line's product below
        // takes its itemPrice unchanged.
        return save.Stock(
            count,
            rack,
            shelf,
            () =>
                new()
                {
                    catId = (int)item.mainCatID,
                    subCatId = item.subCatID,
                    itemId = item.itemID,
                    sellingPrice = SuperStoreItems.Discounted(item.itemSellingPrice),
                }
        );
    }

    /// <summary>A line's product, by its carton name, in the next free slots of a shelf.</summary>
    public static PreparedSave WithProductOnSale(
        this PreparedSave save,
        string name,
        int count,
        int rack = 0,
        int shelf = 0
    )
    {
        var catalog = Cartons.Catalog;
        // Pickled, dried and juice products are searched as one list; Single throws unless exactly
        // one has this name, so a misspelt name stops here.
        var kind = catalog
            .spriteStringData.Concat<ProcessedBoxData>(catalog.juicesLaneData)
            .Single(kind => kind.reference == name);
        return save.Stock(count, rack, shelf, () => new() { itemName = name, sellingPrice = kind.itemPrice });
    }

    /// <summary>
    /// The open status is kept in the day's record as well as the shop's, so both are set together.
    /// </summary>
    public static PreparedSave WithShopOpen(this PreparedSave save) =>
        save.With(_ => save.Day.shopOpenStatus = save.Shop().openStatus = save.Shop().isShopReady = true);

    public static PreparedSave WithSecondTill(this PreparedSave save) =>
        save.With(_ => save.Shop().activeCountersIndex.Add(1));

    /// <summary>Both tills, three shelf units and a fridge with some of everything, and open for business.</summary>
    public static PreparedSave WithStockedShop(this PreparedSave save) =>
        save.WithShop(ShopRacks.ShelfName, ShopRacks.ShelfName, ShopRacks.ShelfName, ShopRacks.FridgeName)
            .WithSecondTill()
            .WithGoodsOnSale("Carrot", 8, rack: 0, shelf: 0)
            .WithGoodsOnSale("Tomato", 12, rack: 0, shelf: 1)
            .WithGoodsOnSale("Apple", 9, rack: 0, shelf: 2)
            .WithProductOnSale("Beetroot Pickled", 6, rack: 1, shelf: 0)
            .WithProductOnSale("Cucumber", 6, rack: 1, shelf: 1)
            .WithProductOnSale("Carrot Chips", 6, rack: 1, shelf: 2)
            .WithProductOnSale("MangoPulp", 6, rack: 2, shelf: 0)
            .WithProductOnSale("Roast Coffee", 6, rack: 2, shelf: 1)
            .WithProductOnSale("Tomato Powder", 6, rack: 2, shelf: 2)
            .WithProductOnSale("Mango Juice", 6, rack: 3, shelf: 0)
            .WithProductOnSale("Orange Juice", 6, rack: 3, shelf: 1)
            .WithProductOnSale("Apple Juice", 6, rack: 3, shelf: 2)
            .WithShopOpen();

    /// <summary>
    /// Appends products behind those already on the shelf. With 6 on rack 1, shelf 0, a call for 2
    /// more finds 6 taken and fills slots 6 and 7. The caller must name a rack that stands and a
    /// count that fits, as neither is checked here.
    /// </summary>
    private static PreparedSave Stock(
        this PreparedSave save,
        int count,
        int rack,
        int shelf,
        Func<SuperStoreItems> make
    )
    {
        var products = save.Shop().placedItems;
        int taken = products.Count(product => product.rackId == rack && product.shelfId == shelf);
        // The number taken is counted once, before the list grows; a count of zero adds nothing.
        for (int slot = taken; slot < taken + count; slot++)
        {
            // Each slot needs its own object, because the place is written into it; a shared one
            // would end up with the last slot everywhere.
            var product = make();
            (product.rackId, product.shelfId, product.rackPlaceId) = (rack, shelf, slot);
            products.Add(product);
        }

        return save;
    }
}
