namespace Tessmoor.Game.Staff.Workers;

/// <summary>The values of a worker's animation parameter.</summary>
public enum WorkerMotion
{
    Idle,
    Walking,

    /// <summary>A guard runs.</summary>
    Working,

    /// <summary>A guard strikes.</summary>
    Carrying,
    Picking,
    Holding,
}
