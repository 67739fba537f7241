/*
 * Interrupts suppliers, restockers and helpers in the middle of a job and checks that nothing
 * stays reserved for a worker who has left or given up. The three kinds share one chain: a
 * supplier turns boxes into cartons for an order, a helper loads the cartons into the van, and a
 * restocker fills machines from boxes. Boxes, cartons and machines each carry a mark while a
 * worker has claimed them, and the tests read these marks and the order's counts. Workers are
 * caught by polling their state, so the waits and the calls that follow depend on that order.
 */
using Tessmoor.Game.Production.Stocked;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Navigation;
using Tessmoor.Tests.Warehouse;
using static Tessmoor.Playtest.Piloting.StaffMoves;
using static Tessmoor.Playtest.Piloting.WarehouseMoves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Staff;

/// <summary>What workers do where no play reaches: sent home at a chosen moment, robbed of what they came for, waiting on a van that is not there.</summary>
public sealed class StaffRuleTests
{
    private const MachinesType Salad = MachinesType.SaladLine;

    /// <summary>
    /// The first order line the suppliers work on. Its tempCount falls by one for each carton they
    /// make up.
    /// </summary>
    private static ProductionSupplierManager.ItemBoxData Job => ProductionSupplierManager.instance.itemBoxDataList[0];

    /// <summary>
    /// The two states catch a worker while he is picking up and while he is carrying, so that both
    /// a reservation and a load in hand have to be given back.
    /// </summary>
    [Theory]
    [InlineData(Employeestate.PickBriefCase)]
    [InlineData(Employeestate.MoveTowardVan)]
    public void AWorkerWhoLeavesInMidJobGivesEverythingBack(Employeestate state)
    {
        var save = NamedSaves.Quiet().WithLine(Salad, stock: 0).WithOrder(0, "Tomato", 5);
        using var pilot = Pilot.Play(save.WithBox("Tomato").WithBox("Labels").WithCartons("Tomato").Write);
        EmployeeType[] roles =
        [
            EmployeeType.ProductionSupplier,
            EmployeeType.MachineRestoker,
            EmployeeType.LoadingHelper,
        ];
        List<Employee> working = [.. roles.Select(role => pilot.Hire(role))];
        pilot.WaitUntil(
            "all three to have been sent home",
            () =>
            {
                // Each worker reaches the state at his own time, so every poll sends home those
                // who are in it. They are then dropped from the list once they are leaving, and
                // the wait ends when it is empty.
                working.FindAll(worker => worker.employeestate == state).ForEach(worker => worker.OnEndDuty());
                working.RemoveAll(worker => worker.employeestate == Employeestate.Leaving);
                return working.Count == 0;
            },
            60
        );
        pilot.WaitUntil("them to be gone", () => World.FindAll<CarryingWorker>().Count == 0, 40);

        // Back at the full 5: the supplier's unfinished carton must not count as made.
        Assert.Equal(5, Job.tempCount);
        Assert.False(Assert.Single(CartonsFor(0)).isAssignToEmployee);
        Assert.DoesNotContain(World.FindAll<ItemPickandPlace>(), item => item.assignToEmp);
        Assert.DoesNotContain(World.FindAll<ProcessingMachines>(), machine => machine.isAssignToEmployee);

        // Their successors finish the jobs with the very same things.
        foreach (var role in roles)
            pilot.Hire(role);
        // There is just one box of each kind, so the jobs can be finished only if those were
        // released. One carton made and one loaded bring both counts from 5 to 4, and the box of
        // labels takes the labeller from 0 to 24.
        pilot.WaitUntil(
            "the jobs to be done",
            () =>
                Job.tempCount == 4
                && Wanted(0) == 4
                && ProductionMoves.Stocked(Salad, MachineKind.Labeller).itemsSavingProps.placedItemsCount == 24,
            90
        );
    }

