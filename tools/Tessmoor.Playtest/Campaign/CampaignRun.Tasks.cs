/*
 * Turns each task of the objective ladder into actions of the pilot. Work gets a task from
 * ClimbLadder, looks up its id in three tables and then in a switch, and does one round; the
 * ladder loop calls it again while the task is unfinished. Rounds that cost money first go through
 * Afford, which delivers orders until level and cash suffice, and only then buy, hire or unlock.
 * Where a box or a machine may be at hand already, the code looks for it first, so a repeated
 * round does not pay for it twice.
 */
using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Supply.Storage;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Production;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Campaign;

// What the player does for each task of the ladder.
internal sealed partial class CampaignRun
{
    /// <summary>The tasks reported when a line's last slot is filled.</summary>
    private static readonly Dictionary<string, MachinesType> LineTasks = new()
    {
        ["1_juicelane"] = MachinesType.JuiceLine,
        ["1_comp_Powder"] = MachinesType.DehydrateLine,
        ["comp_dhyd"] = MachinesType.PureDehydratedLine,
        ["cmp_pkl"] = MachinesType.PickledLine,
        ["cmp_chps"] = MachinesType.ChipsLine,
        ["cmp_plp"] = MachinesType.PulpLine,
        ["cmp_cofe"] = MachinesType.CoffeeLine,
    };

    /// <summary>The tasks reported when a machine is loaded, and which machine that is.</summary>
    private static readonly Dictionary<string, (MachinesType Line, MachineKind Kind)> RefillTasks = new()
    {
        ["1_EmptyCan"] = (MachinesType.JuiceLine, MachineKind.Juicer),
        ["1_EmptyPet"] = (MachinesType.JuiceLine, MachineKind.CanPacker),
        ["1_refill_grind"] = (MachinesType.DehydrateLine, MachineKind.Grinder),
        ["plc_jar"] = (MachinesType.PickledLine, MachineKind.Pickler),
        ["stick_label"] = (MachinesType.SaladLine, MachineKind.Labeller),
        ["rfil_plp_jar"] = (MachinesType.PulpLine, MachineKind.PulpFiller),
    };

    /// <summary>The tasks reported when a machine joins a line, from the line recipes.</summary>
    private static readonly Dictionary<string, (MachinesType Line, MachineKind Kind)> MachineTasks = LineRecipe
        .All.SelectMany(recipe =>
            recipe.Machines.Where(step => step.Objective != "").Select(step => (step.Objective, recipe.Line, step.Kind))
        )
        .ToDictionary(entry => entry.Objective, entry => (entry.Line, entry.Kind));

    /// <summary>Does one round of what a task asks; <paramref name="left"/> is how many more it counts.</summary>
    private void Work(ObjectiveTask task, int left)
    {
        // The tables are tried in a fixed order, so an id that a line recipe names is handled as a
        // single machine even if another table listed it too.
        var id = task.taskId;
        if (MachineTasks.TryGetValue(id, out var machine))
            AddMachine(machine.Line, machine.Kind);
        else if (LineTasks.TryGetValue(id, out var line))
            CompleteLine(line);
        else if (RefillTasks.TryGetValue(id, out var loaded))
            RefillMachine(loaded.Line, loaded.Kind);
        else
        {
            switch (id)
            {
                case "1_complete_order":
                // Delivering an order also serves the repair task, because TakeOrder repairs every
                // line that has machines right after it accepts an offer.
                case "2_repair_m":
                    DeliverOrder();
                    break;
                case "1_Unlockstorage":
                    UnlockStorage();
                    break;
                case "1_PlaceRack":
                    PlaceStorageRack();
                    break;
                case "1_hirehelper":
                    HireWorker(EmployeeType.LoadingHelper);
                    break;
                case "1_hiretech":
                    HireWorker(EmployeeType.Technician);
                    break;
                case "1_Hover":
                    pilot.Ride(VehicleType.HoverBoard);
                    pilot.LeaveRide();
                    break;
                case "SrvStoreCustmr":
                    // The one case that uses the remaining count: with 5 required and 2 done, it
                    // serves 3 shoppers in one round. The other tasks rely on being called again.
                    ServeShoppers(left);
                    break;
                default:
                    // An id without a table entry or a case ends the campaign here: Play catches
                    // the failure, reports the stage and returns 1.
                    throw pilot.Failure($"The campaign knows no way to do the task {id}.");
            }
        }
    }

