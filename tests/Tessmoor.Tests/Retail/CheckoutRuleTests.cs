/*
 * Drives the shop through a running game and compares its tills with results worked out
 * independently here. The helpers CardKeys, CashKeys and ShelfPrice hold that second reckoning:
 * which keys settle a payment, and what a piece costs. Other tests cover the queue's order, the
 * refusal to open a second till, the reuse of price tags and the hiding of distant tills. Each
 * test launches its own game from a prepared save, and the level and stock in that save decide
 * what the shop can do.
 */
using System.Globalization;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Level.Production.Goods;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Level.Supply;
using Tessmoor.Tests.Platform.Interface;

namespace Tessmoor.Tests.Retail;

/// <summary>The arithmetic of the till, and the queues.</summary>
public sealed class CheckoutRuleTests
{
    private static ShopManager Shop => ShopManager.instance;
    private static CounterScreen Panel => UIController.instance.counterScreen;

    /// <summary>
    /// Clear precedes the keys of each case, so no entry leaks into the next. The cases fix these
    /// rules: a digit replaces a lone 0, a second point is ignored, an eighth digit is dropped,
    /// Remove stops at 0, and OK turns a bare point into 0 but leaves 5 as it is.
    /// </summary>
    [Fact]
    public void TheKeypadEditsItsEntry()
    {
        (string Keys, string Entry)[] cases =
        [
            (".", "."),
            ("0 0 7", "7"),
            ("1 2 . 5 .", "12.5"),
            ("1 2 3 4 5 6 7 8", "1234567"),
            ("4 Remove", "0"),
            ("4 2 Remove Remove Remove 9", "9"),
            (". OK", "0"),
            ("5 OK", "5"),
        ];
        using var pilot = Pilot.Play(ShopStories.AtLevel(10).WithShop().Write);

        foreach (var (keys, entry) in cases)
        {
            foreach (string key in $"Clear {keys}".Split(' '))
                Shop.OnInteractionWithCardSwipeMachine(0, key);
            Assert.Equal((keys, entry), (keys, Panel.cardEnterAmountText.Text));
        }
    }

