/*
 * Sets the counters and timers of MonetizationManager by hand to reach states that would otherwise
 * take several rides or flights. Each test starts in play from a save with tutorial and objectives
 * done, changes the manager's public state and then lets time run. The manager belongs to the
 * running game, so it is touched only after Pilot.Play.
 */
using Tessmoor.Game.Services;

namespace Tessmoor.Tests.Services;

/// <summary>The hover-boards' respawn cycle and the drone, driven past what one ride or flight shows.</summary>
public sealed class MonetizationTests
{
    private static MonetizationManager Manager => MonetizationManager.instance;

    [Fact]
    public void TheThirdBoardOfACycleBringsTheLongWaitAndThenAFreshCycle()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().Write);
        pilot.FrameSeconds = 0.1f;

        Manager.DisableAllHoverBoardsVehicle();
        Manager.totalHoverBoardsAdsWatched = 3;
        Manager.StartResponeTimer();
        // Three boards used bring a wait of 120. Nothing shows after 119 seconds, everything does
        // by 121.5, and the reset count brings back the short wait of 15.
        Assert.Equal(120, Manager.reSpawnTimerVehicle);
        pilot.Wait(119);
        Assert.DoesNotContain(Manager.hoverboardlist, board => board.IsShown);
        pilot.Wait(2.5f);

        Assert.All(Manager.hoverboardlist, board => Assert.True(board.IsShown));
        Assert.Equal(0, Manager.totalHoverBoardsAdsWatched);
        Manager.StartResponeTimer();
        Assert.Equal(15, Manager.reSpawnTimerVehicle);
    }

    [Fact]
    public void WithEveryPathInUseTheDroneStaysHome()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().Write);
        foreach (var path in Manager.droneSpawnPoints)
            path.isPathUsed = true;

        // Makes the drone due at once, so that only the used paths can keep it home.
        Manager.reSpawnDroneTimer = 0;
        pilot.Wait(2);

        Assert.False(Manager.deliveryDrone.IsShown);
        Assert.False(Manager.startResponeDroneTimer);
    }

    [Fact]
    public void AFastDroneStopsOnEachPointAndDoesNotFlyPast()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().Write);
        Manager.reSpawnDroneTimer = 0;
        var drone = Manager.deliveryDrone.Require<Drone>();
        pilot.WaitUntil("the drone to set out", () => drone.Owner.IsShown, 3);
        // So fast that a single frame's move is longer than any leg of the path. Without a stop at
        // the point, the position would match no waypoint.
        drone.speed = 100_000;

        var stops = new List<Vector3>();
        for (var frame = 0; frame < 4; frame++)
        {
            pilot.Step();
            stops.Add(drone.Owner.Position);
        }

        Assert.All(stops, stop => Assert.Contains(stop, drone.waypoints.Select(point => point.Position)));
    }
}
