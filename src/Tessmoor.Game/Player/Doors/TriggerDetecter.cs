using Tessmoor.Game.Frame;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Doors;

/// <summary>
/// The volume at a door that opens it for those who pass. It may be made of several boxes; one who is in more than one
/// of them at once has entered when they enter the first and left when they leave the last.
/// </summary>
public sealed class TriggerDetecter : Component, ITriggerListener, ITriggerStayListener
{
    public required DoorOpen door;

    private readonly Dictionary<Collider, int> inside = [];

    /// <summary>A hidden volume's touches end without a word, so it starts afresh when shown again.</summary>
    protected override void OnHide() => inside.Clear();

    public void OnTriggerEnter(Collider other)
    {
        var boxes = inside.GetValueOrDefault(other);
        inside[other] = boxes + 1;
        if (boxes > 0)
            return;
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
        if (inside.TryGetValue(other, out var boxes) && boxes > 1)
        {
            inside[other] = boxes - 1;
            return;
        }
        inside.Remove(other);
        if (other.Owner.Tag is Tags.Customer or Tags.Employee)
            door.OnCustomerCloseDoor();
        else if (other.Owner.Tag == Tags.Player)
            door.OnPlayerEnterTrigger(false);
    }
}
