/*
 * Passes the enter, stay and exit events of its volume on to a door, but only for objects tagged
 * Truck or Customer.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Player.Doors;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Warehouse.Vans;

/// <summary>Keeps a gate open while a van or a customer is in this volume.</summary>
public sealed class VanTriggerDetecter : Component, ITriggerListener, ITriggerStayListener
{
    public required DoorOpen door;

    public void OnTriggerEnter(Collider other)
    {
        if (MayPass(other))
            door.OnCustomerOpenDoor();
    }

    public void OnTriggerStay(Collider other)
    {
        if (MayPass(other))
            door.OnStayInTrigger();
    }

    public void OnTriggerExit(Collider other)
    {
        if (MayPass(other))
            door.OnCustomerCloseDoor();
    }

    /// <summary>
    /// The tag is read from the collider's own object, so a tag on its parent doesn't count.
    /// </summary>
    private static bool MayPass(Collider other) => other.Owner.Tag is Tags.Truck or Tags.Customer;
}
