using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>Sits on the player's body, whose forward direction is that of a throw, and walks it to a till.</summary>
public sealed class PlayerController : Singleton<PlayerController>
{
    private const float ArrivalDistance = 0.1f;

    /// <summary>Where the player stands to work a till.</summary>
    public WorldObject? CameraLockAtCounter;

    /// <summary>Speed of the walk there, in metres per second.</summary>
    public float moveSpeed = 5;

    public bool shouldMove;

    protected override void OnFrame()
    {
        if (!shouldMove || CameraLockAtCounter is not { } counter)
            return;

        Owner.Position = Maths.MoveTowards(Owner.Position, counter.Position, moveSpeed * Time.Delta);
        shouldMove = Vector3.Distance(Owner.Position, counter.Position) >= ArrivalDistance;
    }

    public void LockAtCounter() => shouldMove = true;
}
