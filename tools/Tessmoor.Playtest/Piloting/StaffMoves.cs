using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Hiring and firing workers, and dealing with thieves.</summary>
public static class StaffMoves
{
    /// <summary>The workers of a role that are on duty, in the order they were hired.</summary>
    public static List<Employee> StaffOf(EmployeeType role) =>
        EmployeeManager.Instance.spawnedEmployees.FindAll(worker => worker.savableData.employeeType == role);

    public static EmployeeRV HirePoint(EmployeeType role, int workPlace = 0) =>
        World
            .FindAll<EmployeeRV>(includeHidden: true)
            .Single(point => point.deptEmployeeType == role && point.workPlaceIndex == workPlace);

    /// <summary>Turns the PC to a department of the hiring page.</summary>
    public static void OpenHiring(this Pilot pilot, EmployeeType role) => pilot.OpenDepartment(0, role);

    /// <summary>Turns the PC to a department of the staff page.</summary>
    public static void OpenStaffList(this Pilot pilot, EmployeeType role) => pilot.OpenDepartment(1, role);

    /// <summary>Opens the confirmation of a hire and sets its length.</summary>
    public static void OfferJob(this Pilot pilot, EmployeeType role, int days = 1)
    {
        pilot.OpenHiring(role);
        pilot.Press("Hire Now");
        for (var day = 1; day < days; day++)
            pilot.Press("One day more");
    }

    /// <summary>Hires a worker for cash, and leaves the PC open.</summary>
    public static Employee Hire(this Pilot pilot, EmployeeType role, int days = 1)
    {
        pilot.OfferJob(role, days);
        pilot.Press("Confirm");
        pilot.Expect("Employee Hired Successfully!");
        pilot.Press("OK");
        return StaffOf(role)[^1];
    }

    /// <summary>Hires a worker for an ad at its hire point.</summary>
    public static Employee HireAtBooth(this Pilot pilot, EmployeeType role, int workPlace = 0)
    {
        var point = HirePoint(role, workPlace);
        pilot.Approach(point.Owner);
        pilot.Press(Key.G);
        pilot.WaitUntil("the ad to hire the worker", () => !point.Owner.IsShown);
        return StaffOf(role)[^1];
    }

    /// <summary>Leaves the PC open.</summary>
    public static void Fire(this Pilot pilot, Employee worker)
    {
        pilot.OpenStaffList(worker.savableData.employeeType);
        pilot.Press(World.FindAll<EmployeeUIBtn>().Single(row => row.employeeRef == worker).fireBtn.Require<Button>());
        pilot.Press("Yes");
    }

    /// <summary>Runs a thief down and swings the broom at him; false if he gets away first.</summary>
    public static bool TryStrike(this Pilot pilot, Theifcontroller thief)
    {
        const float LeadSeconds = 0.6f;
        const float Reach = 3;
        var agent = thief.Owner.Require<Agent>();
        while (thief.Exists() && thief.IsAtLarge)
        {
            var distance = Vector3.Distance(pilot.Position, thief.Owner.Position);
            if (distance > Reach)
                pilot.Pursue(() => thief.Owner.Position + agent.Velocity * LeadSeconds, Reach - 1);
            pilot.Follow(() => thief.Owner.Position + Vector3.UnitY);
            if (pilot.Hovered != thief.Owner || thief.getHit)
                continue;
            pilot.Click();
            if (thief.getHit)
                return true;
        }
        return false;
    }

    /// <summary>Strikes a thief again and again until he falls; false if he gets away first.</summary>
    public static bool TryBringDown(this Pilot pilot, Theifcontroller thief)
    {
        while (!thief.isDead)
        {
            if (!pilot.TryStrike(thief))
                return false;
            pilot.WaitUntil("the thief to get over the blow", () => !thief.getHit || thief.isDead, 3);
        }
        return true;
    }

    private static void OpenDepartment(this Pilot pilot, int pageIndex, EmployeeType role)
    {
        var page = ManagementTabUIManager.instance.managementTabs[pageIndex];
        if (!page.tabBtn.Owner.IsShown)
        {
            pilot.OpenStore();
            pilot.Press("Manage tab");
        }
        pilot.Press(page.tabBtn);
        pilot.Press(((DepartmentPage)page.tabUI).deptRefs[(int)role].deptBtn.Require<Button>());
    }
}
