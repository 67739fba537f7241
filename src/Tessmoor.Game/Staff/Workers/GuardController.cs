/*
 * Runs a guard on two states at once: employeestate covers its employment, and guardActiveState
 * covers what it does on duty. Work moves it between a pause and the walk to the next patrol
 * point, and a thief at large in nearestThief takes precedence while the robbery timer runs.
 * ChangeGuardActiveState keeps speed and motion in step with the guard state, so changes go
 * through it. Delayed calls start the patrol and can reset it, and they must be cancelled when
 * duty ends.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Staff.Raids;
using Tessmoor.Game.Staff.Registry;
using Tessmoor.Game.Staff.Roles;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

public enum GuardState
{
    Waiting,
    Petroling,
    Chasing,
    Attacking,
}

/// <summary>A security guard: walks its route, and during a raid chases and strikes the thief assigned to it.</summary>
public sealed class GuardController : Employee
{
    /// <summary>
    /// The guard plays its running and striking under the numbers of two general worker motions.
    /// </summary>
    private const WorkerMotion Running = WorkerMotion.Working;
    private const WorkerMotion Striking = WorkerMotion.Carrying;

    /// <summary>How long a strike is shown before the guard is seen running again.</summary>
    private const float StrikeSeconds = 0.5f;

    /// <summary>Seconds of pause at each patrol point.</summary>
    public float waitTime = 2;

    /// <summary>Metres a second.</summary>
    public float chaseSpeed = 5;
    public float normalSpeed = 3.5f;

    public float attackDamage = 1;

    /// <summary>Reach of a strike, in metres.</summary>
    public float attackDistance = 1.5f;

    /// <summary>Least seconds between two strikes.</summary>
    public float attackCooldown = 1;

    public GuardState guardActiveState;
    public Theifcontroller? nearestThief;
    public int currentPatrolIndex;

    private IReadOnlyList<WorldObject> patrolPoints = [];
    /// <summary>
    /// Minus infinity lets the first strike through without a cooldown.
    /// </summary>
    private float lastAttackTime = float.NegativeInfinity;
    private float waitTimer;

    /// <summary>
    /// Also false for a thief that is still assigned but no longer at large.
    /// </summary>
    public bool HasThief => nearestThief.Exists() && nearestThief.IsAtLarge;

    protected override HoverInstructionType HoverIcon => HoverInstructionType.Unknown;

    private static TheifManager Raids => TheifManager.instance;

    public override void OnSpawn(
        EmployeeSavableData record,
        DepartmentsWorkPlace workPlace,
        float secondsPerServing,
        float secondsBetweenContacts
    )
    {
        base.OnSpawn(record, workPlace, secondsPerServing, secondsBetweenContacts);
        // The route is the list of children under this workplace's patrol parent, in their order
        // there, and it must hold at least one point.
        patrolPoints = SecurityGuardManager.instance.securityGuards[WorkPlaceIndex].guardPetrolPointsParent.Children;
        currentPatrolIndex = 0;
        Pause();
        // Comes well before the default pause of 2 seconds is over, so the guard sets out for
        // point 0 and not for point 1.
        CallLater(StartMovingWithDelay, 0.2f);
    }

    public override void RegisterWithWorkManager() => SecurityGuardManager.instance.Register(this);

    public override void UnRegisterWithWorkManager() => SecurityGuardManager.instance.Unregister(this);

    public override void OnEndDuty()
    {
        base.OnEndDuty();
        // A delayed call still pending would send the leaving guard back to its route or set its
        // state to Serving.
        CancelCalls();
        nearestThief?.isInFocus = false;
        nearestThief = null;
        // Ends the Waiting state, in which OnFrame keeps the agent stopped, and restores walking
        // speed. The route to the leaving point, set by the base call, is untouched.
        ChangeGuardActiveState(GuardState.Petroling);
    }

    public void ResetPatrolStateWithDelay() => CallLater(ResetToPatrolState, 0.5f);

    protected override void OnFrame()
    {
        // During a raid pause the base frame is skipped too, so the duty clock, the leaving and
        // the patrol all stand still.
        agent.IsStopped = Raids.theifPaused || guardActiveState == GuardState.Waiting;
        if (!Raids.theifPaused)
            base.OnFrame();
    }

    protected override void Work()
    {
        // Patrolling or chasing now would overwrite the route to the leaving point.
        if (employeestate == Employeestate.Leaving)
            return;
        if (Raids.startRobberyTimer && HasThief)
        {
            Chase(nearestThief!);
            return;
        }

        if (guardActiveState == GuardState.Waiting)
        {
            waitTimer -= Time.Delta;
            if (waitTimer <= 0)
                GoToNextPatrolPoint();
        }
        else if (guardActiveState != GuardState.Petroling)
        {
            // Reached from Chasing or Attacking once there is no thief to pursue; the guard
            // resumes at the point it was last heading for.
            Patrol();
        }
        else if (IsAtEndOfPath(agent.StoppingDistance))
        {
            Pause();
        }
    }

    private void StartMovingWithDelay()
    {
        Patrol();
        // Serving is a charged state, so the clock runs during the patrol, and it leaves the
        // walking motion alone.
        ChangeEmployeeState(Employeestate.Serving);
        // A guard that arrives in the middle of a raid asks for a thief to be assigned shortly
        // after.
        if (Raids.startRobberyTimer)
            CallLater(SecurityGuardManager.instance.AssignNearestThiefToGuard, 0.1f);
    }

    private void ResetToPatrolState()
    {
        // A guard already walking its route is left alone, while one that is pausing sets off
        // early for its current point.
        if (guardActiveState != GuardState.Petroling)
            Patrol();
    }

    private void Patrol()
    {
        ChangeGuardActiveState(GuardState.Petroling);
        WalkTo(patrolPoints[currentPatrolIndex]);
    }

    private void Pause()
    {
        waitTimer = waitTime;
        ChangeGuardActiveState(GuardState.Waiting);
    }

    private void GoToNextPatrolPoint()
    {
        // Wraps round at the end: with four points, index 3 is followed by 0.
        currentPatrolIndex = (currentPatrolIndex + 1) % patrolPoints.Count;
        // Directly at the point there is no direction to look in, so the turn is skipped.
        if ((patrolPoints[currentPatrolIndex].Position - Owner.Position).Flat() is var ahead && ahead != Vector3.Zero)
            Owner.Rotation = Rotations.Look(ahead);
        Patrol();
    }

    private void Chase(Theifcontroller thief)
    {
        // Keeps the strike visible. With the default values, a strike at second 10 shows until
        // 10.5, then the guard is seen running, and it can strike again from second 11.
        if (Time.Now >= lastAttackTime + StrikeSeconds)
            ChangeGuardActiveState(GuardState.Chasing);
        WalkTo(thief.Owner);
        thief.isInFocus = true;

        if (!IsWithin(attackDistance, thief.Owner) || Time.Now < lastAttackTime + attackCooldown)
            return;
        lastAttackTime = Time.Now;
        ChangeGuardActiveState(GuardState.Attacking);
        // Set before the damage, so that whatever the damage triggers can already see who struck.
        thief.hitByGuard = true;
        thief.ApplyDamage(attackDamage);
    }

    private void ChangeGuardActiveState(GuardState state)
    {
        guardActiveState = state;
        agent.Speed = state is GuardState.Chasing or GuardState.Attacking ? chaseSpeed : normalSpeed;
        SetMotion(
            state switch
            {
                GuardState.Petroling => WorkerMotion.Walking,
                GuardState.Chasing => Running,
                GuardState.Attacking => Striking,
                _ => WorkerMotion.Idle,
            }
        );
    }
}
