using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Game.Retail.Racks;
using Tessmoor.Game.Supply.Cartons;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Checkout;
using Tessmoor.Level.Retail.Racks;
using Tessmoor.Level.Site;
using Tessmoor.Level.Toolkit;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Playtest.Piloting;

/// <summary>Buying, stocking and running the supermarket.</summary>
public static class RetailMoves
{
    /// <summary>Long enough for a shopper to come from the road and visit five racks.</summary>
    private const float ShopperPatience = 120;

    private const int MostBoxesAtOnce = 3;
    private const int UnitsPerShopper = 3;

    private static ShopManager Shop => ShopManager.instance;

    /// <summary>The till that the player stands at.</summary>
    public static CashCounterManager Till(this Pilot pilot) =>
        Shop.IsAtCounter() ? Shop.Counter(Shop.playerAtCounterId) : throw pilot.Failure("The player is at no till.");

    public static void BuyShop(this Pilot pilot)
    {
        pilot.Tap(Shop.shopProperties.shopWoodsLockParent);
        pilot.WaitUntil("the shop to be bought", () => Shop.shopSaveableData.isShopPurchased, 1);
    }

    /// <summary>Buys a rack and stands it in the shop's next free place.</summary>
    public static StoreRack AddShopRack(this Pilot pilot, string name = ShopRacks.ShelfName)
    {
        pilot.Buy(name);
        var rack = pilot.Fetch(name).Require<StoreRack>();
        var place = ShopPlan.RackPlace(Shop.storeRacks.Count);
        pilot.WalkTo(place + Vector3.UnitZ * 2.5f);
        pilot.PlaceAt(place, distance: 2.5f);
        return rack;
    }

    /// <summary>Empties the carried carton onto an empty shelf that takes it.</summary>
    public static StoreRackShelf StockShelf(this Pilot pilot)
    {
        var carton = Hands.Holding<StoreItemDeliveryRack>() ?? throw pilot.Failure("No carton is held.");
        var kind = carton.boxType == BoxType.PackedBox ? carton.placeAbleEnum : PlaceAbleRackType.ProductRackItem;
        var shelf = EmptyShelves(kind).FirstOrDefault() ?? throw pilot.Failure("No shelf for this carton is empty.");
        pilot.WalkTo(shelf.containingRack.rackCustomerPoint.Position + shelf.Owner.Forward, within: 0.6f);
        pilot.Unload(shelf.Owner);
        return shelf;
    }

    /// <summary>Buys boxes of raw goods and shelves each.</summary>
    public static void StockShop(this Pilot pilot, string goods = "Tomato", int boxes = 1)
    {
        pilot.Buy(goods, boxes);
        for (int box = 0; box < boxes; box++)
        {
            pilot.Fetch(goods);
            pilot.StockShelf();
        }
    }

    public static void OpenShop(this Pilot pilot)
    {
        pilot.LeaveTill();
        // The shop only finds itself ready while the player is in it.
        if (!Shop.shopSaveableData.isShopReady)
            pilot.WalkTo(SitePlan.ShopDoor.Inside(2));
        pilot.CloseAllPanels();
        if (!Shop.IsBusinessOpend())
            pilot.Press(Key.N);
        pilot.WaitUntil("the shop to open", Shop.IsBusinessOpend, 1);
    }

    public static CashCounterManager EnterTill(this Pilot pilot, int index = 0)
    {
        if (Shop.IsAtCounter() && Shop.playerAtCounterId == index)
            return pilot.Till();
        pilot.LeaveTill();
        pilot.WalkTo(ShopPlan.AtTill(index, new(-0.9f, 0, -1.7f)), within: 0.5f);
        pilot.Tap(Shop.Counter(index).pos.Owner);
        pilot.WaitUntil("the view to settle at the till", Shop.IsAtCounter);
        return pilot.Till();
    }

    public static void LeaveTill(this Pilot pilot)
    {
        if (!Shop.IsAtCounter())
            return;
        pilot.Press(UIController.instance.counterScreen.leaveCounterBtn.Require<Button>());
        pilot.WaitUntil("the controls to return", () => !Shop.IsAtCounter());
    }

    public static SuperStoreCustomer AwaitShopper(this Pilot pilot, int till = 0)
    {
        pilot.WaitUntil("a shopper at the till", () => Shop.Counter(till).customer != null, ShopperPatience);
        return Shop.Counter(till).customer!.Require<SuperStoreCustomer>();
    }

    /// <summary>Clicks one item of the basket; a taller one in front may take the click.</summary>
    public static void ScanItem(this Pilot pilot)
    {
        var basket = pilot.Till().customerItemsList;
        int before = basket.Count;
        pilot.ClickUntil("an item to be scanned", () => basket[0], () => basket.Count < before);
    }

