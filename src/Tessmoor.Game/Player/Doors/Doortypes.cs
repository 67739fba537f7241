namespace Tessmoor.Game.Player.Doors;

/// <summary>What moves a door.</summary>
public enum Doortypes
{
    /// <summary>Follows its lock: open while unlocked, shut while locked.</summary>
    OthersDoor = 0,

    /// <summary>Moved by triggers, taps and buttons.</summary>
    FarmDoor = 1,
}
