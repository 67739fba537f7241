/*
 * Picks machines for the box-carrying steps of the base class from two lists shared through the
 * manager. Poll looks for work at the post, and HandOver looks again as soon as the carried box is
 * used up, so a busy worker goes from job to job without returning. A machine's isAssignToEmployee
 * flag keeps two restokers from taking the same one; TakeMachine sets it and AbandonJob gives it
 * back.
 */
using Tessmoor.Game.Production;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>Keeps the stocked machines supplied: empty ones first, then those running low.</summary>
public sealed class MachineRestoker : BoxCarrier
{
    /// <summary>False for one poll after no empty machine could be served, to give the low ones a turn.</summary>
    private bool refillMachineitemFound = true;

    private static MachineRestokerManager Manager => MachineRestokerManager.instance;

    public override void RegisterWithWorkManager()
    {
        WarehouseManager.instance.AddMachineRestokerToCounter(Owner);
        Manager.Register(this);
    }

    public override void UnRegisterWithWorkManager()
    {
        WarehouseManager.instance.RemoveMachineRestokerFromCounter(Owner);
        Manager.Unregister(this);
    }

    protected override void Poll()
    {
        var anyEmpty = Manager.refillMachines.Count > 0;
        if (employeestate == Employeestate.Rest)
        {
            // At rest only an empty machine wakes the worker; low ones do not.
            if (anyEmpty)
                ChangeEmployeeState(Employeestate.Waiting);
        }
        else if (anyEmpty && refillMachineitemFound)
        {
            if (IsContactDue())
                refillMachineitemFound = TakeMachine(Manager.refillMachines);
        }
        else if (Manager.allMachines.Count == 0 || IsContactDue())
        {
            TakeMachine(Manager.allMachines);
            refillMachineitemFound = true;
        }
    }

    protected override void HandOver()
    {
        if (boxInHand.Exists())
        {
            // Repeated on each frame while the box still exists.
            assignMachine?.RefillMachineByEmployee(boxInHand);
            return;
        }

        assignMachine = null;
        // The second list is tried only when the first yields no job.
        if (!TakeMachine(Manager.refillMachines) && !TakeMachine(Manager.allMachines))
            ChangeEmployeeState(Employeestate.MovingToWorkPlace);
    }

    protected override void AbandonJob()
    {
        assignMachine?.isAssignToEmployee = false;
        assignMachine = null;
    }

    protected override void OnBoxLost()
    {
        // Stops where it stands and polls from there, without first walking back to the post.
        DisableAgent();
        ChangeEmployeeState(Employeestate.Waiting);
    }

    private bool TakeMachine(List<WorldObject> machines)
    {
        foreach (var entry in machines)
        {
            // Skips entries without a machine component as well as machines already claimed.
            if (entry.Get<ProcessingMachines>() is not { isAssignToEmployee: false } machine)
                continue;
            // The machine is claimed only once a box is found, so one without a box stays open to
            // others.
            if (machine.GetRefillBox() is not { } box)
                continue;
            (assignMachine, boxPosition) = (machine, box);
            machine.isAssignToEmployee = true;
            SetOutForBox();
            return true;
        }
        return false;
    }
}
