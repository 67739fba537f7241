/*
 * Uses the tools on litter, boxes and a crop plot, and checks the messages, the tool in hand and
 * what the action leaves behind. The tests lean on Hands for the tool now held and on waits for
 * strokes and sales that take time. Most run on the inherited Pilot after Begin; two need a save
 * or settings that Begin does not offer and start a pilot of their own, which Dispose of the base
 * class does not cover, hence their using.
 */
using Tessmoor.Game.Farm;
using Tessmoor.Game.Player.Clearing;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Platform.Animation;

namespace Tessmoor.Tests.Player;

public sealed class ToolStories : PlayerStory
{
    /// <summary>
    /// The texts follow the order of the test: the hint with empty hands, the refusal with empty
    /// hands, the refusal with the wrong tool, and the offer with the right one. They are spelled
    /// as the game shows them, and some refusals differ only in a capital letter, as in "remove
    /// Dust" and "Remove Dust".
    /// </summary>
    [Theory]
    [InlineData(
        typeof(RemovableDust),
        ToolNames.Mop,
        "Select Mop To Remove Dust!",
        "Pick Mop to remove Dust",
        "Pick Mop to Remove Dust",
        "Tap To Remove Dust!"
    )]
    [InlineData(
        typeof(MopTrash),
        ToolNames.Mop,
        "Select Mop To Remove Dust!",
        "Pick Mop to remove Stains",
        "Pick Mop to Remove Stains",
        "Tap To Remove Dust!"
    )]
    [InlineData(
        typeof(RemovableTrash),
        ToolNames.DustBin,
        "Select Dustbin To Remove Trash!",
        "Use Dustbin To Remove Items!",
        "Pick Dust Bin to remove trash",
        "Tap To Remove Trash!"
    )]
    [InlineData(
        typeof(DustBinTrash),
        ToolNames.DustBin,
        "Select Dustbin To Remove Trash!",
        "Use Dustbin To Remove Trash Items!",
        "Use Dustbin To Remove Trash Items!",
        "Tap To Remove Trash!"
    )]
    [InlineData(
        typeof(RemovableWoods),
        ToolNames.Hammer,
        "Loose Planks",
        "Pick hammer to remove wood",
        "Pick hammer to remove wood",
        "Loose Planks"
    )]
    [InlineData(
        typeof(HammerTrash),
        ToolNames.Hammer,
        "Broken Crate",
        "Pick hammer to remove wood",
        "Pick hammer to remove wood",
        "Broken Crate"
    )]
    public void LitterGoesOnlyWithItsTool(
        Type kind,
        string tool,
        string hint,
        string refusal,
        string wrongToolRefusal,
        string offer
    )
    {
        Begin(_ => { });
        var litter = World.FindAll<Removable>().First(kind.IsInstanceOfType).Owner;
        Pilot.Approach(litter);
        Pilot.Expect(hint);
        Pilot.Click();
        Pilot.Expect(refusal);

        // The watering can is the tool of none of the cases, so it is the wrong one for all six.
        Pilot.TakeTool(ToolNames.WaterCan);
        Pilot.Click();
        Pilot.Expect(wrongToolRefusal);
        Assert.True(litter.IsShown);

        Pilot.TakeTool(tool);
        Pilot.Expect(offer);
        Pilot.Click();
        Assert.False(litter.IsShown);
        Assert.True(PlayerInteraction.instance.dustParticle.IsPlaying);
        Assert.Equal("Stroke", Hands.Using<Animator>()!.CurrentState);
        // Taking the right tool must have hidden the can, so exactly one child of the tool parent
        // is on show.
        Assert.Single(GameController.instance.toolParent.Children, held => held.IsShown);
    }

    [Fact]
    public void TheFirstSaleTakesAnAdAndTheNextDoesNot()
    {
        Begin(save => save.WithBox("Tomato", 2).WithCash(100));
        var ads = Pilot.AdsWatched;
        Pilot.Approach(Find<Box>().Owner);
        Assert.True(Pilot.Sees("$12"));
        Pilot.Press(Key.X);
        Pilot.Expect("Sell Machine Acquired!");
        Pilot.Expect("+$12");
        // The machine has to be gone before the next sale, because a tool in the hand blocks
        // selling.
        Pilot.WaitUntil("the sell machine to leave the hand", () => !Hands.HoldTool, 1);

        Pilot.Approach(Find<Box>().Owner);
        Pilot.Press(Key.X);
        // The rays are fetched while the machine is in use, since they are checked again after it
        // has left the hand.
        var rays = Hands.Using<SellMachineTool>()!.machineRays;
        // The two waits bracket the end of the sale: the rays still show at 0.65 seconds and are
        // gone, with the machine, by 0.8.
        Pilot.Wait(0.65f);
        Assert.True(rays.IsShown);
        Pilot.Wait(0.15f);
        Assert.False(rays.IsShown || Hands.HoldTool);
        Assert.Equal(ads + 1, Pilot.AdsWatched);
        // The player began with 100 and sold two boxes at 12 each: 100 + 12 + 12 = 124.
        Assert.Equal(124, PlayerDataManager.instance.playerData.playerCash);
    }

