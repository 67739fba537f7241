/*
 * Plays through whole stories in which an ad pays the player again or buys a ride. Each test
 * prepares a save with just the stock, line and objectives it needs, plays the order or the day to
 * its end, and compares cash and the count of ads watched before and after. Popups are left open
 * where the panel itself is under test. Frames are lengthened only to pass a day quickly.
 */
using Tessmoor.Game.Services;
using Tessmoor.Game.Staff.Raids;

namespace Tessmoor.Tests.Services;

/// <summary>The panels that offer to pay twice, and the rides that ads pay for.</summary>
public sealed class RewardStories
{
    private static int Cash => PlayerDataManager.instance.playerData.playerCash;
    private static UIController Ui => UIController.instance;

    [Fact]
    public void DoublingAnObjectivePaysTwiceMoreAndStartsTheNext()
    {
        var save = PreparedSave
            .TutorialDone()
            .WithObjectiveUnderway(1, ("1_complete_order", 1))
            .WithLine(MachinesType.SaladLine)
            .WithCartons("Tomato", 9)
            .WithPreference(TheifManager.IntroSeenKey, 1);
        using var pilot = Pilot.Play(save.Write);
        // The pilot must not close the reward panel by itself, since its buttons are what is being
        // tested.
        pilot.ClosesPopups = false;
        const int slot = 0;
        pilot.RejectUntilOffered(slot, (item, _) => item.finalPrefaborLineName == "Tomato");
        // The cash to expect once the order is paid, at 140 a carton. It is worked out before
        // accepting, so that the objective's reward can be told apart from the order's pay.
        var before = Cash + WarehouseMoves.Wanted(slot) * 140;
        pilot.AcceptOrder(slot);
        pilot.CloseAllPanels();
        Assert.Contains(ProductionMoves.StockedMachines(MachinesType.SaladLine), machine => machine.IsDamaged);
        // The line has a damaged machine by now, and it is mended before the van is loaded.
        pilot.RepairLine(MachinesType.SaladLine);
        while (WarehouseMoves.Wanted(slot) > 0)
            pilot.LoadVan(slot);
        pilot.AwaitPayment(slot);

        pilot.Expect("Well done!");
        Assert.Contains("400 Cash", pilot.Texts);
        // Checks both sides of the two-second delay: no button after 1.8 seconds, and one after
        // 2.1.
        pilot.Wait(1.8f);
        Assert.False(pilot.CanPress("No thanks"));
        pilot.Wait(0.3f);
        Assert.True(pilot.CanPress("No thanks"));
        // The 400 is paid before the player chooses. Doubling then adds 800 more, so the objective
        // brings 1200 in all.
        Assert.Equal(before + 400, Cash);

        var ads = pilot.AdsWatched;
        pilot.Press("Double it");
        pilot.Expect("Reward Doubled Successfully");
        Assert.Equal(ads + 1, pilot.AdsWatched);
        Assert.Equal(before + 400 + 800, Cash);
        Assert.False(Ui.inGameRewardPanel.IsShown);
        pilot.Expect("Juice Machines");
        Assert.Contains("Objective_1RwdDbld", ServiceMoves.Events);
    }

    [Fact]
    public void ADayWithADeliveryIsSummedUpAndItsAdPaysTheProfitAgain()
    {
        var save = PreparedSave
            .TutorialDone()
            .WithObjectivesDone()
            .WithLine(MachinesType.SaladLine)
            .WithCartons("Tomato", 5)
            .WithPreference(TheifManager.IntroSeenKey, 1);
        using var pilot = Pilot.Play(save.Write);
        pilot.ClosesPopups = false;
        const int slot = 0;
        // Five cartons at 140 make the $700 on the card. The day's summary later shows $350 for
        // the same order, and that is the sum the ad pays again.
        pilot.RejectUntilOffered(slot, "Tomato", 5);
        Assert.Equal("$700", WarehouseMoves.Card(slot).totalEarningTxt.Text);
        pilot.AcceptOrder(slot);
        pilot.CloseAllPanels();

        var (day, frame) = (GameController.instance.gameData.currentDay, pilot.FrameSeconds);
        // Longer frames carry the game through the day in fewer steps. The usual length is
        // restored before the van is loaded by hand.
        pilot.FrameSeconds = 0.1f;
        pilot.WaitUntil("the day to end", () => GameController.instance.gameData.currentDay > day, 250);
        // The order is accepted but unpaid, so this first day has no income. The extra second
        // gives a wrongly shown panel time to appear.
        pilot.Wait(1);
        Assert.False(Ui.summaryPanel.IsShown);
        pilot.FrameSeconds = frame;

        for (var carton = 0; carton < 5; carton++)
            pilot.LoadVan(slot);
        pilot.AwaitPayment(slot);
        pilot.FrameSeconds = 0.1f;
        pilot.Expect("The day is done", 250);
        Assert.Equal(("1", "$350"), (Ui.rewardScreens.totalOrderTxt.Text, Ui.rewardScreens.totalCashTxt.Text));

        var before = Cash;
        pilot.Press("Double it");
        pilot.Expect("+$350");
        Assert.Equal(before + 350, Cash);
    }

    [Fact]
    public void OfflineATrolleyAndABoardAreRentedAndTheOtherBoardsReturn16SecondsAfterTheRide()
    {
        // Counts the requests made, so the zero at the end proves that the ads and rides needed no
        // network.
        var network = new DeadNetwork();
        using var pilot = Pilot.Launch(
            PreparedSave.TutorialDone().WithObjectivesDone().Write,
            adjust: setup => setup with { Network = network }
        );
        pilot.StartGame();
        var ads = pilot.AdsWatched;
        var ridden = pilot.Ride(VehicleType.HoverBoard).Owner;
        Assert.True(pilot.AdsWatched > ads);
        var others = MonetizationManager.instance.hoverboardlist.Where(board => board != ridden).ToList();
        Assert.NotEmpty(others);
        Assert.DoesNotContain(others, board => board.IsShown);

        pilot.LeaveRide();
        // 15.7 and then 16.2 seconds after leaving the ride, which brackets the 16 seconds at
        // which the other boards return.
        pilot.Wait(15.7f);
        Assert.DoesNotContain(others, board => board.IsShown);
        pilot.Wait(0.5f);
        Assert.All(others, board => Assert.True(board.IsShown));

        ads = pilot.AdsWatched;
        pilot.Ride(VehicleType.Trolly);
        // The trolley costs exactly two ads, whereas the board above is only held to at least one.
        Assert.Equal(ads + 2, pilot.AdsWatched);
        Assert.Equal(0, network.Requests);
    }
}
