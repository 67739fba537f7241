/*
 * Takes trolleys and hover boards through renting, riding, parking and owning, and reads the
 * result from Rider, the texts on screen and the vehicle's place. TopSpeed serves as a sign of the
 * state the player is in: 4.5 on foot, 1 with a trolley held up at a wall, 6.75 on a moving hover
 * board. Tests that need a special save call Begin first, since it starts a new play and anything
 * found before it would belong to the old one.
 */
using Tessmoor.Game.Player.Controls;
using Tessmoor.Game.Player.Rides;
using Tessmoor.Level.Player;

namespace Tessmoor.Tests.Player;

public sealed class RideStories : PlayerStory
{
    /// <summary>
    /// Looked up at each use and not stored, because Begin and Restart change the play that is
    /// running.
    /// </summary>
    private static PlayervehicleInteraction Rider => Controlsmanager.instance.playervehicleInteraction;

    [Fact]
    public void ATrolleyIsRentedForTwoAdsAndParksOnlyInTheOpen()
    {
        var trolley = Pilot.FindVehicle(VehicleType.Trolly);
        Pilot.Approach(trolley.Owner);
        Pilot.Expect("ACQUIRE A TROLLEY");
        Pilot.Expect("Watch 2 ADS");
        Pilot.WatchRentalAd(trolley);
        // The rental costs two ads, so after the first the counter shows 1 and the player is still
        // on foot.
        Assert.Equal("1", UIController.instance.rideScreens.totalRVNeededVehicleText.Text);
        Assert.False(Rider.IsRiding());
        Pilot.WatchRentalAd(trolley);
        Assert.True(Rider.IsRiding());
        Assert.False(Pilot.Sees("ACQUIRE A"));

        var wall = SitePlan.Shop.At(11, SitePlan.Shop.Depth);
        Pilot.WalkTo(wall + Vector3.UnitZ * 6);
        Pilot.Look(SitePlan.South);
        Pilot.Hold(Key.W, 1.2f);
        // The wall is 6 m off and the push covers most of that, bringing the trolley up against
        // it. The drop from 4.5 to 1 shows that the game noticed, and parking is refused in that
        // state.
        Assert.Equal(1, TopSpeed);
        Pilot.Press(Key.V);
        Pilot.Expect("Move the Trolley to a proper spot first!");

        Pilot.Hold(Key.S, 2);
        Assert.Equal(4.5f, TopSpeed);
        Pilot.LeaveRide();
        var parked = trolley.Owner.Position;
        // The player walks away on foot; a trolley still attached to them would move too and fail
        // the comparison.
        Pilot.Hold(Key.S, 0.5f);
        Assert.Equal(parked, trolley.Owner.Position);
        Assert.Equal(1.8f, Pilot.Eye.Y, 0.01f);

        var ads = Pilot.AdsWatched;
        Pilot.Tap(trolley.Owner);
        Assert.True(Rider.IsRiding());
        Assert.Equal(ads, Pilot.AdsWatched);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheTrolleyLeftStandingDoesNotFreeTheOneAtAWall(int index)
    {
        // This first use of Pilot starts the play, which has to happen before World is searched
        // for trolleys.
        Pilot.FindVehicle(VehicleType.Trolly);
        // Sorting by X makes index 0 the westernmost trolley on show and index 1 the next one
        // east, whatever order FindAll returns. Each takes a turn as the ridden one while the
        // other is left standing.
        var trolley = World
            .FindAll<PlayerVechicle>()
            .Where(vehicle => vehicle.vechicleType == VehicleType.Trolly && vehicle.Owner.IsShown)
            .OrderBy(vehicle => vehicle.Owner.Position.X)
            .ElementAt(index);
        Pilot.Approach(trolley.Owner);
        Pilot.WatchRentalAd(trolley);
        Pilot.WatchRentalAd(trolley);
        Assert.Equal(trolley.Owner, Rider.GetRidingVehicle());

        var wall = SitePlan.Shop.At(11, SitePlan.Shop.Depth);
        Pilot.WalkTo(wall + Vector3.UnitZ * 6);
        Pilot.Look(SitePlan.South);
        Pilot.Hold(Key.W, 1.2f);
        Pilot.Step(3);
        Assert.Equal(1, TopSpeed);
    }

    [Fact]
    public void ALoadRidesAlongAndIsSavedWhereTheTrolleyIsLeft()
    {
        Begin(save => save.WithBox("Tomato"));
        var (box, trolley) = (Find<Box>(), Pilot.Ride(VehicleType.Trolly));
        Pilot.WalkTo(new Vector3(-2, 0, -12));
        Pilot.Look(SitePlan.East);
        Pilot.Wait(0.5f);
        Pilot.LeaveRide();

        Pilot.Tap(box.Owner);
        Pilot.Face(trolley.Owner.Position + Vector3.UnitY * RideModels.DeckHeight, 1.8f);
        Pilot.Click();
        Pilot.RightClick();
        Assert.Equal(trolley.itemsContainer, box.Owner.Parent);

        // The place is local to the trolley's container, so it must come out the same after the
        // ride if the box neither slipped nor was set down afresh.
        var place = box.Owner.LocalPosition;
        Pilot.Tap(trolley.Owner);
        Pilot.WalkTo(new Vector3(-10, 0, -12));
        Pilot.LeaveRide();
        Assert.Equal(place, box.Owner.LocalPosition);
        Assert.True(Vector3.Distance(box.itemsSavingProps.itemPosition, trolley.Owner.Position) < 1);
        // The trolley went from about X -2 to X -10. This shows that the box made the journey,
        // which a matching local place alone would not.
        Assert.True(box.Owner.Position.X < -9);
    }

    [Fact]
    public void AWeakPlayerIsOfferedNoRentalUnaskedAndFullHandsTakeNoTrolley()
    {
        Begin(save => save.WithBox("Tomato").WithPreference("HealthSystemInitialized", 1).Profile.playerHealth = 30);
        Pilot.Tap(Find<Box>().Owner);
        var trolley = Pilot.FindVehicle(VehicleType.Trolly);
        Pilot.Approach(trolley.Owner);
        Assert.False(Pilot.Sees("ACQUIRE A"));

        // Walking up brought no offer, so the click has to ask for it. The ads can then be
        // watched, but the box in the player's hands still keeps them off the trolley.
        Pilot.Click();
        Pilot.WatchRentalAd(trolley);
        Pilot.WatchRentalAd(trolley);
        Pilot.Expect("Already picked item!");
        Assert.False(Rider.IsRiding() || Pilot.CanPress("Get Off"));
    }

    [Fact]
    public void ARampTiltsThePushedTrolleyUntilItIsPast()
    {
        Pilot.Ride(VehicleType.Trolly);
        Pilot.WalkTo(RideStand.RampPlace - Vector3.UnitZ * 5);
        Pilot.Look(SitePlan.North);
        // Holding W for 0.6 seconds covers about 2.7 m of the 5 m to the ramp, close enough for
        // the trolley to react. The wait that follows lets the change of scale finish before it is
        // compared.
        Pilot.Hold(Key.W, 0.6f);
        Pilot.Wait(0.6f);
        Assert.Equal(0.6f, Rider.trollyParent.LocalScale.X, 0.001f);

        Pilot.Hold(Key.S, 0.6f);
        Pilot.Wait(0.6f);
        Assert.Equal(1, Rider.trollyParent.LocalScale.X, 0.001f);
        Assert.Equal(0, Rider.trollyParent.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void AHoverBoardRunsForFourMinutesAndThenAsksForAnAdAgain()
    {
        var board = Pilot.FindVehicle(VehicleType.HoverBoard);
        var home = board.Owner.Position;
        Pilot.Approach(board.Owner);
        Pilot.Expect("(For 4 Minutes)");
        Pilot.WatchRentalAd(board);
        // The text puts minutes before the H and seconds before the M: four minutes are 240
        // seconds, and a moment later 239 are left, shown as 3 and 59.
        Pilot.Expect("3H : 59M");
        // Top speed is 0 just after mounting and reaches 6.75 only later, so the speed is measured
        // after the walk to the start.
        Assert.Equal(0, TopSpeed);

        Pilot.WalkTo(SitePlan.PlayerStart);
        Assert.Equal(6.75f, MeasureSpeed(), 0.05f);
        Assert.Contains(Sounds.HoverHum, Heard);

        Pilot.LeaveRide();
        var left = Rider.acquireTime;
        Assert.Equal(4.5f, TopSpeed);
        Pilot.Wait(3);
        Pilot.Tap(board.Owner);
        // Three seconds on foot went by, yet at most 0.1 may be missing: the time runs only during
        // the ride.
        Assert.InRange(Rider.acquireTime, left - 0.1f, left);

        // Frames of a tenth of a second pass the nearly four minutes in about 2,400 steps where
        // the usual length would need over 14,000. The wait stops one second early to show that
        // the ride does not end too soon.
        Pilot.FrameSeconds = 0.1f;
        Pilot.Wait(left - 1);
        Assert.True(Rider.IsRiding());
        Pilot.WaitUntil("the time to run out", () => !Rider.IsRiding(), 3);
        Pilot.FrameSeconds = 1f / 60;
        Assert.Equal(home, board.Owner.Position);
        Assert.Equal("1", board.totalAdsText!.Text);
        Pilot.Approach(board.Owner);
        Pilot.Expect("ACQUIRE A HOVER-BOARD");
    }

    [Fact]
    public void OwnedVehiclesReplaceTheRentalsAndNeedNeitherAdNorTimer()
    {
        Begin(save =>
            save.Record<VehiclesSaveableData>(Playervehiclemanager.SaveKey).savedVehicles = [
                new() { vehicleType = (int)VehicleType.HoverBoard, spawnPointIndex = 0 },
                new() { vehicleType = (int)VehicleType.Trolly, spawnPointIndex = 1 },
            ]
        );
        Pilot.Restart();
        // The list must hold exactly two entries, both true, so a rental still in the world would
        // fail it by its extra false.
        Assert.Equal([true, true], World.FindAll<PlayerVechicle>().Select(vehicle => vehicle.purchasedVehicle));

        var ads = Pilot.AdsWatched;
        Pilot.Ride(VehicleType.HoverBoard);
        Pilot.Wait(2);
        Assert.Equal(6.75f, TopSpeed);
        Assert.False(Pilot.Sees("H : "));
        Pilot.LeaveRide();
        Pilot.Ride(VehicleType.Trolly);
        Assert.Equal(ads, Pilot.AdsWatched);
    }
}