    [Fact]
    public void WithoutAnAdOnOfferTheSellButtonStaysLockedAndSellsNothing()
    {
        // The settings file must lie beside the save before the play starts, which Begin has no
        // way to do. From here on the inherited Pilot and Find stay unused, as they would begin a
        // second play.
        using var pilot = Pilot.Play(directory =>
        {
            PreparedSave.TutorialDone().WithObjectivesDone().WithBox("Tomato").Write(directory);
            File.WriteAllText(Path.Combine(directory, GameSettings.FileName), """{ "rewardedFill": false }""");
        });
        var box = World.Find<Box>()!;
        var cash = PlayerDataManager.instance.playerData.playerCash;
        pilot.Approach(box.Owner);
        pilot.Press(Key.X);
        pilot.Expect("Ad Not Available!");

        Assert.False(ToolsManager.instance.sellToolPurchased);
        Assert.True(box.Owner.IsShown);
        Assert.Equal(cash, PlayerDataManager.instance.playerData.playerCash);
    }

    [Fact]
    public void ASellMachinePutAwayEarlyDoesNotBlockLaterSales()
    {
        // With the machine already purchased, the sale starts without an ad.
        Begin(save => save.WithBox("Tomato", 2).Day.sellmachinePurchased = true);
        Pilot.Approach(Find<Box>().Owner);
        Pilot.Press(Key.X);
        // Taking the mop swaps the machine out in the middle of the sale. The next sale is then
        // refused because of the mop, and not because the first one is still pending.
        Pilot.TakeTool(ToolNames.Mop);

        Pilot.Approach(Find<Box>().Owner);
        Pilot.Press(Key.X);
        Pilot.Expect("Tool Already In Use");

        Pilot.PutToolAway();
        Pilot.Press(Key.X);
        Pilot.WaitUntil("the sell machine to leave the hand", () => !Hands.HoldTool, 1);
        // No box is left of the two, so the sale that was cut short went through as well.
        Assert.Empty(World.FindAll<Box>());
    }

    [Fact]
    public void FullHandsTakeNoTool()
    {
        Begin(save => save.WithBox("Tomato"));
        Pilot.Tap(Find<Box>().Owner);
        Pilot.Press(Key.Tab);
        Pilot.Press(Key.Digit3);
        Pilot.Expect(" alreay picked");
        Assert.False(Hands.HoldTool);
    }

    [Fact]
    public void ACanPutAwayMidWateringStillWatersTheTutorialsPlot()
    {
        // The save stops partway through the tutorial, where watering the plot is still a step to
        // be done.
        var save = new PreparedSave().WithLand().WithTutorialUpTo("B1Place_Farm_0_2").WithBox("Tomato Seeds");
        using var pilot = Pilot.Play(save.Write);
        var plot = pilot.Plot();
        pilot.Sow(plot, "Tomato Seeds");
        pilot.PlayTutorial(untilStep: "Field-Watered");
        pilot.WaitFor(plot, CropLandState.WaterRequired);

        pilot.Tap(plot.Owner);
        Assert.Equal(ToolNames.WaterCan, Hands.ToolName);
        // The can is put away right after the tap that began the watering. The plot must count as
        // watered at once, or the tutorial would wait at this step with the can gone.
        pilot.PutToolAway();
        Assert.Equal(CropLandState.Growing, plot.State);
        var can = GameController.instance.toolParent.Find(ToolNames.WaterCan)!.Require<WaterCanTool>();
        // Rays and water belong to the can and not to the plot, so they are checked separately to
        // show that they stopped with it.
        Assert.False(can.raysAppearing || can.waterVFX.IsActive);
        Assert.NotEqual("Field-Watered", pilot.TutorialStep());

        pilot.WaitFor(plot, CropLandState.CropReady);
        Assert.Equal("Field-Harvest", pilot.TutorialStep());
    }
}
