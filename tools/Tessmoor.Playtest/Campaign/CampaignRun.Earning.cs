using Tessmoor.Game.Frame.Catalogue;
using Tessmoor.Game.Supply.Store;
using Tessmoor.Game.Warehouse.Hall;
using Tessmoor.Game.Warehouse.Orders;
using Tessmoor.Level.Frame.Catalogue;
using Tessmoor.Playtest.Piloting;

namespace Tessmoor.Playtest.Campaign;

// Earning through orders: the one way to gain cash and experience that is always open.
internal sealed partial class CampaignRun
{
    /// <summary>Cash kept back after a purchase, so that the next order's goods need no free cash.</summary>
    private const int Reserve = 400;

    /// <summary>Longer than a van takes to come back with a new order after paying, in seconds.</summary>
    private const float OfferPatience = 3 * WarehouseMoves.TripSeconds;

    private static OrderManagmentManager Board => OrderManagmentManager.instance;

    private static int Slots => Board.orderUI.miniOrderPanels.Count;

    private int reserve = Reserve;
    private int freeCashPresses;
    private double minutesAwaitingOffers;

    private void Afford(string what, ItemData item) => Afford(what, LevelOf(item), item.itemPrice);

    /// <summary>Fills orders until the level and the cash reach what a purchase needs, and notes the time it took.</summary>
    private void Afford(string what, int level, int price)
    {
        EarnWhile($"level {level} for {what}", () => Profile.playerLevel < level);
        EarnWhile($"cash for {what}", () => Profile.playerCash < price + reserve);
    }

    private void EarnWhile(string reason, Func<bool> isShort)
    {
        var (minutes, orders) = (Minutes, ordersDelivered);
        while (isShort())
            DeliverOrder();
        if (ordersDelivered > orders)
            ledger.Earned(reason, Minutes - minutes, ordersDelivered - orders);
    }

    /// <summary>Takes an order, or goes on with the one taken, and fills it until the van has paid.</summary>
    private void DeliverOrder()
    {
        FightThieves();
        var slot = AcceptedSlot() ?? TakeOrder(CheapestOffer());

        // Thieves may have taken cash since the order was chosen.
        FundWithFreeCash(CostOf(pilot.ShortForOrder(slot)));
        pilot.FillOrder(slot);
        ordersDelivered++;
    }

    private static int? AcceptedSlot() =>
        Enumerable.Range(0, Slots).Cast<int?>().FirstOrDefault(slot => Board.IsOrderAccepted(slot!.Value));

    /// <summary>Accepts an offer, with free cash for its goods if need be, and mends what the acceptance broke.</summary>
    private int TakeOrder(int slot)
    {
        // An accepted order cannot be given up, so its goods are paid for first.
        FundWithFreeCash(CostOf(pilot.ShortForOrder(slot)));
        pilot.AcceptOrder(slot);
        pilot.CloseAllPanels();
        RepairEveryLine();
        return slot;
    }

    /// <summary>Waits for offers, and chooses the one whose goods the purse can best bear.</summary>
    private int CheapestOffer()
    {
        List<int> Offers() => [.. Enumerable.Range(0, Slots).Where(IsOffered)];
        var began = Minutes;
        Idle("an order to be offered", () => Offers().Count > 0, OfferPatience);
        minutesAwaitingOffers += Minutes - began;
        return Offers().MinBy(offer => CostOf(pilot.ShortForOrder(offer)));
    }

    /// <summary>Whether the order screen would show an order to accept on a slot, open or not.</summary>
    private static bool IsOffered(int slot) =>
        !Board.IsOrderAccepted(slot)
        && WarehouseMoves.Card(slot) is { orderMiniPanel.IsActive: true, acceptBtn.IsActive: true };

    private static int CostOf((string Name, int Boxes)[] cart) =>
        cart.Sum(line => ItemCatalogue.Named(line.Name).itemPrice * line.Boxes);

    /// <summary>The player level at which the store sells an item.</summary>
    private static int LevelOf(ItemData item) => item.uiItemObject?.Get<StoreItemsValuse>()?.reqLevel ?? 1;

    /// <summary>Presses the free-cash button, sitting through its ads, until the purse holds so much.</summary>
    private void FundWithFreeCash(int cash)
    {
        var presses = 0;
        while (Profile.playerCash < cash)
        {
            var before = Profile.playerCash;
            pilot.CloseAllPanels();
            pilot.Press("Free cash");
            pilot.WaitUntil("the free cash to be paid", () => Profile.playerCash > before, 40);
            presses++;
        }
        if (presses == 0)
            return;
        freeCashPresses += presses;
        ledger.Write($"    ran dry: pressed free cash {presses} time(s) for an order's goods of {cash}");
    }

    private void RepairEveryLine()
    {
        foreach (var line in Enum.GetValues<MachinesType>())
        {
            if (WarehouseManager.instance.Line(line).machines.Count > 0)
                pilot.RepairLine(line);
        }
    }

    /// <summary>Plays long frames while nothing needs a steady hand.</summary>
    private void Idle(string reason, Func<bool> condition, float seconds)
    {
        var usual = pilot.FrameSeconds;
        pilot.FrameSeconds = Platform.Scenes.Time.LongestFrame;
        try
        {
            pilot.WaitUntil(
                reason,
                () =>
                {
                    // Nobody waits with the day's summary or a level-up in front of them.
                    pilot.ClosePopups();
                    return condition();
                },
                seconds
            );
        }
        finally
        {
            pilot.FrameSeconds = usual;
        }
    }

    /// <summary>After the ladder: builds the coffee line and fills one coffee order.</summary>
    private void ServeCoffee()
    {
        stage = "the coffee line";

        // The coffee order comes straight after the line, so its beans are kept back from the last machine's price.
        reserve = Reserve + OrderManagmentManager.MostCartons * ItemCatalogue.Named("Coffee Beans").itemPrice;
        CompleteLine(MachinesType.CoffeeLine);
        Milestone("Coffee line built");
        stage = "the coffee order";
        while (AcceptedSlot() is { } other && WarehouseMoves.Ordered(other).lineType != MachinesType.CoffeeLine)
            DeliverOrder();
        var slot = AcceptedSlot() ?? TakeOrder(TurnDownUntilCoffee());
        var (product, cartons) = (WarehouseMoves.Ordered(slot), WarehouseMoves.Wanted(slot));
        DeliverOrder();
        Milestone($"Paid for {cartons} x {product.finalProductName}");
    }

    private int TurnDownUntilCoffee()
    {
        var slot = Enumerable.Range(0, Slots).First(slot => !Board.IsOrderAccepted(slot));
        pilot.RejectUntilOffered(slot, (product, _) => product.lineType == MachinesType.CoffeeLine);
        return slot;
    }
}
