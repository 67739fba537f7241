/*
 * Follows a hired cashier from his hiring through one shopper's basket and payment to a restart of
 * the game. The helper first finds a game in which the shopper takes the whole stock, because the
 * timing check needs three scans. The player stands at the same till meanwhile, to show that the
 * cashier's work goes on and the player can still leave.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Game.Staff.Workers;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Tests.Retail;
using static Tessmoor.Playtest.Piloting.StaffMoves;
using static Tessmoor.Tests.Frame.Readings;

namespace Tessmoor.Tests.Staff;

public sealed class CashierStories
{
    private static ShopManager Shop => ShopManager.instance;

    [Fact]
    public void AHiredCashierScansOneItemEachServingTimeAndFreesAPlayerAtHisTill()
    {
        using var pilot = ShopperWithThreeTomatoes();
        // Hiring the store restocker type yields a Cashier, so the cast is itself part of the
        // test.
        var cashier = (Cashier)pilot.Hire(EmployeeType.StoreRestocker);
        pilot.Expect("-$60");
        Assert.Equal("Cashier", cashier.employeeName);
        pilot.CloseAllPanels();
        pilot.WaitUntil("the cashier to take the till", () => cashier.employeestate == Employeestate.Waiting, 60);
        Assert.Same(cashier.Owner, Shop.Counter(0).cashier);

        var till = pilot.EnterTill();
        pilot.AwaitShopper();
        pilot.WaitUntil("the basket to be on the desk", () => till.customerItemsList.Count == 3, 30);
        List<float> scans = [];
        // The condition runs repeatedly and notes the time for each item that has left the desk.
        // Two items gone at once would be noted with equal times, and the gap check below would
        // then fail.
        pilot.WaitUntil(
            "the cashier to scan the basket",
            () =>
            {
                while (scans.Count < 3 - till.customerItemsList.Count)
                    scans.Add(Time.Now);
                return scans.Count == 3;
            },
            30
        );
        // Three scans give two gaps, each of which must be two seconds within 0.05.
        Assert.All(
            scans.Zip(scans.Skip(1), (earlier, later) => later - earlier),
            gap => Assert.InRange(gap, 1.95f, 2.05f)
        );

        // The player takes the payment that the shopper holds out, and the cashier settles it all the same.
        var cash = Profile.playerCash;
        pilot.WaitUntil("the payment to be held out", () => till.cashCounterState == CashCounter.PaymentMode, 1);
        pilot.TakePayment();
        // The shopper may pay in cash or by card, so either panel will do.
        Assert.True(
            UIController.instance.counterScreen.cashBillingPanel.IsShown
                || UIController.instance.counterScreen.cardBillingPanel.IsShown
        );
        pilot.WaitUntil("the shopper to pay", () => Profile.playerCash > cash, 3);
        // Settling takes one more serving time, counted from the last scan.
        Assert.InRange(Time.Now - scans[^1], 1.95f, 2.05f);
        pilot.LeaveTill();
        Assert.Equal(Employeestate.Waiting, cashier.employeestate);

        // Brought back before the shop has loaded, he finds his till all the same.
        pilot.Restart();
        var back = (Cashier)Assert.Single(StaffOf(EmployeeType.StoreRestocker));
        Assert.Same(back.Owner, Shop.Counter(0).cashier);
        pilot.WaitUntil("him to take the till again", () => back.employeestate == Employeestate.Waiting, 60);
    }

    /// <summary>
    /// Returns a running game in which one shopper has taken all three tomatoes. The caller owns
    /// the pilot and must dispose of it.
    /// </summary>
    private static Pilot ShopperWithThreeTomatoes()
    {
        var save = ShopStories.AtLevel(10).WithShop(ShopRacks.ShelfName).WithGoodsOnSale("Tomato", 3).WithShopOpen();
        save.WithCash(1000);

        // Not every shopper wants all there is.
        for (var seed = 1; ; seed++)
        {
            var pilot = Pilot.Play(save.Write, seed);
            // Fewer than three left means that the shopper has chosen. If any remain, this game is
            // disposed of and the next seed is tried, with no upper limit on the seeds.
            pilot.WaitUntil("a shopper to set out", () => Shop.storeItemsList.Count < 3);
            if (Shop.storeItemsList.Count == 0)
                return pilot;
            pilot.Dispose();
        }
    }
}
