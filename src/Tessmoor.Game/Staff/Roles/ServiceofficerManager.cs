/*
 * Both hire triggers pass straight to the shared role base, which does the offering of this role's
 * workplaces.
 */
using Tessmoor.Game.Staff.Registry;

namespace Tessmoor.Game.Staff.Roles;

/// <summary>The loading helpers and their hire points.</summary>
public sealed class ServiceofficerManager() : RoleManager<ServiceofficerManager>(EmployeeType.LoadingHelper)
{
    public void EnableAllCashierUponRequiredLevelReached() => OfferFreeWorkPlaces(unlock: true);

    public void EnableCashierRV() => OfferAllSoon();
}
