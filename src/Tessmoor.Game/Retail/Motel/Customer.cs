/*
 * Runs one office guest through its states, from the walk in to the drive home. InitilizeCustomer
 * fetches the animator and agent and starts the walk; OnFrame then turns closeness to the office
 * or the car into the next step. GoCustomerInAssignedRoom starts StayAndPay, which waits out the
 * stay, collects the rent and sends the guest back. At the car, OnFrame tells the vehicle
 * controller to leave and destroys the guest.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Motel;

public enum CustomerState
{
    Walking,
    Queue,
    WaitingInOffice,
    InRoom,
    ReadyToGoBack,
}

/// <summary>The office's guest: walks in, waits to be given a room, pays after the stay and sends for the next car.</summary>
public sealed class Customer : ItemPickandPlace, InteractableObjects
{
    private const float OfficeDistance = 1;
    private const float CarDistance = 0.2f;

    /// <summary>The walk back must take longer than this, or the guest is gone before sending for the next car.</summary>
    private const float NextCarDelay = 5;

    /// <summary>The guest goes to the first of these.</summary>
    public required WorldObject[] officePosition;

    /// <summary>Seconds from being given a room to paying for it.</summary>
    public required int StayTime;
    public int RoomRent = 100;
    public SoundClip? cashSound;

    /// <summary>
    /// Starts as Walking, the enum's first value, so OnFrame tests for the office even before
    /// InitilizeCustomer has run.
    /// </summary>
    public CustomerState state;
    public bool hasReachedOffice;

    /// <summary>Where the car waits.</summary>
    public WorldObject lastNodePosition = null!;

    /// <summary>
    /// Null until InitilizeCustomer, which must therefore run before the guest can arrive or be
    /// given a room.
    /// </summary>
    private Animator anim = null!;
    private Agent? agent;

    public void InitilizeCustomer()
    {
        state = CustomerState.Walking;
        anim = Owner.GetInChildren<Animator>()!;
        agent = Owner.Get<Agent>();
        agent?.Enabled = true;
        // Comes last because MoveCharacter needs the agent found and enabled above.
        MoveCharacter();
    }

    public void MoveCharacter()
    {
        // Without an agent the guest stays where it spawned, still Walking, and can be served only
        // if that is within OfficeDistance of the office.
        if (agent == null)
        {
            Log.Error($"{this} has no agent to walk with.");
            return;
        }

        agent.SetDestination(officePosition[0].Position);
        hasReachedOffice = true;
        UIController.instance.DisplayInstructions("Customer Reaching in office");
    }

    protected override void OnFrame()
    {
        // The state test makes the arrival happen once; by distance alone the trigger would fire
        // on each frame spent near the office.
        if (state == CustomerState.Walking && IsNear(officePosition[0], OfficeDistance))
        {
            state = CustomerState.WaitingInOffice;
            anim.SetTrigger("Discuss");
        }
        else if (state == CustomerState.ReadyToGoBack && IsNear(lastNodePosition, CarDistance))
        {
            VehicleController.instance.ShouldLeaveparking(true, 0);
            Owner.Destroy();
        }
    }

    public void GoCustomerInAssignedRoom()
    {
        anim.SetTrigger("Walk");
        state = CustomerState.InRoom;
        StartRoutine(StayAndPay());
    }

    public void OnPressTakeRoom() => UIController.instance.DisableCustomerServingPanel();

    public void OnHoverItems()
    {
        UIController.instance.Hover.OfferTap("Customer", HoverInstructionType.Unknown);
        Owner.SetOutline(true);
    }

    public void OnInteract()
    {
        // Full hands bring the message in any state. With empty hands, a tap on a guest who is
        // still walking or already has a room does nothing.
        if (!Hands.AreEmpty)
            UIController.instance.DisplayInstructions("Through Item");
        else if (state == CustomerState.WaitingInOffice)
            UIController.instance.customerRequestPanel.SetActive(true);
    }

    public void TurnOffOutline() => Owner.SetOutline(false);

    private bool IsNear(WorldObject point, float distance) =>
        Vector3.Distance(Owner.Position, point.Position) <= distance;

    private IEnumerable<Wait> StayAndPay()
    {
        yield return Wait.Seconds(StayTime);
        // From here OnFrame looks for the car, so lastNodePosition must be set before the stay
        // ends. The rent is paid as the walk back starts, not at the car.
        state = CustomerState.ReadyToGoBack;
        agent?.SetDestination(lastNodePosition.Position);
        Payout.Cash(RoomRent);
        SoundController.instance.OnPlayInteractionSound(cashSound);
        UIController.instance.DisplayInstructions($"{RoomRent}$ Room Rent Collected");

        // With a StayTime of 30, the rent comes at 30 s and the next car at 35 s.
        yield return Wait.Seconds(NextCarDelay);
        VehicleController.instance.SpawnCar();
    }
}