    [Fact]
    public void FollowingTheSuggestedKeysSettlesEitherPayment()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(14).WithStockedShop().Write);
        pilot.FrameSeconds = 1f / 30;
        var till = pilot.EnterTill();
        HashSet<PaymentMethod> settled = [];
        // Which way a shopper pays is only known once the payment is taken, so shoppers are served
        // until both methods have come up; a repeated method is still checked in full.
        while (settled.Count < 2)
        {
            pilot.AwaitShopper();
            Assert.Null(Shop.GetExpectedBtnToInteract(0));
            pilot.ScanBasket();
            var method = pilot.TakePayment();
            settled.Add(method);
            // The two labels differ in their prefix: the bill has a space after the dollar sign
            // and the change has none, so "$ 12.30" and "$27.70" both reduce to bare numbers.
            var (keys, wanted) =
                method == PaymentMethod.Card
                    ? (Panel.cardPaymentBtns, CardKeys(till.totalBillAmountText.Text["$ ".Length..]))
                    : (Panel.cashPaymentBtns, CashKeys(till.totalChangeRequiredByCustomer.Text["$".Length..]));
            foreach (var key in wanted)
            {
                // Asked again before each press, since the suggestion moves on with what has been
                // entered so far.
                var suggested = Shop.GetExpectedBtnToInteract(0)!.Owner;
                Assert.Equal((method, keys[key].Owner.Name), (method, suggested.Name));
                pilot.Press(suggested.Require<Button>());
            }
            pilot.WaitUntil("the shopper to have paid", () => till.customer == null, 1);
        }
    }

    /// <summary>The keypad's keys that type a bill such as "12.30": its digits, the point, then OK.</summary>
    private static IEnumerable<int> CardKeys(string bill) =>
        bill.Select(character => character == '.' ? 10 : character - '0').Append(11);

    /// <summary>
    /// The notes of 50, 20, 10, 5 and 1, then the coins of 0.5, 0.25, 0.1, 0.05 and 0.01, largest first, that make
    /// up the change such as "27.70", and the confirm key.
    /// </summary>
    private static IEnumerable<int> CashKeys(string change)
    {
        // A piece's position here is also its key's index in cashPaymentBtns, so the order must
        // match the buttons. A change of 27.70 gives 2770 and yields keys 1, 3, 4, 4, 5, 7, 7 and
        // then 10.
        int[] cents = [5000, 2000, 1000, 500, 100, 50, 25, 10, 5, 1];
        // Rounded before the cast, which would otherwise truncate: 1.15 times 100 is slightly
        // under 115 as a double and would lose a cent.
        int left = (int)Math.Round(double.Parse(change, CultureInfo.InvariantCulture) * 100);
        foreach (var (key, piece) in cents.Index())
        {
            for (; left >= piece; left -= piece)
                yield return key;
        }
        // Comes even when no change is due, in which case it is the only key.
        yield return 10;
    }

    [Fact]
    public void EveryProductCanBeScannedFromEveryDeskPlaceAtItsShelfPrice()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(10).WithShop().Write);
        var till = pilot.EnterTill();
        // This save is never loaded; it only supplies one placed item of each crop and product to
        // hand to the till.
        var stock = new PreparedSave();
        foreach (var crop in Crops.All)
            stock.WithGoodsOnSale(crop.Name, 1);
        foreach (var product in Product.All)
            stock.WithProductOnSale(product.CartonName, 1);

        var shopper = new WorldObject("Stand-in");
        foreach (var product in stock.Shop().placedItems)
        {
            var name = product.itemName ?? product.FindInCatalogue()!.itemName;
            // Five copies of one item fill five desk places, so a place that cannot be scanned
            // leaves the total short.
            till.AcceptWishList(shopper, [.. Enumerable.Repeat(product, 5)]);
            pilot.Step(2);
            for (int item = 0; item < 5; item++)
                pilot.ScanItem();
            var price = ShelfPrice(name, product.IsProcessed());
            // The total is a sum of doubles, such as five times 4.8, so it is compared within a
            // tolerance.
            Assert.True(Math.Abs(5 * price - till.totalBill) < 0.0001, $"Five of {name} came to {till.totalBill}.");
            // Without this the next product's total would include this one's.
            till.ResetTotalBillAmount();
        }
    }

    [Fact]
    public void APriceTagThatHasGoneIsShownAgainWithNothingOfTheLastPrice()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(10).WithShop().Write);
        var till = pilot.EnterTill();
        var at = till.Owner.Position + Vector3.UnitY;
        var first = till.itemPricePrefab.Spawn(at, Quaternion.Identity);
        var label = first.GetInChildren<Label>()!;
        label.Text = "$9.50";
        pilot.Wait(0.5f);
        Assert.True(first.Position.Y > at.Y);
        pilot.Wait(0.6f);
        // The tag is gone about a second after it appears, yet the reference stays usable: the
        // next spawn must hand back this same object, with its text emptied and its risen position
        // reset.
        Assert.True(first.IsNone());

        var again = till.itemPricePrefab.Spawn(at, Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal(("", at), (label.Text, again.Position));
        pilot.Wait(1.1f);
        Assert.True(again.IsNone());
    }

    /// <summary>
    /// What one piece costs on a shop shelf: raw goods a fifth below their price of 6 for vegetables, 8 for fruit and
    /// 12 for coffee; products at their line's price.
    /// </summary>
    private static double ShelfPrice(string name, bool isProduct)
    {
        // Raw goods that are neither listed here nor coffee beans count as vegetables: 6 less a
        // fifth is 4.8, as 8 gives 6.4 and 12 gives 9.6.
        string[] fruit = ["Orange", "Apple", "Mango"];
        if (!isProduct)
            return name == "Coffee Beans" ? 9.6
                : fruit.Contains(name) ? 6.4
                : 4.8;
        (string Ending, int Price)[] lines =
        [
            (" Juice", 40),
            (" Powder", 45),
            (" Dehydrated", 25),
            (" Pickled", 60),
            (" Chips", 35),
            ("Pulp", 80),
            ("Roast Coffee", 55),
        ];
        // With no matching ending, FirstOrDefault returns a default tuple whose Price is 0; that
        // fails the "is > 0" pattern and the price falls back to 15.
        return
            lines.FirstOrDefault(line => name.EndsWith(line.Ending, StringComparison.Ordinal)).Price
                is > 0
                    and var price
            ? price
            : 15;
    }

    [Fact]
    public void AQueueClosesUpFromTheFrontPastAnEmptyPlace()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(14).WithStockedShop().Write);
        pilot.Step(2);
        var queue = Shop.posCounters[0].CounterQueue;
        while (queue.Any(place => !place.isOccupied))
            Shop.SpawnNewCustomer();
        var (second, last) = (queue[1].queCustomerRef!, queue[3].queCustomerRef!);
        var wishes = queue
            .SelectMany(place => place.queCustomerRef!.Require<SuperStoreCustomer>().customerWishList)
            .ToList();
        // No piece is wanted by two shoppers, and a wanted piece is no longer in the shop's list
        // of items, so it cannot be promised again.
        Assert.Distinct(wishes);
        Assert.Empty(wishes.Intersect(Shop.storeItemsList));

        // The first queue is full and the second is marked as being updated, which leaves no place
        // to offer: (-1, -1).
        Shop.posCounters[1].isUpdatingQueue = true;
        Assert.Equal((-1, -1), Shop.GetEmptyQueuePoint());

        // With place 2 emptied and the front shopper removed, the one from place 3 must pass the
        // gap and land in place 1, and its own queueIndex must follow.
        queue[2].Free();
        Shop.OnRemoveCustomerFromQueue(0);
        Assert.Equal([second, last, null, null], queue.Select(place => place.queCustomerRef));
        Assert.Equal(1, last.Require<SuperStoreCustomer>().queueIndex);
    }

    /// <summary>
    /// Each row lacks one thing: the shop, level 14, or a single unit of cash below 2500. A null
    /// answer means that the panel for too little cash is expected instead of a message.
    /// </summary>
    [Theory]
    [InlineData(false, 14, 2500, "Unlock Super Store First!")]
    [InlineData(true, 13, 2500, "Super Market Counter Will Unlock At Level 14")]
    [InlineData(true, 14, 2499, null)]
    public void TheSecondTillIsRefusedWithoutShopLevelOrCash(bool hasShop, int level, int cash, string? answer)
    {
        var save = ShopStories.AtLevel(level).WithCash(cash);
        using var pilot = Pilot.Play((hasShop ? save.WithShop() : save).Write);

        Assert.False(Shop.UnlockCashCounter(1));
        pilot.Step();
        Assert.True(answer == null ? UIController.instance.notEnoughCashPanel.IsShown : pilot.Sees(answer));
        Assert.Equal((cash, false), (PlayerDataManager.instance.playerData.playerCash, Shop.posCounters[1].isActive));
    }

    [Fact]
    public void CullingHidesTillsAndSignsByDistanceAndView()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(10).WithShop().Write);
        var profile = PlayerDataManager.instance.playerData;
        var desk = Shop.posCounters[1].counterMeshes[0].Require<MeshRenderer>();
        var sign = Shop.posCounters[1].lockImage!.GetInChildren<Canvas>()!;
        pilot.WalkTo(SitePlan.PlayerStart);
        Shop.OptimizeCashCounters(true);
        Shop.OptimizePOSCanvases(true);

        // The start is about 21 m from this till.
        (int Quality, bool FacesTill, bool Desk, bool Sign)[] cases =
        [
            (1, true, false, false),
            (2, true, true, true),
            (3, false, false, true),
        ];
        // At about 21 m, quality 1 hides both even when faced and quality 2 draws both. At quality
        // 3 the player looks elsewhere, which hides the desk but not the sign: the sign goes by
        // distance alone.
        foreach (var (quality, facesTill, isDeskDrawn, isSignDrawn) in cases)
        {
            profile.selectedQualitySettings = quality;
            pilot.LookAt(facesTill ? desk.Owner.Position : SitePlan.Hall.Center);
            pilot.Wait(0.6f);
            Assert.Equal((quality, isDeskDrawn, isSignDrawn), (quality, desk.Enabled, sign.Enabled));
        }

        // The sign was still drawn after the last case, so switching off must itself hide it.
        // Facing the till at quality 3 brings neither back; only the two EnableAll calls do.
        Shop.OptimizeCashCounters(false);
        Shop.OptimizePOSCanvases(false);
        pilot.LookAt(desk.Owner.Position);
        pilot.Wait(0.6f);
        Assert.False(desk.Enabled || sign.Enabled);
        Shop.EnableAllCashCounterMeshes();
        Shop.EnableAllPOSCanvases();
        Assert.True(desk.Enabled && sign.Enabled);
    }

    [Fact]
    public void FullQueuesMoveUpAndTheNeighboursItemsAreLeftAlone()
    {
        using var pilot = Pilot.Play(ShopStories.AtLevel(14).WithStockedShop().Write);
        pilot.FrameSeconds = 1f / 30;
        var till = pilot.EnterTill();
        pilot.WaitUntil("the second till to have a shopper", () => Shop.Counter(1).customer != null, 200);
        // Copied to a list before anyone is served, because the places change hands as the queue
        // moves up. An empty place would put a null here and fail the comparison below.
        var queue = Shop.posCounters[0].CounterQueue.Select(place => place.queCustomerRef).ToList();

        // Brought into this camera's view, as it would be on a wider screen.
        var strange = Shop.Counter(1).GetCustomerCounterItem()!;
        strange.Position = till.moneyTreyPos.Position;
        pilot.Step(2);
        pilot.ClickOn(strange.Require<BoxCollider>().Bounds.Center);
        // The click lands on the neighbour's item from this till, and neither till may charge for
        // it.
        Assert.Equal((0, 0), (till.totalBill, Shop.Counter(1).totalBill));

        foreach (var next in queue)
        {
            // Shoppers must reach the till in the order they stood, and each is served completely
            // before the next is awaited.
            Assert.Same(next, pilot.AwaitShopper().Owner);
            pilot.ServeShopper();
        }
    }
}
