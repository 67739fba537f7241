/*
 * Keeps the machine's packaging as a plain count in its saved properties, raised by one for each
 * loaded unit and lowered by Spend. Players load it through OnHoverItems and OnInteract, workers
 * through GetRefillBox and RefillMachineByEmployee, and both ways end in the supply box's own
 * PlaceItemsInRack. OnFrame then follows the count, updating the label, the empty effect and the
 * restockers' lists, so the code that changes the stock need not touch them. Damage comes before
 * loading: a broken machine offers only its repair.
 */
using System.Globalization;
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Production.SupplyBoxes;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Supply;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Production.Stocked;

/// <summary>
/// A machine with a stock of packaging that its conveyor uses up. It stops while it is empty or broken, asks the
/// restockers for more, and is mended with the hammer.
/// </summary>
public abstract class StockedMachine : LoadableMachine, ISupplyRack
{
    /// <summary>
    /// At 50 units or more the machine stays off both restocking lists; at 49 it is listed again.
    /// </summary>
    private const int WellStocked = 50;
    private const int TapsToRepair = 5;

    /// <summary>Shows the stock.</summary>
    public Label countingTxt = null!;

    /// <summary>Shown while the machine stands on its slot without stock.</summary>
    public WorldObject vfx = null!;

    /// <summary>The catalogue ids of the supply.</summary>
    public int mainCatIds;
    public int subCatIds;
    public int itemIds;

    /// <summary>
    /// Taps in the current repair. OnFrame clears it while the machine is whole, so taps never
    /// carry over to the next breakdown.
    /// </summary>
    private int hammerCount;
    /// <summary>
    /// Starts at -1, which differs from an empty stock, so the first frame writes the label even
    /// when it must read 0.
    /// </summary>
    private int shownStock = -1;
    /// <summary>
    /// The restockers' list that holds this machine now, or null while it is in neither.
    /// </summary>
    private List<WorldObject>? restockList;

    /// <summary>Units of packaging; nothing caps it.</summary>
    public int Stock => itemsSavingProps.placedItemsCount;

    public bool CanWork => Stock > 0 && !IsDamaged;

    /// <summary>The caption shown to a player who carries this machine's supply.</summary>
    protected abstract string LoadCaption { get; }

    private static bool IsHammerInHand => Hands.ToolName == ToolNames.Hammer;

    public abstract bool Takes(SupplyBox box);

    /// <summary>
    /// Stops at zero: spending 5 from a stock of 3 leaves 0, not -2.
    /// </summary>
    public void Spend(int units) => itemsSavingProps.placedItemsCount = Math.Max(Stock - units, 0);

    /// <summary>
    /// A box known to the box manager is preferred; the saved items are searched only when it has
    /// none, and the result may still be null.
    /// </summary>
    public override WorldObject? GetRefillBox() =>
        BoxManager.instance.GetBoxByIdsSS(mainCatIds, itemIds, subCatIds, true)
        ?? ItemsSavingManager.instance.GetItemByIdsSS(mainCatIds, itemIds, subCatIds, true);

    public override void RefillMachineByEmployee(WorldObject box)
    {
        // A box of the wrong kind changes nothing, and the machine stays assigned to the worker.
        if (SupplyIn(box) is not { } supply)
            return;
        // Must be set before the unloading, because the box reads it on removal and would
        // otherwise clear the player's hands.
        supply.placeByEmployee = true;
        // A box with units only starts a routine here, so the report and the release of the
        // machine below do not wait for the last unit.
        supply.PlaceItemsInRack(Owner, -1);
        ReportLoad(byPlayer: false);
        isAssignToEmployee = false;
        ShowShortcut(false);
    }

    public override void OnHoverItems()
    {
        // Each kind of work has its own reservation: a technician blocks the repair, a restocker
        // the loading. A broken machine that only a restocker has claimed still offers the repair.
        if (IsDamaged ? isBeingRepairedByTech : isAssignToEmployee)
        {
            UIController.instance.Hover.HideHoverCaption();
            return;
        }

        if (IsDamaged)
        {
            if (Hands.AreEmpty)
                UIController.instance.OnClickToolsButton(ToolNames.Hammer);
            UIController.instance.DisplayHoverObjectName(
                "Tap the machine 5 times with the hammer to repair it.",
                true,
                HoverInstructionType.Unknown
            );
            return;
        }

        if (Stock <= 0 && inUse && Hands.AreEmpty && LineTutorial.IsComplete)
            ShowShortcut(true);
        if (SupplyIn(GameController.instance.currentPicketItem) is null)
            base.OnHoverItems();
        else
            UIController.instance.Hover.OfferTap(LoadCaption, HoverInstructionType.Unknown);
    }

    public override void OnInteract()
    {
        // Tested first, so a tap with the right supply in hand loads nothing until the machine is
        // mended.
        if (IsDamaged)
            TakeHammerTap();
        else if (SupplyIn(GameController.instance.currentPicketItem) is { } supply)
        {
            supply.PlaceItemsInRack(Owner, -1);
            ReportLoad(byPlayer: true);
        }
        else
            base.OnInteract();
    }

    public override void TurnOffOutline()
    {
        // Looking away undoes what hovering did: the hammer goes back and the shortcut closes.
        if (IsHammerInHand)
            UIController.instance.OnPressDeactivateAllToolsButton();
        if (Stock <= 0)
            ShowShortcut(false);
        base.TurnOffOutline();
    }

    /// <summary>Shows or hides the panel that opens the store at this machine's supply.</summary>
    protected abstract void ShowShortcut(bool isShown);

    protected abstract void ReportLoad(bool byPlayer);

    protected static void ReportTask(string task, string objective)
    {
        // Once the objective is complete, later loads and repairs are no longer reported.
        if (!GameObjectiveManager.instance.IsObjectiveCompleted(objective))
            GameObjectiveManager.instance.OnPerformTask(task);
    }

    protected override void OnUnitLoaded(WorldObject unit, ItemData? item) => itemsSavingProps.placedItemsCount++;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsDamaged)
            hammerCount = 0;
        if (shownStock != Stock)
        {
            shownStock = Stock;
            countingTxt.Text = Stock.ToString(CultureInfo.InvariantCulture);
        }

        vfx.SetActive(inUse && Stock <= 0);
        if (MachineRestokerManager.IsPresent)
            AskForRestocking(MachineRestokerManager.instance);
    }

    private void AskForRestocking(MachineRestokerManager restockers)
    {
        // Stock 0 goes to refillMachines, 1 to 49 to allMachines, and a machine that is out of use
        // or well stocked to neither.
        var list =
            !inUse || Stock >= WellStocked ? null
            : Stock > 0 ? restockers.allMachines
            : restockers.refillMachines;
        // Compares references, so the lists are touched only when the machine has to move, and
        // leaving the old list first keeps it from standing in both.
        if (list == restockList)
            return;
        restockList?.Remove(Owner);
        list?.Add(Owner);
        restockList = list;
    }

    private SupplyBox? SupplyIn(WorldObject? box) =>
        box?.Get<SupplyBox>() is { } supply && Takes(supply) ? supply : null;

    private void TakeHammerTap()
    {
        // The order matters: the counter rises only when no technician is at work and the hammer
        // is held. Taps 1 to 4 return here, and the fifth goes on to mend the machine.
        if (isBeingRepairedByTech || !IsHammerInHand || ++hammerCount < TapsToRepair)
            return;
        hammerCount = 0;
        itemsSavingProps.machineDamaged = false;
        if (LineTutorial.IsComplete)
            ReportTask("2_repair_m", "Objective_1");
    }
}
