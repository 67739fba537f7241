/*
 * Photographs the warehouse from three saves: still for sale, owned, and with an order being
 * loaded. The first two stops mostly use fixed viewpoints, while the delivery plays through the
 * loading of a van until it drives off. There the save and the actions must agree, because the van
 * leaves only when its order is complete.
 */
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Level.Site;
using Tessmoor.Level.Warehouse;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The hall's entrances and furniture, the order screen, the vans and the parcel corner.</summary>
public sealed class WarehouseTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [new("warehouse-for-sale", ForSale), new("warehouse-hall", Hall), new("warehouse-delivery", Delivery)];

    private static void ForSale(Photographer photo)
    {
        using var pilot = Pilot.Play(new PreparedSave().WithTutorialDone().WithObjectivesDone().Write);
        photo.TakeFrom("front", new(0, 1.8f, -10), new(5, 3, 0));
        photo.TakeFrom("side-and-parcels", new(38, 1.8f, -11), new(31, 1.6f, -2));
        photo.TakeFrom("parcel-corner", new(32, 1.8f, -7.5f), new(27.5f, 0.9f, -3.5f), 70);
        pilot.Approach(WarehouseManager.instance.warehouseProperties.warehouseWoodsLockParent);
        photo.Take("sign");
    }

    private static void Hall(Photographer photo)
    {
        using var pilot = Pilot.Play(NamedSaves.FirstLine().Write);
        photo.Take("start");
        photo.TakeFrom("west-wall", new(5, 1.8f, 4), new(0.5f, 1.2f, 13));
        photo.TakeFrom("north-wall", new(34, 1.8f, 26), new(24, 2.5f, 36));
        photo.TakeFrom("docks", new(32, 1.8f, 1.5f), new(38, 1.8f, 13));
    }

    private static void Delivery(Photographer photo)
    {
        // The numbers add up to a full order: 3 of 6 cartons are on board and 3 more stand ready,
        // one for each LoadVan call below. Changing one of them means changing the others, or the
        // wait for the van will not be met.
        var save = NamedSaves
            .FirstLine()
            .WithObjectivesDone()
            .WithOrder(0, "Tomato", 6, loaded: 3)
            .WithCartons("Tomato", 3);
        using var pilot = Pilot.Play(save.Write);
        pilot.RejectOrder(2);
        photo.Take("orders");

        // The three cartons the save put on board, as a player finds them after a restart.
        pilot.WalkTo(VanYard.LoadingSpot(0) - Vector3.UnitX * 2.5f);
        pilot.Look(SitePlan.East, 12);
        photo.Take("cargo");
        pilot.LoadVan(0);
        // Takes the next carton in hand before walking back, so that "loading" shows it being
        // carried. One load is already done by then, and "cargo" was taken before it.
        pilot.PickUp(WarehouseMoves.CartonsFor(0)[0].Owner);
        pilot.WalkTo(VanYard.LoadingSpot(0) - Vector3.UnitX * 2.5f);
        pilot.Look(SitePlan.East, -3);
        photo.Take("loading");
        photo.TakeFrom("vans", new(50, 2.2f, 1.5f), new(42, 1.3f, 11));

        // These last two loads complete the order and send the van off.
        pilot.LoadVan(0);
        pilot.LoadVan(0);
        // The docks lie at positive Z and the gate at about 0, so a negative Z means that the van
        // has reached the gateway in view.
        pilot.WaitUntil("the van to reach the gate", () => WarehouseMoves.Van(0).vanObject.Position.Z < 0, 10);
        photo.TakeFrom("gate", new(45, 1.8f, -9), new(51, 1.4f, 0));
    }
}
