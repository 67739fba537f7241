/*
 * Runs two separate countdowns, one for the hover-boards and one for the drone. StartResponeTimer
 * arms the board countdown, OnFrame runs it down and ShowBoardsSoon brings the boards back.
 * DroneCoolDownTimer is driven from outside and ends in SendDrone; the landing drone then calls
 * StartNextDroneDeliveryTimer, which arms the next wait. InitilizeMonetizationManager has to come
 * first, as it saves the configured waits before the countdowns overwrite them.
 */
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Services;

/// <summary>Brings the hover-boards that are rented for ads back after each ride, and sends the money drone out.</summary>
public sealed class MonetizationManager : Singleton<MonetizationManager>
{
    /// <summary>One of the drone's paths, from its start to its far end.</summary>
    public sealed class DroneWavePoints
    {
        public required WorldObject[] wavepoints;
        public bool isPathUsed;
    }

    private const int RidesPerCycle = 3;
    private const int FlightsPerCycle = 3;
    private const float ShortRespawnSeconds = 15;
    private const float SecondsBetweenFlights = 40;

    /// <summary>The boards on offer, each with a ride component, an animator and an outline.</summary>
    public required WorldObject[] hoverboardlist;

    /// <summary>Seconds until the boards return after the third ride; in play, the running countdown.</summary>
    public required float reSpawnTimerVehicle;

    /// <summary>Seconds until the drone's first flight; in play, the running countdown.</summary>
    public required float reSpawnDroneTimer;

    public required WorldObject deliveryDrone;
    public List<DroneWavePoints> droneSpawnPoints = [];

    public float reSpawnTimerVehicleInitial;
    public bool startResponeVehicleTimer;
    public int totalHoverBoardsAdsWatched;

    public float reSpawnDroneTimerInitial;
    public bool startResponeDroneTimer;
    public int totalMoneyBoxesAdsWatched;
    public int totalDroneArrived;

    /// <summary>The load of the current flight: 0 a briefcase, 1 a safe.</summary>
    public int moneyItemToSpawn;

    /// <summary>Raised once the long waits have been noted, so that the drone can be armed.</summary>
    public event Action? Initialized;

