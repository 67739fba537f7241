using Tessmoor.Game.Frame;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Doors;

/// <summary>The volume at a door that opens it for those who pass.</summary>
public sealed class TriggerDetecter : Component, ITriggerListener, ITriggerStayListener
{
    public required DoorOpen door;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag is Tags.Customer or Tags.Employee or Tags.Trolley)
            door.OnCustomerOpenDoor();
        else if (other.Owner.Tag == Tags.Player)
            door.OnPlayerEnterTrigger(true);
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Owner.Tag is Tags.Customer or Tags.Player)
            door.OnStayInTrigger();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag is Tags.Customer or Tags.Employee)
            door.OnCustomerCloseDoor();
        else if (other.Owner.Tag == Tags.Player)
            door.OnPlayerEnterTrigger(false);
    }
}
