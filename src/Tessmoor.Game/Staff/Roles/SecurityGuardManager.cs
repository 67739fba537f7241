using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Roles;

/// <summary>The post of one guard.</summary>
public sealed class AllGuardsData
{
    /// <summary>Its children, in order, are the route.</summary>
    public required WorldObject guardPetrolPointsParent;
}

/// <summary>The security guards, their hire points and routes, and which guard goes after which thief.</summary>
public sealed class SecurityGuardManager() : RoleManager<SecurityGuardManager>(EmployeeType.SecurityGuard)
{
    private const int Department = (int)EmployeeType.SecurityGuard;
    private const float ThiefBusterDays = 0.85f;

    /// <summary>In workplace order.</summary>
    public required List<AllGuardsData> securityGuards;

    /// <summary>Whether an unlocked post is free for the guard of the thief-buster offer.</summary>
    public static bool HasOpenPost => EmployeeManager.Instance.GetWorkplaceIndex(Department) != -1;

    public void EnableAllSceuritysUponRequiredLevelReached() => OfferFreeWorkPlaces(unlock: true);

    public void EnableSecurityGuardsRV() => OfferAllSoon();

    public bool CanShowThiefBusterBtn() => staff.Count < securityGuards.Count;

    public void AssignNearestThiefToGuard()
    {
        foreach (var guard in staff.Cast<GuardController>().Where(guard => !guard.HasThief))
            TheifManager.instance.AssignTheifToGuard(guard, float.PositiveInfinity);
    }

    public void AssignNearestThiefWithDelay() => CallLater(AssignNearestThiefToGuard, 0.5f);

    public static void ThiefBusterRewardSuccess()
    {
        var post = EmployeeManager.Instance.GetWorkplaceIndex(Department);
        if (post == -1)
            return;
        EmployeeManager.Instance.SpawnNewEmployee(Department, 0, post, ThiefBusterDays);
        UIController.instance.DisplayInstructions("SecurityGuard hired");
    }
}
