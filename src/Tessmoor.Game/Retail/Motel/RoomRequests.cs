using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>
/// Answers the request panel, which both kinds of guest share: behind the reception's desk its buttons concern the
/// guest at that desk, anywhere else the guest in the office.
/// </summary>
public sealed class RoomRequests : Component
{
    public required CounterTrigger deskSpot;
    public required CustomerController office;

    /// <summary>The points of each room; guests get the rooms in turn.</summary>
    public required WorldObject[][] rooms;

    private static CustomerManager Reception => CustomerManager.instance;

    /// <summary>Whether the panel's buttons have anyone to act on.</summary>
    public bool IsGuestWaiting => DeskGuest != null || OfficeGuest != null;

    private CustomerMovement? DeskGuest =>
        deskSpot.IsPlayerInside ? Reception.GetCustomerAtCounter()?.Require<CustomerMovement>() : null;

    private Customer? OfficeGuest =>
        !deskSpot.IsPlayerInside && office.currentSpawnCharacter is { state: CustomerState.WaitingInOffice } guest
            ? guest
            : null;

    protected override void OnFirstFrame()
    {
        UIController.instance.customerAssignmentAction = Assign;
        UIController.instance.customerDeclineAction = Decline;
    }

    private void Assign()
    {
        if (DeskGuest is { } guest)
        {
            guest.roamPoints = rooms[Reception.totalAllotedCustomers % rooms.Length];
            guest.StartRoutine(guest.OnRoomAssigned());
            Reception.OnAllotRoom();
        }
        else if (OfficeGuest is { } caller)
        {
            caller.OnPressTakeRoom();
            caller.GoCustomerInAssignedRoom();
        }
    }

    private void Decline() => DeskGuest?.OnRejectRoomRequest();
}
