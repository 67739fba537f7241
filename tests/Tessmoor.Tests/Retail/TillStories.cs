/*
 * Serves shoppers at the supermarket till, by card, in cash, with interruptions and beside a hired
 * cashier. Most stories obtain their pilot from a shared helper, which replays the same save under
 * different seeds until a shopper takes both tomatoes and offers the wanted payment. The callback
 * given to it does the work up to payment, and the story carries on from the moment the payment is
 * taken. Two tomatoes at 4.80 come to 9.60, which the typed amounts, the change and the earnings
 * all follow from.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Racks;

namespace Tessmoor.Tests.Retail;

/// <summary>Serving shoppers with mouse and keys.</summary>
public sealed class TillStories
{
    private static ShopManager Shop => ShopManager.instance;
    private static PlayerData Profile => PlayerDataManager.instance.playerData;
    private static CounterScreen Panel => UIController.instance.counterScreen;

    // The till writes its figures with a point on every machine, so the story is played under both ways of writing.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TwoTomatoesAreScannedAndPaidByCard(bool commaCulture)
    {
        // The culture is changed before the game starts and disposed after the pilot, so the whole
        // story runs under it.
        using var culture = commaCulture ? CommaCulture.Use() : null;
        using var pilot = TwoTomatoesPaidBy(
            PaymentMethod.Card,
            pilot =>
            {
                pilot.WalkTo(ShopPlan.CashierPlace(0) + Vector3.UnitZ, within: 0.5f);
                pilot.Expect("New Customer At Super Store Counter", 60);

                var till = Shop.Counter(0);
                pilot.Tap(till.pos.Owner);
                pilot.Wait(0.85f);
                // The till's panel comes up only when the camera has arrived, after 0.85 and
                // before 1.05 seconds. The mouse is released from the start.
                Assert.False(Panel.counterModePanel.IsShown || Mouse.IsCaptured);
                pilot.Wait(0.2f);
                Assert.True(Panel.counterModePanel.IsShown);
                Assert.Equal(till.cameraTransforms.Position, Camera.Shown!.Owner.Position);

                pilot.ScanBasket();
                // The tags that rise from the scanner, and not the tickets on the shelf the tomatoes came from.
                var tags = World.FindAll<Label>().Where(label => label.Owner.GetInParents<StoreRack>() is null);
                Assert.Equal(2, tags.Count(label => label.Text == "$4.80"));
                Assert.Equal("$ 9.60", till.totalBillAmountText.Text);
            }
        );
        var till = pilot.Till();
        // The player cannot walk away from a payment that has been taken.
        Assert.False(Panel.leaveCounterBtn.IsShown);
        pilot.TypeOnKeypad("9.3");
        pilot.Press("OK");
        // 9.60 less the typed 9.3 leaves 0.3.
        pilot.Expect("0.3 in point is still missing");
        Assert.True(Panel.cardAnimationRef.IsShown);

        pilot.Press("Clear");
        pilot.TypeOnKeypad("20");
        pilot.Press("OK");
        // Too much is refused as well: 20 for a bill of 9.60.
        pilot.Expect("Invalid Amount Entered!");

        int xp = Profile.playerXP;
        // Two backspaces remove the refused 20, then the physical keys type 9.6 and confirm, doing
        // the work of the buttons on screen.
        foreach (var key in new[] { Key.Backspace, Key.Backspace, Key.Digit9, Key.Period, Key.Digit6, Key.Enter })
            pilot.Press(key);
        pilot.Expect("+$10");
        pilot.Expect("Shop Item Finished. Order More Items!");
        // The sale pays 10 for a bill of 9.60, taking the cash from 15500 to 15510, and clears the
        // till for the next shopper.
        Assert.Equal((15510, xp + 3, "$ 0.0"), (Profile.playerCash, Profile.playerXP, till.totalBillAmountText.Text));
        Assert.Equal(0, Shop.storeRacks[0].rackItemsContainer!.ChildCount);
        // The pool is as large as the list of available shoppers only when nobody is out, so the
        // served one has gone back into it.
        pilot.WaitUntil("the shopper to go home", () => Shop.customersPool.Count == Shop.availableCustomers.Length, 40);
    }

    [Fact]
    public void ChangeIsLaidUndoneAndConfirmed()
    {
        using var pilot = TwoTomatoesPaidBy(PaymentMethod.Cash, ScanTheBasket);
        var till = pilot.Till();
        var given = till.totalChangeGiventoCustomer;
        // No change has been laid yet, so the figure starts at zero and in red.
        Assert.Equal(("$9.60", "$0.00", Color.Red), (till.cashBillingTotalBillText.Text, given.Text, given.Color));

        pilot.Press("$50");
        pilot.Press("$50");
        pilot.Press("Confirm");
        pilot.Expect("Invalid Change Amount!");
        // Reset takes back all the notes at once, where Undo below takes back only the last piece.
        pilot.Press("Reset");
        Assert.Equal("$0.00", given.Text);

        // The change depends on what the shopper handed over, so it is read from the till and not
        // fixed here.
        pilot.LayChange(till.changeRequired);
        Assert.Equal((till.totalChangeRequiredByCustomer.Text, Color.Green), (given.Text, given.Color));
        pilot.Press("25¢");
        // Green stands for the exact amount only, and a quarter too much turns it red again.
        Assert.Equal(Color.Red, given.Color);
        pilot.Press("Confirm");
        pilot.Expect("0.25 in coins/cents still missing");

        // The coin is remembered before Undo takes it off the list, to see later that its model is
        // gone as well.
        var extra = till.ChangeList[^1].model;
        pilot.Wait(1);
        pilot.Press("Undo");
        Assert.Equal(Color.Green, given.Color);
        pilot.WaitUntil("the coin to fly back and vanish", () => extra.IsNone());

        pilot.Press("Confirm");
        Assert.Equal(15510, Profile.playerCash);
        // No note or coin may be left lying after the payment.
        Assert.Empty(World.FindAll<Animatecurrancy>());

        pilot.Press(Key.V);
        pilot.Wait(0.85f);
        // Going back to walking also waits for the camera, so the mouse is still free at 0.85
        // seconds and captured by 1.1.
        Assert.False(Mouse.IsCaptured);
        pilot.Wait(0.25f);
        Assert.True(Mouse.IsCaptured && UIController.instance.fpsModePanel.IsShown);
        pilot.WalkTo(SitePlan.ShopDoor.Outside(3));
    }

    [Fact]
    public void PauseAndTheComputerLeaveAPaymentAsItWas()
    {
        using var pilot = TwoTomatoesPaidBy(PaymentMethod.Card, ScanTheBasket);
        var till = pilot.Till();
        // The amount is left half typed on purpose: 9. now and 6 after the interruptions give 9.6
        // only if the keypad keeps its text and takes in nothing else.
        pilot.TypeOnKeypad("9.");
        var place = pilot.Position;

        pilot.Press(Key.Escape);
        pilot.Expect("Resume");
        // A digit pressed during the pause must not reach the keypad.
        pilot.Press(Key.Digit1);
        pilot.Press("Resume");
        pilot.Press(UIController.instance.CashText.Owner.GetInParents<Button>()!);
        pilot.Expect("Get 40 Cash");
        pilot.Press(Key.Escape);
        // Closing the store page must return to the till and not to walking, so holding S may not
        // move the player.
        pilot.Hold(Key.S, 0.5f);

        Assert.Same(till.CashCounterCam, Camera.Shown);
        Assert.False(Mouse.IsCaptured || UIController.instance.fpsModePanel.IsShown);
        Assert.True(Vector3.Distance(place, pilot.Position) < 0.01f);
        pilot.TypeOnKeypad("6");
        pilot.Press("OK");
        Assert.Equal(15510, Profile.playerCash);
    }

    [Fact]
    public void ACashiersCheckOutFreesAPlayerWhoHadTheCashKeysOpenAndNoItemCountsTwice()
    {
        using var pilot = TwoTomatoesPaidBy(
            PaymentMethod.Cash,
            pilot =>
            {
                var till = pilot.EnterTill();
                pilot.AwaitShopper();
                // The item is noted before the cashier scans it, because the player then clicks on
                // that same item.
                var first = till.GetCustomerCounterItem()!;
                pilot.WaitUntil("the cashier to scan an item", () => till.customerItemsList.Count == 1, 5);
                pilot.ClickOn(first.Position + Vector3.UnitY * 0.05f);
                // One item's price and not two, though both the cashier and the player went for
                // it.
                Assert.Equal("$ 4.80", till.totalBillAmountText.Text);
                pilot.ScanBasket();
            },
            save => save.WithWorker(EmployeeType.StoreRestocker)
        );
        var till = pilot.Till();
        // A dollar is laid so that the cashier finishes while the player's own change is on the
        // counter.
        pilot.Press("$1");
        int xp = Profile.playerXP;
        pilot.WaitUntil("the cashier to check the shopper out", () => till.customer == null, 5);

        // The sale earns the usual 10, but the XP stays as it was because the player did not
        // complete it.
        Assert.Equal((15510, xp, "$ 0.0"), (Profile.playerCash, Profile.playerXP, till.totalBillAmountText.Text));
        Assert.False(Panel.cashBillingPanel.IsShown);
        Assert.Empty(World.FindAll<Animatecurrancy>());
        // Leaving works only if the player was released from the payment along with the shopper.
        pilot.LeaveTill();
    }

    [Fact]
    public void ProductsOfMissingOrUnreachableRacksDoNotStallTheQueue()
    {
        var save = ShopStories.AtLevel(10).WithShop(ShopRacks.ShelfName).WithShopOpen();
        // Of the seven products four name rack 7, though the save has a single rack, and the last
        // of these also gets an unknown name.
        save.WithGoodsOnSale("Tomato", 3)
            .WithGoodsOnSale("Carrot", 3, rack: 7)
            .WithProductOnSale("Tomato", 1, rack: 7, shelf: 1);
        save.Shop().placedItems[^1].itemName = "Something no longer made";
        var rack = save.Items.Single();
        (rack.itemPosition, rack.itemRotation) = (SitePlan.Shop.At(11, 0.55f), Rotations.Yaw(SitePlan.South));
        using var pilot = Pilot.Play(save.Write);
        pilot.FrameSeconds = 1f / 30;

        pilot.EnterTill();
        // The loop ends only when every product has been sold, so a shopper stuck on one would
        // hold it up until the pilot gives in.
        while (Shop.GetSuperItemsCount() > 0)
            pilot.ServeShopper();
        Assert.Equal(0, Shop.storeRacks[0].placedItemsCount);
    }

    private static void ScanTheBasket(Pilot pilot)
    {
        pilot.EnterTill();
        pilot.AwaitShopper();
        pilot.ScanBasket();
    }

    /// <summary>
    /// Plays seed after seed until the first shopper takes both tomatoes and, once the player has done at the till
    /// what <paramref name="upToPayment"/> does, holds out the wanted payment, which the player then takes. Card or
    /// cash is a toss of the game's own dice, so the seed decides it.
    /// </summary>
    private static Pilot TwoTomatoesPaidBy(
        PaymentMethod method,
        Action<Pilot> upToPayment,
        Func<PreparedSave, PreparedSave>? alsoIn = null
    )
    {
        var save = ShopStories.AtLevel(10).WithShop(ShopRacks.ShelfName).WithGoodsOnSale("Tomato", 2).WithShopOpen();
        // Extra preparation comes last, so it can add to the finished save, such as the hired
        // cashier.
        save = alsoIn?.Invoke(save) ?? save;
        // Each seed plays a fresh game from the same save, so the callback may run several times
        // before its result is kept and must not rely on running once.
        for (int seed = 1; seed < 100; seed++)
        {
            var pilot = Pilot.Play(save.Write, seed);
            try
            {
                // One shopper in five wants only one product.
                pilot.WaitUntil("a shopper to set out", () => Shop.storeItemsList.Count < 2);
                // The stock falls from two to zero when the shopper picks both, and a stock of one
                // means this seed will not do.
                if (Shop.storeItemsList.Count == 0)
                {
                    upToPayment(pilot);
                    // An active payment card means card and an inactive one cash.
                    if (pilot.AwaitShopper().paymentCard.IsActive == (method == PaymentMethod.Card))
                    {
                        Assert.Equal(method, pilot.TakePayment());
                        // The pilot is handed over still running, and the caller must dispose it.
                        return pilot;
                    }
                }
            }
            catch
            {
                // A failure inside the callback would otherwise leave the game running with nobody
                // to close it.
                pilot.Dispose();
                throw;
            }

            // A seed that does not fit is closed before the next game starts.
            pilot.Dispose();
        }

        throw new InvalidOperationException($"No seed gave a shopper with both tomatoes who pays by {method}.");
    }
}
