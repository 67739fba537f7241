/*
 * Plays hiring from the player's side: paying by the day on the hiring page, watching an ad at a
 * booth, being refused, firing, and letting duty run out. The pilot presses the buttons and waits
 * on game time, while the assertions read the page, the profile and the staff registry. Prices and
 * clocks are checked as exact numbers, so a change to daily cost or day length shows up here.
 * Steps within a story build on each other, because cash and occupied workplaces carry over from
 * one hire to the next.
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

public sealed class HiringStories
{
    private static HiringStaffUIManager Page => HiringStaffUIManager.instance;

    /// <summary>
    /// One day costs 80 and two cost 160, so 1000 in cash falls to 840. The later hire takes
    /// another 80, leaving 760, and fills the second workplace. The third attempt is refused
    /// without any charge.
    /// </summary>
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
        // Two days are 480 seconds. One second later 479 remain, which is one day of 240 plus 239,
        // or 3H and 59M.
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
        var save = NamedSaves.Quiet().AtLevel(3).WithCash(80).WithBox("Box Packer");
        // One point short of the next level, so that a single reward further down is enough to
        // raise it.
        save.Profile.playerXP = LevelManager.GetLeveRequiredXPs(3) - 1;
        using var pilot = Pilot.Play(save.Write);
        pilot.Press(Key.B);
        Refused(EmployeeType.LoadingHelper, "Open Bank To Hire CashierOfficer");
        Refused(EmployeeType.MachineRestoker, "Open Warehouse To Hire MachineRestoker");
        // A closed hall does not stop a technician from being considered, so his refusal names the
        // level instead.
        Refused(EmployeeType.Technician, "Need Level 4 to Unlock");
        Refused(EmployeeType.StoreRestocker, "You do not have any counter for additional Employees!");

        // Two days cost more than the 80 in hand, and the level is still too low. The cash panel
        // appears, which shows that cash is checked before the level.
        pilot.OfferJob(EmployeeType.Technician, days: 2);
        pilot.Press("Confirm");
        Assert.True(UIController.instance.notEnoughCashPanel.IsShown);
        Assert.False(Page.hiringConfirmPanel.IsShown);
        Assert.Empty(EmployeeManager.Instance.spawnedEmployees);
        Assert.Equal(80, Profile.playerCash);

        // Placing a machine is worth the last point of experience.
        pilot.Fetch("Box Packer");
        pilot.PlaceMachine(MachinesType.SaladLine, MachineKind.Packer);
        pilot.WaitUntil(
            "the level-up to show the hire points",
            () => HirePoint(EmployeeType.Technician, 1).Owner.IsShown
        );
        pilot.Hire(EmployeeType.Technician);

        // Closes the panels after each refusal so that the next offer starts from a clear screen.
        void Refused(EmployeeType role, string reason)
        {
            pilot.OfferJob(role);
            pilot.Press("Confirm");
            pilot.Expect(reason);
            pilot.CloseAllPanels();
        }
    }

    /// <summary>
    /// The booth promises 04:00h, which is stored as 240 seconds of duty.
    /// </summary>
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
        // Positions are compared exactly, so he must stand on the machine's fixing point and not
        // merely near it. The repair is timed from that moment and takes about 15 seconds.
        Assert.Equal(broken.fixingPoint!.Position, technician.Owner.Position);
        Assert.InRange(pilot.SecondsUntil("the repair", () => !broken.IsDamaged), 14.9f, 15.1f);
        pilot.WaitUntil("the technician to rest", () => technician.employeestate == Employeestate.Rest, 30);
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

        // Read before the restart, as the worker object belongs to the old run. The worker loaded
        // afterwards may have used up at most three seconds more.
        var left = kept.savableData.remDutyTime;
        Assert.InRange(left, 2360, 2385);
        pilot.Restart();
        var back = Assert.Single(EmployeeManager.Instance.spawnedEmployees);
        // He keeps workplace 1 although the fired worker has left workplace 0 free.
        Assert.Equal(1, back.WorkPlaceIndex);

        // He is at his post, and on the clock, a moment before the loading screen lifts.
        Assert.InRange(back.savableData.remDutyTime, left - 3, left);
        Assert.False(HirePoint(EmployeeType.MachineRestoker, 1).Owner.IsShown);
    }

    /// <summary>
    /// Both helpers are saved with hardly any duty left and are gone before the page is first
    /// opened, so the list has to cope with having no rows.
    /// </summary>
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
}
