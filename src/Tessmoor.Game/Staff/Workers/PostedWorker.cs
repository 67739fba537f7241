/*
 * Gives workers their way to the work and rest points. A role calls the walk on each frame, and
 * the state changes by itself on arrival, to Waiting or Rest.
 */
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Staff.Workers;

/// <summary>A worker that stands at its work point between jobs.</summary>
public abstract class PostedWorker : Employee
{
    protected const float ArrivalDistance = 0.2f;

    public void ResetCashierState() => ChangeEmployeeState(Employeestate.Waiting);

    protected void WalkToWorkPoint() => WalkToPost(workPoint, Employeestate.Waiting);

    protected void WalkToRestPoint() => WalkToPost(restPoint, Employeestate.Rest);

    private void WalkToPost(WorldObject point, Employeestate stateThere)
    {
        WalkTo(point);
        if (!IsWithin(ArrivalDistance, point))
            return;
        // Closes the last 0.2 metres and takes over the point's rotation.
        StandAt(point);
        ChangeEmployeeState(stateThere);
    }
}
