/*
 * Photographs the shop before and after it is bought, its trade, its till and the motel. Each stop
 * plays a game from the save that Start describes, and Shop and Till add stock to it. Till and
 * Motel follow customers step by step, so their pilot calls wait for someone to arrive before
 * serving them, and the pictures fall between those steps. Fixed viewpoints are used where the
 * player's own view would not show enough.
 */
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Game.Retail.Motel;
using Tessmoor.Level.Retail;
using Tessmoor.Level.Retail.Checkout;
using Tessmoor.Level.Site;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;
using Tessmoor.Playtest.Piloting;
using Tessmoor.Playtest.Saves;

namespace Tessmoor.Playtest.Touring;

/// <summary>The supermarket from barricade to till, the upgrades page and the motel.</summary>
public sealed class RetailTour : ITour
{
    public IEnumerable<Stop> Stops =>
        [new("shop-locked", Locked), new("shop", Shop), new("shop-till", Till), new("motel", Motel)];

    /// <summary>
    /// Returned unwritten, so that a stop can still add to it before passing on Write.
    /// </summary>
    private static PreparedSave Start() => PreparedSave.TutorialDone().WithObjectivesDone().AtLevel(14);

    private static void Locked(Photographer photo)
    {
        using var pilot = Pilot.Play(Start().Write);
        // Has to come before BuyShop, which ends the locked state shown here.
        photo.TakeFrom("front", new(-8, 1.8f, -11), new(-15, 2, -23));
        pilot.BuyShop();
        pilot.WalkTo(SitePlan.ShopDoor.Inside(1.5f));
        pilot.LookAt(new(-19, 1.4f, -30));
        photo.Take("empty");
        // Tills count from 0, so index 1 is the second till, both for the place to stand and for
        // the aim.
        pilot.WalkTo(ShopPlan.AtTill(1, new(-2, 0, 3.2f)));
        pilot.LookAt(ShopPlan.Tills[1] with { Y = 1.2f });
        photo.Take("second-till");

        pilot.OpenStore();
        // Each press relies on what the one before has brought up, so the order is fixed.
        pilot.Press("Upgrades tab");
        pilot.Press("Motel");
        pilot.Press("Buy Extra Staff");
        photo.Take("upgrades");
    }

    private static void Shop(Photographer photo)
    {
        using var pilot = Pilot.Play(Start().WithStockedShop().Write);
        pilot.WalkTo(ShopPlan.RackPlace(1) + new Vector3(3.5f, 0, 3));
        // Ninety seconds of play give shoppers time to come in for the queue picture below.
        pilot.Wait(90);
        pilot.LookAt(ShopPlan.RackPlace(1) with { Y = 1.3f });
        photo.Take("racks");
        photo.TakeFrom(
            "fridge",
            ShopPlan.RackPlace(3) + new Vector3(0.4f, 1.7f, 2.8f),
            ShopPlan.RackPlace(3) + new Vector3(1, 1.1f, 0)
        );
        photo.TakeFrom("queue", new(-13, 1.9f, -29.5f), new(-19, 1.1f, -25));
    }

    private static void Till(Photographer photo)
    {
        using var pilot = Pilot.Play(Start().WithStockedShop().Write);
        var till = pilot.EnterTill();
        HashSet<PaymentMethod> seen = [];
        // Serves shoppers until both a card and a cash payment have been seen. Card, card, cash
        // takes three rounds, and the second card's pictures replace the first's under the same
        // names.
        while (seen.Count < 2)
        {
            pilot.AwaitShopper();
            pilot.Wait(0.3f);
            pilot.ScanItem();
            pilot.Wait(0.15f);
            // A basket emptied by the first scan has nothing left to show, so that round takes no
            // such picture.
            if (till.customerItemsList.Count > 0)
                photo.Take("scanning");
            pilot.ScanBasket();
            pilot.Wait(1.6f);
            // Read while the payment is still being offered and kept, because TakePayment comes
            // before the second use.
            bool isCard = till.customer!.Require<SuperStoreCustomer>().paymentCard.IsShown;
            photo.Take(isCard ? "card-offered" : "cash-offered");
            seen.Add(pilot.TakePayment());
            // A card needs the total typed in, without trailing zeros: 12.50 is typed as 12.5.
            // Cash needs the change laid out.
            if (isCard)
                pilot.TypeOnKeypad($"{till.totalBill:0.##}");
            else
                pilot.LayChange(till.changeRequired);
            pilot.Wait(0.6f);
            photo.Take(isCard ? "keypad" : "change");
            // Pressed after the picture, while the typed sum or the change is still on show.
            pilot.Press(Key.Enter);
        }
    }

    private static void Motel(Photographer photo)
    {
        using var pilot = Pilot.Play(Start().Write);
        pilot.Approach(World.Find<CounterInteractable>()!.Owner);
        // The motel is switched over before the pilot waits for a guest at the desk.
        pilot.FlipMotelSwitch();
        photo.TakeFrom("reception", new(11.4f, 1.8f, -22.8f), new(15, 1, -26.5f));
        pilot.StepBehindDesk();
        pilot.AwaitDeskGuest();
        pilot.Wait(3.2f);
        photo.Take("request");
        pilot.Press("Give Room");

        pilot.RingOfficeBell();
        var guest = pilot.AwaitOfficeGuest();
        pilot.Approach(guest.Owner);
        photo.Take("office");
        photo.TakeFrom("car-park", new(9, 3.2f, -49), new(19, 1.5f, -31));
    }
}
