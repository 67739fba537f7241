/*
 * Moves a reception guest by a status that OnFrame and outside calls both change. A new guest
 * walks to a queue place and joins on arrival; from the desk, OnRoomAssigned leads to the room and
 * OnRejectRoomRequest back to the car. Both then have CustomerManager move the queue up, which
 * calls UpdateEnqueueCustomerTarget on the guests behind. A saved guest skips the queue and starts
 * in Roam. OnLeavingArea starts the way back, which ends in DriveOff.
 */
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Motel;

/// <summary>A guest of the reception: walks from the car to the queue, then to a room or back to the car.</summary>
public sealed class CustomerMovement : QueueWalker, InteractableObjects
{
    public enum CustomerStatus
    {
        Idle,
        MovingToCounter,
        InQueue,
        AtCounter,
        MovingToRoom,
        InRoom,
        Leaving,
    }

    private const float ArrivalDistance = 0.1f;
    private const float CarDistance = 0.5f;
    private const float TakingKeySeconds = 3.1f;
    private const float Pause = 1;

    /// <summary>What the player earns for a check-in.</summary>
    public int checkInXP = 10;

    public Vehicle customerVehicle = null!;

    /// <summary>The points of the guest's room; they must be set before the check-in.</summary>
    public WorldObject[] roamPoints = [];
    public CustomerStatus customerStatus;
    public bool isLeavningArea;

    private int traverseCount;

    private static CustomerManager Reception => CustomerManager.instance;

    public void SpawnNewCustomer(int place, Vehicle vehicle, WorldObject spawnPoint, WorldObject target)
    {
        AppearAt(spawnPoint);
        customerVehicle = vehicle;
        targetPoint = target;
        queueIndex = place;
        // The status stays Idle during the pause. targetPoint is read only when the call runs, so
        // a guest whose place changes meanwhile walks straight to the new one.
        CallLater(() => SetOff(CustomerStatus.MovingToCounter, targetPoint), Pause);
    }

    public void SpawnSavedCustomer(Vehicle vehicle, WorldObject spawnPoint, bool isOnTopFloor, WorldObject[] points)
    {
        AppearAt(spawnPoint);
        customerVehicle = vehicle;
        roamPoints = points;
        agent.TypeId = GetAgentId(isOnTopFloor ? 1 : 0);
        StartRoutine(Roam());
    }

    protected override void OnFrame()
    {
        // A saved guest is given no target on appearing, so there may be nothing to measure
        // against yet.
        if (!targetPoint.Exists())
            return;
        if (customerStatus == CustomerStatus.MovingToCounter && HasArrivedAt(targetPoint, ArrivalDistance))
        {
            JoinQueue(targetPoint);
        }
        else if (customerStatus == CustomerStatus.Leaving && HasArrivedAt(targetPoint, CarDistance))
        {
            // Idle keeps the next frame from finding the guest at the car again and scheduling a
            // second DriveOff.
            customerStatus = CustomerStatus.Idle;
            Stand();
            CallLater(DriveOff, Pause);
        }
        else if (customerStatus is CustomerStatus.MovingToRoom or CustomerStatus.InRoom && agent.Enabled)
        {
            // The guest stays in this state for good, but need not tread on the spot.
            if (HasArrivedAt(targetPoint, ArrivalDistance))
                Stand();
        }
    }

    public override void UpdateEnqueueCustomerTarget(int place, WorldObject target)
    {
        // Set before the walk, because JoinQueue reads it on arrival to tell the desk from the
        // rest of the queue.
        queueIndex = place;
        // A guest sent from place 1 to 0 walks again as MovingToCounter and becomes AtCounter on
        // arrival. One still in the pause after spawning only gets the new target, and one who has
        // reached the queue and is in another status is left alone.
        if (customerStatus is CustomerStatus.MovingToCounter or CustomerStatus.InQueue)
            SetOff(CustomerStatus.MovingToCounter, target);
        else if (!customerReachedToQueue)
            targetPoint = target;
    }

