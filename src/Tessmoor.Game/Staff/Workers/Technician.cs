/*
 * Sends a technician to broken machines and mends them in a timed routine. TryAssignScanner claims
 * the first free machine in the manager's shared list, GoToMachine walks there and starts Repair,
 * and Repair claims the next machine or sends the technician to rest. Whether assignedScanner is
 * set decides if MovingToWorkPlace means a machine or the work point. The flag
 * isBeingRepairedByTech on the machine is the claim that other technicians respect, so it must be
 * set and cleared together with assignedScanner.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Production;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>
/// Repairs broken machines in the order they broke. All of its work happens in
/// <see cref="Employeestate.MovingToWorkPlace"/>, so only its rest is charged as duty.
/// </summary>
public sealed class Technician : Employee
{
    /// <summary>
    /// Used for the work point and the rest point; machines use the tighter arriveTolerance.
    /// </summary>
    private const float ArrivalDistance = 0.2f;

    /// <summary>Seconds that one repair takes.</summary>
    public float repairDuration = 15;

    /// <summary>Seconds it stands at its work point before it looks for a broken machine.</summary>
    public float postSpawnWait = 2;

    /// <summary>Metres of path left at which it has arrived at a machine.</summary>
    public float arriveTolerance = 0.08f;

    public ProcessingMachines? assignedScanner;
    public bool isRepairing;

    /// <summary>
    /// Runs down only while the technician stands at its work point. It is refilled only on
    /// spawning, so a later return to the work point leads to a search at once.
    /// </summary>
    private float postSpawnTimer;

    protected override HoverInstructionType HoverIcon => HoverInstructionType.Unknown;

    public override void OnSpawn(
        EmployeeSavableData record,
        DepartmentsWorkPlace workPlace,
        float secondsPerServing,
        float secondsBetweenContacts
    )
    {
        base.OnSpawn(record, workPlace, secondsPerServing, secondsBetweenContacts);
        // With no stopping distance the agent walks right up to its target, which the small
        // arriveTolerance depends on.
        agent.StoppingDistance = 0;
        postSpawnTimer = postSpawnWait;
        ChangeEmployeeState(Employeestate.MovingToWorkPlace);
    }

    public override void RegisterWithWorkManager()
    {
        TechnicianManager.instance.Register(this);
        ReportHire();
    }

    public override void UnRegisterWithWorkManager() => TechnicianManager.instance.Unregister(this);

    /// <summary>
    /// Gives up the claim when the technician is hidden, so that a colleague can take the machine.
    /// </summary>
    protected override void OnHide() => ReleaseMachine();

    protected override void Work()
    {
        if (employeestate != Employeestate.Leaving)
            ReportHire();

        switch (employeestate)
        {
            // The guarded case must come first, or a technician with a machine would be sent to
            // its work point.
            case Employeestate.MovingToWorkPlace when assignedScanner.Exists():
                GoToMachine(assignedScanner);
                break;
            case Employeestate.MovingToWorkPlace:
                ReportForWork();
                break;
            case Employeestate.MovingToRestingPlace:
                GoToRest();
                break;
            case Employeestate.Rest:
                TryAssignScanner();
                break;
        }
    }

    private void ReportForWork()
    {
        if (!IsWithin(ArrivalDistance, workPoint))
        {
            WalkTo(workPoint);
            return;
        }
        DisableAgent();
        SetWorkerToIdle();
        // With the default of 2 seconds and steps of 0.5, the fourth call reaches 0 and starts the
        // search.
        postSpawnTimer -= Time.Delta;
        if (postSpawnTimer <= 0 && !TryAssignScanner())
            UponEmployeeRest();
    }

    private void GoToRest()
    {
        WalkTo(restPoint);
        if (!IsAtEndOfPath(ArrivalDistance))
            return;
        DisableAgent();
        Owner.Rotation = restPoint.Rotation;
        ChangeEmployeeState(Employeestate.Rest);
    }

    private void GoToMachine(ProcessingMachines machine)
    {
        // Work keeps calling this during the repair; without the check, a further Repair routine
        // would start on the same machine.
        if (isRepairing)
            return;
        // A machine without a fixing point is approached at its own position.
        var fixTarget = machine.fixingPoint ?? machine.Owner;
        WalkTo(fixTarget);
        if (!IsAtEndOfPath(arriveTolerance))
            return;
        StandAt(fixTarget);
        StartRoutine(Repair(machine));
    }

    private bool TryAssignScanner()
    {
        foreach (var machine in TechnicianManager.instance.brokenScanners)
        {
            // Passes over machines that are gone, already mended or claimed. If the first entry is
            // claimed and the second is free, the second is taken.
            if (machine.IsNone() || !machine.itemsSavingProps.machineDamaged || machine.isBeingRepairedByTech)
                continue;
            assignedScanner = machine;
            machine.isBeingRepairedByTech = true;
            // Needed when the search was made from Rest, where Work would otherwise not walk to
            // the machine.
            ChangeEmployeeState(Employeestate.MovingToWorkPlace);
            return true;
        }
        return false;
    }

    private IEnumerable<Wait> Repair(ProcessingMachines machine)
    {
        isRepairing = true;
        SetWorkerToWorking();
        yield return Wait.Seconds(repairDuration);
        // A technician who began to leave during the wait has mended nothing: the machine stays
        // damaged and listed.
        if (employeestate == Employeestate.Leaving)
            yield break;

        // The damage flag, the list entry and the claim are all settled before the next search, so
        // this machine is not picked again.
        machine.itemsSavingProps.machineDamaged = false;
        TechnicianManager.instance.brokenScanners.Remove(machine);
        ReleaseMachine();
        isRepairing = false;
        if (!GameObjectiveManager.instance.IsObjectiveCompleted("Objective_1"))
            GameObjectiveManager.instance.OnPerformTask("2_repair_m");
        if (!TryAssignScanner())
            UponEmployeeRest();
    }

    private void ReleaseMachine()
    {
        // Does nothing without a machine, so it can be called again after a finished repair.
        assignedScanner?.isBeingRepairedByTech = false;
        assignedScanner = null;
    }

    private static void ReportHire()
    {
        if (!GameObjectiveManager.instance.IsObjectiveCompleted("Objective_6"))
            GameObjectiveManager.instance.OnPerformTask("1_hiretech");
    }
}
