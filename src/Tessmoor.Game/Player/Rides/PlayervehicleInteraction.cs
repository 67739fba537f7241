/*
 * Runs a ride from the player's side, with one set of state shared by trolleys and hover-boards.
 * EnterVechicle or EnterVechicleAgain leads into Enter, which records the vehicle and hands over
 * to TakeTrolley or MountBoard; OnFrame then counts a rented board's time down. OnExitVehicle and
 * EndRental both finish in ExitVehicle, which undoes the mount and restores the walking speed.
 * ridingVehicle decides whether a ride is on, so it is set before mounting and cleared only after
 * the vehicle has been put down.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Services;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Rides;

/// <summary>The player's side of a ride: getting on, the hover-board's countdown and getting off.</summary>
public sealed class PlayervehicleInteraction : Component
{
    private const float WalkingEyeHeight = 1.8f;
    private const float TrolleyEyeHeight = 2.2f;
    private const float HopDelay = 0.8f;
    private const float HopSeconds = 0.2f;
    private const float MountSeconds = 1;
    private const float BoardDropDistance = 0.2f;

    /// <summary>The board under the player's feet, hidden except during a ride.</summary>
    public required WorldObject hoverBoard;

    /// <summary>Where a pushed trolley hangs in front of the player.</summary>
    public required WorldObject trollyParent;

    public required SoundClip hoverbaordSound;
    public required SoundClip trollySound;

    /// <summary>Holds the ride's sound; the input driver plays it while the player moves.</summary>
    public required SoundSource audioSource;

    public WorldObject? ridingVehicle;
    public VehicleType VehicleType;

    /// <summary>Seconds left of the hover-board ride; an early exit keeps them for later.</summary>
    public float acquireTime;
    public bool startTimer;
    public bool isPurchasedVehicle;
    public bool isTimeBasedVehicle;
    public TrolleyCollision? trolleyCollision;

    /// <summary>Id of the last rental entered; -1 after an owned vehicle.</summary>
    public int recentAcquiredVehicleId;

    /// <summary>
    /// Last whole second written to the countdown; -1 matches no time left, so the first value is
    /// written.
    /// </summary>
    private int shownSeconds = -1;

    private static Controlsmanager Controls => Controlsmanager.instance;

    protected override void OnFrame()
    {
        // Time runs down only on a rented board: an owned one is exempt, and ExitVehicle stops
        // startTimer between rides.
        if (isPurchasedVehicle || !startTimer || !isTimeBasedVehicle)
            return;

        acquireTime -= Time.Delta;
        if (acquireTime <= 0)
        {
            EndRental();
        }
        else if ((int)acquireTime != shownSeconds)
        {
            // The label is rewritten only when the whole second changes. With 125.4 seconds left
            // it gets 125, shown as "2H : 5M", and keeps it until the time drops below 125.
            shownSeconds = (int)acquireTime;
            UIController.instance.Rides.ShowRideTimeLeft(shownSeconds);
        }
    }

    public bool IsRiding() => ridingVehicle.Exists();

    public WorldObject? GetRidingVehicle() => ridingVehicle;

    /// <summary>Starts a ride with the vehicle's full time.</summary>
    public void EnterVechicle(PlayerVechicle vehicle)
    {
        // Must be set before Enter, because MountBoard reads it to decide whether the countdown is
        // shown.
        isPurchasedVehicle = vehicle.purchasedVehicle;
        if (vehicle.vechicleType == VehicleType.HoverBoard)
            SetAndStartVehicleAcquiringTime(vehicle.acquireTime);
        else if (vehicle.vechicleType == VehicleType.Trolly)
            GameManager.instance.CallQuasel("usingtrolley");
        Enter(vehicle);
    }

    /// <summary>Gets back on a rental that is paid for, with the time that was left.</summary>
    public void EnterVechicleAgain(PlayerVechicle vehicle)
    {
        // Enter turns a trolley away when the hands are full, so this call is made only if the
        // ride will start.
        if (vehicle.vechicleType == VehicleType.Trolly && !Hands.HoldItem)
            GameManager.instance.CallQuasel("usingtrolley");
        // acquireTime is not touched on this path, so the countdown goes on from where the last
        // exit left it.
        Enter(vehicle);
    }

    /// <summary>
    /// Turns game days into real seconds and replaces whatever an earlier ride left over. With a
    /// day cycle of 10 minutes, half a day gives 10 * 0.5 * 60 = 300 seconds.
    /// </summary>
    public void SetAndStartVehicleAcquiringTime(float days)
    {
        startTimer = true;
        acquireTime = GameController.instance.dayCycleMinutes * days * 60;
    }

    /// <summary>The exit button.</summary>
    public void OnExitVehicle()
    {
        bool isOnTrolley = VehicleType == VehicleType.Trolly;
        // Leaving gives the trolley its colliders back, so it is refused while the sensor still
        // counts an obstacle.
        if (isOnTrolley && trolleyCollision is { IsBlocked: true })
        {
            UIController.instance.DisplayInstructions("Move the Trolley to a proper spot first!");
            return;
        }

        GameManager.instance.CallQuasel(isOnTrolley ? "unmounttrolley" : "unmounthoverboard");
        ExitVehicle();
    }

    /// <summary>
    /// Ends the ride without asking whether the trolley is blocked; that check is made in
    /// OnExitVehicle. With no vehicle it only stops the countdown.
    /// </summary>
    public void ExitVehicle()
    {
        startTimer = false;
        if (ridingVehicle?.Get<PlayerVechicle>() is not { } vehicle)
            return;

        if (VehicleType == VehicleType.Trolly)
            LeaveTrolley(vehicle);
        else if (VehicleType == VehicleType.HoverBoard)
            LeaveBoard(vehicle);

        ridingVehicle = null;
        isPurchasedVehicle = false;
        Controls.UpdateCharacterSpeed(Controls.characterMoveSpeed);
        UIController.instance.Rides.ShowRideTimer(false);
        UIController.instance.EnableVehicleControllerPanel(false);
    }

    private void Enter(PlayerVechicle vehicle)
    {
        // A trolley needs empty hands. EnterVechicle may already have set isPurchasedVehicle, so
        // the refusal takes it back.
        if (vehicle.vechicleType == VehicleType.Trolly && Hands.HoldItem)
        {
            UIController.instance.DisplayInstructions("Already picked item!");
            VehicleType = VehicleType.Walk;
            isPurchasedVehicle = false;
            return;
        }

        ridingVehicle = vehicle.Owner;
        VehicleType = vehicle.vechicleType;
        recentAcquiredVehicleId = vehicle.purchasedVehicle ? -1 : vehicle.vehicleId;
        if (VehicleType == VehicleType.Trolly)
            TakeTrolley(vehicle);
        else if (VehicleType == VehicleType.HoverBoard)
            MountBoard(vehicle);
        else
            return;
        UIController.instance.EnableVehicleControllerPanel(true);
    }

    private void TakeTrolley(PlayerVechicle vehicle)
    {
        WorldObject trolley = vehicle.Owner;
        audioSource.Clip = trollySound;
        trolleyCollision = vehicle.sensor;
        trolley.SetActive(true);
        trolley.SetParent(trollyParent);
        // The local pose is measured from the new parent, so it is reset after SetParent; this
        // puts the trolley exactly on the holder.
        trolley.LocalPosition = Vector3.Zero;
        trolley.LocalRotation = Quaternion.Identity;
        SetPushing(vehicle, true);
        Controls.UpdateCharacterSpeed(vehicle.vehicleSpeed);
    }

    private static void LeaveTrolley(PlayerVechicle vehicle)
    {
        // Comes before SetPushing, which saves the positions of the loaded items, so the trolley
        // is already out of the holder by then.
        vehicle.Owner.SetParent(null);
        SetPushing(vehicle, false);
    }

    /// <summary>
    /// Serves both directions, so what is switched for pushing is switched back on leaving. The
    /// outline is the exception: it goes off both times.
    /// </summary>
    private static void SetPushing(PlayerVechicle trolley, bool isPushing)
    {
        Controls.charactercontroller.SetFollwTargetPos(isPushing ? TrolleyEyeHeight : WalkingEyeHeight);
        trolley.Owner.SetOutline(false);
        foreach (Collider collider in trolley.Owner.GetAll<Collider>())
            collider.Enabled = !isPushing;
        GameController.instance.isMountedOnTrolley = isPushing;
        trolley.EnableContainerItemColliders(!isPushing);
    }

    private void MountBoard(PlayerVechicle vehicle)
    {
        vehicle.Owner.SetActive(false);
        GameManager.instance.CallQuasel("usinghoverboard");
        audioSource.Clip = hoverbaordSound;
        isTimeBasedVehicle = true;
        // ExitVehicle stopped the timer and EnterVechicleAgain does not restart it, so it is
        // started here for both ways in.
        startTimer = true;

        // The player stands still while mounting. The hop begins after 0.8 seconds and ends 0.2
        // later, at the 1 second when EnableSpeedyMovement sets the riding speed.
        Controls.UpdateCharacterSpeed(0);
        Controls.isOnHoverBoard = true;
        hoverBoard.SetActive(true);
        hoverBoard.Get<Animator>()?.SetBool("mount", true);
        StartRoutine(EnableSpeedyMovement(vehicle.vehicleSpeed));
        CallLater(MountHoverBoard, HopDelay);
        UIController.instance.Rides.ShowRideTimer(!isPurchasedVehicle);
    }

    private IEnumerable<Wait> EnableSpeedyMovement(float vehicleSpeed)
    {
        yield return Wait.Seconds(MountSeconds);
        // The player may have got off during the wait; the walking speed that ExitVehicle restored
        // must then stay.
        if (IsRiding())
            Controls.UpdateCharacterSpeed(vehicleSpeed);
    }

    private void MountHoverBoard()
    {
        Controls.controllerinputmanager.MakePlayerJump();
        CallLater(StopJumpForHoverBoard, HopSeconds);
    }

    private static void StopJumpForHoverBoard() => Controls.controllerinputmanager.StopJump();

    private void LeaveBoard(PlayerVechicle vehicle)
    {
        hoverBoard.Get<Animator>()?.SetBool("unmount", true);
        hoverBoard.SetActive(false);
        Controls.isOnHoverBoard = false;

        WorldObject board = vehicle.Owner;
        bool hasTimeLeft = acquireTime > 0;
        // A board with time left is put down just ahead of the player at height 0 and not
        // advertised, ready to be mounted again. One whose time is up returns to its starting
        // place and is advertised for rent.
        if (hasTimeLeft)
        {
            WorldObject player = PlayerController.instance.Owner;
            board.Position = (player.Position + player.Forward * BoardDropDistance) with { Y = 0 };
        }
        else
        {
            board.LocalPosition = vehicle.GetInitialPosition();
        }
        vehicle.Advertise(!hasTimeLeft);
        board.SetActive(true);

        if (!Playervehiclemanager.Instance.IsVehiclePurchased(VehicleType.HoverBoard))
            MonetizationManager.instance.StartResponeTimer();
    }

    private void EndRental()
    {
        // With the count back at zero the board has to be earned with ads again. This comes before
        // ExitVehicle, which clears ridingVehicle.
        if (ridingVehicle?.Get<PlayerVechicle>() is { } vehicle)
        {
            vehicle.totalRVWatched = 0;
            vehicle.updateUI();
        }
        ExitVehicle();
    }
}