    public static void ScanBasket(this Pilot pilot)
    {
        while (pilot.Till().customerItemsList.Count > 0)
            pilot.ScanItem();
        pilot.WaitUntil(
            "the shopper to offer payment",
            () => pilot.Till().cashCounterState != CashCounter.CollectingItem
        );
    }

    /// <summary>Clicks the card or cash that the shopper holds out.</summary>
    public static PaymentMethod TakePayment(this Pilot pilot)
    {
        var till = pilot.Till();
        var payment = till.customer!.GetInChildren<Paymentmethod>()!;
        pilot.Wait(0.5f);
        pilot.ClickUntil(
            "the payment to be taken",
            () => payment.Owner,
            () => till.cashCounterState != CashCounter.PaymentMode
        );
        return payment._paymentMethod;
    }

    /// <summary>Presses keys of the card keypad, one for each character.</summary>
    public static void TypeOnKeypad(this Pilot pilot, string amount)
    {
        foreach (char key in amount)
            pilot.Press(
                UIController.instance.counterScreen.cardPaymentBtns[
                    key == '.' ? CashCounterManager.PointCardKey : key - '0'
                ]
            );
    }

    /// <summary>Lays an amount on the tray, in as few pieces as it can.</summary>
    public static void LayChange(this Pilot pilot, double amount)
    {
        int cents = (int)Math.Round(amount * 100);
        foreach (var (key, value) in CashCounterManager.KeyValues.Index())
        {
            for (int piece = (int)Math.Round(value * 100); cents >= piece; cents -= piece)
                pilot.Press(UIController.instance.counterScreen.cashPaymentBtns[key]);
        }
    }

    /// <summary>Serves the shopper at the player's till from the first item to the payment.</summary>
    public static PaymentMethod ServeShopper(this Pilot pilot)
    {
        var till = pilot.Till();
        var shopper = pilot.AwaitShopper(till.counterId);
        pilot.ScanBasket();
        var method = pilot.TakePayment();
        if (method == PaymentMethod.Card)
        {
            pilot.TypeOnKeypad($"{till.totalBill:0.##}");
            pilot.Press("OK");
        }
        else
        {
            pilot.LayChange(till.changeRequired);
            pilot.Press("Confirm");
        }

        pilot.WaitUntil("the shopper to pay", () => till.customer != shopper.Owner, 1);
        return method;
    }

    /// <summary>
    /// Sees so many more shoppers served, doing whatever that takes: buying the shop and a rack, restocking with
    /// tomatoes, opening, and working the tills that have no cashier. It ends on foot.
    /// </summary>
    public static void ServeShoppers(this Pilot pilot, int count)
    {
        if (!Shop.shopSaveableData.isShopPurchased)
            pilot.BuyShop();
        int target = Shop.shopSaveableData.servedCustomerCount + count;
        int Remaining() => target - Shop.shopSaveableData.servedCustomerCount;
        while (Remaining() > 0)
        {
            if (Shop.GetSuperItemsCount() == 0)
                pilot.Restock(Remaining());
            if (!Shop.IsBusinessOpend())
                pilot.OpenShop();

            int before = Remaining();
            pilot.WaitUntil("a shopper to serve", () => Remaining() < before || TillToWork() >= 0, ShopperPatience);
            if (TillToWork() is >= 0 and var till)
            {
                pilot.EnterTill(till);
                pilot.ServeShopper();
            }
        }

        pilot.LeaveTill();
    }

    private static int TillToWork() =>
        Shop.posCounters.FindIndex(counter =>
            counter.CashCounterManager.cashier.IsNone() && counter.CounterQueue[0].isOccupied
        );

    private static void Restock(this Pilot pilot, int shoppers)
    {
        pilot.LeaveTill();
        if (!EmptyShelves(PlaceAbleRackType.ProductRackItem).Any())
            pilot.AddShopRack();
        int boxes = shoppers * UnitsPerShopper / ItemCatalogue.Named("Tomato").itemquantity + 1;
        pilot.StockShop("Tomato", Math.Min(boxes, MostBoxesAtOnce));
    }

    private static IEnumerable<StoreRackShelf> EmptyShelves(PlaceAbleRackType kind) =>
        Shop
            .storeRacks.Where(rack => rack.placeAbleEnum.Contains(kind))
            .SelectMany(rack => rack.shelves)
            .Where(shelf => shelf.GetAvailableSlotCount() == shelf.GetTotalSlots());

    /// <summary>An ad or a pop-up can swallow a click, so it is tried again.</summary>
    private static void ClickUntil(this Pilot pilot, string reason, Func<WorldObject> target, Func<bool> isDone) =>
        pilot.WaitUntil(
            reason,
            () =>
            {
                if (!isDone())
                    pilot.ClickOn(target().Require<BoxCollider>().Bounds.Center);
                return isDone();
            }
        );
}
