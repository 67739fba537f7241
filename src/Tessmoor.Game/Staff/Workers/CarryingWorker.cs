using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>A worker that fetches things and carries them in its hands.</summary>
public abstract class CarryingWorker : PostedWorker
{
    private const float Reach = 1.5f;

    /// <summary>Where a carried thing sits.</summary>
    public required WorldObject handHoldPoint;

    /// <summary>Walks toward a loose object; true once it can be picked up.</summary>
    protected bool Approach(WorldObject item)
    {
        WalkTo(item);

        // A box on top of a stack or a machine is out of reach; the worker takes it from as near as it can get.
        return IsWithin(Reach, item) || IsAtEndOfPath(ArrivalDistance);
    }

    protected void TakeInHands(WorldObject item)
    {
        item.SetParent(handHoldPoint);
        item.LocalPosition = Vector3.Zero;
        item.LocalRotation = Quaternion.Identity;
        if (item.Get<Body>() is { } body)
        {
            body.UseGravity = false;
            body.IsKinematic = true;
        }
        SetWorkerToPickBoxAndWalk();
        ChangeEmployeeState(Employeestate.MoveTowardVan);
    }

    protected void SetOutForBox()
    {
        SetWorkerToWalking();
        ChangeEmployeeState(Employeestate.PickBriefCase);
    }
}
