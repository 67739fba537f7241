using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>Sits on the player's body, whose forward direction is that of a throw, and walks it to a till.</summary>
public sealed class PlayerController : Singleton<PlayerController>
{
    private const float ArrivalDistance = 0.1f;

    /// <summary>Getting no closer for this long means the desk stands in the way, in seconds.</summary>
    private const float LongestStall = 0.25f;

    /// <summary>Where the player stands to work a till.</summary>
    public WorldObject? CameraLockAtCounter;

    /// <summary>Speed of the walk there, in metres per second.</summary>
    public float moveSpeed = 5;

    public bool shouldMove;

    private float closest;
    private float stalled;

    protected override void OnFrame()
    {
        if (!shouldMove || CameraLockAtCounter is not { } counter)
            return;

        // Tapped from the guests' side, the straight way crosses the desk, whose collider pushes the body back
        // in every physics step. Pulled on for ever, the player could never walk again, so once the walk stops
        // closing in, the player steps straight onto the spot.
        var left = Vector3.Distance(Owner.Position, counter.Position);
        if (left < closest - 0.01f)
            (closest, stalled) = (left, 0);
        else if ((stalled += Time.Delta) > LongestStall)
        {
            Owner.Position = counter.Position;
            shouldMove = false;
            return;
        }

        Owner.Position = Maths.MoveTowards(Owner.Position, counter.Position, moveSpeed * Time.Delta);
        shouldMove = Vector3.Distance(Owner.Position, counter.Position) >= ArrivalDistance;
    }

    public void LockAtCounter() => (shouldMove, closest, stalled) = (true, float.PositiveInfinity, 0);
}
