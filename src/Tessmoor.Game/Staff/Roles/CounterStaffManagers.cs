using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Staff.Registry;

namespace Tessmoor.Game.Staff.Roles;

/// <summary>Hire points for the third department that unlock nothing themselves.</summary>
public sealed class CashierManager() : RoleManager<CashierManager>(EmployeeType.MachineRestoker)
{
    public void EnableAllCashierUponRequiredLevelReached() => OfferFreeWorkPlaces(unlock: false);

    public void EnableCashierRV() => OfferAllSoon();
}

/// <summary>Hire points for the fourth department that unlock nothing themselves.</summary>
public sealed class TellerManager() : RoleManager<TellerManager>(EmployeeType.ProductionSupplier)
{
    public void EnableAllCashierUponRequiredLevelReached() => OfferFreeWorkPlaces(unlock: false);

    public void EnableCashierRV() => OfferAllSoon();
}

/// <summary>Hire points for the fifth department, held back until parcel collection has been taught.</summary>
public sealed class OperationOfficerManager() : RoleManager<OperationOfficerManager>(EmployeeType.StoreRestocker)
{
    public void EnableAllCashierUponRequiredLevelReached()
    {
        if (GameTutorialManager.instance.IsAreaTutorialComplete("Parcel_Collection"))
            OfferFreeWorkPlaces(unlock: false);
    }

    public void EnableCashierRV() => OfferAllSoon();
}
