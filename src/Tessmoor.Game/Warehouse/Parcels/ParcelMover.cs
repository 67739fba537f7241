using Tessmoor.Game.Frame;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Parcels;

/// <summary>Carries its parcel along a belt's points, queueing behind other parcels and doors.</summary>
public sealed class ParcelMover : Component
{
    private const float ArrivalDistance = 0.05f;
    private const float HandOverSeconds = 0.7f;

    public required Parcel parcel;

    /// <summary>A blocker this many metres ahead stops the parcel.</summary>
    public float pauseDistance = 0.5f;

    /// <summary>A stopped parcel moves on once this many metres ahead are clear.</summary>
    public float resumeDistance = 1;

    public bool isPaused;

    private Routine? moveRoutine;
    private Body rb = null!;

    protected override void OnCreate() => rb = Owner.Require<Body>();

    /// <summary>Starts along the points, at the height of <paramref name="placingPoint"/>.</summary>
    public void StartMoving(IReadOnlyList<WorldObject> targets, float moveSpeed, WorldObject placingPoint) =>
        Run(MoveSequentially(targets, moveSpeed, placingPoint, releasesFromMachine: false));

    /// <summary>As <see cref="StartMoving"/>; the parcel can be picked up again after the last point.</summary>
    public void StartMovingInMachine(IReadOnlyList<WorldObject> targets, float moveSpeed, WorldObject placingPoint) =>
        Run(MoveSequentially(targets, moveSpeed, placingPoint, releasesFromMachine: true));

    public void stopMovement()
    {
        if (moveRoutine is not null)
            StopRoutine(moveRoutine);
        moveRoutine = null;
    }

    public void Resume() => isPaused = rb.FreezePosition = false;

    private void Run(IEnumerable<Wait> steps)
    {
        stopMovement();
        moveRoutine = StartRoutine(steps);
    }

    private IEnumerable<Wait> MoveSequentially(
        IReadOnlyList<WorldObject> targets,
        float moveSpeed,
        WorldObject placingPoint,
        bool releasesFromMachine
    )
    {
        rb.IsKinematic = true;
        rb.UseGravity = false;
        Owner.Position = Owner.Position with { Y = placingPoint.Position.Y };
        Owner.Rotation = Quaternion.Identity;

        foreach (var target in targets)
        {
            while (Vector3.Distance(Owner.Position, target.Position) > ArrivalDistance)
            {
                Advance(target.Position, moveSpeed);
                yield return Wait.Frame;
            }
            Owner.Position = target.Position;
        }
        if (releasesFromMachine)
            parcel.inMachine = false;

        // The next belt has a moment to take the parcel before it drops off the end.
        parcel.isOnBelt = false;
        for (var waited = 0f; waited < HandOverSeconds; waited += isPaused ? 0 : Time.Delta)
        {
            yield return Wait.Frame;
            if (parcel.isOnBelt)
                yield break;
        }
        rb.IsKinematic = false;
        rb.UseGravity = true;
        parcel.Conveyorbelt = null;
    }

    private void Advance(Vector3 target, float moveSpeed)
    {
        var direction = Vector3.Normalize(target - Owner.Position);
        if (!isPaused && IsBlocked(direction, pauseDistance))
            isPaused = rb.FreezePosition = true;
        if (isPaused && !IsBlocked(direction, resumeDistance))
            Resume();
        if (!isPaused)
            Owner.Position = Maths.MoveTowards(Owner.Position, target, moveSpeed * Time.Delta);
    }

    private bool IsBlocked(Vector3 direction, float distance)
    {
        foreach (var hit in Rays.CastAll(Owner.Position, direction, distance, Layers.HoverMask))
        {
            var other = hit.Collider.Owner;
            if (other != Owner && (other.Tag == Tags.Door || other.Get<ParcelMover>() is not null))
                return true;
        }
        return false;
    }
}
