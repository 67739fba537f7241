using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Staff.Hiring;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Roles;

/// <summary>Keeps one role's workers and its hire points: one for each workplace, shown while that is free.</summary>
public abstract class RoleManager<T>(EmployeeType role) : Singleton<T>
    where T : RoleManager<T>
{
    private const float OfferDelaySeconds = 1;

    /// <summary>In workplace order.</summary>
    public required IReadOnlyList<EmployeeRV> hirePoints;

    /// <summary>Player level from which the role can be hired.</summary>
    public required int requiredLevel;

    /// <summary>The workers now on duty, in the order they started.</summary>
    public readonly List<Employee> staff = [];

    private static int PlayerLevel => PlayerDataManager.instance.playerData.playerLevel;

    public void Register(Employee worker)
    {
        staff.Add(worker);
        HideHirePoint(worker.WorkPlaceIndex);
    }

    public void Unregister(Employee worker)
    {
        staff.Remove(worker);
        hirePoints[worker.WorkPlaceIndex].Owner.SetActive(true);
    }

    public void HideHirePoint(int workPlaceIndex) =>
        hirePoints.ElementAtOrDefault(workPlaceIndex)?.Owner.SetActive(false);

    /// <summary>From the required level on, shows the hire point of every free workplace.</summary>
    protected void OfferFreeWorkPlaces(bool unlock)
    {
        if (PlayerLevel < requiredLevel)
            return;
        var registry = EmployeeManager.Instance;
        for (var index = 0; index < hirePoints.Count; index++)
        {
            var isTaken = registry.spawnedEmployees.Exists(worker =>
                worker.departmentId == (int)role && worker.WorkPlaceIndex == index
            );
            hirePoints[index].Owner.SetActive(!isTaken);
            if (unlock)
                registry.SetDeptWorkPlaceLockState(role, index, true);
        }
    }

    /// <summary>A moment from now, shows every hire point if the role is unlocked and nobody works in it.</summary>
    protected void OfferAllSoon() => CallLater(OfferAll, OfferDelaySeconds);

    private void OfferAll()
    {
        if (staff.Count > 0 || hirePoints is not [var first, ..] || PlayerLevel < first.employeeData.unlockLevel)
            return;
        foreach (var point in hirePoints)
            point.Owner.SetActive(true);
    }
}
