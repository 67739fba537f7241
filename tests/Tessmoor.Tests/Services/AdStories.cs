/*
 * Plays the game through a Pilot and checks what ads do to it: consent, rewards, the countdown,
 * the frozen world behind an ad and input that spans one, along with the offers, the drone and the
 * services' return to the menu. A test starts its own pilot, at the menu or in play from a
 * prepared save, and disposes it at the end. With ClosesAds set to false, an ad stays up until the
 * test closes it; otherwise the pilot gets past it alone. The game's state is read through static
 * instances such as GameController.instance, so those reads must come after the start.
 */
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Ads;
using Tessmoor.Game.Services.Analytics;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Game.Supply.Store;

namespace Tessmoor.Tests.Services;

/// <summary>Ads and what they pay, played on a machine whose network refuses everything.</summary>
public sealed class AdStories
{
    /// <summary>
    /// Reads the live player data at each use, so a test gets the sum as it stands at that moment.
    /// It needs a started pilot.
    /// </summary>
    private static int Cash => PlayerDataManager.instance.playerData.playerCash;

    [Fact]
    public void TheFirstRunAsksForConsentOnceAndNothingLeavesTheMachine()
    {
        var network = new DeadNetwork();
        using var pilot = Pilot.Launch(adjust: setup => setup with { Network = network });
        // Must be off before the notice comes, because the test itself answers it with "Got it".
        pilot.ClosesAds = false;

        pilot.Expect("Loading Game Ads..");
        pilot.Expect("About ads");
        // Five seconds pass with the notice unanswered, which shows that loading waits for the
        // answer and is not merely slow.
        pilot.Wait(5);
        Assert.False(pilot.Sees("Connecting With Remote.."));
        pilot.Press("Got it");
        pilot.Expect("Connecting With Remote..");
        pilot.OpenMenu();
        pilot.Wait(1);
        Assert.False(pilot.Sees("No internet"));

        pilot.ClosesAds = true;
        pilot.Restart();
        // The handler counts a request before it refuses it, so zero means that none was even
        // tried. The connection still counts as available below, so that state does not depend on
        // a request through this handler.
        Assert.Equal((0, 0), (pilot.AdsWatched, network.Requests));
        Assert.True(InternetConnectivity.instance.InterNetAvailable);
    }

    [Fact]
    public void FreeCashPaysAfterAnAdThatCannotBeCutShort()
    {
        using var pilot = ServiceMoves.AtMenu();
        pilot.Expect("10000$");
        pilot.ClosesAds = false;

        pilot.Press("Free cash");
        pilot.Expect("Advertisement");
        // Escape comes 2.5 seconds in, while the ad still refuses to close. Only after that is the
        // "Close ad" button pressed.
        pilot.Wait(2.5f);
        pilot.Press(Key.Escape);
        Assert.True(pilot.Sees("Advertisement"));
        pilot.Press("Close ad");

        pilot.Expect("Reward Granted", 0.5f);
        // The 10000 seen at the start plus a reward of 40.
        Assert.Contains("10040", pilot.Texts);
        // The notice is bounded from both sides: still there 1.8 seconds after it was found, gone
        // at 2.1.
        pilot.Wait(1.8f);
        Assert.True(pilot.Sees("Reward Granted"));
        pilot.Wait(0.3f);
        Assert.False(pilot.Sees("Reward Granted"));
        Assert.Contains("ad_impression", ServiceMoves.Events);
    }

    /// <summary>The world stands still behind an ad, and so should the garbage collector.</summary>
    [Fact]
    public void AnAdCountsDownWithoutMakingGarbage()
    {
        using var pilot = ServiceMoves.AtMenu();
        pilot.ClosesAds = false;
        pilot.Press("Free cash");
        pilot.Expect("Advertisement");
        // Lets the work of opening the ad pass, so that only the countdown is measured.
        pilot.Wait(0.5f);

        // The counter covers the current thread alone, so the measurement relies on the pilot
        // running the game on the test's thread. The limit of 1000 bytes spans two whole seconds:
        // at 60 frames a second, one 24-byte object per frame would already make 2880.
        var before = GC.GetAllocatedBytesForCurrentThread();
        pilot.Wait(2);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
        pilot.Press("Close ad");
    }

