/*
 * Moves its object towards one waypoint at a time, counting the index up on the way out and down
 * on the way back. MonetizationManager gives it a path, a load and a start position before it
 * calls SetMovement(true). Landing raises the arrival count, restarts that manager's countdown and
 * switches the object off.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services;

/// <summary>Flies a path out with its load and back without it. Its object carries the sound of the rotors.</summary>
public sealed class Drone : Component
{
    private const float ArrivalDistance = 0.1f;

    /// <summary>Metres per second.</summary>
    public float speed = 5;
    public required WorldObject briefcase;
    public required WorldObject Safe;

    public WorldObject[] waypoints = [];
    public bool isMoving = true;
    public int currentPointIndex;
    public bool isReversing;

    public void SetWaypoints(WorldObject[] points)
    {
        waypoints = points;
        isReversing = false;
        currentPointIndex = 0;
    }

    public void SetMovement(bool move)
    {
        isMoving = move;
        Owner.Require<SoundSource>().Play();
    }

    protected override void OnFrame()
    {
        if (!isMoving || waypoints.Length == 0)
            return;
        var target = waypoints[currentPointIndex].Position;
        Owner.Position = Maths.MoveTowards(Owner.Position, target, speed * Time.Delta);
        if (Vector3.Distance(Owner.Position, target) >= ArrivalDistance)
            return;

        // With three points the index runs 0, 1, 2, then 3, which turns the drone and sets it to
        // 2. It then falls to 1, 0 and -1, which lands it.
        currentPointIndex += isReversing ? -1 : 1;
        if (currentPointIndex == waypoints.Length)
            DropLoadAndTurn();
        else if (currentPointIndex < 0)
            Land();
    }

    private void DropLoadAndTurn()
    {
        isReversing = true;
        currentPointIndex = waypoints.Length - 1;
        briefcase.SetActive(false);
        Safe.SetActive(false);
    }

    private void Land()
    {
        isReversing = false;
        currentPointIndex = 0;
        isMoving = false;
        // Counted before the timer call, because StartNextDroneDeliveryTimer decides from this
        // number whether another flight follows.
        MonetizationManager.instance.totalDroneArrived++;
        MonetizationManager.instance.StartNextDroneDeliveryTimer();
        Owner.Require<SoundSource>().Stop();
        Owner.SetActive(false);
    }
}
