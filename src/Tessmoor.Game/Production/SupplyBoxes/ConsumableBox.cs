/*
 * Takes a box from the player's or a worker's hands to its end. PlaceItemsInRack starts a routine
 * that hands the units to the rack one by one and lowers the box's saved count with each, while
 * isPlacingProducts bars a second run and a throw. Subclasses choose the rack through FindRack and
 * may add to PickUp and OnEmptied. OnRemoveRack is the end: it drops the saved item, pays the XP,
 * destroys the box and frees the player's hands. A worker's reservation, assignToEmp, keeps the
 * player from picking up or selling the box.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.SupplyBoxes;

/// <summary>A box that is used up: it is emptied into one kind of rack, pays XP and disappears.</summary>
public abstract class ConsumableBox : UnitBox, InteractableObjects, ISellItem
{
    private readonly PickOffer offer = new();

    /// <summary>
    /// Null when the catalogue has no such item; the box is then removed without XP.
    /// </summary>
    private ItemData? CatalogueItem => GameManager.instance.GetItem(mainCat, SubCatId, itemId);

    public void OnHoverItems()
    {
        if (Hands.AreEmpty)
            offer.Show(this, HoverInstructionType.Unknown);
    }

    public virtual void TurnOffOutline()
    {
        // A worker's reservation keeps the box outlined.
        if (!assignToEmp)
            Owner.SetOutline(false);
        UIController.instance.DisableSellBtn();
    }

    public void OnInteract()
    {
        // The reservation is tested before the hands, so a reserved box gives the worker's message
        // even to a player who carries something.
        if (assignToEmp)
            UIController.instance.DisplayInstructions("Employee is comming to pick");
        else if (!Hands.AreEmpty)
            UIController.instance.DisplayInstructions("Item is already picked");
        else
            PickUp();
    }

    public override void ThrowPickedObjects()
    {
        var tutorial = GameTutorialManager.instance;
        if (!tutorial.IsAreaTutorialComplete("Bank_Item", "B1Place_Products_0_0", "B1_Pick_Process_Items"))
        {
            UIController.instance.DisplayInstructions("Follow Tutorial Instruction");
            return;
        }

        // The routine goes on moving units to the rack over many frames, so the box must stay put
        // until it ends.
        if (isPlacingProducts)
            return;
        isPlayerPicked = false;
        base.ThrowPickedObjects();
    }

    public void SellItem()
    {
        // Any text is a refusal. The inherited check speaks first, and the reservation is looked
        // at only when it has no objection.
        if ((CheckForSellItem() ?? (assignToEmp ? "Cannot Sell This Box" : null)) is { } refusal)
        {
            UIController.instance.DisplayInstructions(refusal);
            return;
        }

        BoxManager.instance.OnRemoveBox(Owner);
        OnSellItem();
        ToolsManager.instance.ShowSellMachine();
    }

    public override void PlaceItemsInRack(WorldObject rack, int shelfId)
    {
        // A second routine would draw units from the same box at the same time.
        if (isPlacingProducts)
            return;
        // With no units left there is nothing to carry over, so the box is cleared away at once.
        if (UnitsLeft == 0)
            OnRemoveRack();
        else
            StartRoutine(PlaceItemsOnRack(rack));
    }

    public override void OnRemoveRack()
    {
        ItemsSavingManager.instance.OnRemoveItem(itemsSavingProps, Owner);
        // Read before the flag is set below, so a second call pays nothing. The division drops the
        // remainder: a price of 25 gives 12 XP.
        if (!isBoxEmpty && CatalogueItem is { } item)
            Payout.Xp(item.itemPrice / 2);
        isBoxEmpty = true;
        OnEmptied();
        Owner.Destroy();
        // A worker's box was not in the player's hands, and whatever the player holds must stay
        // there.
        if (!placeByEmployee)
            GameController.instance.currentPicketItem = null;
    }

    /// <summary>The rack on <paramref name="target"/> that takes this box's units, if it has one.</summary>
    protected abstract IUnitRack? FindRack(WorldObject target);

    protected virtual void OnEmptied() { }

    protected virtual void PickUp()
    {
        isPlayerPicked = true;
        SetObjectToCam();
        GameController.instance.currentPicketItem = Owner;
    }

    private IEnumerable<Wait> PlaceItemsOnRack(WorldObject target)
    {
        isPlacingProducts = true;
        yield return Wait.Frame;
        // Without a fitting rack the flag is lifted again, and the box keeps its units for another
        // try.
        if (FindRack(target) is not { } rack)
        {
            isPlacingProducts = false;
            yield break;
        }

        while (UnitsLeft > 0)
        {
            var index = rack.GetEmptyPlacerPointIndex();
            // A full rack ends the loop, not the method: the units left stay in the box, and the
            // closing steps still run.
            if (rack.GetRackItemPlacerPoint(index) is not { } place)
            {
                yield return Wait.Seconds(SecondsBetweenUnits);
                break;
            }

            var unit = NextUnit;
            unit.SetParent(place.Parent);
            rack.AddItemToRack(index, unit, CatalogueItem);
            // The rack has counted the unit and keeps it in its own save, so the box's save lets go of it now:
            // a save in the frames before it flies would bring it back in the box as well.
            itemsSavingProps.itemCount--;
            SoundController.instance.OnPlayInteractionSound(placeItemSound);
            yield return Wait.Frame;
            yield return Wait.Frame;
            // Only queues the flight; OnUnitArrived decides what becomes of the unit when it
            // lands.
            placingProductsQueue.Add(new PlacingProductQueue { itemRef = unit, rackPlacingPoint = place });
            yield return Wait.Seconds(SecondsBetweenUnits);
        }

        // Reached when the box is empty and also when the rack filled up first.
        ReportUnloading();
        EndRun();
    }
}
