using Tessmoor.Game.Production;
using Tessmoor.Game.Staff.Registry;

namespace Tessmoor.Game.Staff.Roles;

/// <summary>The technicians, their hire points and the machines that wait for them.</summary>
public sealed class TechnicianManager() : RoleManager<TechnicianManager>(EmployeeType.Technician)
{
    /// <summary>The broken machines in the order they broke. The machines keep the list themselves.</summary>
    public readonly List<ProcessingMachines> brokenScanners = [];

    public void EnableAllTechnicianUponRequiredLevelReached() => OfferFreeWorkPlaces(unlock: true);

    public void EnableTechnicianRV() => OfferAllSoon();
}
