/*
 * Drives a worker through one box job, with employeestate choosing the step on each frame. A
 * subclass's Poll picks a machine and a box and sets out; GoToBox then fetches the box,
 * CarryToMachine brings it over, and HandOver runs each frame at the machine until the subclass
 * changes the state. The box moves from boxPosition to boxInHand when it is picked up, so those
 * two fields tell how far the job has come.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Player;
using Tessmoor.Game.Production;
using Tessmoor.Game.Supply;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>A worker that fetches delivered boxes, opens them on the way and empties them into a machine.</summary>
public abstract class BoxCarrier : CarryingWorker, IBoxOpener
{
    private const float CarriedScale = 0.5f;
    private const float MachineReach = 1;

    /// <summary>The delivered box at first, then whatever came out of it.</summary>
    public WorldObject? boxInHand;

    /// <summary>The reserved box that the worker is walking to.</summary>
    public WorldObject? boxPosition;
    public ProcessingMachines? assignMachine;

    /// <summary>
    /// Replaces the carried carton with its contents, so the later steps work on what came out of
    /// it.
    /// </summary>
    public void TakeOpened(WorldObject contents) => boxInHand = contents;

    public override void OnEndDuty()
    {
        // The base call comes first and sets the state to Leaving, for which Work has no case, so
        // no further job step runs.
        base.OnEndDuty();
        if (boxInHand.Exists())
            boxInHand.Get<ItemPickandPlace>()?.BoxThrowByEmployee(Owner.Forward);
        if (boxPosition.Exists())
        {
            // A box not yet picked up is still reserved, so the claim and the outline are taken
            // off for others to use it.
            boxPosition.Get<ItemPickandPlace>()?.assignToEmp = false;
            boxPosition.SetOutline(false);
        }
        boxInHand = boxPosition = null;
        AbandonJob();
    }

    protected override void Work()
    {
        switch (employeestate)
        {
            case Employeestate.MovingToWorkPlace:
                WalkToWorkPoint();
                break;
            case Employeestate.MovingToRestingPlace:
                WalkToRestPoint();
                break;
            case Employeestate.Waiting or Employeestate.Rest:
                Poll();
                break;
            case Employeestate.PickBriefCase:
                GoToBox();
                break;
            case Employeestate.MoveTowardVan:
                CarryToMachine();
                break;
            case Employeestate.WaitForVan:
                SetWorkerToPickIdle();
                HandOver();
                break;
        }
    }

    /// <summary>Looks for a job while standing at a point.</summary>
    protected abstract void Poll();

    protected abstract void HandOver();

    /// <summary>Gives back whatever the unfinished job had claimed, besides its box.</summary>
    protected abstract void AbandonJob();

    protected abstract void OnBoxLost();

    private void GoToBox()
    {
        // The target can vanish or be hidden during the walk, so this is checked on each frame
        // before walking on.
        if (boxPosition.IsNone() || !boxPosition.IsShown)
        {
            boxInHand = boxPosition = null;
            AbandonJob();
            OnBoxLost();
            return;
        }
        if (!Approach(boxPosition))
            return;

        TakeInHands(boxPosition);
        boxPosition.LocalScale = new Vector3(CarriedScale);
        (boxInHand, boxPosition) = (boxPosition, null);
    }

    private void CarryToMachine()
    {
        var refillingPoint = assignMachine!.refillingPoint ?? assignMachine.Owner;
        WalkTo(refillingPoint);
        // Asked on each frame of the walk, but only while the thing in hand still has a Box
        // component.
        if (boxInHand.Exists() && boxInHand.Get<Box>() is not null)
            BoxManager.instance.OpenBoxByEmployee(boxInHand, handHoldPoint, Owner);
        if (!IsWithin(MachineReach, refillingPoint))
            return;

        DisableAgent();
        Owner.Rotation = Rotations.Look((assignMachine.Owner.Position - Owner.Position).Flat());
        ChangeEmployeeState(Employeestate.WaitForVan);
    }
}