    [Fact]
    public void WithoutRewardedFillFreeCashPaysNothing()
    {
        using var pilot = ServiceMoves.AtMenu(WithoutRewardedAds);

        pilot.Press("Free cash");

        pilot.Expect("Ad Not Available!");
        Assert.Equal(10000, Cash);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAMinutePlayLeadsThroughAnAdEvenOneThatFails(bool adDisplays)
    {
        using var pilot = ServiceMoves.AtMenu();
        pilot.Wait(60);
        pilot.ClosesAds = false;
        // The presenter is taken away only now, so the start and the minute at the menu run with
        // it in place and just the showing of the ad fails.
        if (!adDisplays)
            pilot.Engine.Kits.Presenter = null;

        pilot.Press(Key.Enter);
        if (adDisplays)
        {
            pilot.Expect("Advertisement");
            // Loading must not begin behind the ad; it is expected only once the ad is closed.
            Assert.False(pilot.Sees("Please Wait..."));
            pilot.Press("Close ad");
        }

        pilot.Expect("Please Wait...");
        pilot.WaitUntil("the game to load", () => pilot.IsPlaying, 30);
    }

    [Fact]
    public void AnAdInPlayIsCountedDownAndTheWorldWaitsForIt()
    {
        var save = Settled().WithWorker(EmployeeType.LoadingHelper).WithWorker(EmployeeType.Technician);
        using var pilot = Pilot.Play(save.Write);
        pilot.ClosesAds = false;
        // Brackets the start of the warning: nothing after 98 seconds, then the 5 within the next
        // 3. The numbers are awaited in falling order, so one that is skipped fails the test.
        pilot.Wait(98);
        Assert.False(pilot.Sees("Displaying Ad In"));
        foreach (var seconds in (int[])[5, 4, 3, 2, 1])
            pilot.Expect($"Displaying Ad In: {seconds} Seconds", 3);
        pilot.Expect("Advertisement");
        var before = (GameController.instance.gameData.currentTime, pilot.Position, Camera.Main!.Owner.Forward);
        var workers = World.FindAll<Employee>().ToList();
        // ToList takes the values now. Left lazy, the query would read the workers again at the
        // final comparison and always match itself.
        var workersBefore = workers.Select(worker => (worker.Owner.Position, worker.employeestate)).ToList();
        // Two empty lists would be equal too, so the comparison below means something only with
        // workers present.
        Assert.NotEmpty(workers);

        // Turning the mouse and holding W for 20 seconds would change the view and the position if
        // any input reached the world. The same 20 seconds would show in the game's clock and in
        // the workers.
        pilot.Engine.Input.MoveBy(new Vector2(400, 0));
        pilot.Hold(Key.W, 20);
        pilot.Press("Close ad");

        Assert.Equal(before.currentTime, GameController.instance.gameData.currentTime, 0.1f);
        Assert.Equal(0, Vector3.Distance(before.Position, pilot.Position), 0.001f);
        Assert.Equal(before.Forward, Camera.Main.Owner.Forward);
        Assert.Equal(workersBefore, workers.Select(worker => (worker.Owner.Position, worker.employeestate)));
        Assert.False(pilot.Sees("Displaying Ad In"));
    }

    /// <summary>W and D are held as the ad opens by itself; D is let go behind it, and W is still down when it closes.</summary>
    [Fact]
    public void AKeyHeldThroughAnAdWalksOnAfterItAndOneLetGoBehindItDoesNot()
    {
        using var pilot = Pilot.Play(Settled().Write);
        pilot.ClosesAds = false;
        pilot.Look(SitePlan.East);
        var input = pilot.Engine.Input;
        pilot.Expect("Displaying Ad In: 1 Seconds", 120);
        // W goes down a step before D, and both before the ad is seen, so the game has taken both
        // as held when the ad covers it.
        input.KeyDown(Key.W);
        pilot.Step();
        input.KeyDown(Key.D);
        pilot.WaitUntil("the ad", () => pilot.Sees("Advertisement"), 3);
        input.KeyUp(Key.D);
        pilot.Step();
        pilot.Press("Close ad");
        // Closing takes effect over some frames. The walk is measured only once the engine runs
        // and input is let through again.
        pilot.WaitUntil("the ad to close", () => !pilot.Engine.IsHeld && !input.IsBlocked);

        var from = pilot.Position;
        pilot.Wait(0.5f);
        var walked = pilot.Position - from;
        input.KeyUp(Key.W);
        // Facing east, W moves along X: 1.8 to 2.6 in half a second is a speed of 3.6 to 5.2. A D
        // still taken as held would show as a drift along Z.
        Assert.InRange(walked.X, 1.8f, 2.6f);
        Assert.InRange(MathF.Abs(walked.Z), 0, 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFieldThatHadTheFocusBeforeAnAdHasItAfterWithItsText(bool closesByClick)
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("Welcome_Bank");
        pilot.ClosesAds = false;
        pilot.Type("TES");
        pilot.WaitUntil("an ad", () => pilot.Sees("Advertisement"), 120);

        // What is typed or pressed while the ad covers the field is not the field's.
        pilot.Press(Key.Backspace);
        pilot.Engine.Input.Type("xy");
        if (closesByClick)
            pilot.Press("Close ad");
        else
            pilot.Press(Key.Escape);
        pilot.WaitUntil("the ad to close", () => !pilot.Engine.IsHeld && !pilot.Engine.Input.IsBlocked);
        var field = UIController.instance.flowScreen.initialWareHouseRenameField;
        Assert.Equal((true, "TES"), (field.HasFocus, field.Text));

        // TES loses its S and gains a T, giving TET. This shows that the field takes keys again
        // and that the earlier Backspace does not arrive late, which would have cost another
        // letter.
        pilot.Press(Key.Backspace);
        pilot.Type("T");
        Assert.Equal("TET", field.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressMadeAsTheAdOpensActsOnWhatThePlayerAimedAt(bool clicks)
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("Welcome_Bank");
        pilot.ClosesAds = false;
        pilot.Type("TES");
        pilot.Expect("Displaying Ad In: 1 Seconds", 120);
        // Narrows the moment from "1 Seconds" down to the last half second, so that the input
        // below falls together with the opening of the ad.
        pilot.WaitUntil("the ad to be asked for", () => GameController.instance.adsTimer < 0.5f, 2);

        // The letter reaches the game, or the button goes down, in the frame in which the ad would open.
        var input = pilot.Engine.Input;
        if (clicks)
        {
            Assert.True(GuiQuery.TryFindPixel(GuiQuery.Find<Control>("Confirm")!, out var pixel));
            input.MoveTo(pixel);
            input.ButtonDown(MouseButton.Left);
            // The button stays down over several steps, so press and release lie on different
            // frames around the moment the ad is due.
            pilot.Step(5);
            input.ButtonUp(MouseButton.Left);
        }
        else
        {
            input.KeyDown(Key.T);
            input.Type("T");
            input.KeyUp(Key.T);
        }
        pilot.WaitUntil("the ad", () => pilot.Sees("Advertisement"), 3);
        pilot.Press("Close ad");

        var field = UIController.instance.flowScreen.initialWareHouseRenameField;
        // Confirm stores the typed name, so the click is checked in the game's data. The letter is
        // checked in the field itself, where TES plus T makes TEST.
        if (clicks)
            Assert.Equal("TES", GameController.instance.gameData.bankName);
        else
            Assert.Equal("TEST", field.Text);
    }

    [Fact]
    public void TheCashDisplayOpensTheOffersAndAnOfferPays()
    {
        using var pilot = Pilot.Play(Settled().WithCash(1000).Write);

        pilot.Press("Cash");
        // Counted after the panel is open, so the difference of one belongs to the offer alone.
        var ads = pilot.AdsWatched;
        pilot.Press("Get 40 Cash");

        pilot.Expect("40Cash received Successfully");
        Assert.Equal(ads + 1, pilot.AdsWatched);
        Assert.Contains("+$40", pilot.Texts);
        Assert.Equal(1040, Cash);
        Assert.Contains("IAPBtn_1", ServiceMoves.Events);
    }

    [Fact]
    public void AFailedOfferSaysSoAgainAfterTheComputerWasClosedOnIt()
    {
        using var pilot = Pilot.Play(directory =>
        {
            Settled().Write(directory);
            WithoutRewardedAds(directory);
        });

        for (var attempt = 0; attempt < 2; attempt++)
        {
            pilot.Press("Cash");
            // The message must be gone before the second attempt, or the Expect below would be met
            // by the first one.
            Assert.False(pilot.Sees("Ad Not Available!"));
            pilot.Press("Get 40 Cash");
            pilot.Expect("Ad Not Available!");
            pilot.CloseAllPanels();
            // Gives the message time to go, since the next round begins by asserting that it is
            // not seen.
            pilot.Wait(2.1f);
        }
    }

    [Fact]
    public void DuringTheTutorialTheOffersStayShut()
    {
        // A save without TutorialDone leaves the tutorial running, which is what shuts the offers.
        using var pilot = Pilot.Play(new PreparedSave().Write);

        pilot.Press("Cash");

        pilot.Expect("Follow Tutorial Instrucions!");
        Assert.False(UIController.instance.pcClickPanel.IsShown);
    }

    [Fact]
    public void TheDroneFliesThreeLoadsInOnThreePathsAndLeavesEmpty()
    {
        using var pilot = Pilot.Play(Settled().Write);
        // Longer frames get through the minutes of waiting in fewer steps.
        pilot.FrameSeconds = 0.1f;
        var drone = MonetizationManager.instance.deliveryDrone.Require<Drone>();
        var paths = new HashSet<WorldObject>();

        for (var flight = 0; flight < 3; flight++)
        {
            // The first flight may take up to 185 seconds to start, the later ones only 45.
            pilot.WaitUntil("the drone to set out", () => drone.Owner.IsShown, flight == 0 ? 185 : 45);
            // Unequal flags mean that exactly one of the two loads is carried, never both or none.
            Assert.True(drone.briefcase.IsShown != drone.Safe.IsShown);
            // The first waypoint stands for the path, so three entries in the set mean three
            // different paths.
            paths.Add(drone.waypoints[0]);
            pilot.WaitUntil("the drone to turn", () => drone.isReversing, 30);
            Assert.False(drone.briefcase.IsShown || drone.Safe.IsShown);
            pilot.WaitUntil("the drone to be gone", () => !drone.Owner.IsShown, 30);
        }

        Assert.Equal(3, paths.Count);
        // 200 seconds is longer than even the first flight was allowed, so a fourth would have
        // been seen.
        Assert.False(pilot.TryWaitUntil(() => drone.Owner.IsShown, 200));
    }

    [Fact]
    public void BackAtTheMenuTheServicesAreTheOnesStartedAtFirst()
    {
        using var pilot = Pilot.Play(Settled().Write);
        var started = (AdsMediationManager.instance, InternetConnectivity.instance, MorvikManager.instance);

        pilot.Press(Key.Escape);
        pilot.Press("Home");
        pilot.OpenMenu();
        pilot.Wait(1);

        Assert.Equal(started, (AdsMediationManager.instance, InternetConnectivity.instance, MorvikManager.instance));
        // The instance could be unchanged while a second copy lives in the world, so the copies
        // are counted as well.
        Assert.Single(World.FindAll<InternetConnectivity>());
        Assert.Single(World.FindAll<AdsMediationManager>());
        Assert.Equal(AdsMediationManager.ConsentFetchStatus.Fetched, AdsMediationManager.instance.consentStatus);
        pilot.Press("Free cash");
        pilot.Expect("Reward Granted");
    }

    /// <summary>
    /// A save with neither tutorial nor objectives left to do, so that these do not get in the way
    /// of ads, offers and the drone.
    /// </summary>
    private static PreparedSave Settled() => PreparedSave.TutorialDone().WithObjectivesDone();

    /// <summary>
    /// Given to the start of a pilot as the step that fills its directory, so that the game finds
    /// the settings there when it starts.
    /// </summary>
    private static void WithoutRewardedAds(string directory) =>
        File.WriteAllText(Path.Combine(directory, GameSettings.FileName), """{ "rewardedFill": false }""");
}
