/*
 * Empties a carton one unit at a time into a starter machine or onto a shop shelf.
 * PlaceItemsInRack picks the routine by what the target carries; both routines run HandOverUnits,
 * which asks GiveToStarter or GiveToShelf for the next unit and launches it. isPlacingProducts
 * guards the run, and isPlacingInShop, set at its start, later decides about sound, arrival and
 * what becomes of the empty carton.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Production;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Cartons;

// Emptying the carton, unit by unit, into a starter machine or onto a shop shelf.
public sealed partial class StoreItemDeliveryRack
{
    /// <summary>A stocker unloads in silence and without analytics.</summary>
    public bool isStockerPlacingItems;

    /// <summary>The current or last unloading went onto a shop shelf.</summary>
    public bool isPlacingInShop;

    private ItemData? CatalogueItem => GameManager.instance.GetItem(mainCat, SubCatId, itemId);

    public override void PlaceItemsInRack(WorldObject rack, int shelfId)
    {
        if (isPlacingProducts || rack.IsNone())
            return;

        StoreRack? shopRack = rack.Get<StoreRack>();
        // Set before the test for an empty carton, because OnRemoveRack reads it to choose between
        // destroying and hiding. A target that is neither shop rack nor starter machine starts
        // nothing.
        isPlacingInShop = shopRack is not null;
        if (UnitsLeft == 0)
            OnRemoveRack();
        else if (shopRack is not null)
            StartRoutine(UnloadOntoShelf(shopRack, shelfId));
        else if (rack.Get<StarterMachine>() is { } starter)
            StartRoutine(UnloadIntoStarter(starter));
    }

    /// <summary>
    /// A packed carton is destroyed. A raw one is destroyed if its last target was a shop rack;
    /// otherwise it is hidden once the Bank tutorial is complete, and until then stays in view.
    /// </summary>
    public override void OnRemoveRack()
    {
        if (IsPacked)
        {
            OrderManagmentManager.instance.RemovePackedItem(slicedItemName);
            Discard();
            return;
        }

        // Half the item's price is paid as XP, once: isBoxEmpty is set just below, so a second
        // call pays nothing.
        if (!isBoxEmpty && CatalogueItem is { } item)
            Payout.Xp(item.itemPrice / 2);
        isBoxEmpty = true;
        GetFreeAllPoint();

        // A carton emptied into a starter lives on, unseen, until the line has packed its units.
        if (isPlacingInShop)
        {
            RemoveItemFromSavingList();
            Discard();
        }
        else if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.Bank))
        {
            Vanish();
        }
    }

    protected override void OnUnitArrived(PlacingProductQueue flight)
    {
        // A unit on a shop shelf belongs to the shop: with a collider it could be tapped back into a carton.
        if (!isPlacingInShop)
            base.OnUnitArrived(flight);
    }

    private IEnumerable<Wait> UnloadIntoStarter(StarterMachine starter)
    {
        yield return Wait.For(HandOverUnits(() => GiveToStarter(starter)));
        ReportUnloading();
        EndRun();
    }

    private IEnumerable<Wait> UnloadOntoShelf(StoreRack rack, int shelfId)
    {
        // Stays set for the whole run and is cleared even when the shelf fills up before the
        // carton is empty.
        rack.isFillingRack = true;
        yield return Wait.For(HandOverUnits(() => GiveToShelf(rack, shelfId)));
        rack.isFillingRack = false;
        if (!isStockerPlacingItems)
            ReportUnloading();
        EndRun();
    }

    /// <summary>Hands units over until the carton is empty or the target has no place for the next.</summary>
    private IEnumerable<Wait> HandOverUnits(Func<PlacingProductQueue?> giveNextUnit)
    {
        // While this is set, PlaceItemsInRack starts no second run, ThrowPickedObjects does
        // nothing and storage shelves ignore the carton.
        isPlacingProducts = true;
        // Grown one unit at a time, the list would be made anew three times for a carton.
        placingProductsQueue.EnsureCapacity(placingProductsQueue.Count + UnitsLeft);
        yield return Wait.Frame;
        while (UnitsLeft > 0)
        {
            // With three units left and two free places, two units fly, the third call gives null,
            // and the run ends after one more pause with one unit still in the carton.
            if (giveNextUnit() is not { } flight)
            {
                yield return Wait.Seconds(SecondsBetweenUnits);
                break;
            }

            if (!(isPlacingInShop && isStockerPlacingItems))
                SoundController.instance.OnPlayInteractionSound(placeItemSound);
            yield return Wait.Frame;
            Launch(flight);
            yield return Wait.Seconds(SecondsBetweenUnits);
        }
    }

    private PlacingProductQueue? GiveToStarter(StarterMachine starter)
    {
        // Looked at anew for each unit, as the machine can disappear while the run waits between
        // units; -1 then ends the run like a full machine.
        int index = starter.Exists() ? starter.GetEmptyPlacerPointIndex() : -1;
        if (index < 0 || starter.GetRackItemPlacerPoint(index) is not { } place)
            return null;

        WorldObject unit = NextUnit;
        unit.SetParent(place.Parent);
        starter.AddItemToRack(index, unit, CatalogueItem);
        return new PlacingProductQueue
        {
            itemRef = unit,
            rackPlacingPoint = place,
            rackFinalPlacedPoint = starter.finalPlacedPoint,
        };
    }

    private PlacingProductQueue? GiveToShelf(StoreRack rack, int shelfId)
    {
        // shelfId must be a valid index into the rack's shelves.
        StoreRackShelf shelf = rack.shelves[shelfId];
        int index = shelf.GetEmptyPlacerPointIndex();
        if (index < 0 || shelf.GetShelfItemPlacerPoint(index) is not { } place)
            return null;

        WorldObject unit = NextUnit;
        unit.SetParent(rack.rackItemsContainer ?? place.Parent);
        if (IsPacked)
        {
            // Shut lids hide the units, so they are opened before the unit flies. Repeating this
            // for later units changes nothing, and a carton without lids skips it.
            Owner.Get<BoxDoorController>()?.OpenBox();
            rack.AddPackedItemToRack(shelfId, index, unit, slicedItemName, itemPrice);
        }
        else
        {
            rack.AddItemToRack(shelfId, index, unit, CatalogueItem!);
        }
        return new PlacingProductQueue { itemRef = unit, rackPlacingPoint = place };
    }

    private void Vanish()
    {
        HideMesh(Owner);
        if (Owner.Get<ParcelOpenAndClose>() is { } flaps)
        {
            // HideMesh reaches only the object it is given, so each flap needs its own call.
            HideMesh(flaps.leftDoor);
            HideMesh(flaps.rightDoor);
        }
        LeaveHands();
    }

    private void Discard()
    {
        LeaveHands();
        Owner.Destroy();
    }

    private void LeaveHands()
    {
        // Compared first, because a worker's carton may run empty while the player is holding
        // something else.
        if (GameController.instance.currentPicketItem == Owner)
            GameController.instance.currentPicketItem = null;
    }

    private static void HideMesh(WorldObject part)
    {
        if (part.Get<Renderer>() is { } renderer)
            renderer.Enabled = false;
    }
}