    [Fact]
    public void WorkersCarryOnWhenWhatTheyCameForIsGoneOrOutOfReach()
    {
        var save = NamedSaves
            .Quiet()
            .WithLine(Salad)
            .WithWorker(EmployeeType.ProductionSupplier)
            .WithWorker(EmployeeType.LoadingHelper);
        using var pilot = Pilot.Play(save.WithOrder(0, "Tomato", 5).WithBox("Tomato", 2).WithCartons("Tomato").Write);
        var supplier = (ProductionSupplier)StaffOf(EmployeeType.ProductionSupplier)[0];
        var helper = (ServiceOfficer)StaffOf(EmployeeType.LoadingHelper)[0];
        var high = pilot.BoxesOf("Tomato")[1].Owner;
        // A kinematic body is not pulled down by gravity, so the box stays at a height of 2.5
        // above the pad.
        high.Require<Body>().IsKinematic = true;
        high.Position = SitePlan.DeliveryPad.Center with { Y = 2.5f };

        pilot.WaitUntil("a box to be reserved", () => supplier.boxPosition is not null, 30);
        // The box is taken off the manager's list before it is destroyed, so that nobody is sent
        // to it again. The supplier has to turn to the box that is left.
        BoxManager.instance.OnRemoveBox(supplier.boxPosition!);
        supplier.boxPosition!.Destroy();
        pilot.WaitUntil("a carton to be claimed", () => helper.parcelOnCounter is not null, 30);
        // Hides the only prepared carton once it is claimed. The one that later reaches the van
        // must therefore come from the remaining box.
        helper.parcelOnCounter!.Owner.SetActive(false);

        pilot.WaitUntil("the high box to arrive as a carton", () => Wanted(0) == 4, 90);
        Assert.Equal(4, Job.tempCount);
    }

    [Fact]
    public void AHelperWaitsFrozenForAnAbsentVanButWalksOutAlive()
    {
        var save = NamedSaves
            .Quiet()
            .WithWorker(EmployeeType.LoadingHelper)
            .WithOrder(0, "Tomato", 5)
            .WithCartons("Tomato");
        using var pilot = Pilot.Play(save.Write);
        var helper = StaffOf(EmployeeType.LoadingHelper)[0];
        var animator = helper.Owner.GetInChildren<Animator>()!;
        pilot.WaitUntil("him to carry the carton", () => helper.employeestate == Employeestate.MoveTowardVan, 40);
        // The van is declared absent only when he is already on his way with the carton, so he has
        // to stop in the middle of the job.
        Van(0).vanReached = false;
        pilot.WaitUntil("him to freeze", () => animator.Speed == 0, 10);
        pilot.Fire(helper);
        // A frozen animation has to run again as soon as he is fired, or he would glide out
        // motionless. The carton he carried stays with the order.
        Assert.Equal(1, animator.Speed);
        Assert.Single(CartonsFor(0));
    }

    [Fact]
    public void ARestockerServesWhatHeHasABoxForAndReturnsToHisPost()
    {
        var save = NamedSaves
            .Quiet()
            .WithLine(Salad, stock: 50)
            .WithWorker(EmployeeType.MachineRestoker)
            .WithBox("Cartons")
            .WithBox("Labels", 2);
        // The pouch machine is empty too, but there is no box for it, so he must pass it over. The
        // empty packer comes before the labeller, which still holds 40.
        save.Changing(Salad, MachineKind.PouchMachine, machine => machine.placedItemsCount = 0)
            .Changing(Salad, MachineKind.Packer, machine => machine.placedItemsCount = 0)
            .Changing(Salad, MachineKind.Labeller, machine => machine.placedItemsCount = 40);
        using var pilot = Pilot.Play(save.Write);
        int Stock(MachineKind kind) => ProductionMoves.Stocked(Salad, kind).itemsSavingProps.placedItemsCount;
        var restocker = (MachineRestoker)StaffOf(EmployeeType.MachineRestoker)[0];

        pilot.WaitUntil("the empty packer to be refilled", () => Stock(MachineKind.Packer) == 24, 60);
        Assert.Equal(40, Stock(MachineKind.Labeller));

        // The box he sets out for next goes missing: the labeller is free again, and he looks anew.
        pilot.WaitUntil("a box to be reserved", () => restocker.boxPosition is not null, 30);
        var labeller = restocker.assignMachine!;
        BoxManager.instance.OnRemoveBox(restocker.boxPosition!);
        restocker.boxPosition!.Destroy();
        pilot.Step(2);
        // Two steps are enough to release the machine and send him back to waiting. The
        // reservation must not last until he arrives where the box was.
        Assert.Equal((false, Employeestate.Waiting), (labeller.isAssignToEmployee, restocker.employeestate));

        // One box of labels is gone, and the other adds 24 to the 40 already there, making 64.
        pilot.WaitUntil("the low labeller to be topped up", () => Stock(MachineKind.Labeller) == 64, 60);
        pilot.WaitUntil("him to be back", () => restocker.employeestate == Employeestate.Waiting, 30);
        Assert.Equal(restocker.deptWorkPlaceRefs.workPoint.Position, restocker.Owner.Position);
    }
}
