using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Roles;

/// <summary>The restockers, their hire points and the machines that want supplies. The machines keep both lists.</summary>
public sealed class MachineRestokerManager() : RoleManager<MachineRestokerManager>(EmployeeType.MachineRestoker)
{
    /// <summary>Machines that are out of stock.</summary>
    public readonly List<WorldObject> refillMachines = [];

    /// <summary>Machines that are running low.</summary>
    public readonly List<WorldObject> allMachines = [];

    public void EnableAllMachineRestokerUponRequiredLevelReached() => OfferFreeWorkPlaces(unlock: true);

    public void EnableMachineRestokerRV() => OfferAllSoon();
}
