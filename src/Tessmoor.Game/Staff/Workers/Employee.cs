/*
 * Carries a hired worker from spawning to leaving. OnSpawn ties it to a saved record and a
 * workplace and must run before the first frame, because the animator, the agent and both
 * references are set there. After that OnFrame handles leaving and locked workplaces, runs the
 * duty clock and then calls the role's Work. Roles steer the worker through ChangeEmployeeState,
 * WalkTo and StandAt, and both the clock and Work read the resulting state. When the clock runs
 * out, OnEndDuty frees the workplace, while the object lives on until it reaches the leaving
 * point.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>What every hired worker shares: its workplace, its duty clock and the way it leaves.</summary>
public abstract class Employee : Component, InteractableObjects
{
    public const string MotionParameter = "AnimationState";
    private const float NearDistance = 0.5f;
    private const float UnlockCheckSeconds = 3;

    /// <summary>The hover caption.</summary>
    public required string employeeName;

    /// <summary>The duty display over the head, and its text.</summary>
    public required WorldObject timerCanvas;
    public required Label remaningutyTimeText;
    public int employeeId;

    /// <summary>
    /// Set it through ChangeEmployeeState, which also picks the matching motion.
    /// </summary>
    public Employeestate employeestate;
    public int departmentId;
    /// <summary>
    /// The live record: the duty clock counts down directly in it, and OnEndDuty hands it to the
    /// registry for removal.
    /// </summary>
    public EmployeeSavableData savableData = null!;
    public DepartmentsWorkPlace deptWorkPlaceRefs = null!;
    public bool isPermanent;

    /// <summary>Works without a duty clock until the game is next started.</summary>
    public bool isHiredForSession;

    protected Animator anim = null!;
    protected Agent agent = null!;
    protected float servingTime;
    protected float servingTimer;

    private readonly DutyClock dutyClock = new();
    private float managerCommunicationDelay;
    private float managerCommunicationDelayTimer;
    private float workPlaceUnlockTimer = UnlockCheckSeconds;

    public int WorkPlaceIndex => savableData.workPointIndex;

    protected WorldObject workPoint => deptWorkPlaceRefs.workPoint;
    protected WorldObject restPoint => deptWorkPlaceRefs.restPoint;
    protected WorldObject leavePoint => deptWorkPlaceRefs.leavingPoint;

    protected virtual HoverInstructionType HoverIcon => HoverInstructionType.General;

    /// <summary>
    /// Either flag alone switches off the countdown and its display.
    /// </summary>
    private bool HasDutyClock => !isPermanent && !isHiredForSession;

    /// <summary>Binds the worker to its record and workplace, puts it there and registers it.</summary>
    public virtual void OnSpawn(
        EmployeeSavableData record,
        DepartmentsWorkPlace workPlace,
        float secondsPerServing,
        float secondsBetweenContacts
    )
    {
        workPlace.isOccupied = true;
        savableData = record;
        deptWorkPlaceRefs = workPlace;
        servingTimer = servingTime = secondsPerServing;
        managerCommunicationDelayTimer = managerCommunicationDelay = secondsBetweenContacts;
        isPermanent = record.isPermanent;
        departmentId = record.departmentID;
        // The animator must be found before the state is set below, since a change of state may
        // set a motion at once.
        anim = Owner.GetInChildren<Animator>(includeHidden: true)!;
        agent = Owner.Require<Agent>();
        ChangeEmployeeState(record.employeeState);
        // Reads isPermanent, so it has to follow the copy from the record above.
        DisableTimerCanvas();

        DisableAgent();
        // Chooses the point by the state, so the state must be set already. Registration comes
        // last, when the worker is bound and in place.
        SetPosition();
        RegisterWithWorkManager();
    }

    /// <summary>Puts the worker at the workplace point that belongs to its state.</summary>
    public virtual void SetPosition()
    {
        // A state without a point of its own gives null, and the worker then stays where it is.
        var point = employeestate switch
        {
            Employeestate.MovingToWorkPlace => deptWorkPlaceRefs.spawnPoint,
            Employeestate.Waiting or Employeestate.Serving => workPoint,
            Employeestate.Rest => restPoint,
            Employeestate.Leaving => leavePoint,
            _ => null,
        };
        if (point is not null)
            StandAt(point);
    }

    public abstract void RegisterWithWorkManager();

    public abstract void UnRegisterWithWorkManager();

    /// <summary>Frees the workplace at once and sends the worker to the point where it disappears.</summary>
    public virtual void OnEndDuty()
    {
        // The workplace is free as soon as duty ends, so a successor can take it while this worker
        // is still walking out.
        deptWorkPlaceRefs.isOccupied = false;
        EmployeeManager.Instance.OnRemoveEmployee(this);
        EmployeeManager.Instance.OnRemoveEmployeeData(savableData);
        ChangeEmployeeState(Employeestate.Leaving);
        // Sets the route once; Leave only watches for the arrival.
        WalkTo(leavePoint);
        // Roles look up their place through WorkPlaceIndex here, so savableData must still be set
        // after its removal from the registry.
        UnRegisterWithWorkManager();
    }

    public void ChangeEmployeeState(Employeestate state)
    {
        // States in neither group below, such as Serving or MoveTowardVan, keep the motion that is
        // playing, so the caller sets one where it matters.
        employeestate = state;
        if (state is Employeestate.Waiting or Employeestate.Rest)
            SetWorkerToIdle();
        else if (
            state
            is Employeestate.MovingToWorkPlace
                or Employeestate.MovingToRestingPlace
                or Employeestate.Leaving
                or Employeestate.WaitingForWorkPlaceToUnlock
                or Employeestate.PickCashBox
                or Employeestate.MoveTowardSafe
        )
            SetWorkerToWalking();
    }

    public void UponEmployeeRest() => ChangeEmployeeState(Employeestate.MovingToRestingPlace);

    public void OnHireForSession()
    {
        isHiredForSession = true;
        // The zero does not end the duty, because the flag set above has already stopped the
        // clock.
        savableData.remDutyTime = 0;
        DisableTimerCanvas();
    }

    /// <summary>The worker leaves as soon as its duty clock next runs.</summary>
    public void MakeEmployeeNonPermanenet()
    {
        isPermanent = false;
        // This ends the duty only if isHiredForSession is false; otherwise the clock stays off and
        // the worker remains.
        savableData.remDutyTime = 0;
    }

    /// <summary>The id of one of the kinds of walking agent, or -1.</summary>
    public static int GetAgentId(int index)
    {
        if (index is >= 0 and < Agent.TypeCount)
            return index;
        Log.Error("Invalid Agent Index!");
        return -1;
    }

    public void OnHoverItems() => UIController.instance.DisplayHoverObjectName(employeeName, true, HoverIcon);

    public void OnInteract() { }

    public void TurnOffOutline() { }

    protected override void OnFrame()
    {
        // The steps run in this order within one frame, so a change made by an earlier one is seen
        // by the later ones. If the clock ends the duty, Work still runs in that frame, now in the
        // Leaving state, and must cope with it.
        if (employeestate == Employeestate.Leaving)
            Leave();
        if (employeestate == Employeestate.WaitingForWorkPlaceToUnlock)
            WaitForUnlock();
        if (HasDutyClock)
            RunDutyClock();
        Work();
    }

    /// <summary>The role's own step, once a frame.</summary>
    protected abstract void Work();

    protected void SetMotion(WorkerMotion motion) => anim.SetInteger(MotionParameter, (int)motion);

    protected void SetWorkerToIdle() => SetMotion(WorkerMotion.Idle);

    protected void SetWorkerToWalking() => SetMotion(WorkerMotion.Walking);

    protected void SetWorkerToWorking() => SetMotion(WorkerMotion.Working);

    protected void SetWorkerToPickBoxAndWalk() => SetMotion(WorkerMotion.Carrying);

    protected void SetWorkerToPickIdle() => SetMotion(WorkerMotion.Holding);

    protected void EnableAgent() => agent.Enabled = true;

    protected void DisableAgent() => agent.Enabled = false;

    protected void WalkTo(WorldObject target)
    {
        // StandAt or an arrival may have switched the agent off, so it is enabled before it gets a
        // destination.
        EnableAgent();
        agent.SetDestination(target.Position);
    }

    protected bool IsWithin(float distance, WorldObject target) =>
        Vector3.Distance(Owner.Position, target.Position) <= distance;

    /// <summary>
    /// While a path is still being worked out the remaining distance says nothing about arrival, so
    /// a pending path counts as not there yet.
    /// </summary>
    protected bool IsAtEndOfPath(float tolerance) => !agent.IsPathPending && agent.RemainingDistance <= tolerance;

    protected void StandAt(WorldObject point)
    {
        // The agent is switched off first, so that it does not steer the worker while the pose is
        // set.
        DisableAgent();
        Owner.SetPose(point.Position, point.Rotation);
    }

    /// <summary>Runs the timer that paces the looks for work; true, and restarted, when it has run out.</summary>
    protected bool IsContactDue()
    {
        // Counts down only when called, so time spent in other states does not bring the next
        // contact closer. With a delay of 5 it first returns true after about 5 seconds of calls,
        // because OnSpawn starts it full.
        managerCommunicationDelayTimer -= Time.Delta;
        if (managerCommunicationDelayTimer > 0)
            return false;
        managerCommunicationDelayTimer = managerCommunicationDelay;
        return true;
    }

    private void DisableTimerCanvas()
    {
        // Hides the display only for a worker without a running clock; for the others RunDutyClock
        // shows it.
        if (!HasDutyClock)
            timerCanvas.SetActive(false);
    }

    private void Leave()
    {
        timerCanvas.SetActive(false);
        // Called on each frame until the worker is within half a metre of the leaving point; only
        // then is the object destroyed.
        if (!IsWithin(NearDistance, leavePoint))
            return;
        DisableAgent();
        Owner.Destroy();
    }

    private void WaitForUnlock()
    {
        // The worker walks to its rest point and idles there on each frame, while the registry is
        // asked only every 3 seconds.
        WorkPlaceIsLocked();
        workPlaceUnlockTimer -= Time.Delta;
        if (workPlaceUnlockTimer > 0)
            return;
        workPlaceUnlockTimer = UnlockCheckSeconds;
        var registry = EmployeeManager.Instance;
        // The second question is put only when the worker's own place is still locked.
        if (
            registry.IsWorkplaceUnlocked(departmentId, WorkPlaceIndex)
            || registry.isWorkPlaceFreeAndUnlockYet(departmentId, this)
        )
            ChangeEmployeeState(Employeestate.MovingToWorkPlace);
    }

    private void WorkPlaceIsLocked()
    {
        if (!IsWithin(NearDistance, restPoint))
        {
            WalkTo(restPoint);
            return;
        }
        SetWorkerToIdle();
        DisableAgent();
    }

    // Walking to a point or a box is not charged as duty.
    private void RunDutyClock()
    {
        if (
            employeestate
            is not (
                Employeestate.Waiting
                or Employeestate.Serving
                or Employeestate.Rest
                or Employeestate.MoveTowardVan
                or Employeestate.WaitForVan
            )
        )
            return;

        // The subtraction goes into the saved record, so the rest of the duty is kept with it.
        // With 0.01 seconds left and a frame of 0.02, the value drops to -0.01 and the duty ends
        // in this frame.
        savableData.remDutyTime -= Time.Delta;
        timerCanvas.SetActive(true);
        if (savableData.remDutyTime > 0)
        {
            dutyClock.Write(remaningutyTimeText, savableData.remDutyTime);
            return;
        }
        // Leaving is not among the charged states, so the clock cannot end the same duty twice.
        OnEndDuty();
        // Type value 2 and id 7 give "EmpLeav_2_7".
        GameManager.instance.CallQuasel($"EmpLeav_{(int)savableData.employeeType}_{savableData.employeeId}");
    }
}