    /// <summary>
    /// Walks the recipe in its own order and fills only the gaps, so it works on an empty line as
    /// well as on one that earlier tasks have partly built.
    /// </summary>
    private void CompleteLine(MachinesType line)
    {
        foreach (var step in LineRecipe.Of(line).Machines)
        {
            if (ProductionMoves.FindMachine(line, step.Kind) is null)
                AddMachine(line, step.Kind);
        }
    }

    /// <summary>Buys a machine, unless its box is at hand already, unpacks it and places it on its slot.</summary>
    private void AddMachine(MachinesType line, MachineKind kind)
    {
        var name = Machine.Of(kind).Name;
        if (pilot.BoxesOf(name).Count == 0)
        {
            // May play through several orders before it returns. The purse must hold the price
            // plus the reserve, so a machine at 1000 waits for 1400 under the usual reserve of
            // 400.
            Afford($"the {name}", ItemCatalogue.Named(name));
            pilot.Buy(name);
        }
        pilot.Fetch(name);
        pilot.PlaceMachine(line, kind);
    }

    /// <summary>
    /// Loads one machine with one round of its supply. The machine is added first if the line lacks
    /// it, since its supply is looked up from the placed machine.
    /// </summary>
    private void RefillMachine(MachinesType line, MachineKind kind)
    {
        if (ProductionMoves.FindMachine(line, kind) is null)
            AddMachine(line, kind);
        var machine = ProductionMoves.Stocked(line, kind);
        var supply = ProductionMoves.SupplyOf(machine);
        // A box left from an earlier purchase is used up before another is bought.
        if (pilot.BoxesOf(supply.itemName).Count == 0)
        {
            Afford($"{supply.itemName} for the {machine.itemName}", supply);
            pilot.Buy(supply.itemName);
        }
        pilot.Refill(machine);
    }

    /// <summary>
    /// Level and price are read from the room's manager rather than from the catalogue, so this
    /// takes the Afford overload with explicit numbers.
    /// </summary>
    private void UnlockStorage()
    {
        var room = StorageRoomManager.instance;
        Afford("the storage room", room.reqLevel, room.storageRoomPrice);
        pilot.BuyStorageRoom();
    }

    private void PlaceStorageRack()
    {
        // Only the means are secured here, and only when no rack box is at hand; AddStorageRack is
        // called either way.
        if (pilot.BoxesOf(SupplySteps.RackName).Count == 0)
            Afford("a storage rack", ItemCatalogue.Named(SupplySteps.RackName));
        pilot.AddStorageRack();
    }

    private void HireWorker(EmployeeType role)
    {
        var department = EmployeeManager.Instance.departments.Find(entry => entry.deptEmployeeType == role)!;
        // Level and cost are taken from the first available worker, while Hire is told only the
        // role.
        var worker = department.avlEmployees[0];
        // Both the department and the worker can demand a level, so the higher one counts: 4 and 6
        // give 6. The cost is rounded up because cash is whole, so 120.5 needs 121; cutting it off
        // would leave the purse short.
        Afford(
            $"a {role}",
            Math.Max(department.reqLevel, worker.unlockLevel),
            (int)Math.Ceiling(worker.hiringCosts[0].price)
        );
        pilot.Hire(role);
        pilot.CloseAllPanels();
    }

    /// <summary>Buys the shop and a shelf first if need be, and serves at the till.</summary>
    private void ServeShoppers(int count)
    {
        var shop = ShopManager.instance;
        if (!shop.shopSaveableData.isShopPurchased)
        {
            // The shop alone would sell nothing, so the sum also covers a shelf and three boxes of
            // tomatoes. Once the shop is owned, this saving up is skipped.
            var shelf = ItemCatalogue.Named(ShopRacks.ShelfName);
            Afford(
                "the supermarket",
                shop.shopProperties.shopReqLevel,
                shop.shopProperties.shopPrice + shelf.itemPrice + 3 * ItemCatalogue.Named("Tomato").itemPrice
            );
        }
        pilot.ServeShoppers(count);
    }
}
