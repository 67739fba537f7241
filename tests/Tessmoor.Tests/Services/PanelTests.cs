/*
 * Tests the game's panels by driving a played or launched game through a pilot and then reading
 * the interface, the player's profile and the logged service events. Some tests call the UI
 * controller directly with chosen arguments; others press buttons by their text, so the wording in
 * the assertions has to match the game's. Callbacks given to a panel write into one list, which
 * shows whether they ran and in what order. The helpers at the end build saves, offers and reward
 * rows. A save or an offer list has to be prepared before the game reads it, so those steps come
 * ahead of play.
 */
using Tessmoor.Game.Frame.Levels;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Services;
using Tessmoor.Game.Services.Offers;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Level.Supply;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Interface.Drawing;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Services;

/// <summary>The reward, summary, hiring and offer panels, opened by hand with the cases that play seldom reaches.</summary>
public sealed class PanelTests
{
    /// <summary>
    /// Filled by the callbacks handed to the panels, in the order they run. xUnit makes a new
    /// instance of the class for each test case, so it starts empty each time.
    /// </summary>
    private readonly List<string> calls = [];

    private static UIController Ui => UIController.instance;
    private static PlayerData Profile => PlayerDataManager.instance.playerData;

    /// <summary>
    /// Either figure at zero is enough to hold the panel back: 3 orders with no cash and 500 cash
    /// with no orders both stay hidden.
    /// </summary>
    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(0, 500, false)]
    [InlineData(1, 1, true)]
    public void ADayWithoutOrdersOrIncomeIsNotSummedUp(int orders, int cash, bool isShown)
    {
        using var pilot = Pilot.Play(Settled().Write);
        // Set beforehand so that the refused cases prove the call clears the flag. Left at its
        // former value, a false reading could mean that nothing had happened.
        GameController.instance.isSummaryShown = true;

        Ui.ShownSummaryPanel(orders, cash);

        Assert.Equal(isShown, Ui.summaryPanel.IsShown);
        Assert.Equal(isShown, GameController.instance.isSummaryShown);
        if (isShown)
            Assert.Equal(("1", "$1"), (Ui.rewardScreens.totalOrderTxt.Text, Ui.rewardScreens.totalCashTxt.Text));
    }

    /// <summary>
    /// Opens the panel twice, first with five rewards and then with three, to see what the first
    /// opening leaves behind.
    /// </summary>
    [Fact]
    public void RewardCellsAreReusedAndTheNoteFollowsThePermanentRewards()
    {
        using var pilot = Pilot.Play(Settled().Write);
        var cells = Ui.rewardScreens.inGameRewardCntnrList;

        // Index 4 is the fifth reward, the one that carries the permanent tag and so brings up the
        // note. The second opening has no such reward, and the note must go.
        Open("Obj_A", Rewards(5, permanentAt: 4));
        Assert.True(Ui.rewardScreens.rewardPanelNote.IsShown);
        Open("Obj_B", Rewards(3));

        // The five cells of the first opening remain as children; the last two are merely hidden.
        // "Reward 3" was the text of the fourth cell, so finding it on screen would mean that a
        // stale cell still shows.
        Assert.Equal(5, cells.ChildCount);
        Assert.Equal([true, true, true, false, false], Enumerable.Range(0, 5).Select(i => cells.Child(i).IsShown));
        Assert.Equal("Anim_1", cells.Child(1).Require<Animator>().CurrentState);
        Assert.False(Ui.rewardScreens.rewardPanelNote.IsShown);
        Assert.Contains("Reward 2", pilot.Texts);
        Assert.DoesNotContain("Reward 3", pilot.Texts);

        // The refusing button comes only after a delay of about two seconds, so a press without
        // this wait would find nothing to press.
        pilot.Wait(2.1f);
        pilot.Press("No thanks");
        Assert.Equal(["closed"], calls);
        Assert.Contains("Obj_B_DbldSkpd", ServiceMoves.Events);
    }

    [Fact]
    public void ADoubledRewardIsGrantedBeforeThePanelClosesAndIsNotCountedAsSkipped()
    {
        using var pilot = Pilot.Play(Settled().Write);
        Open("Obj_C", Rewards(2));

        pilot.Press("Double it");
        // Waits for both callbacks, since the reward is granted only after the ad. The list then
        // gives their order: the doubling first, the closing second.
        pilot.WaitUntil("the doubling", () => calls.Count == 2);

        Assert.Equal(["doubled: Reward Received!", "closed"], calls);
        Assert.False(Ui.inGameRewardPanel.IsShown);
        Assert.Contains("Obj_CRwdDbld", ServiceMoves.Events);
        Assert.DoesNotContain("Obj_C_DbldSkpd", ServiceMoves.Events);
    }

    [Fact]
    public void ARestockerHireShowsNoPanelButItsAdStillRunsTheHire()
    {
        using var pilot = Pilot.Play(Settled().Write);

        // Both callbacks are null here, and closing the panel has to cope with that.
        Ui.EnableHiringPanel(EmployeeType.Technician, "", 0.5f, 2, null, null);
        Assert.Contains("Hire A Technician", pilot.Texts);
        Assert.Contains("02:00h", pilot.Texts);
        Ui.OnCloseHiringRV();

        // The panel stays hidden for this type, yet the call must still store its callback,
        // because the press below is what runs it.
        Ui.EnableHiringPanel(EmployeeType.StoreRestocker, "", 1, 1, () => calls.Add("hired"), null);
        Assert.False(Ui.hiringRvPanel.IsShown);
        Ui.OnPressHiringRV();
        pilot.WaitUntil("the hire", () => calls.Count > 0);

        Assert.Equal(["hired"], calls);
    }

    [Fact]
    public void TheNoCashPanelClosesEvenWhileTheTutorialKeepsTheOffersShut()
    {
        // A save without the finished tutorial keeps the tutorial running, which is what bars the
        // offers. The press must still close the no-cash panel and explain itself with the
        // message.
        using var pilot = Pilot.Play(new PreparedSave().Write);
        Ui.EnableNoCashPanel();

        pilot.Press("See offers");

        pilot.Expect("Follow Tutorial Instrucions!");
        Assert.False(Ui.notEnoughCashPanel.IsShown);
        Assert.False(Ui.pcClickPanel.IsShown);
    }

    [Fact]
    public void TheFreeCashAmountIsTheFirstRewardOfTheSecondOffer()
    {
        using var pilot = ServiceMoves.AtMenu();
        var store = StoreManager.Instance;
        var offers = store.inAppProducts;

        var amounts = new List<int>();
        // The offer list is cut to 0, 1 and 2 entries and the price is set to 75 each time.
        // Without a second offer the update changes nothing and the amount stays at 40; with two
        // offers it becomes 75.
        foreach (var count in (int[])[0, 1, 2])
        {
            store.inAppProducts = [.. offers.Take(count)];
            store.OnUpdateRVCashPrice(75);
            amounts.Add(store.GetCashRVAmount());
        }

        Assert.Equal([40, 40, 75], amounts);
    }

    [Fact]
    public void AnOfferOfCashAndBlitzNamesBothAndPaysOnlyTheCash()
    {
        using var pilot = Pilot.Launch(Settled().Write);
        // The offers are altered between the menu and the start of play, so that the buttons built
        // for the game already include them.
        pilot.OpenMenu();
        var offers = StoreManager.Instance.inAppProducts;
        offers[1].rewards.Add(Reward(RewardType.Blitz, 5, "Blitz"));
        // Carries the same product ID as the second offer but pays 30 and sits further down the
        // list. Its press is still logged as IAPBtn_1, so the number in the event follows the ID
        // and not the place in the list.
        var again = Offer(offers[1].productID, Reward(RewardType.Currency, 30, "Cash"));
        offers.Add(again);
        pilot.StartGame();
        // Read before the purchase. Cash must rise by 40 while Blitz stays as it was, although the
        // message names 5 of it.
        var (cash, blitz) = (Profile.playerCash, Profile.playerBlitz);

        pilot.Press("Cash");
        pilot.Press("Get 40 Cash and 5 Blitz");
        pilot.Expect("40Cash and 5Blitz received Successfully");
        Assert.Contains("+$40", pilot.Texts);
        Assert.Equal((cash + 40, blitz), (Profile.playerCash, Profile.playerBlitz));
        pilot.Press("Continue");

        pilot.Press("Get 30 Cash");
        pilot.Expect("30Cash received Successfully");
        Assert.Equal(
            ["IAPBtn_1", "IAPBtn_1"],
            ServiceMoves.Events.Where(name => name.StartsWith("IAPBtn_", StringComparison.Ordinal))
        );
    }

    private static PreparedSave Settled() => PreparedSave.TutorialDone().WithObjectivesDone();

    private static RewardItem Reward(RewardType type, int amount, string description) =>
        new()
        {
            rewardType = type,
            amount = amount,
            rewardDesc = description,
        };

    /// <summary>
    /// Borrows the button and icon of the first offer, so the store must already hold at least one
    /// when this is called.
    /// </summary>
    private static InAppProduct Offer(string id, RewardItem reward)
    {
        var model = StoreManager.Instance.inAppProducts[0];
        return new InAppProduct
        {
            productID = id,
            productName = "Again",
            inAppCategory = IAPCategory.SingleItem,
            iapBtnRef = model.iapBtnRef,
            icon = model.icon,
            rewards = [reward],
        };
    }

    /// <summary>
    /// Numbers the rewards from zero, so three rewards read "Reward 0" to "Reward 2". The default
    /// of -1 matches no index and leaves them all without the permanent tag.
    /// </summary>
    private static List<RewardDisplay> Rewards(int count, int permanentAt = -1) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => new RewardDisplay { rewardDesc = $"Reward {i}", displayPermanentTag = i == permanentAt }),
        ];

    /// <summary>
    /// Passes callbacks that only take notes, so a test can tell a doubling, with its message, from
    /// a plain closing.
    /// </summary>
    private void Open(string id, List<RewardDisplay> rewards) =>
        Ui.EnableInGameRewardPanel(
            1,
            id,
            rewards,
            message => calls.Add($"doubled: {message}"),
            () => calls.Add("closed")
        );

    [Fact]
    public void ADayWithoutOrdersDoesNotSilenceLaterSummaries()
    {
        // Starts just short of midnight with nothing sold. The day that ends must pass without a
        // panel, and the refusal must not block the next one.
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().With(save => save.Day.currentTime = 239).Write);
        pilot.Shows("Wednesday", "12:00 AM");
        Assert.False(Ui.summaryPanel.IsShown);

        (Day.dayTotalOrder, Day.dayTotalRevenue, Day.currentTime) = (3, 210, 239);
        // The clock has been put back to 239 with 3 orders and $210 on the books, so the next
        // midnight has something to show. Both totals must be back at zero afterwards.
        pilot.Shows("Thursday", "3", "$210");
        Assert.Equal((0, 0), (Day.dayTotalOrder, Day.dayTotalRevenue));
    }

    [Fact]
    public void ToastsPopupsAndCountersKeepTheirTiming()
    {
        using var pilot = Pilot.Play(PreparedSave.TutorialDone().Write);
        Ui.DisplayInstructions("First toast");
        Ui.EnablePopupNotification("First popup", 2.5f);
        // The second toast and popup are sent while the first popup, given 2.5 seconds, is still
        // up. The new toast takes the old one's place, but the new popup does not.
        pilot.Wait(2);
        Ui.DisplayInstructions("Second toast");
        Ui.EnablePopupNotification("Second popup", 9);
        Payout.Cash(100);
        Payout.Cash(-250);
        // The payouts add up to -150, yet the cash counter still reads the opening $15500 here. It
        // reaches $15350 only later.
        pilot.Shows("Second toast", "First popup", "-$250", "$15500");

        // About 3.1 seconds in, both kinds are gone. The second popup asked for 9 seconds, so it
        // was dropped and not queued.
        pilot.Wait(1.1f);
        Assert.DoesNotContain(pilot.Texts, text => text.Contains("toast") || text.Contains("popup"));
        pilot.Shows("$15350");

        // Time is in minutes and fractions are cut: 59.9 reads 12:59 and 780, or 13 hours, reads
        // 01:00 PM. Days wrap after seven, so 7 and 0 are both Monday.
        foreach (
            var (time, day, clock) in new[]
            {
                (59.9f, 1, "12:59 AM Tuesday"),
                (61, 7, "01:01 AM Monday"),
                (780, 0, "01:00 PM Monday"),
            }
        )
        {
            Ui.UpdateGameTime(time, day);
            Assert.Equal(clock, $"{Ui.shellScreen.timeDisplay.Text} {Ui.shellScreen.dayDisplay.Text}");
        }
    }

    /// <summary>No control of the game names its offer by position, but one that does pays as the offer's own button.</summary>
    [Fact]
    public void AWatchControlThatNamesItsOfferByPositionPaysTheSame()
    {
        // Position 1 is the second offer, which pays 40: 1000 becomes 1040. The event is counted
        // as well, so that one watch is not logged twice.
        using var pilot = Pilot.Play(Settled().WithCash(1000).Write);
        IAPUiManager.Instance.OnWatchAdsBttonClick(1);
        pilot.WaitUntil("the payment", () => Profile.playerCash == 1040);
        Assert.Equal(1, ServiceMoves.Events.Count(name => name == "IAPBtn_1"));
    }
}
