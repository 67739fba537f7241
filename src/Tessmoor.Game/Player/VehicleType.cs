namespace Tessmoor.Game.Player;

/// <summary>What the player rides. Saves hold the numbers.</summary>
public enum VehicleType
{
    Walk = 0,
    HoverBoard = 1,
    GolfCart = 2,
    Scooter = 3,
    Trolly = 4,
}
