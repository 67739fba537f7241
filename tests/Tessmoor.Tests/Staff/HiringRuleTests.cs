/*
 * Checks hire points, worker records and the managers behind them by mixing simulated key presses
 * with direct calls on the level's objects. Each fact prepares a save, starts a pilot on it, and
 * only then reaches for singletons and spawned workers. A restart loads the state again from the
 * save, which is how stored state is told apart from state that lasts for one run. Workers and
 * registries are therefore fetched anew after a restart instead of being reused. The duty clock
 * theory at the end needs no running game.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Tests.Warehouse;
using static Tessmoor.Playtest.Piloting.StaffMoves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Staff;

/// <summary>Hiring where no play reaches: other level data, the answers of ads and the registry, managers the level does not build.</summary>
public sealed class HiringRuleTests
{
    /// <summary>
    /// With two ads required, the first success lowers the label from 2 to 1 and hires nobody. The
    /// second hires the guard, and the label returns to the full 2 for the next hire.
    /// </summary>
    [Fact]
    public void AHirePointCountsItsAds()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().Write);
        var point = HirePoint(EmployeeType.SecurityGuard, 1);
        point.requiredRVToUnlock = 2;
        point.EmployeeRVSuceess();
        Assert.Equal("1", point.remaningAdsText.Text);
        Assert.Empty(StaffOf(EmployeeType.SecurityGuard));

        // An ad that fails to show counts for nothing.
        var presenter = pilot.Engine.Kits.Presenter;
        // Without a presenter the ad cannot be shown, so the label and the count must both stay at
        // 1. The presenter is put back afterwards because the last hire needs an ad that succeeds.
        pilot.Engine.Kits.Presenter = null;
        pilot.Approach(point.Owner);
        pilot.Press(Key.G);
        pilot.Expect("Failed To display Rewarded Ad!");
        Assert.Equal(("1", 1), (point.remaningAdsText.Text, point.totalRVWatched));
        Assert.Empty(StaffOf(EmployeeType.SecurityGuard));
        pilot.Engine.Kits.Presenter = presenter;

        Assert.Equal(1, pilot.HireAtBooth(EmployeeType.SecurityGuard, 1).WorkPlaceIndex);
        pilot.Expect("Security Guard hired");
        Assert.Equal("2", point.remaningAdsText.Text);
    }

    [Fact]
    public void AWorkerWaitingForALockedWorkplaceMovesToAnOpenOneForGood()
    {
        var save = NamedSaves
            .Quiet()
            .AtLevel(1)
            .WithWorker(EmployeeType.ProductionSupplier)
            .WithWorker(EmployeeType.Cleaner);
        // Index 0 is the supplier, as records keep the order of the WithWorker calls. The state is
        // set in the record before the game starts, so he loads already waiting.
        save.Record<EmplayeesSaveData>(EmployeeManager.SaveKey).savedEmployees[0].employeeState =
            Employeestate.WaitingForWorkPlaceToUnlock;
        using var pilot = Pilot.Play(save.Write);
        var registry = EmployeeManager.Instance;
        var worker = Assert.Single(registry.spawnedEmployees);
        // Seven seconds is more than twice the 3.1 allowed below for the move, so he has had time
        // to look for a place and must still be waiting.
        pilot.Wait(7);
        Assert.Equal(Employeestate.WaitingForWorkPlaceToUnlock, worker.employeestate);

        // Passing true opens the workplace: he takes index 1 only after this call.
        registry.SetDeptWorkPlaceLockState(EmployeeType.ProductionSupplier, 1, true);
        pilot.WaitUntil("him to take the open workplace", () => worker.WorkPlaceIndex == 1, 3.1f);
        pilot.Restart();
        pilot.OpenStaffList(EmployeeType.ProductionSupplier);
        pilot.Expect("Hired Permanently");
        Assert.False(pilot.CanPress("Fire"));
        Assert.Equal(-1, EmployeeManager.Instance.GetEmployeeIdByDeptId((int)EmployeeType.ProductionSupplier, 1));

        // The cleaner has no department here, but keeps his record.
        Assert.Equal(
            [EmployeeType.ProductionSupplier, EmployeeType.Cleaner],
            EmployeeManager.Instance.saveData.savedEmployees.Select(record => record.employeeType)
        );
    }

    [Fact]
    public void AWorkerOffTheClockStaysOnlyForTheRunAndOneBackOnItLeavesAtOnce()
    {
        var save = NamedSaves.Quiet().WithWorker(EmployeeType.LoadingHelper).WithWorker(EmployeeType.LoadingHelper);
        // The second helper is permanent with -1 seconds left. Permanence alone keeps him, so
        // taking it away further down makes him leave within a single step.
        var lasting = save.Record<EmplayeesSaveData>(EmployeeManager.SaveKey).savedEmployees[1];
        (lasting.isPermanent, lasting.remDutyTime) = (true, -1);
        using var pilot = Pilot.Play(save.Write);
        var (forTheRun, forGood) = (StaffOf(EmployeeType.LoadingHelper)[0], StaffOf(EmployeeType.LoadingHelper)[1]);
        forTheRun.OnHireForSession();
        pilot.WaitUntil(
            "both to be on duty at their posts",
            () => StaffOf(EmployeeType.LoadingHelper).TrueForAll(worker => worker.employeestate == Employeestate.Rest),
            40
        );
        Assert.Equal(2, StaffOf(EmployeeType.LoadingHelper).Count);
        Assert.False(forTheRun.timerCanvas.IsShown || forGood.timerCanvas.IsShown);

        forGood.MakeEmployeeNonPermanenet();
        pilot.Step();
        Assert.Equal(Employeestate.Leaving, forGood.employeestate);

        // Being off the clock is not saved: with no time left, he goes as soon as he is back on duty.
        pilot.Restart();
        pilot.WaitUntil(
            "the helper hired for one run to leave",
            () => StaffOf(EmployeeType.LoadingHelper).Count == 0,
            40
        );
        Assert.Empty(EmployeeManager.Instance.saveData.savedEmployees);
    }

    /// <summary>
    /// The managers added here borrow the hire points of managers the level does have, so their
    /// effect can be read from those points.
    /// </summary>
    [Fact]
    public void TheSpareManagersOfferHirePointsWithoutUnlockingThem()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().AtLevel(1).WithWorker(EmployeeType.MachineRestoker).Write);
        var office = new WorldObject("Spare managers").Enter();
        var restockers = MachineRestokerManager.instance.hirePoints;
        var suppliers = ProductionSupplierManager.instance.hirePoints;
        var guards = SecurityGuardManager.instance.hirePoints;
        office
            .Add(new CashierManager { hirePoints = restockers, requiredLevel = 1 })
            .EnableAllCashierUponRequiredLevelReached();
        var tellers = office.Add(new TellerManager { hirePoints = suppliers, requiredLevel = 2 });
        tellers.EnableAllCashierUponRequiredLevelReached();
        office
            .Add(new OperationOfficerManager { hirePoints = guards, requiredLevel = 1 })
            .EnableAllCashierUponRequiredLevelReached();

        // The values come in pairs, one pair for each manager. The restocker at level 1 already
        // fills the first place, so only the second point shows. The suppliers need level 2 and
        // stay hidden, while both guard points show.
        Assert.Equal(
            [false, true, false, false, true, true],
            restockers.Concat(suppliers).Concat(guards).Select(point => point.Owner.IsShown)
        );
        Assert.Equal(-1, EmployeeManager.Instance.GetWorkplaceIndex((int)EmployeeType.MachineRestoker));

        // Below the level at which its first kind is hired, the delayed offer shows nothing either.
        tellers.EnableCashierRV();
        pilot.Wait(1.1f);
        Assert.All(suppliers, point => Assert.False(point.Owner.IsShown));
    }

    [Fact]
    public void AManagerOffersAllItsHirePointsAgainOnlyWhileNobodyIsHired()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithWorker(EmployeeType.Technician).Write);
        var points = World.FindAll<EmployeeRV>();
        points.ForEach(point => point.Owner.SetActive(false));
        ServiceofficerManager.instance.EnableCashierRV();
        TechnicianManager.instance.EnableTechnicianRV();
        MachineRestokerManager.instance.EnableMachineRestokerRV();
        ProductionSupplierManager.instance.EnableProductionSupplierRV();
        SecurityGuardManager.instance.EnableSecurityGuardsRV();
        // The offers come about a second after the calls: nothing may show at 0.9 seconds, and the
        // points must show by 1.1. FindAll passes over hidden objects, so an empty result means
        // that no point is visible yet.
        pilot.Wait(0.9f);
        Assert.Empty(World.FindAll<EmployeeRV>());
        pilot.Wait(0.2f);
        Assert.All(
            points,
            point => Assert.Equal(point.deptEmployeeType != EmployeeType.Technician, point.Owner.IsShown)
        );
    }

    /// <summary>
    /// At 4 minutes a day, a day lasts 240 seconds, an H is 60 of them and an M is one. So 4000 is
    /// 16 days (3840) with 160 left over, which gives 2H and 40M.
    /// </summary>
    [Theory]
    [InlineData(59, "0D : 0H : 59M")]
    [InlineData(240, "1D : 0H : 0M")]
    [InlineData(4000, "16D : 2H : 40M")]
    public void DutyTimeIsWrittenInDaysMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, DutyClock.Format(seconds, minutesPerDay: 4));
}
