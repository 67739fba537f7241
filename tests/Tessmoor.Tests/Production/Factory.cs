using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Supply;

namespace Tessmoor.Tests.Production;

/// <summary>A fixture for the tables of cases and the sweeps: it loads the machines directly, as no player can.</summary>
internal static class Factory
{
    public static StoreItemDeliveryRack GoodsCarton(string goods, Vector3 at)
    {
        var item = ItemCatalogue.Named(goods);
        var carton = item.itemPrefab.Spawn(at, Quaternion.Identity).Require<StoreItemDeliveryRack>();
        carton.UpdateItemSavingData(ItemSavingProps.For(item));
        return carton;
    }

    /// <summary>Hands a carton of goods to a line's starter, as a supplier does.</summary>
    public static StoreItemDeliveryRack Deliver(MachinesType line, string goods, string? vanId = null)
    {
        var starter = WarehouseManager.instance.GetStarterMachine(line)!;
        var carton = GoodsCarton(goods, starter.refillingPoint.Position);
        carton.BoxOpenByEmployee(starter.refillingPoint);
        starter.vanId = vanId;
        starter.RefillMachineByEmployee(carton.Owner);
        return carton;
    }

    /// <summary>Every unit that has left its carton and not been used up, hidden ones too.</summary>
    public static List<ProcessingItems> UnitsOnTheLines() =>
        World
            .FindAll<ProcessingItems>(includeHidden: true)
            .FindAll(unit => unit.Owner.GetInParents<StoreItemDeliveryRack>() is null);
}