    /// <summary>The check-in.</summary>
    public IEnumerable<Wait> OnRoomAssigned()
    {
        // Idle takes the guest out of GetCustomerAtCounter at once, so the same guest is not found
        // at the desk again while taking the key.
        customerStatus = CustomerStatus.Idle;
        anim.SetTrigger("takeKey");
        yield return Wait.Seconds(TakingKeySeconds);

        Reception.customersList.Remove(Owner);
        SetOff(CustomerStatus.MovingToRoom, roamPoints[0]);
        yield return Wait.Seconds(Pause);

        // The queue moves up about 4.1 s after the check-in starts (3.1 + 1), when this guest has
        // had a second to walk away from the desk.
        UpdateQueueDelay();
        if (Reception.receptionist.IsNone())
            Payout.Xp(checkInXP);
    }

    public void OnRejectRoomRequest()
    {
        OnLeavingArea(-1);
        // The guest sets off first and the place is freed a second later, so the next one does not
        // walk into the desk spot at once.
        CallLater(UpdateQueueDelay, Pause);
        Reception.OnDeclineRoom();
    }

    public void OnRejectRoomRequestReceptionist() => OnRejectRoomRequest();

    /// <summary>Goes back to the car; a negative room number means that no room was used.</summary>
    public void OnLeavingArea(int roomNumber)
    {
        isLeavningArea = true;
        Reception.customersList.Remove(Owner);
        SetOff(CustomerStatus.Leaving, customerVehicle.GetCustomerSpawnPoint());
        if (roomNumber >= 0)
            UIController.instance.DisplayInstructions($"Room {roomNumber} Need Cleaning");
    }

    /// <summary>
    /// Place 0 is freed whoever calls this, so it is for the guest at the desk, once per guest; a
    /// second call would free the place of the next one.
    /// </summary>
    public void UpdateQueueDelay() => Reception.OnRemoveCustomerFromQueue();

    public void OnHoverItems()
    {
        UIController.instance.DisplayHoverObjectName(customerName, true, HoverInstructionType.Unknown);
        Owner.SetOutline(true);
    }

    public void OnInteract() { }

    public void TurnOffOutline() => Owner.SetOutline(false);

    private void SetOff(CustomerStatus status, WorldObject target)
    {
        customerStatus = status;
        WalkTo(target);
    }

    private void JoinQueue(WorldObject place)
    {
        Stand();
        SnapTo(place);
        customerStatus = queueIndex == 0 ? CustomerStatus.AtCounter : CustomerStatus.InQueue;
        // A guest arrives again after each move up. One who joins at place 2 and advances to 0
        // arrives three times but must count as waiting once, since leaving the queue subtracts
        // only 1.
        if (customerReachedToQueue)
            return;
        customerReachedToQueue = true;
        Reception.UpdateCustomersInWait(1);
        UIController.instance.DisplayInstructions("New Customer At Motel Counter");
    }

    private void DriveOff()
    {
        // The car is told while the guest still exists; destroying the guest is the last step.
        customerVehicle.OnVehicleLeavingArea();
        Owner.Destroy();
    }

    /// <summary>
    /// Makes one move, not a loop: after 1 to 4 s the guest goes to roamPoints[1], as traverseCount
    /// starts at 0. That is why fewer than two points end it early.
    /// </summary>
    private IEnumerable<Wait> Roam()
    {
        if (roamPoints.Length < 2)
        {
            Log.Info("Not Enough Roam Points");
            yield break;
        }

        yield return Wait.Seconds(Dice.Range(1f, 4f));
        // OnLeavingArea may have run during the wait; without this test the guest would be turned
        // back from the car into the room.
        if (isLeavningArea)
            yield break;
        traverseCount = (traverseCount + 1) % roamPoints.Length;
        SetOff(CustomerStatus.InRoom, roamPoints[traverseCount]);
    }
}
