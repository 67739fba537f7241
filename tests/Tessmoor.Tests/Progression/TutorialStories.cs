using Tessmoor.Game.Farm;
using Tessmoor.Game.Progression.Objectives.Panels;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Farm;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Progression;
using Tessmoor.Tests.Frame;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Progression;

public sealed class TutorialStories
{
    private static GameTutorialManager Tutorial => GameTutorialManager.instance;

    [Theory]
    [InlineData(1.2f)]
    [InlineData(2.5f)]
    public void ThePointerStaysSmallOnTheScreenWhenThePlayerStandsBesideItsPlace(float away)
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("W8_Unlc_S0");
        var marker = Tutorial.targetArrow.Parent!;
        var place = Tutorial.targetPointer.Position;
        var side = Vector3.Normalize((pilot.Position - place) with { Y = 0 });
        pilot.WalkTo(place + side * away);
        pilot.LookAt(marker.Position);
        pilot.Step(2);

        // The arrow stands 0.73 m tall at its own size.
        var camera = Camera.Main!;
        var (tip, top) = (
            camera.ToScreen(marker.Position),
            camera.ToScreen(marker.Position + marker.Up * 0.73f * marker.LocalScale.Y)
        );
        Assert.InRange(MathF.Abs(top.Y - tip.Y) / Screen.Height, 0.02f, 0.16f);
    }

    [Fact]
    public void TheBannerOfEachLessonInTheControlsFillsAsItIsPractised()
    {
        using var pilot = Pilot.Play();
        var bar = Ui.shellScreen.questProgress;
        float Shown() => bar.Owner.Parent!.IsShown ? bar.Fill : 0;
        pilot.WaitUntil("the first lesson", () => pilot.TutorialStep() == "Controls_T0_Swipe");
        Assert.Equal(0, Shown());

        // A mouse that the system reports now and then, as a slow hand moves it: one frame in three.
        for (var frame = 0; frame < 90; frame++)
        {
            if (frame % 3 == 0)
                pilot.Engine.Input.MoveBy(new Vector2(3, 0));
            pilot.Step();
        }
        Assert.Equal("Controls_T0_Swipe", pilot.TutorialStep());
        Assert.InRange(Shown(), 0.45f, 0.55f);
        for (var frame = 0; pilot.TutorialStep() == "Controls_T0_Swipe" && frame < 120; frame++)
        {
            pilot.Engine.Input.MoveBy(new Vector2(-3, 0));
            pilot.Step();
        }
        pilot.WaitUntil("the second lesson", () => pilot.TutorialStep() == "Controls_T0_Move");
        Assert.Equal(0, Shown());

        pilot.Hold(Key.W, 0.4f);
        Assert.Equal("Controls_T0_Move", pilot.TutorialStep());
        Assert.InRange(Shown(), 0.35f, 0.45f);
    }

    [Fact]
    public void ANewcomerReachesTheFirstPaidOrderByFollowingTheScreen()
    {
        using var pilot = Pilot.Play();
        pilot.Shows("$15500");
        pilot.PlayTutorial("W8_Unlc_S0");
        Assert.Equal("TESSMOOR", Day.bankName);
        ExpectLedTo(FarmManager.instance.farmProperties.farmLockBtnImg.Owner);
        pilot.Tap(World.Find<Laptop>()!.Owner);
        pilot.Expect("Follow Tutorial Instrucions!");
        pilot.PlayTutorial("BS_Purchase");
        ExpectLedTo(WarehouseManager.instance.warehouseProperties.warehouseLockBtnImg.Owner);

        pilot.PlayTutorial("S1_StoreOpn_S0");
        pilot.Wait(0.5f);
        Assert.Equal(["Pause", "Store"], PressableButtons());
        pilot.FollowTutorialStep();
        Assert.Equal(["Pause"], PressableButtons());
        pilot.Wait(1.2f);
        Assert.Equal(["Add To Cart", "Pause"], PressableButtons());
        var seedRow = ItemCatalogue.Named("Tomato Seeds").uiItemObject!.Require<StoreItemsValuse>();
        Assert.True(pilot.CanPress(seedRow.addToCartButton));
        pilot.PlayTutorial("B1_Farm_0_2");
        Assert.Equal(15500 - 1500 - 5000 - 60, Profile.playerCash);
        pilot.PlayTutorial("Pick_Tool");
        var planted = Time.Now;
        pilot.WaitUntil("the plot to dry", () => pilot.Plot().State == CropLandState.WaterRequired);
        Assert.InRange(Time.Now - planted, 1.5f, 2.5f);

        pilot.PlayTutorial("Cart_Btn");
        Assert.Equal(4, pilot.BoxesOf("Tomato").Count());
        pilot.Expect("$ 3996");
        pilot.FollowTutorialStep();
        pilot.Wait(10);
        foreach (var outOfTurn in new[] { "Tomato", "Labeller" })
        {
            pilot.Tap(pilot.BoxesOf(outOfTurn).First().Owner);
            pilot.Expect("Follow Tutorial Instructions!");
            Assert.False(Hands.HoldItem);
        }

        pilot.PlayTutorial("First_Carton");
        Assert.Equal(7, WarehouseManager.instance.lines[(int)MachinesType.SaladLine].machines.Count);
        Assert.Single(OrderManagmentManager.instance.processedSaladBox);
        pilot.PlayTutorial("plc_box");
        Assert.Equal(3, Profile.playerLevel);
        Assert.DoesNotContain(World.FindAll<ProcessingMachines>(), machine => machine.itemsSavingProps.machineDamaged);
        var (cash, xp) = (Profile.playerCash, Profile.playerXP);
        pilot.FollowTutorialStep();
        Assert.Equal(xp + 190, Profile.playerXP);

        pilot.ClosesPopups = false;
        pilot.PlayTutorial();
        pilot.WaitUntil("the van to pay", () => Profile.playerCash == cash + 140, 40);
        pilot.Shows("1", "$70");
        pilot.CloseAllPanels();
        pilot.Shows("Open for Business", "Deliver orders (1/2)");
        Assert.Equal((5334, 1628), (Profile.playerCash, Profile.playerXP));

        // A newcomer carries every box of the line one by one, so no walk of it may be long.
        var trips = pilot.TutorialTrips();
        Assert.Contains(trips, trip => trip.Step == "plc_box");
        var longest = trips.MaxBy(trip => trip.Seconds);
        Assert.True(longest.Seconds <= 15, $"The longest walk of the tutorial: {longest}");
    }

    /// <summary>
    /// A newcomer follows the arrows on the ground a step to one side of them, heading for the arrows ahead, and
    /// steps round nothing: the arrows passed the office's corner post, the farm gate's posts and the hall door's
    /// jambs so close that walking beside them ran into each.
    /// </summary>
    [Theory]
    [InlineData(-0.4f)]
    [InlineData(0.4f)]
    public void ANewcomerWhoWalksBesideTheArrowsIsStoppedByNothingBeforeTheirEnd(float beside)
    {
        using var pilot = Pilot.Play();
        string[] steps =
        [
            "W8_Unlc_S0",
            "BS_Purchase",
            "B1_Farm_0_2",
            "B1PlaceIns_Farm_0_2",
            "B1_Racks_0_0",
            "B1PlaceS_Racks_0_0",
            "B1_Racks_1_0",
            "B1PlaceS_Racks_1_0",
        ];
        List<string> stops = [];
        foreach (var step in steps)
        {
            pilot.PlayTutorial(step);
            pilot.WaitUntil("the arrows", () => Tutorial.pathLine.IsShowing && Tutorial.pathLine.Corners.Count > 1);
            pilot.Step(2);
            var corners = Tutorial.pathLine.Corners.ToList();
            var end = corners[^1];
            // Where the arrows end at the box, the box itself stops the player.
            if (pilot.WalkAlong(corners, beside) is { } stop && Vector3.Distance(stop.Flat(), end.Flat()) > 1)
                stops.Add($"{step}: stopped at {stop}, {Vector3.Distance(stop.Flat(), end.Flat()):0.0} m before {end}");
        }
        Assert.True(stops.Count == 0, string.Join("; ", stops));
    }

    /// <summary>
    /// A newcomer sent for a tomato box takes one from the farm's harvest, wherever they stand round it, and follows
    /// the arrows out of the farm: on them or a step to either side, heading for the arrows two or three metres on. The
    /// boxes landed beside the gate's post, and the way out turned back round it; cutting that corner, a newcomer met
    /// the open leaf rolled aside behind the fence, took it for the gate, and was boxed in between it, the fence and
    /// the water butt.
    /// </summary>
    [Fact]
    public void ANewcomerWithATomatoBoxWalksOutOfTheFarmFromAnywhereRoundTheHarvest()
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("B1PlaceIns_Products_0_0");
        var boxes = pilot.BoxesOf("Tomato");
        var harvest = boxes.Aggregate(Vector3.Zero, (sum, box) => sum + box.Owner.Position.Flat()) / boxes.Count;
        pilot.Tap(boxes[0].Owner);
        Assert.True(Hands.Holding<Box>() is not null);

        List<string> stops = [];
        foreach (var away in (ReadOnlySpan<float>)[1, 1.6f])
            for (var bearing = 0; bearing < 360; bearing += 45)
            {
                var spot = harvest + Rotations.Yaw(bearing).Rotate(Vector3.UnitZ) * away;
                foreach (var beside in (ReadOnlySpan<float>)[-0.4f, 0.4f])
                foreach (var lookAhead in (ReadOnlySpan<float>)[2, 3])
                {
                    pilot.WalkTo(spot, 0.2f);
                    pilot.Wait(0.6f);
                    // The arrows as far as the square before the gate.
                    var corners = Tutorial.pathLine.Corners.ToList();
                    var way = corners[
                        ..(corners.FindIndex(corner => corner.Z < SitePlan.FarmGate.Center.Z - 1.5f) + 1)
                    ];
                    if (pilot.WalkAlong(way, beside, lookAhead) is { } stop)
                        stops.Add(
                            $"from {spot.Flat()} {beside} m beside, {lookAhead} m ahead: stopped at {stop.Flat()}"
                        );
                }
            }
        Assert.True(stops.Count == 0, string.Join("\n", stops));
        Assert.True(Hands.Holding<Box>() is not null);
    }

    [Fact]
    public void TheNamingFormWaitsForTheWalkingNewcomerToStopAndTakesNoneOfTheWalkKeys()
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("Controls_T0_Move");
        var field = UIController.instance.flowScreen.initialWareHouseRenameField;

        // Keys pressed as a keyboard does, each with its letter: a few steps, and then a few more, with short pauses.
        foreach (var (key, letter) in new[] { (Key.W, "w"), (Key.A, "a"), (Key.D, "d"), (Key.S, "s") })
        {
            pilot.Engine.Input.KeyDown(key);
            pilot.Engine.Input.Type(letter);
            pilot.Hold(key, key == Key.W ? 1.2f : 0.4f);
            pilot.Wait(0.15f);
            Assert.False(pilot.Sees("Name your business"), $"The form opened while the player walked ({key}).");
        }
        pilot.Expect("Name your business");
        Assert.Equal((true, ""), (field.HasFocus, field.Text));
        pilot.Type("Moor");
        pilot.Press(Key.Enter);
        Assert.Equal("Moor", Day.bankName);
    }

    [Fact]
    public void TheTutorialCanBeFinishedAfterQuittingAtEveryStep()
    {
        using var pilot = Pilot.Play();
        HashSet<string> quitAt = [];
        while (pilot.TutorialStep() is { } step)
        {
            var task = Tutorial.NextStep()!.Value.Task;
            // Filling the cart changes nothing that is saved, so one quit within it stands for all.
            var isInCart = task.taskId == "Buy_Line" && step is not ("PC_Press2" or "Cart_Btn");
            if (isInCart || !quitAt.Add(step))
            {
                pilot.FollowTutorialStep();
                continue;
            }
            pilot.Restart();
            // A box stays open, and so the step that opened it stays done.
            var opensABox =
                task.taskId.StartsWith("B1Place_", StringComparison.Ordinal)
                && task.subTasks[0].subTaskId.StartsWith("B1_", StringComparison.Ordinal);
            Assert.Equal(opensABox ? step : task.subTasks[0].subTaskId, pilot.TutorialStep());
        }
        pilot.WaitUntil("the first order to be paid", () => Day.orderPanelShowCount == 1, 60);
    }

    [Theory]
    [InlineData("B1Place_Farm_0_2", "Tomato Seeds", "B1PlaceIns_Farm_0_2", "Click the plot to plant the seeds.")]
    [InlineData("B1Place_Racks_0_0", "Starter", "B1PlaceS_Racks_0_0", "Carry the starter to the marked spot")]
    public void AfterARestartTheBannerAsksForWhatComesAfterTheBoxThatWasOpened(
        string task,
        string box,
        string step,
        string banner
    )
    {
        using var pilot = Pilot.Play(new PreparedSave().WithLand().WithTutorialUpTo(task).WithBox(box).Write);
        pilot.FollowTutorialStep();
        Assert.Equal(step, pilot.TutorialStep());
        pilot.Throw();
        pilot.Wait(2);

        pilot.Restart();
        Assert.Equal(step, pilot.TutorialStep());
        pilot.Expect(banner);
        Assert.False(pilot.Sees("open it with F"));
    }

    /// <summary>
    /// Two seed boxes, the one the tutorial finds first under a starter box. The pointer and the tutorial's outline,
    /// wider than and unlike the one of what the player points at, go to the seed box that lies free; pointed at, it
    /// shows the ordinary outline, and its own again once the player looks away. Taken, it loses both; opened and put
    /// down, its tray has them.
    /// </summary>
    [Fact]
    public void TheTutorialMarksASeedBoxThatLiesFreeUnlikeWhatThePlayerPointsAt()
    {
        using var pilot = Pilot.Play(
            new PreparedSave()
                .WithLand()
                .WithTutorialUpTo("B1Place_Farm_0_2")
                .WithBox("Tomato Seeds", 2)
                .WithBox("Starter")
                .Write
        );
        var boxes = BoxManager.instance.spawnedBoxes;
        var seeds = boxes.Where(box => box.Require<Box>().itemData.itemName == "Tomato Seeds").ToList();
        var starter = boxes.Single(box => box.Require<Box>().itemData.itemName == "Starter");
        Assert.Equal(seeds[0], GameTutorialManager.FindBox(["Farm", "0", "2"]));
        var (buried, free) = (seeds[0], seeds[1]);
        free.Position = buried.Position + new Vector3(1.5f, 0, 0);
        starter.Position = buried.Position + Vector3.UnitY * 0.8f;
        pilot.Wait(2);
        Outline Mark(WorldObject box) => box.Require<Outline>();

        Assert.Equal(free, UnderTheArrow());
        Assert.True(Mark(free).Enabled);
        Assert.NotEqual(Outline.Pointed, Mark(free).Color);
        Assert.True(Mark(free).Width > 1);
        Assert.False(Mark(buried).Enabled);

        pilot.Approach(free);
        Assert.Equal(free, pilot.Hovered);
        Assert.Equal((Outline.Pointed, 1f), (Mark(free).Color, Mark(free).Width));
        pilot.Approach(starter);
        Assert.NotEqual(Outline.Pointed, Mark(free).Color);
        Assert.True(Mark(free).Enabled);
        Assert.Equal((Outline.Pointed, 1f), (Mark(starter).Color, Mark(starter).Width));

        pilot.Tap(free);
        Assert.True(Hands.HoldItem);
        pilot.Step(2);
        Assert.False(Mark(free).Enabled);
        Assert.False(Tutorial.targetPointer.IsShown);
        pilot.Throw();
        pilot.Wait(2);
        Assert.Equal(free, UnderTheArrow());
        Assert.True(Mark(free).Enabled);

        // Opened and put down, its tray is what the next step wants, not the other seed box.
        pilot.Tap(free);
        pilot.Press(Key.F);
        Assert.Equal("B1PlaceIns_Farm_0_2", pilot.TutorialStep());
        var tray = Hands.Holding<ItemPickandPlace>()!.Owner;
        pilot.Throw();
        pilot.Wait(2);
        Assert.Equal(tray, UnderTheArrow());
        Assert.True(Mark(tray).Enabled);
        Assert.False(Mark(buried).Enabled);
    }

    /// <summary>The carried thing that a player looking straight down past the tutorial's arrow sees first.</summary>
    private static WorldObject? UnderTheArrow()
    {
        var arrow = Tutorial.targetPointer.Position + Vector3.UnitY * 1.05f;
        return Rays.CastAll(arrow, -Vector3.UnitY, 10, LayerMask.All, hitTriggers: false)
            .Select(hit => hit.Collider.Owner.GetInParents<ItemPickandPlace>())
            .FirstOrDefault(item => item is not null)
            ?.Owner;
    }

    /// <summary>
    /// The rules take seedlings planted on any plot. The steps after that lead to the plot they went into: they led to
    /// the first plot, empty, while the plants waited elsewhere.
    /// </summary>
    [Fact]
    public void PlantingOnAnotherPlotAndPuttingTheCanAwayEarlyDoNoHarm()
    {
        using var pilot = Pilot.Play(new PreparedSave().WithLand().WithTutorialUpTo("Open_Store").Write);
        pilot.PlayTutorial("B1PlaceIns_Farm_0_2");
        var plot = FarmManager.instance.lands[^1].Owner;
        void ExpectLedToThePlot(string step)
        {
            pilot.Wait(1);
            Assert.InRange(Vector3.Distance(Tutorial.targetPointer.Position.Flat(), plot.Position.Flat()), 0, 0.1f);
            var end = Tutorial.pathLine.Corners[^1];
            Assert.True(
                plot.Require<BoxCollider>().Bounds.Expanded(1).Contains(end with { Y = 0.1f }),
                $"At {step} the path ends at {end}, away from the plot at {plot.Position}."
            );
        }
        pilot.Tap(plot);
        pilot.WaitUntil("the seeds to land", () => pilot.TutorialStep() == "Pick_Tool", 15);
        pilot.FollowTutorialStep();
        ExpectLedToThePlot("watering");
        pilot.Wait(1.5f);
        pilot.Tap(plot);
        pilot.Press(Key.Tab);
        pilot.Press(Key.Digit0);
        pilot.WaitUntil("the watering to count", () => pilot.TutorialStep() == "Field-Harvest");
        pilot.WaitUntil("the plants to ripen", () => plot.Require<Land>().State != CropLandState.Growing, 30);
        ExpectLedToThePlot("harvest");

        pilot.Harvest(plot.Require<Land>());
        Assert.Equal("PC_Press2", pilot.TutorialStep());
    }

    [Fact]
    public void TheHandLeadsBackIntoAStoreThatWasClosedOrLeftOnMachines()
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("Harvest_Field");
        using var pilot = Pilot.Play(save.WithPlot(0, "Tomato Seeds", CropLandState.Growing).Write);
        pilot.ShowInStore("Starter");
        pilot.Press(Key.Escape);

        pilot.PlayTutorial("Racks_3");
        pilot.Press(Key.Escape);
        pilot.PlayTutorial("B1_Racks_0_0");
        Assert.Equal(15500 - 3996, Profile.playerCash);
    }

    [Fact]
    public void AcceptingTheOrderOfAnotherVanDoesNoHarm()
    {
        using var pilot = Pilot.Play(new PreparedSave().WithLand().WithTutorialUpTo("Open_Store").Write);
        pilot.PlayTutorial("B1_accept");
        pilot.Press(OrderManagmentManager.instance.orderUI.miniOrderPanels[1].acceptBtn.Require<Button>());
        pilot.PlayTutorial("plc_box");
        pilot.ThrowIntoVan(1);

        pilot.PlayTutorial();
        Assert.True(Tutorial.isTutorialComplete);
    }

    [Fact]
    public void ABuiltWorldWhoseTutorialFileIsLostSkipsTheTutorial()
    {
        using var pilot = Pilot.Play(new PreparedSave().WithLand().AtLevel(2).Write);
        Assert.True(Tutorial.isTutorialComplete);
        pilot.Wait(2);
        Assert.False(GameObjectiveUIManager.instance.isObjectiveDisplayed);
        pilot.Restart();
        pilot.Expect("Open for Business");
    }

    [Theory]
    [InlineData(7000, false)]
    [InlineData(6999, true)]
    public void APlayerFromBeforeTheTutorialIsKnownByHavingSpentCash(int cash, bool skips)
    {
        using var pilot = Pilot.Play(
            new PreparedSave().WithCash(cash).WithPreference(GameTutorialManager.MigratedKey, 0).Write
        );
        Assert.Equal(skips, Tutorial.isTutorialComplete);
    }

    [Fact]
    public void AnOlderSaveInTheMiddleOfTheTutorialStartsAfreshOnceAndIsKeptAside()
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("Buy_Line").WithCash(12);
        using var pilot = Pilot.Launch(save.WithPreference(GameTutorialManager.MigratedKey, 0).Write);
        pilot.StartGame();
        pilot.WaitUntil("the scene to load again", () => pilot.IsPlaying && !Tutorial.GameDataWasReset, 30);
        Assert.Equal(("Controls_T0_Swipe", 15500), (pilot.TutorialStep(), Profile.playerCash));
        var aside = SerializationManager.SaveFolder + GameTutorialManager.OlderSuffix;
        Assert.Equal(
            12,
            RecordCodec.Decode<PlayerData>(File.ReadAllBytes($"{aside}/{PlayerData.SaveKey}.meta"))!.playerCash
        );

        pilot.PlayTutorial("W8_Unlc_S0");
        pilot.Restart();
        Assert.Equal("W8_Unlc_S0", pilot.TutorialStep());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [InlineData("byte-order mark")]
    public void ALostPreferenceFileCostsAPlayerInTheTutorialNothing(string harm)
    {
        var save = new PreparedSave()
            .WithLand()
            .WithTutorialUpTo("Buy_Line")
            .WithCash(12)
            .With(played => played.Day.tutorialBuild = TutorialSavable.CurrentBuild);
        using var pilot = Pilot.Launch(directory =>
        {
            save.Write(directory);
            var preferences = Path.Combine(directory, "preferences.json");
            var bytes = File.ReadAllBytes(preferences);
            if (harm == "missing")
                File.Delete(preferences);
            else
                File.WriteAllBytes(
                    preferences,
                    harm == "cut short" ? bytes[..(bytes.Length / 2)] : [0xEF, 0xBB, 0xBF, .. bytes]
                );
        });
        pilot.StartGame();
        pilot.Wait(3);
        Assert.False(Tutorial.GameDataWasReset);
        Assert.Equal(("PC_Press2", 12), (pilot.TutorialStep(), Profile.playerCash));
        pilot.Restart();
        Assert.Equal(("PC_Press2", 12), (pilot.TutorialStep(), Profile.playerCash));
    }

    /// <summary>The pointer stands over the thing, and the path leads there.</summary>
    /// <summary>
    /// The farm step begins with the farm behind the player. Its pointer then stands at the edge of the view on the
    /// side to turn to, its tip that way, and goes back over the sign once the sign is in view.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void APointerWhoseTargetIsOutOfViewStandsAtTheEdgeOnTheSideToTurnTo(int width, int height)
    {
        using var pilot = Pilot.Play(new PreparedSave().WithTutorialUpTo("W8_Unlc").Write);
        Screen.Resize(width, height);
        var camera = Camera.Main!;
        var marker = Tutorial.targetPointer.Child(0);
        pilot.WaitUntil("the pointer", () => Tutorial.targetPointer.IsShown);
        var target = Tutorial.targetPointer.Position;
        var toTarget = target - pilot.Eye;
        var yaw = MathF.Atan2(toTarget.X, toTarget.Z) * Maths.RadiansToDegrees;

        foreach (var (away, side) in (ReadOnlySpan<(float, float)>)[(170, 1), (-170, -1), (100, 1), (-100, -1)])
        {
            pilot.Look(yaw - away);
            pilot.Step(2);
            var shown = camera.ToScreen(marker.Position);
            Assert.True(shown.Z > 0, $"Turned {away} away, the pointer is behind the view.");
            var fromEdge = side > 0 ? Screen.Width - shown.X : shown.X;
            Assert.InRange(fromEdge, 0, Screen.Width / 5f);
            Assert.InRange(shown.Y, 0, Screen.Height);
            var tip = camera.ToScreen(marker.Position - marker.Up * 0.01f) - shown;
            Assert.True(tip.X * side > 0, $"Turned {away} away, the pointer's tip leads the wrong way.");
        }

        pilot.LookAt(target);
        pilot.Step(2);
        Assert.InRange(Vector3.Distance(marker.Position.Flat(), target.Flat()), 0, 0.01f);
        Assert.InRange(marker.Position.Y - target.Y, 0.8f, 1.3f);
    }

    /// <summary>
    /// A newcomer who walks up to the box the tutorial asks for and looks down at it sees the arrow over that box,
    /// its tip down: the arrow hung above the view there, and stood at the top edge leading up, or at the bottom
    /// leading to the floor, while the box lay in plain sight before the player.
    /// </summary>
    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.5f)]
    [InlineData(2.2f)]
    [InlineData(3.0f)]
    public void TheArrowOverABoxInSightStaysOverItFromCloseBy(float away)
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("B1_Farm_0_2");
        pilot.WaitUntil("the pointer", () => Tutorial.targetPointer.IsShown);
        // The box lands on the pad first.
        pilot.Wait(3);
        var place = Tutorial.targetPointer.Position;
        var side = Vector3.Normalize((pilot.Position - place) with { Y = 0 });
        pilot.WalkTo(place.Flat() + side * away, 0.15f);
        pilot.LookAt(place);
        pilot.Step(2);

        AssertArrowJustOver(place);
        var camera = Camera.Main!;
        var marker = Tutorial.targetArrow.Parent!;

        // With the box high in the view, the whole arrow stays below the tutorial's banner along the top.
        var (lookYaw, lookPitch) = (
            MathF.Atan2((place - pilot.Eye).X, (place - pilot.Eye).Z) * Maths.RadiansToDegrees,
            MathF.Atan2(-(place - pilot.Eye).Y, (place - pilot.Eye).Flat().Length()) * Maths.RadiansToDegrees
        );
        for (var lift = 0; lift < 60 && camera.ToScreen(place).Y > Screen.Height * 0.3f; lift++)
        {
            pilot.Look(lookYaw, lookPitch + lift);
            pilot.Step();
        }
        pilot.Step(2);
        var top = marker.Position + marker.Up * 0.73f * marker.LocalScale.Y;
        Assert.InRange(camera.ToScreen(top).Y, Screen.Height * 0.14f, Screen.Height);

        // With the box at the side of the view, under the buttons down the right, the arrow stays clear of them.
        var toBox = place - pilot.Eye;
        var (yaw, pitch) = (
            MathF.Atan2(toBox.X, toBox.Z) * Maths.RadiansToDegrees,
            MathF.Atan2(-toBox.Y, toBox.Flat().Length()) * Maths.RadiansToDegrees
        );
        for (var turn = 0; turn < 90 && camera.ToScreen(place).X < Screen.Width * 0.93f; turn += 2)
        {
            pilot.Look(yaw - turn, pitch);
            pilot.Step();
        }
        pilot.Step(2);
        Assert.InRange(camera.ToScreen(place).X, Screen.Width * 0.93f, Screen.Width);
        Assert.InRange(camera.ToScreen(marker.Position).X, 0, Screen.Width - 0.15f * Screen.Height);
        // And it leads that way: pinned at the bottom, pointing down, it sent a newcomer turning round.
        var aside = camera.ToScreen(marker.Position - marker.Up * 0.01f) - camera.ToScreen(marker.Position);
        Assert.True(aside.X > 0, $"With the box at the right, the arrow's tip leads {aside} on the screen.");
    }

    /// <summary>
    /// The first carton comes off the line onto the pad at its end, and the tutorial asks for it to be picked up. The
    /// arrow stood over the point the cartons fall from, higher than the eye: from the line it seemed to mark the van
    /// beyond, and from beside the pad it stood at the top of the view, leading up, while the carton lay in sight.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(3.0f)]
    public void TheArrowOverTheFirstCartonStandsOverIt(float away)
    {
        using var pilot = Pilot.Play();
        pilot.PlayTutorial("find_box");
        var board = OrderManagmentManager.instance;
        pilot.WaitUntil("the carton on the pad", () => board.processedSaladBox.Count > 0, 60);
        pilot.Wait(2);
        var carton = board.processedSaladBox[0];
        var top = ErrandTop.Of(carton);
        var side = Vector3.Normalize((pilot.Position - top) with { Y = 0 });
        pilot.TryWalkTo(top.Flat() + side * away, 0.3f);
        pilot.LookAt(top);
        pilot.Step(2);

        AssertArrowJustOver(top);
    }

    /// <summary>On the screen, the arrow's tip leads down to the place from just over it.</summary>
    private static void AssertArrowJustOver(Vector3 place)
    {
        var camera = Camera.Main!;
        var marker = Tutorial.targetArrow.Parent!;
        var (shown, tip) = (camera.ToScreen(place), camera.ToScreen(marker.Position));
        var down = camera.ToScreen(marker.Position - marker.Up * 0.01f) - tip;
        Assert.True(down.Y > 0 && MathF.Abs(down.X) < down.Y, $"The arrow's tip leads {down} on the screen.");
        Assert.InRange(MathF.Abs(tip.X - shown.X), 0, Screen.Width / 10f);
        Assert.InRange(shown.Y - tip.Y, 0, Screen.Height / 5f);
    }

    /// <summary>
    /// The machines' boxes fall on the pad in a heap, and the one the tutorial asks for may lie under another. The arrow
    /// over its top then stood on the box above it, and newcomers picked that one: what the arrow points at, followed on
    /// the screen from its tip, is the box asked for, from wherever in front of the heap one looks at it.
    /// </summary>
    [Fact]
    public void TheArrowPointsAtTheBoxAskedForWhenAnotherLiesOnIt()
    {
        using var pilot = Pilot.Play();
        var (asked, other) = pilot.PlayToTheStartersBoxUnderAnother();

        var camera = Camera.Main!;
        var marker = Tutorial.targetArrow.Parent!;
        var middle = asked.Position;
        List<string> wrong = [];
        var (from, stood) = (Vector3.Normalize((pilot.Position - middle) with { Y = 0 }), 0);
        foreach (var (away, turn) in (ReadOnlySpan<(float, float)>)[(1.6f, 0), (2.2f, 35), (2.2f, -35), (3.2f, 0)])
        {
            var side = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(turn)).Rotate(from);
            // Other boxes of the heap may stand where one would; then one looks from as near as one gets.
            stood += pilot.TryWalkTo(middle.Flat() + side * away, 0.3f) ? 1 : 0;
            pilot.LookAt(middle);
            pilot.Step(3);
            var tip = camera.ToScreen(marker.Position);
            var lead = camera.ToScreen(marker.Position - marker.Up * 0.01f) - tip;
            var way = Vector2.Normalize(new Vector2(lead.X, lead.Y));
            var pointedAt = (WorldObject?)null;
            for (var along = 0f; along < Screen.Height / 3f && pointedAt is null; along += 3)
            {
                var (eye, ray) = camera.RayThrough(new Vector2(tip.X, tip.Y) + way * along);
                // The ground and the walls behind do not count: which box it leads to does.
                if (Rays.Cast(eye, ray, out var hit, 10, LayerMask.All, false))
                    pointedAt = hit.Collider.Owner.GetInParents<ItemPickandPlace>()?.Owner;
            }
            if (pointedAt != asked)
            {
                var what =
                    pointedAt == other ? "the box lying on it"
                    : pointedAt is null ? "no box"
                    : "another box";
                wrong.Add($"from {away} m, {turn} degrees round: the arrow points at {what}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
        Assert.True(stood >= 2, $"Only {stood} of the places before the heap could be reached.");
    }

    /// <summary>
    /// A newcomer who carries the tray of seedlings to the plot that the tutorial marks, up to its edge or onto it, sees
    /// the pointer on the screen and clear of the tray held before the eyes, wherever the plot then lies in the view.
    /// </summary>
    [Fact]
    public void ThePlotsPointerIsSeenPastTheHeldTrayFromTheEdgeAndOnThePlot()
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("B1Place_Farm_0_2").WithBox("Tomato Seeds");
        using var pilot = Pilot.Play(save.Write);
        var tray = pilot.Fetch("Tomato Seeds");
        var plot = pilot.Plot();
        pilot.WaitUntil("the plot's pointer", () => Tutorial.targetPointer.IsShown);
        var marker = Tutorial.targetArrow.Parent!;
        var middle = plot.Owner.Position;
        var halfDepth = Plot.Size.Z / 2;

        (string Stance, Vector3 Place, float Yaw, float Pitch)[] stances =
        [
            ("before the near edge, looking across", middle - Vector3.UnitZ * (halfDepth + 0.6f), 0, 10),
            ("on the near edge, looking ahead", middle - Vector3.UnitZ * (halfDepth - 0.3f), 0, 0),
            ("on the middle, looking ahead", middle, 0, 0),
            ("on the middle, looking down", middle, 0, 40),
            ("on the middle, looking away", middle, 180, 0),
        ];
        List<string> hidden = [];
        foreach (var (stance, place, yaw, pitch) in stances)
        {
            pilot.WalkTo(place.Flat(), 0.2f);
            pilot.Look(yaw, pitch);
            pilot.Step(2);
            if (WhereHidden(marker, tray) is { } why)
                hidden.Add($"{stance}: {why}");
        }
        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
    }

    /// <summary>
    /// Carried in through the gate, the tray's plot is marked by an arrow seen against the ground right over that plot:
    /// an arrow that hung above the eye over so low a thing stood against the plots and the barn behind it, and a
    /// newcomer walked across three plots looking for what it marked.
    /// </summary>
    [Fact]
    public void ThePlotsArrowHangsBelowTheEyeOverThePlotSeenFromTheGate()
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("B1Place_Farm_0_2").WithBox("Tomato Seeds");
        using var pilot = Pilot.Play(save.Write);
        pilot.Fetch("Tomato Seeds");
        var plot = pilot.Plot().Owner;
        pilot.WaitUntil("the plot's pointer", () => Tutorial.targetPointer.IsShown);
        pilot.WalkTo(SitePlan.FarmGate.Inside(0.5f), 0.2f);
        pilot.LookAt(plot.Position);
        pilot.Step(2);

        // The arrow's tip hangs 1.05 m over the pointer, before its bob.
        var tip = Tutorial.targetPointer.Position + Vector3.UnitY * 1.05f;
        Assert.InRange(Vector3.Distance(tip.Flat(), plot.Position.Flat()), 0, 0.05f);
        Assert.InRange(tip.Y, Plot.Size.Y + 0.5f, pilot.Eye.Y - 0.2f);
    }

    /// <summary>Why the marker cannot be seen: off the screen, or behind what is held; null when it can.</summary>
    private static string? WhereHidden(WorldObject marker, WorldObject held)
    {
        var camera = Camera.Main!;
        var box = ScreenBox(camera, held);
        foreach (var point in new[] { marker.Position, marker.Position + marker.Up * 0.7f * marker.LocalScale.Y })
        {
            var shown = camera.ToScreen(point);
            if (shown.Z <= 0 || shown.X < 0 || shown.X > Screen.Width || shown.Y < 0 || shown.Y > Screen.Height)
                return $"off the screen at {shown}";
            if (shown.X > box.Min.X && shown.X < box.Max.X && shown.Y > box.Min.Y && shown.Y < box.Max.Y)
                return $"behind the tray at {shown}, the tray filling {box.Min} to {box.Max}";
        }
        return null;
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(Camera camera, WorldObject thing)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in thing.GetAllInChildren<MeshRenderer>())
        {
            var bounds = renderer.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                    (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                    (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
                );
                var shown = camera.ToScreen(point);
                var flat = new Vector2(shown.X, shown.Y);
                (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
            }
        }
        return (min, max);
    }

    private static void ExpectLedTo(WorldObject target)
    {
        var (pointer, there) = (Tutorial.targetPointer.Position, target.Position);
        Assert.True(Tutorial.targetPointer.IsShown && Tutorial.pathLine.IsShowing);
        Assert.InRange(Vector2.Distance(new(pointer.X, pointer.Z), new(there.X, there.Z)), 0, 1.5f);
    }

    private static string[] PressableButtons() =>
        [.. GuiQuery.Shown<Button>().Where(GuiQuery.CanBePressed).Select(button => button.Owner.Name).Order()];
}
