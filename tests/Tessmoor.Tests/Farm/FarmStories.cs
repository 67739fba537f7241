/*
 * Plays the farm as a player would, from buying it through sowing, watering and harvesting to
 * coming back after a restart. Each story writes a prepared save, lets a Pilot walk, look and tap,
 * and checks the hints on the screen along with the state behind them. Times are measured on the
 * game's clock by SecondsUntil, and the helpers at the end read a plot's label, bar and plants out
 * of the scene. The game's managers are reached through static instances, so a story needs its
 * Pilot running before it reads them.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Level.Farm;
using Tessmoor.Platform.Audio;

namespace Tessmoor.Tests.Farm;

public sealed class FarmStories
{
    private const string TomatoSeeds = "Tomato Seeds";

    /// <summary>
    /// Looked up at each use, so that it is the profile of the game now running.
    /// </summary>
    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    /// <summary>High enough that no story's XP opens a level-up panel.</summary>
    private static PreparedSave Farmer => PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(10);

    /// <summary>
    /// Unlike Farmer, starts with the farm still locked.
    /// </summary>
    private static PreparedSave Visitor => new PreparedSave().WithTutorialDone().WithObjectivesDone().AtLevel(10);

    [Fact]
    public void BuyingTheFarmClearsTheWayAndPlaysItsMusic()
    {
        using var pilot = Pilot.Play(Visitor.WithCash(1500).Write);
        var heard = Listen(pilot);
        int xp = Profile.playerXP;
        // The closed gate keeps the player from the plots until the farm is paid for.
        Assert.False(pilot.TryApproach(pilot.Plot().Owner));

        // Held while buying, to show further down that the purchase empties the player's hand.
        pilot.TakeTool(ToolNames.WaterCan);
        pilot.Approach(pilot.FarmSign());
        pilot.Expect("Unlock Farm!");
        Assert.Equal("$1500", FarmManager.instance.farmProperties.farmLockPriceText.Text);
        pilot.Click();
        pilot.Expect("Farm Unlocked!");
        // The cash was exactly the price, so nothing is left.
        Assert.Equal((0, xp + 20), (Profile.playerCash, Profile.playerXP));
        Assert.True(GameController.instance.currentPickedTool.IsNone());
        Assert.False(pilot.FarmSign().IsShown);

        pilot.Approach(pilot.Plot().Owner);
        pilot.Expect("Empty Land");
        pilot.Expect("Buy Seeds from the Store and plant them on the Land");
        Assert.Contains(Sounds.GateOpen, heard);
        Assert.Contains(Music.Farm, heard);

        // The hint belongs to the plot in reach and must go when the player walks away.
        pilot.WalkTo(SitePlan.FarmGate.Outside(5));
        Assert.False(pilot.Sees("Buy Seeds"));
    }

    [Fact]
    public void OneDollarShortBuysNothing()
    {
        // The price is $1500, so this is the largest whole sum that must be refused.
        using var pilot = Pilot.Play(Visitor.WithCash(1499).Write);
        // The panel checked below would otherwise be closed by the pilot.
        pilot.ClosesPopups = false;
        pilot.Tap(pilot.FarmSign());
        pilot.Step(2);

        Assert.True(UIController.instance.notEnoughCashPanel.IsShown);
        Assert.Equal(1499, Profile.playerCash);
        Assert.True(pilot.FarmSign().IsShown);
    }

    /// <summary>
    /// Follows one crop through its whole life. The checks build on each other: each stage is timed
    /// from the end of the one before, so a step added in between shifts the times that follow.
    /// </summary>
    [Fact]
    public void TomatoesGoFromTheSeedBoxToTheStarterMachine()
    {
        using var pilot = Pilot.Play(Farmer.WithBox(TomatoSeeds).WithLine(MachinesType.SaladLine, stock: 0).Write);
        var plot = pilot.Plot();
        var soil = plot.Owner.Require<MeshRenderer>();
        var tray = pilot.Fetch(TomatoSeeds);
        // Read once the seeds are in hand, so that the 30 XP below come from the sowing alone.
        int xp = Profile.playerXP;

        pilot.Approach(plot.Owner);
        pilot.Expect("Tap To Place Seeds into the Land");
        pilot.Click();
        // The seedlings are placed one after another, not all at once, so the twelfth has a time
        // of its own.
        Assert.InRange(SecondsUntil(pilot, () => plot.placedItem.Count == 12), 2.2f, 3f);
        pilot.WaitFor(plot, CropLandState.SeedAdded);
        pilot.Step(2);
        Assert.True(tray.IsNone());
        Assert.Equal(xp + 30, Profile.playerXP);
        Assert.Equal("Seeded", LabelOf(plot));

        Assert.Equal(20, SecondsUntil(pilot, () => LabelOf(plot) == "Needs Water"), 0.2f);
        // A thirsty plot's bar pulses by its alpha. Twelve samples, five frames apart, must catch
        // a swing of at least 0.4; a steady bar would give 0.
        List<float> pulse = [];
        for (var sample = 0; sample < 12; sample++, pilot.Step(5))
            pulse.Add(BarOf(plot).A);
        Assert.InRange(pulse.Max() - pulse.Min(), 0.4f, 0.71f);
        pilot.Expect("Pick the Watering Can from Tools and water the dry land");
        pilot.TakeTool(ToolNames.WaterCan);
        pilot.Approach(plot.Owner);
        pilot.Expect("Tap to irrigate the field");
        Assert.Same(plot.DryMud, soil.Material);
        pilot.Click();
        // Watering shows on the soil first: its material changes from dry to wet 0.3 s after the
        // tap.
        Assert.Equal(0.3f, SecondsUntil(pilot, () => soil.Material == plot.WetMud), 0.1f);
        Assert.Equal("Growing  30s", LabelOf(plot));
        Assert.False(pilot.Sees("Tap to irrigate"));

        // The 30 s on the label are split here into 12 s with no growth models, then 9 and 9 s in
        // which they grow.
        Assert.Equal(12, SecondsUntil(pilot, () => GrowthModels(plot).Count == 12), 0.2f);
        Assert.Equal(0.35f, GrowthModels(plot)[0].LocalScale.Y, 0.01f);
        pilot.Wait(9);
        // Halfway through the 18 s of growth the scale is halfway from 0.35 to 1: 0.35 + 0.65 / 2
        // = 0.675.
        Assert.Equal(0.675f, GrowthModels(plot)[0].LocalScale.Y, 0.03f);
        Assert.Equal(9, SecondsUntil(pilot, () => LabelOf(plot) == "Ready!"), 0.2f);
        // Harvested is the state of a crop that is ripe and waits for the player, not of one
        // already taken: only now does the plot offer the harvest.
        Assert.Equal(3, SecondsUntil(pilot, () => plot.State == CropLandState.Harvested), 0.3f);
        Assert.Empty(GrowthModels(plot));

        pilot.PutToolAway();
        pilot.Approach(plot.Owner);
        pilot.Expect("Tap To Harvest the Tomato Crop");
        pilot.Harvest(plot);
        Assert.Equal(4, pilot.BoxesOf("Tomato").Count);

        var carton = pilot.Fetch("Tomato");
        pilot.Unload(World.Find<StarterMachine>()!.Owner);
        // An emptied carton may be gone or still be there with nothing in it; both mean that the
        // machine took the goods.
        Assert.True(carton.IsNone() || carton.Require<UnitBox>().UnitsLeft == 0);
    }

    [Fact]
    public void AHarvestIsCelebratedAndHoldsUpTheNext()
    {
        var save = Farmer
            .WithPlot(0, TomatoSeeds, CropLandState.Harvested)
            .WithPlot(1, "Coffee Seeds", CropLandState.Harvested);
        using var pilot = Pilot.Play(save.Write);
        var heard = Listen(pilot);
        // Midway between the plots both are within reach, so no walking disturbs the times
        // measured from the first tap.
        pilot.WalkTo((pilot.Plot(0).Top + pilot.Plot(1).Top).Flat() / 2);
        pilot.WaitFor(pilot.Plot(), CropLandState.Harvested);

        pilot.Tap(pilot.Plot().Owner);
        float harvestedAt = Time.Now;
        pilot.Step(2);
        Assert.Equal(6, World.FindAll<SpriteRenderer>().Count(sprite => sprite.Owner.Name == "HarvestIcon"));
        Assert.Contains(
            World.FindAll<ParticleEffect>(),
            effect => effect is { Owner.Name: "Harvest burst", IsPlaying: true }
        );
        Assert.Contains(World.FindAll<Label>(), label => label.Text == "Tomato Harvested!");
        Assert.Contains(heard, clip => clip.Name == "HarvestChime");

        // Tapped while the first harvest still runs, so it must be refused with a message and
        // leave the second crop alone.
        pilot.Tap(pilot.Plot(1).Owner);
        pilot.Expect("Harvesting Continue....");
        pilot.Expect("Wait Untill Previous Harvesting finish!");
        pilot.WaitUntil("the fourth box", () => pilot.BoxesOf("Tomato").Count == 4, 6);
        // Both times count from the first tap: the last box lands after 4.5 s, but the next
        // harvest is offered only after 6 s.
        Assert.Equal(4.5f, Time.Now - harvestedAt, 0.3f);
        pilot.Expect("Tap To Harvest the Coffee Beans Crop");
        Assert.Equal(6, Time.Now - harvestedAt, 0.3f);
        Assert.Empty(pilot.Plot().placedItem);

        pilot.Harvest(pilot.Plot(1));
        pilot.Restart();
        pilot.Wait(2);
        // Each plot's four boxes must be found again beside that plot, not merely somewhere.
        // Heights are left out of the distance, as boxes may be stacked.
        foreach (var (index, goods) in new[] { "Tomato", "Coffee Beans" }.Index())
        {
            var point = pilot.Plot(index).boxSpawnPoints.Position.Flat();
            Assert.Equal(4, pilot.BoxesOf(goods).Count(box => Vector3.Distance(box.Owner.Position.Flat(), point) < 2));
        }
    }

    /// <summary>
    /// Saves plots in different states and checks each after the restart: plot 1 thirsty, plot 4
    /// ripe, and plot 2 emptied because its crop is unknown.
    /// </summary>
    [Fact]
    public void PlotsComeBackAfterARestart()
    {
        var save = Farmer.WithBox("Carrot Seeds").WithPlot(4, "Apple Seeds", CropLandState.Growing);
        // WithPlot has just added the record of plot 2, so it is the last one; its crop is changed
        // to an id that no crop has.
        save.WithPlot(2, TomatoSeeds, CropLandState.Growing)
            .Record<FarmSavableData>(FarmManager.SaveKey)
            .savedItems[^1]
            .itemId = 99;
        using var pilot = Pilot.Play(save.Write);
        Assert.Equal(CropLandState.EmptyLand, pilot.Plot(2).State);
        pilot.Sow(pilot.Plot(1), "Carrot Seeds");
        // Both plots must reach the state to be saved before the restart, or it would test
        // something else.
        pilot.WaitFor(pilot.Plot(1), CropLandState.WaterRequired);
        pilot.WaitFor(pilot.Plot(4), CropLandState.Harvested);

        pilot.Restart();

        Assert.False(pilot.FarmSign().IsShown);
        Assert.Equal(CropLandState.WaterRequired, pilot.Plot(1).State);
        // The state alone could be right over bare soil, so the plants are counted too.
        Assert.Equal(12, PlantsShowing(pilot.Plot(1), CropPlants.Of("Carrot").Seedling));
        pilot.WaitUntil("the apples to be ripe again", () => pilot.Plot(4).State == CropLandState.Harvested);
        Assert.Equal(12, PlantsShowing(pilot.Plot(4), CropPlants.Of("Apple").Produce));
        pilot.TakeTool(ToolNames.WaterCan);
        pilot.Tap(pilot.Plot(1).Owner);
        pilot.WaitFor(pilot.Plot(1), CropLandState.Growing);

        // The can stays in hand for the harvest, and still says what it thinks of the emptied plot.
        pilot.Tap(pilot.Plot(4).Owner);
        pilot.Expect("This field doesn't need water right now");
        // The plot is empty as soon as the harvest starts, while its boxes are still to come; the
        // wait below is for those.
        Assert.Equal(CropLandState.EmptyLand, pilot.Plot(4).State);
        pilot.WaitUntil("the apples' boxes", () => !FarmManager.instance.isPlayerHarvesting, 10);
        Assert.Equal(4, pilot.BoxesOf("Apple").Count);
    }

    [Fact]
    public void ASownPlotRefusesSeedsAndWaterAndIsNotHarvestedWithFullHands()
    {
        var save = Farmer
            .WithBox(TomatoSeeds)
            .WithPlot(0, "Mango Seeds", CropLandState.WaterRequired)
            .WithPlot(1, "Beetroot Seeds", CropLandState.Harvested)
            .WithPlot(3, "Orange Seeds", CropLandState.WaterRequired);
        using var pilot = Pilot.Play(save.Write);
        var tray = pilot.Fetch(TomatoSeeds);

        pilot.Tap(pilot.Plot(0).Owner);
        pilot.Expect("Cannot Added More Seeds!");
        pilot.Wait(3);
        pilot.Tap(pilot.Plot(1).Owner);
        pilot.Expect("Throw the picked item first!");
        // Neither refusal may use up a seed.
        Assert.Equal(12, tray.Require<Seeds>().UnitsLeft);

        // Sowing the empty plot frees the hands for the can, and gives a plot that is freshly sown
        // and not yet thirsty.
        pilot.Unload(pilot.Plot(2).Owner);
        pilot.TakeTool(ToolNames.WaterCan);
        pilot.Tap(pilot.Plot(2).Owner);
        pilot.Expect("This field doesn't need water right now");
        Assert.Equal(CropLandState.SeedAdded, pilot.Plot(2).State);

        // One can waters one plot at a time; the second stays thirsty.
        var (near, far) = (pilot.Plot(0), pilot.Plot(3));
        // From here both thirsty plots can be watered by turning the head. The second click has to
        // come while the first watering still runs, so there is no walk between them.
        pilot.WalkTo((near.Top + far.Top).Flat() / 2);
        pilot.LookAt(near.Top);
        pilot.Expect("Tap to irrigate the field");
        pilot.Click();
        pilot.LookAt(far.Top);
        pilot.Expect("Tap to irrigate the field");
        pilot.Click();
        pilot.Expect("Still watering, wait a moment!");
        pilot.WaitFor(near, CropLandState.Growing);
        pilot.Step(2);
        Assert.Equal(CropLandState.WaterRequired, far.State);
        // The watered plot has left the list of thirsty ones, and the refused plot has kept its
        // place.
        Assert.Equal([far.LandIndex], FarmManager.instance.waterRequiredLandIds);
    }

    /// <summary>
    /// In the tutorial the crop needs water after 2 s and is ready 4 s after watering, against 20
    /// and 30 s in the usual game.
    /// </summary>
    [Fact]
    public void TheTutorialsCropIsQuickAndCompletesItsSteps()
    {
        var save = new PreparedSave().WithLand().WithTutorialUpTo("B1Place_Farm_0_2").WithBox(TomatoSeeds);
        using var pilot = Pilot.Play(save.Write);
        var plot = pilot.Plot();

        pilot.Sow(plot, TomatoSeeds);
        Assert.Equal(2, SecondsUntil(pilot, () => plot.State == CropLandState.WaterRequired), 0.2f);
        pilot.PlayTutorial(untilStep: "Field-Watered");
        pilot.Tap(plot.Owner);
        pilot.WaitFor(plot, CropLandState.Growing);
        Assert.Equal(4, SecondsUntil(pilot, () => plot.State == CropLandState.CropReady), 0.2f);
        // The hand is empty by now, though this story puts no tool away itself.
        Assert.True(GameController.instance.currentPickedTool.IsNone());
        Assert.Equal("Field-Harvest", pilot.TutorialStep());

        pilot.Harvest(plot);
        Assert.True(GameTutorialManager.instance.IsAreaTutorialComplete(FarmManager.TutorialArea));
    }

    [Fact]
    public void GoingHomeAndBackKeepsOneLabelForEachPlot()
    {
        using var pilot = Pilot.Play(Farmer.WithEveryPlot(CropLandState.Growing).Write);
        pilot.Press(Key.Escape);
        pilot.Press("Home");
        pilot.StartGame();
        pilot.WalkTo(pilot.Plot(1).Top.Flat());

        // Single fails if the second start left another set of labels behind, and hidden ones are
        // included so that such a set cannot go unseen.
        var labels = World.FindAll<FieldProgressIndicators>(includeHidden: true).Single().Owner.Children.ToList();
        Assert.Equal(FarmManager.instance.lands.Count, labels.Count);

        // Those that the buttons and cards of the display would cover make way for them.
        var covers = new List<Rect>();
        Gui.FindCovers(covers);
        var (camera, clear) = (Camera.Main!, 0);
        // A point behind the camera has a depth of zero or less, and its place on the screen means
        // nothing.
        foreach (var label in labels.Where(label => camera.ToScreen(label.Position).Z > 0))
        {
            var (min, max) = Rectangle(camera, label);
            if (covers.Any(cover => cover.Overlaps(Rect.Between(min, max))))
                continue;
            Assert.True(label.IsShown, $"{label.Name} is hidden");
            clear++;
        }
        // Without this the loop could pass by skipping every label.
        Assert.True(clear > 1);
    }

    [Fact]
    public void SeenFromTheGateNoPlotLabelRunsIntoAnother()
    {
        using var pilot = Pilot.Play(Farmer.WithEveryPlot(CropLandState.Harvested).Write);
        var farm = SitePlan.Farm;
        pilot.WalkTo(farm.At(16, 1.5f));
        pilot.LookAt(farm.At(10, 12) + Vector3.UnitY);
        pilot.Step(2);

        var camera = Camera.Main!;
        var labels = World.Find<FieldProgressIndicators>()!.Owner.Children.Where(label => label.IsShown).ToList();
        var rectangles = labels.Select(label => Rectangle(camera, label)).ToList();
        // At least two labels make a pair to compare, and at least one hidden label shows that the
        // view is crowded enough to put the rule to work.
        Assert.InRange(labels.Count, 2, FarmManager.instance.lands.Count - 1);
        for (var one = 0; one < rectangles.Count; one++)
        {
            for (var other = one + 1; other < rectangles.Count; other++)
            {
                var (a, b) = (rectangles[one], rectangles[other]);
                // Two rectangles are apart if, on either axis, one begins beyond the end of the
                // other. Edges that just touch count as running into each other.
                var apart = a.Min.X > b.Max.X || b.Min.X > a.Max.X || a.Min.Y > b.Max.Y || b.Min.Y > a.Max.Y;
                Assert.True(apart, $"{labels[one].Name} runs into {labels[other].Name}");
            }
        }

        // The nearest plot's label is never the one that makes way.
        var nearest = FarmManager.instance.lands.MinBy(plot => Vector3.Distance(plot.Top, camera.Owner.Position))!;
        Assert.Contains(labels, label => label.Name == $"FieldProgress_{nearest.Owner.Name}");
    }

    [Fact]
    public void APlotLabelMakesWayForTheButtonsAtTheSideOfANarrowWindow()
    {
        using var pilot = Pilot.Play(Farmer.WithEveryPlot(CropLandState.Harvested).Write);
        // Done before the view is set up, since the places of the buttons and labels on the screen
        // depend on the window's size.
        Screen.Resize(1024, 768);
        var farm = SitePlan.Farm;
        pilot.WalkTo(farm.At(16, 1.5f));
        var nearest = FarmManager.instance.lands.MinBy(plot => Vector3.Distance(plot.Top, pilot.Eye))!;
        var label = World.Find<FieldProgressIndicators>()!.Owner.Find($"FieldProgress_{nearest.Owner.Name}")!;

        pilot.LookAt(label.Position);
        pilot.Step(2);
        // Seen here first, so that its absence later can only come from where it stands on the
        // screen.
        Assert.True(label.IsShown, "The nearest plot's label shows in the middle of the view.");

        // Turn left until the label stands under the goals button on the right.
        var goals = GuiQuery.Find<Control>("Goals")!.Element.ScreenRect;
        var camera = Camera.Main!;
        // The angle from the middle of the view to the button. PixelsPerMetre is taken at a
        // distance of one metre, so the quotient is a tangent: a button as many pixels aside as
        // that value stands at 45 degrees.
        var aside = MathF.Atan((goals.Center.X - Screen.Width / 2f) / camera.PixelsPerMetre) * Maths.RadiansToDegrees;
        var toLabel = label.Position - pilot.Eye;
        // Yaw 0 looks along Z and grows towards X: a label equally far along both is at 45
        // degrees.
        var yaw = MathF.Atan2(toLabel.X, toLabel.Z) * Maths.RadiansToDegrees;
        // Pitch is negative upwards, hence the minus sign before the height.
        var pitch = MathF.Atan2(-toLabel.Y, toLabel.Flat().Length()) * Maths.RadiansToDegrees;
        // Turning left by the angle moves the label right by as much, which puts it under the
        // button.
        pilot.Look(yaw - aside, pitch);
        pilot.Step(2);
        // Makes sure that the turn worked, or the label might be hidden for another reason.
        Assert.InRange(camera.ToScreen(label.Position).X, goals.X, goals.Right);
        Assert.False(label.IsShown, "A label under the goals button is hidden.");

        var covers = new List<Rect>();
        Gui.FindCovers(covers);

        foreach (var shown in label.Parent!.Children.Where(other => other.IsShown))
        {
            var (min, max) = Rectangle(camera, shown);
            Assert.DoesNotContain(covers, cover => cover.Overlaps(Rect.Between(min, max)));
        }
    }

    /// <summary>The pixels that a label covers: its canvas size at its scale, seen from its distance.</summary>
    private static (Vector2 Min, Vector2 Max) Rectangle(Camera camera, WorldObject label)
    {
        var pixel = camera.ToScreen(label.Position);
        // For example, a width of 200 at a scale of 0.01 is 2 m, half of it 1 m; with 800 pixels
        // per metre and a depth of 4 that is 200 pixels to each side of the middle.
        var half = label.Require<Element>().Size * label.LocalScale.X / 2 * camera.PixelsPerMetre / pixel.Z;
        var middle = new Vector2(pixel.X, pixel.Y);
        return (middle - half, middle + half);
    }

    private static List<SoundClip> Listen(Pilot pilot)
    {
        // The list goes on filling after it is returned, so call this before the sounds that
        // matter; earlier ones are missed.
        List<SoundClip> heard = [];
        pilot.Engine.Mixer.Played += heard.Add;
        return heard;
    }

    private static float SecondsUntil(Pilot pilot, Func<bool> condition)
    {
        float start = Time.Now;
        // The limit of 35 leaves room above the longest stage timed here, 20 s; a crop that is
        // stuck fails the story instead of hanging it.
        pilot.WaitUntil("the crop's next stage", condition, 35);
        return Time.Now - start;
    }

    /// <summary>
    /// Labels are found by the name of the plot's object. A missing label object throws, while one
    /// without a text in it gives null.
    /// </summary>
    private static string? LabelOf(Land plot) =>
        World
            .Find<FieldProgressIndicators>()!
            .Owner.Find($"FieldProgress_{plot.Owner.Name}")!
            .GetInChildren<Label>()
            ?.Text;

    private static Color BarOf(Land plot) =>
        World
            .Find<FieldProgressIndicators>()!
            .Owner.Find($"FieldProgress_{plot.Owner.Name}")!
            .SelfAndDescendants()
            .First(part => part.Name == "Fill")
            .Require<Image>()
            .Color;

    /// <summary>
    /// Built anew at each call and without hidden models, so conditions that are polled see the
    /// present state.
    /// </summary>
    private static List<WorldObject> GrowthModels(Land plot) =>
        [
            .. plot
                .Owner.SelfAndDescendants()
                .Where(part => part.IsShown && part.Name.EndsWith("(growth stage)", StringComparison.Ordinal)),
        ];

    /// <summary>
    /// Counts by mesh, so that seedlings and fruit of the same plot are told apart, and leaves out
    /// renderers that are switched off.
    /// </summary>
    private static int PlantsShowing(Land plot, Mesh mesh) =>
        plot.Owner.GetAllInChildren<MeshRenderer>().Count(renderer => renderer.Enabled && renderer.Mesh == mesh);
}
