using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Frame.Saving;
using Tessmoor.Game.Production;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Supply;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>Feeds the lines with the goods that accepted orders need.</summary>
public sealed class ProductionSupplier : BoxCarrier
{
    /// <summary>The van that the current box is for, until the box is handed over.</summary>
    public string? VanID;

    private static ProductionSupplierManager Manager => ProductionSupplierManager.instance;

    public override void RegisterWithWorkManager()
    {
        WarehouseManager.instance.AddProductionSupplierToCounter(Owner);
        Manager.Register(this);
    }

    public override void UnRegisterWithWorkManager()
    {
        WarehouseManager.instance.RemoveProductionSupplierFromCounter(Owner);
        Manager.Unregister(this);
    }

    public override void OnEndDuty()
    {
        base.OnEndDuty();

        // The line removes an emptied carton and its saved record when its product is packed, so it must outlive us.
        foreach (var held in handHoldPoint.Children.ToList())
            held.SetParent(null);
    }

    protected override void Poll()
    {
        if (Manager.itemBoxDataList.Count > 0 && IsContactDue())
            CheckForGetOrder();
    }

    protected override void HandOver()
    {
        if (boxInHand.Exists() && assignMachine is StarterMachine starter)
        {
            starter.vanId = VanID;
            (VanID, assignMachine) = (null, null);
            starter.RefillMachineByEmployee(boxInHand);
        }
        if (boxInHand.IsNone() || boxInHand.Get<StoreItemDeliveryRack>() is not { isBoxEmpty: false })
            CheckOneTimeforRefillMachine();
    }

    protected override void AbandonJob()
    {
        if (VanID is not null)
            Manager.IncreasetempBoxCount(VanID);
        (VanID, assignMachine) = (null, null);
    }

    protected override void OnBoxLost() => CheckOneTimeforRefillMachine();

    private void CheckOneTimeforRefillMachine()
    {
        // The emptied carton is the line's from here on; throwing it would leave an invisible box lying about.
        boxInHand = null;
        if (!CheckForGetOrder())
            ChangeEmployeeState(Employeestate.MovingToWorkPlace);
    }

    private bool CheckForGetOrder()
    {
        foreach (var job in Manager.itemBoxDataList)
        {
            // The machine comes first: looking for a box reserves it.
            if (
                job.tempCount <= 0
                || WarehouseManager.instance.GetMachineForEmployee(job.itemData.lineType) is not { } machine
            )
                continue;
            if (ReserveBox(job.itemData) is not { } box)
                continue;
            (assignMachine, boxPosition, VanID) = (machine, box, job.vanID);
            job.tempCount--;
            SetOutForBox();
            return true;
        }
        return false;
    }

    private static WorldObject? ReserveBox(ItemData goods) =>
        BoxManager.instance.GetBoxByIdsSS((int)goods.mainCatID, goods.itemID, goods.subCatID, true)
        ?? ItemsSavingManager.instance.GetItemByIdsSS((int)goods.mainCatID, goods.itemID, goods.subCatID, true);
}
