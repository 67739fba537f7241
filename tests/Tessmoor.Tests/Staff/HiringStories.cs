using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;
using Tessmoor.Tests.Warehouse;
using static Tessmoor.Playtest.Piloting.StaffMoves;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Staff;

public sealed class HiringStories
{
    private static HiringStaffUIManager Page => HiringStaffUIManager.instance;

    [Fact]
    public void AHelperIsHiredByTheDayUntilTheWorkplacesRunOut()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().AtLevel(4).WithCash(1000).Write);
        Assert.True(HirePoint(EmployeeType.LoadingHelper).Owner.IsShown);
        Assert.False(HirePoint(EmployeeType.MachineRestoker).Owner.IsShown);
        pilot.OfferJob(EmployeeType.LoadingHelper);
        pilot.Press("One day less");
        Assert.Equal("80", Page.hiringPriceText.Text);
        pilot.Press("One day more");
        Assert.Equal("160", Page.hiringPriceText.Text);
        pilot.Press("Confirm");
        pilot.Expect("Employee Hired Successfully!");
        pilot.Expect("-$160");
        Assert.Equal(840, Profile.playerCash);
        Assert.False(HirePoint(EmployeeType.LoadingHelper).Owner.IsShown);

        pilot.Press("OK");
        pilot.OpenStaffList(EmployeeType.LoadingHelper);
        pilot.Expect("Remaining Time:\n2D : 0H : 0M");
        pilot.Expect("Remaining Time:\n1D : 3H : 59M", 30);

        pilot.Hire(EmployeeType.LoadingHelper);
        pilot.OfferJob(EmployeeType.LoadingHelper);
        pilot.Press("Confirm");
        pilot.Expect("You do not have any counter for additional Employees!");
        Assert.Equal(760, Profile.playerCash);
    }

    [Fact]
    public void AHireIsRefusedForAClosedHallThenCashThenTheLevel()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().AtLevel(3).WithCash(80).Write);
        pilot.Press(Key.B);
        Refused(EmployeeType.LoadingHelper, "Open Bank To Hire CashierOfficer");
        Refused(EmployeeType.MachineRestoker, "Open Warehouse To Hire MachineRestoker");
        Refused(EmployeeType.Technician, "Need Level 4 to Unlock");
        Refused(EmployeeType.StoreRestocker, "You do not have any counter for additional Employees!");

        pilot.OfferJob(EmployeeType.Technician, days: 2);
        pilot.Press("Confirm");
        Assert.True(UIController.instance.notEnoughCashPanel.IsShown);
        Assert.False(Page.hiringConfirmPanel.IsShown);
        Assert.Empty(EmployeeManager.Instance.spawnedEmployees);
        Assert.Equal(80, Profile.playerCash);

        pilot.CloseAllPanels();
        Payout.Xp(LevelManager.GetLeveRequiredXPs(3) - Profile.playerXP + 1);
        pilot.WaitUntil(
            "the level-up to show the hire points",
            () => HirePoint(EmployeeType.Technician, 1).Owner.IsShown
        );
        pilot.Hire(EmployeeType.Technician);

        void Refused(EmployeeType role, string reason)
        {
            pilot.OfferJob(role);
            pilot.Press("Confirm");
            pilot.Expect(reason);
            pilot.CloseAllPanels();
        }
    }

    [Fact]
    public void ATechnicianHiredForAnAdMendsWhatTheNextOrderBreaks()
    {
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithLine(MachinesType.SaladLine).Write);
        pilot.Approach(HirePoint(EmployeeType.Technician).Owner);
        Assert.Superset(new HashSet<string> { "Hire A Technician", "04:00h", "1" }, pilot.Texts.ToHashSet());
        var technician = (Technician)pilot.HireAtBooth(EmployeeType.Technician);
        pilot.Expect("Technician hired");
        Assert.Equal(240, technician.savableData.remDutyTime);

        pilot.AcceptOrder(0);
        var broken = Assert.Single(TechnicianManager.instance.brokenScanners);
        pilot.WaitUntil("the technician to reach the machine", () => technician.isRepairing, 40);
        Assert.Equal(broken.fixingPoint!.Position, technician.Owner.Position);
        Assert.InRange(pilot.SecondsUntil("the repair", () => !broken.IsDamaged), 14.9f, 15.1f);
        pilot.WaitUntil("the technician to rest", () => technician.employeestate == Employeestate.Rest, 30);
    }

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
    public void AFiredWorkerWalksOutAndOnlyTheOtherIsBackAfterARestart()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithWorker(EmployeeType.MachineRestoker).WithWorker(EmployeeType.MachineRestoker).Write
        );
        var (fired, kept) = (StaffOf(EmployeeType.MachineRestoker)[0], StaffOf(EmployeeType.MachineRestoker)[1]);
        pilot.Fire(fired);
        pilot.Expect("Employee Fired");
        Assert.True(HirePoint(EmployeeType.MachineRestoker, 0).Owner.IsShown);
        pilot.WaitUntil("him to walk out", () => fired.IsDestroyed, 30);
        pilot.Wait(20);

        var left = kept.savableData.remDutyTime;
        Assert.InRange(left, 2360, 2385);
        pilot.Restart();
        var back = Assert.Single(EmployeeManager.Instance.spawnedEmployees);
        Assert.Equal(1, back.WorkPlaceIndex);

        // He is at his post, and on the clock, a moment before the loading screen lifts.
        Assert.InRange(back.savableData.remDutyTime, left - 3, left);
        Assert.False(HirePoint(EmployeeType.MachineRestoker, 1).Owner.IsShown);
    }

    [Fact]
    public void WorkersWhoLeftWhileThePageWasClosedLeaveAnEmptyList()
    {
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithWorker(EmployeeType.LoadingHelper, 1).WithWorker(EmployeeType.LoadingHelper, 1).Write
        );
        pilot.WaitUntil("both duties to end", () => StaffOf(EmployeeType.LoadingHelper).Count == 0, 40);
        pilot.OpenStaffList(EmployeeType.LoadingHelper);
        pilot.Expect("Nobody works in this department.");
    }

    [Fact]
    public void AWorkerWaitingForALockedWorkplaceMovesToAnOpenOneForGood()
    {
        var save = NamedSaves
            .Quiet()
            .AtLevel(1)
            .WithWorker(EmployeeType.ProductionSupplier)
            .WithWorker(EmployeeType.Cleaner);
        save.Record<EmplayeesSaveData>(EmployeeManager.SaveKey).savedEmployees[0].employeeState =
            Employeestate.WaitingForWorkPlaceToUnlock;
        using var pilot = Pilot.Play(save.Write);
        var registry = EmployeeManager.Instance;
        var worker = Assert.Single(registry.spawnedEmployees);
        pilot.Wait(7);
        Assert.Equal(Employeestate.WaitingForWorkPlaceToUnlock, worker.employeestate);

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
        pilot.Wait(0.9f);
        Assert.Empty(World.FindAll<EmployeeRV>());
        pilot.Wait(0.2f);
        Assert.All(
            points,
            point => Assert.Equal(point.deptEmployeeType != EmployeeType.Technician, point.Owner.IsShown)
        );
    }

    [Theory]
    [InlineData(59, "0D : 0H : 59M")]
    [InlineData(240, "1D : 0H : 0M")]
    [InlineData(4000, "16D : 2H : 40M")]
    public void DutyTimeIsWrittenInDaysMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, DutyClock.Format(seconds, minutesPerDay: 4));
}
