/*
 * Moves cartons from the order board to a van, one at a time, as a state machine that Work
 * advances. In Waiting it claims a carton together with the index of the van it belongs to;
 * GoToCarton turns that claim into a carton in hand, and CarryToVan, WaitForVan and PutIntoVan
 * bring it aboard. The van index stays in use from the claim to the loading. A full van ends the
 * trip early: the carton is dropped and the helper goes to rest.
 */
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Game.Warehouse.Vans;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>The loading helper: carries the finished cartons of accepted orders to their vans.</summary>
public sealed class ServiceOfficer : CarryingWorker
{
    /// <summary>The claimed carton, while the helper walks to it.</summary>
    public StoreItemDeliveryRack? parcelOnCounter;
    public StoreItemDeliveryRack? parcelInHand;
    /// <summary>
    /// Set by the same board call that hands out a carton, and overwritten even when that call
    /// brings none. It starts at -1, which is no valid index, so Van may be read only once a carton
    /// has been claimed.
    /// </summary>
    public int VanIndex = -1;

    private static OrderManagmentManager Board => OrderManagmentManager.instance;

    private VanParcelTrigger Van => VanManager.instance.vans[VanIndex];

    public override void RegisterWithWorkManager()
    {
        WarehouseManager.instance.AddRestokerToCounter(Owner);
        ServiceofficerManager.instance.Register(this);
        ReportHire();
    }

    public override void UnRegisterWithWorkManager()
    {
        WarehouseManager.instance.RemoveRestokerFromCounter();
        ServiceofficerManager.instance.Unregister(this);
    }

    public override void OnEndDuty()
    {
        base.OnEndDuty();
        // WaitForVan may have stopped the animation at speed 0, so it is set running again here.
        anim.Speed = 1;
        DropCarton();
        // A carton still on the counter is only claimed, not held, so its claim goes back to the
        // board instead of the carton being thrown.
        if (parcelOnCounter.Exists())
            Board.ReleaseCarton(parcelOnCounter);
        parcelOnCounter = null;
    }

    protected override void Work()
    {
        if (employeestate != Employeestate.Leaving)
            ReportHire();

        switch (employeestate)
        {
            case Employeestate.MovingToWorkPlace:
                WalkToWorkPoint();
                break;
            case Employeestate.Waiting:
                LookForCarton();
                break;
            // Must stand before the plain MovingToRestingPlace case, or a helper on its way to
            // rest would walk on although an order has come in. Without an order, a resting helper
            // matches no case and stays put.
            case Employeestate.MovingToRestingPlace or Employeestate.Rest when Board.IsAnyOrderInProgress():
                ChangeEmployeeState(Employeestate.MovingToWorkPlace);
                break;
            case Employeestate.MovingToRestingPlace:
                WalkToRestPoint();
                break;
            case Employeestate.PickBriefCase:
                GoToCarton();
                break;
            case Employeestate.MoveTowardVan:
                CarryToVan();
                break;
            case Employeestate.WaitForVan:
                WaitForVan();
                break;
            case Employeestate.PlacedBriefCaseInLocker:
                PutIntoVan();
                break;
        }
    }

    private void LookForCarton()
    {
        if (!Board.IsAnyOrderInProgress())
        {
            UponEmployeeRest();
            return;
        }
        if (!IsContactDue())
            return;

        (var claimed, VanIndex) = Board.EmployeeGetBox();
        if (claimed?.Get<StoreItemDeliveryRack>() is not { } carton)
            return;
        // Without a van at the dock the claim is returned at once. The state remains Waiting, so
        // the board is asked again at a later contact.
        if (!Van.vanReached)
        {
            Board.ReleaseCarton(carton);
            return;
        }
        parcelOnCounter = carton;
        SetOutForBox();
    }

    private void GoToCarton()
    {
        // The carton can vanish or be hidden during the walk. The claim is then forgotten and the
        // helper starts again from its work point.
        if (parcelOnCounter.IsNone() || !parcelOnCounter.Owner.IsShown)
        {
            parcelOnCounter = null;
            ChangeEmployeeState(Employeestate.MovingToWorkPlace);
            return;
        }
        if (!Approach(parcelOnCounter.Owner))
            return;
        TakeInHands(parcelOnCounter.Owner);
        (parcelInHand, parcelOnCounter) = (parcelOnCounter, null);
    }

    private void CarryToVan()
    {
        if (GiveUpOnFullVan())
            return;
        WalkTo(Van.pointNearVan);
        if (!IsWithin(ArrivalDistance, Van.pointNearVan))
            return;
        StandAt(Van.pointNearVan);
        ChangeEmployeeState(Employeestate.WaitForVan);
    }

    private void WaitForVan()
    {
        // The animation stands still while the van is away. The speed is set before the state
        // changes, so it is back at 1 when loading begins.
        anim.Speed = Van.vanReached ? 1 : 0;
        if (Van.vanReached)
            ChangeEmployeeState(Employeestate.PlacedBriefCaseInLocker);
    }

    private void PutIntoVan()
    {
        // Checked again although CarryToVan did so, because a colleague may have filled the van
        // during the wait.
        if (GiveUpOnFullVan())
            return;
        if (parcelInHand.Exists())
        {
            // Letting go comes first and the position second, so the carton ends up at the point
            // inside the van and not where the throw left it.
            parcelInHand.ThrowPickedObjectsByEmployee(true, Owner.Forward);
            parcelInHand.Owner.Position = Van.pointInVan.Position;

            // Counted at once, so that a colleague right behind does not waste a carton on a van that is now full.
            Van.Receive(parcelInHand);
        }
        parcelInHand = null;
        ChangeEmployeeState(Employeestate.MovingToWorkPlace);
    }

    private bool GiveUpOnFullVan()
    {
        // Compares for equality: with a limit of 4, a count of 3 lets the helper go on and a count
        // of 4 makes it give up.
        if (Van.GetParcelCount() != Van.MaxLimitOfVan)
            return false;
        DropCarton();
        UponEmployeeRest();
        return true;
    }

    private void DropCarton()
    {
        if (parcelInHand.Exists())
            parcelInHand.ThrowPickedObjectsByEmployee(false, Owner.Forward);
        parcelInHand = null;
    }

    private static void ReportHire()
    {
        if (!GameObjectiveManager.instance.IsObjectiveCompleted("Objective_6"))
            GameObjectiveManager.instance.OnPerformTask("1_hirehelper");
    }
}