    public void InitilizeMonetizationManager()
    {
        // The countdowns run in the very fields that hold the configured waits, so both are copied
        // here for later restarts. A call in the middle of a countdown would save the remaining
        // time as the full wait.
        reSpawnTimerVehicleInitial = reSpawnTimerVehicle;
        reSpawnDroneTimerInitial = reSpawnDroneTimer;
        Log.Info($"Player total speninding:{PlayerDataManager.instance.playerData.playerTotalSpending}");
        StartRoutine(ShowBoardsSoon());
        // Raised after the copies are made, so a handler that calls ResetDroneMechanism loads the
        // configured wait and not 0.
        Initialized?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!startResponeVehicleTimer)
            return;
        reSpawnTimerVehicle -= Time.Delta;
        if (reSpawnTimerVehicle > 0)
            return;
        reSpawnTimerVehicle = reSpawnTimerVehicleInitial;
        // The count is cleared only after the long wait. After a short one it stays at 1 or 2, so
        // the cycle goes on towards the third ride.
        if (totalHoverBoardsAdsWatched >= RidesPerCycle)
            totalHoverBoardsAdsWatched = 0;
        startResponeVehicleTimer = false;
        StartRoutine(ShowBoardsSoon());
    }

    /// <summary>
    /// The ride must be counted before this call: with 1 or 2 counted the wait is 15 seconds, from
    /// 3 on it is the configured one.
    /// </summary>
    public void StartResponeTimer()
    {
        reSpawnTimerVehicle =
            totalHoverBoardsAdsWatched >= RidesPerCycle ? reSpawnTimerVehicleInitial : ShortRespawnSeconds;
        startResponeVehicleTimer = true;
    }

    public void DisableAllHoverBoardsVehicle()
    {
        foreach (var board in hoverboardlist)
            board.SetActive(false);
    }

    /// <summary>
    /// Shows the boards at once. Unlike ShowBoardsSoon, it doesn't check for a purchase and leaves
    /// the boards' positions alone.
    /// </summary>
    public void EnableAllVehicle()
    {
        foreach (var board in hoverboardlist)
        {
            board.SetActive(true);
            board.Require<Animator>().Enabled = true;
            board.Require<Outline>().Enabled = true;
        }
    }

    /// <summary>
    /// An iterator, so nothing happens until a routine runs it; the collider is then registered one
    /// frame later.
    /// </summary>
    public static IEnumerable<Wait> AddColliderToIgnoreList(BoxCollider collider)
    {
        yield return Wait.Frame;
        Controlsmanager.instance.AddToIgnoreCollision(collider);
    }

    /// <summary>One frame of the drone's countdown. A level that wants the drone calls this every frame.</summary>
    public void DroneCoolDownTimer()
    {
        if (!startResponeDroneTimer)
            return;
        reSpawnDroneTimer -= Time.Delta;
        if (reSpawnDroneTimer > 0)
            return;
        startResponeDroneTimer = false;
        if (totalDroneArrived >= FlightsPerCycle)
        {
            reSpawnDroneTimer = reSpawnDroneTimerInitial;
            Log.Info("waiting for three ads watch");
            return;
        }

        // The countdown is reloaded but stays stopped while the drone is out. Its landing starts
        // it again, so the next flight isn't timed before this one has ended.
        reSpawnDroneTimer = SecondsBetweenFlights;
        Log.Info("waiting for next delivery");
        StartRoutine(SendDrone());
    }

    public void CheckForDronCoolDown()
    {
        if (totalMoneyBoxesAdsWatched >= FlightsPerCycle)
            ResetDroneMechanism();
    }

    /// <summary>
    /// Begins a new cycle: the paths are free again, both counts return to zero and the first
    /// flight waits the configured time.
    /// </summary>
    public void ResetDroneMechanism()
    {
        foreach (var path in droneSpawnPoints)
            path.isPathUsed = false;
        totalMoneyBoxesAdsWatched = 0;
        totalDroneArrived = 0;
        reSpawnDroneTimer = reSpawnDroneTimerInitial;
        startResponeDroneTimer = true;
    }

    public void StartNextDroneDeliveryTimer()
    {
        Log.Info($"Total drone arrived{totalDroneArrived}");
        // After the first and second landing the next flight is 40 seconds away. After the third
        // the countdown stops with the configured wait loaded, until ResetDroneMechanism starts
        // it.
        startResponeDroneTimer = totalDroneArrived < FlightsPerCycle;
        reSpawnDroneTimer = startResponeDroneTimer ? SecondsBetweenFlights : reSpawnDroneTimerInitial;
    }

    private IEnumerable<Wait> ShowBoardsSoon()
    {
        yield return Wait.Seconds(1);
        // A player who owns a hover-board gets no rental boards, so the routine ends before
        // showing them.
        if (Playervehiclemanager.Instance.IsVehiclePurchased(VehicleType.HoverBoard))
            yield break;
        foreach (var board in hoverboardlist)
            board.SetActive(true);
        yield return Wait.Frame;

        var rider = Controlsmanager.instance.playervehicleInteraction;
        foreach (var board in hoverboardlist)
        {
            var ride = board.Require<PlayerVechicle>();
            // The last acquired board counts as ridden while acquireTime is above 0. It keeps its
            // place, since moving it would pull it from under the rider.
            bool isRidden = rider.acquireTime > 0 && rider.recentAcquiredVehicleId == ride.vehicleId;
            if (!isRidden)
            {
                board.LocalPosition = ride.initialPosition;
                board.Require<Animator>().Enabled = true;
            }

            board.Require<Outline>().Enabled = true;
        }
    }

    private IEnumerable<Wait> SendDrone()
    {
        yield return Wait.Seconds(1);
        // A path is flown once per cycle, until ResetDroneMechanism frees it. With none free, the
        // routine ends without a flight.
        var freePaths = droneSpawnPoints.FindAll(path => !path.isPathUsed);
        if (freePaths.Count == 0)
            yield break;
        var chosen = Dice.Pick(freePaths);
        chosen.isPathUsed = true;

        deliveryDrone.SetActive(true);
        var drone = deliveryDrone.Require<Drone>();
        drone.SetWaypoints(chosen.wavepoints);
        // Just one load is switched on here. The drone hides both at its far end, so neither is
        // left over from a completed delivery.
        moneyItemToSpawn = Dice.Range(0, 2);
        (moneyItemToSpawn == 0 ? drone.briefcase : drone.Safe).SetActive(true);
        // The drone starts on its first waypoint, so that point counts as reached on the first
        // frame of movement.
        deliveryDrone.Position = chosen.wavepoints[0].Position;
        drone.SetMovement(true);
    }
}
