using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Production;
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Production;
using Tessmoor.Level.Production.Lanes;
using Tessmoor.Level.Production.Machines;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Building, stocking, feeding and mending the production lines.</summary>
public static class ProductionMoves
{
    /// <summary>Longer than the slowest line takes for one carton.</summary>
    public const float LineSeconds = 40;

    /// <summary>The machine of that kind on a line, if it has been placed.</summary>
    public static ProcessingMachines? FindMachine(MachinesType line, MachineKind kind) =>
        WarehouseManager.instance.Line(line).FindByTag(Machine.Of(kind).Tag)?.Get<ProcessingMachines>();

    public static StockedMachine Stocked(MachinesType line, MachineKind kind) =>
        (StockedMachine)FindMachine(line, kind)!;

    public static IEnumerable<StockedMachine> StockedMachines(MachinesType line) =>
        WarehouseManager
            .instance.Line(line)
            .machines.Select(machine => machine.Get<StockedMachine>())
            .OfType<StockedMachine>();

    /// <summary>The catalogue item that a machine uses up.</summary>
    public static ItemData SupplyOf(StockedMachine machine) =>
        ItemCatalogue.Find(new ItemAddress((CategoryName)machine.mainCatIds, machine.subCatIds, machine.itemIds))!;

    /// <summary>The loose finished cartons of all lines, oldest first.</summary>
    public static List<StoreItemDeliveryRack> FinishedCartons() =>
        [
            .. OrderManagmentManager
                .instance.processedSaladBox.Where(carton => carton.Exists())
                .Select(carton => carton.Require<StoreItemDeliveryRack>()),
        ];

    /// <summary>Stands in the aisle and holds the carried machine over its slot.</summary>
    public static void AimAtSlot(this Pilot pilot, MachinesType line, MachineKind kind)
    {
        var slot = Lane.SlotPosition(line, kind);
        pilot.WalkTo(slot - Vector3.UnitZ * SitePlan.LanePitch / 2);
        pilot.LookAt(slot);
        pilot.Wait(0.1f);
    }

    /// <summary>Sets the carried machine down on its slot, once nobody is in the way.</summary>
    public static void PlaceMachine(this Pilot pilot, MachinesType line, MachineKind kind)
    {
        pilot.AimAtSlot(line, kind);
        pilot.WaitUntil(
            $"the {kind}'s slot to be free",
            () => Hands.Holding<ProcessingMachines>() is { canPlaceObject: true },
            20
        );
        pilot.RightClick();
        pilot.WaitUntil($"the {kind} to join the {line}", () => FindMachine(line, kind) is not null);
    }

    /// <summary>Unpacks and places every machine that the line lacks. Their boxes must have been delivered.</summary>
    public static void BuildLine(this Pilot pilot, MachinesType line)
    {
        foreach (var step in LineRecipe.Of(line).Machines.Where(step => FindMachine(line, step.Kind) is null))
        {
            pilot.Fetch(Machine.Of(step.Kind).Name);
            pilot.PlaceMachine(line, step.Kind);
        }
    }

    /// <summary>Unpacks a delivered box of a machine's supply and loads it.</summary>
    public static void Refill(this Pilot pilot, StockedMachine machine)
    {
        pilot.Fetch(SupplyOf(machine).itemName);
        pilot.Unload(machine.Owner);
    }

    /// <summary>Unpacks a delivered box of goods and empties it into a line's starter.</summary>
    public static void Feed(this Pilot pilot, MachinesType line, string goods)
    {
        pilot.Fetch(goods);
        pilot.Unload(FindMachine(line, MachineKind.Starter)!.Owner);
    }

    /// <summary>Waits for one more finished carton than there is now.</summary>
    public static StoreItemDeliveryRack AwaitCarton(this Pilot pilot)
    {
        var before = FinishedCartons();
        pilot.WaitUntil("a carton to leave its line", () => FinishedCartons().Except(before).Any(), LineSeconds);
        return FinishedCartons().Except(before).First();
    }

    /// <summary>With empty hands: looks at a broken machine, which draws the hammer, and taps until it is whole.</summary>
    public static void Repair(this Pilot pilot, ProcessingMachines machine)
    {
        const int MostTaps = 12;
        for (var taps = 0; machine.IsDamaged && taps < MostTaps; taps++)
        {
            pilot.Tap(machine.Owner);
            pilot.Wait(0.3f);
        }

        pilot.WaitUntil($"the {machine.itemName} to be mended", () => !machine.IsDamaged, 60);

        // Looking away puts the hammer back.
        pilot.LookAt(pilot.Eye + new Vector3(0, 4, 1));
        pilot.Step(2);
    }

    /// <summary>Mends every broken machine of a line that no technician has taken.</summary>
    public static void RepairLine(this Pilot pilot, MachinesType line)
    {
        foreach (
            var machine in StockedMachines(line).Where(machine => machine.IsDamaged && !machine.isBeingRepairedByTech)
        )
            pilot.Repair(machine);
    }
}
