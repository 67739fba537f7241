/*
 * Follows the hall as a player meets it: buying it at its sign, entering, opening and closing the
 * business, completing a line and collecting the cash reward. Each test starts from a save
 * prepared for its stage, moves the pilot, and reads messages along with the manager's state. The
 * steps within a test build on each other, since the hall must be bought before it can be entered
 * and entered before it can open.
 */
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Warehouse.Hall;
using static Tessmoor.Tests.Frame.Readings;
using static Tessmoor.Tests.Warehouse.Depot;

namespace Tessmoor.Tests.Warehouse;

public sealed class HallStories
{
    private static WarehouseManager Hall => WarehouseManager.instance;

    private static PreparedSave ForSale() => new PreparedSave().WithTutorialDone().WithObjectivesDone();

    [Fact]
    public void TheHallIsShutUntilItsSignIsTapped()
    {
        using var pilot = Pilot.Play(ForSale().Write);
        var signs = Hall.warehouseProperties;
        Assert.Equal(["$5000", "$5000"], [signs.warehouseLockPriceText.Text, signs.warehouseLockPriceText2.Text]);
        // The doorway is really blocked before the purchase, not merely marked by a sign. The same
        // walk succeeds once the hall is bought.
        Assert.False(pilot.TryWalkTo(SitePlan.HallDoor.Inside(3)));
        pilot.Press(Key.B);
        pilot.Expect("Purchase Warehouse First!");

        // The boards beside the sign offer the purchase as well as the sign does.
        var barrier = signs.warehouseWoodsLockParent;
        // Both points are in the barrier's own space, so they hold wherever the barrier stands.
        // The pilot faces the boards at x = -1.8, off the middle, and hovering must still find the
        // barrier itself.
        pilot.WalkTo(barrier.ToWorld(new(-1.8f, 0, -2.2f)));
        pilot.LookAt(barrier.ToWorld(new(-1.8f, 1.78f, -0.1f)));
        Assert.Same(barrier, pilot.Hovered);
        pilot.Expect("Unlock Warehouse!");
        pilot.BuyWarehouse();
        pilot.Expect("Warehouse Unlocked!");
        pilot.Expect("+20");
        Assert.Equal((10_500, 20), (Profile.playerCash, Profile.playerXP));
        Assert.False(signs.warehouseWoodsLockParent.IsShown || signs.warehouseWoodsLockParent2.IsShown);

        // Buying is not enough: while the player is still outside, the hall cannot open. Walking
        // in turns the answer to true and switches the music.
        Assert.False(Hall.CanOpenWarehouse());
        pilot.Expect("Prepare Warehouse First!");
        pilot.WalkTo(SitePlan.HallDoor.Inside(3));
        Assert.True(Hall.CanOpenWarehouse());
        Assert.Same(Music.Hall, SoundController.instance.bgMusicPlayer.Clip);

        pilot.Press(Key.B);
        Assert.False(Hall.IsBusinessOpend());
        // The business was closed just before the restart and is open after it, so the closed
        // state does not carry over. The player's position does, and is still inside the hall.
        pilot.Restart();
        Assert.True(Hall.IsBusinessOpend());
        Assert.True(SitePlan.Hall.Contains(pilot.Position));
    }

    [Fact]
    public void TheHallsSignWaitsForTheFarm()
    {
        using var pilot = Pilot.Play(new PreparedSave().WithTutorialUpTo("W8_Unlc").Write);
        pilot.Tap(Hall.warehouseProperties.warehouseWoodsLockParent);
        pilot.Expect("Unlock farm first!");
        Assert.False(Hall.warehouseSaveableData.isWarehousePurchased);
    }

    [Fact]
    public void TheLastMachineOfALineHidesItsMarkerAndBringsItsOrders()
    {
        // The juice line lacks one machine, and the box holds it: with the can packer placed, the
        // line has all four.
        using var pilot = Pilot.Play(
            NamedSaves.Quiet().WithLine(MachinesType.JuiceLine, machines: 3).WithBox("Can Packer").Write
        );
        var juice = Hall.Line(MachinesType.JuiceLine);
        Assert.True(juice.floor.IsShown);
        // While the juice line is incomplete, all three offers are for the salad line.
        Assert.All(
            Enumerable.Range(0, 3),
            slot => Assert.Equal(MachinesType.SaladLine, WarehouseMoves.Ordered(slot).lineType)
        );

        pilot.BuildLine(MachinesType.JuiceLine);
        pilot.Step();
        Assert.False(juice.floor.IsShown);
        // An offer for juice need not be the next one drawn, so slot 0 is rejected repeatedly, up
        // to 40 times, until one appears.
        pilot.RejectUntilOffered(0, (item, _) => item.lineType == MachinesType.JuiceLine, tries: 40);
    }

    [Fact]
    public void TheFreeCashButtonPaysForAnAd()
    {
        // Starting from zero makes the final cash equal to the reward itself, $40.
        using var pilot = Pilot.Play(NamedSaves.Quiet().WithCash(0).Write);
        pilot.Press("Free cash");
        pilot.Expect("Reward Granted");
        Assert.Equal(40, Profile.playerCash);
        pilot.Wait(2.1f);
        Assert.False(pilot.Sees("Reward Granted"));
    }

    [Fact]
    public void WithoutAnAdTheFreeCashButtonSaysSoAndPaysNothing()
    {
        using var pilot = Pilot.Play(directory =>
        {
            NamedSaves.Quiet().WithCash(0).Write(directory);
            // The settings file goes into the same directory as the save before the game starts.
            // Turning rewardedFill off there leaves the game without an ad to show.
            File.WriteAllText(Path.Combine(directory, GameSettings.FileName), """{ "rewardedFill": false }""");
        });
        pilot.Press("Free cash");
        pilot.Expect("Ad Not Available!");
        Assert.Equal(0, Profile.playerCash);
        pilot.Wait(2.1f);
        Assert.False(pilot.Sees("Ad Not Available!"));
    }
}
