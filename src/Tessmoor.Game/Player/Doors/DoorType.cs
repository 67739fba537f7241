namespace Tessmoor.Game.Player.Doors;

/// <summary>The kind of door that a door button operates.</summary>
public enum DoorType
{
    InvalidParcelDoor = 0,
    ValidParcelDoor = 1,
    StorageDoor = 2,
    OtherDoor = 3,
}
