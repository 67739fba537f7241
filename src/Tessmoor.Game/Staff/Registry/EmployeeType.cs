using Tessmoor.Game.Staff.Workers;

namespace Tessmoor.Game.Staff.Registry;

/// <summary>The kinds of worker. Departments are listed in this order, so a type is also its department's index.</summary>
public enum EmployeeType
{
    LoadingHelper,
    Technician,
    MachineRestoker,
    ProductionSupplier,
    StoreRestocker,
    SecurityGuard,
    Cleaner,
}
