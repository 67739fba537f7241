using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Level.Farm;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Level.Supply;

namespace Tessmoor.Level.Frame.Catalogue;

/// <summary>Asks the area that builds each kind of item for its picture and templates.</summary>
internal static class ItemLooks
{
    /// <summary>
    /// Runs once for each item, in the order of <see cref="ItemKind"/> and outside any scene: an area sets
    /// <c>itemSprite</c> and its templates here, and builds nothing until they are used.
    /// </summary>
    public static void Dress(ItemData item, ItemKind kind)
    {
        item.itemBoxPrefab = DeliveryBox.Template;
        switch (kind)
        {
            case ItemKind.Goods:
                GoodsCarton.Dress(item);
                break;

            case ItemKind.Supply:
                SupplyKind.Dress(item);
                break;

            case ItemKind.Machine:
                Machine.Dress(item);
                break;

            case ItemKind.StorageRack:
                StorageRackModel.Dress(item);
                break;

            case ItemKind.ShopRack:
                ShopRacks.Dress(item);
                break;

            case ItemKind.Seeds:
                SeedBoxes.Dress(item);
                break;
        }
    }
}
