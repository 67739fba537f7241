using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Game.Production;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Services;
using Tessmoor.Platform.Input;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Tests.Services;

/// <summary>The panels that offer to pay twice, and the rides that ads pay for.</summary>
public sealed class RewardStories
{
    private static int Cash => PlayerDataManager.instance.playerData.playerCash;
    private static UIController Ui => UIController.instance;

    [Fact]
    public void Doubling_an_objective_pays_twice_more_and_starts_the_next()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        var before = Cash;
        foreach (var task in (string[])["2_repair_m", "1_complete_order", "1_complete_order"])
            GameObjectiveManager.instance.OnPerformTask(task);

        pilot.Expect("Well done!");
        Assert.Contains("400 Cash", pilot.Texts);
        pilot.Wait(1.8f);
        Assert.False(pilot.CanPress("No thanks"));
        pilot.Wait(0.3f);
        Assert.True(pilot.CanPress("No thanks"));
        Assert.Equal(before + 400, Cash);

        pilot.Press("Double it");
        pilot.Expect("Reward Doubled Successfully");
        Assert.Equal(before + 400 + 800, Cash);
        Assert.False(Ui.inGameRewardPanel.IsShown);
        pilot.Expect("Juice Machines");
    }

    [Fact]
    public void A_day_with_a_delivery_is_summed_up_and_its_ad_pays_the_profit_again()
    {
        var save = PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(10).WithLine(MachinesType.SaladLine);
        save.Day.orderPanelShowCount = 1;
        save.Day.currentTime = 238;
        // A restored order pays a quarter more, so these four cartons fetch $700.
        save.WithOrder(0, "Tomato", cartons: 4, loaded: 3).WithCartons("Tomato");
        using var pilot = Pilot.Play(save.Write);
        pilot.ClosesPopups = false;
        pilot.WaitUntil("the next day", () => pilot.Sees("Wednesday"));
        Assert.False(Ui.summaryPanel.IsShown);

        pilot.LoadVan(0);
        pilot.AwaitPayment(0);
        pilot.FrameSeconds = 0.1f;
        pilot.Expect("The day is done", 240);
        Assert.Equal(("1", "$350"), (Ui.rewardScreens.totalOrderTxt.Text, Ui.rewardScreens.totalCashTxt.Text));

        var before = Cash;
        pilot.Press("Double it");
        pilot.Expect("+$350");
        Assert.Equal(before + 350, Cash);
    }

    [Fact]
    public void Renting_a_board_hides_the_others_until_16_seconds_after_the_ride()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().WithObjectivesDone().Write);
        var ridden = pilot.Ride(VehicleType.HoverBoard).Owner;
        var others = MonetizationManager.instance.hoverboardlist.Where(board => board != ridden).ToList();
        Assert.NotEmpty(others);

        pilot.Press(Key.V);
        pilot.Wait(15.7f);
        Assert.DoesNotContain(others, board => board.IsShown);
        pilot.Wait(0.5f);
        Assert.All(others, board => Assert.True(board.IsShown));
    }
}
