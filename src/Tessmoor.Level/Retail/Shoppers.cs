/*
 * Builds twelve numbered shopper templates, each of which makes a walking, paying customer when
 * its delegate runs. A figure is dressed from its number, given a card and a fan of notes in the
 * right hand and a bag in the left, and these are handed to a SuperStoreCustomer. The props start
 * inactive, so that component's side has to switch them on. The animator then picks a motion from
 * its "move" and "pay" values and from the customer's status.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Retail;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Level.Retail.Checkout;
using Tessmoor.Level.Toolkit;
using Tessmoor.Level.Toolkit.Figures;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Retail;

/// <summary>The people who come to the supermarket.</summary>
internal static class Shoppers
{
    private const int Count = 12;
    /// <summary>
    /// Goes to both the figure and customerSpeed, so the two are given the same pace.
    /// </summary>
    private const float Speed = 2.2f;

    private static readonly Motion Stride = Motions.Walk with { Seconds = 0.66f };

    public static Template[] Templates { get; } =
    [.. Enumerable.Range(0, Count).Select(number => new Template("Shopper", () => Build(number)))];

    private static WorldObject Build(int number)
    {
        var person = new WorldObject("Shopper");
        var figure = person.AsCustomer(number, Speed);

        var card = AddPayment(figure, PaymentMethod.Card);
        card.Add(new MeshRenderer(Money.Card));
        card.Add(new Outline { Enabled = false });

        var cash = AddPayment(figure, PaymentMethod.Cash);
        for (int index = -1; index <= 1; index++)
        {
            var note = cash.AddModel("Note", Money.HeldNote, new(-0.035f * index, 0.04f, 0.004f * index));
            // Fans the notes about the upright one: indexes -1, 0 and 1 give 66, 90 and 114
            // degrees. The small z step keeps the three from lying in one plane.
            note.LocalEulerAngles = new(0, 0, 90 + 24 * index);
            note.Add(new Outline { Enabled = false });
        }

        var bag = figure.LeftHand.AddModel("Bag", TillModels.FullBag, new(-0.05f, 0, 0));
        bag.SetActive(false);

        var shopper = person.Add(
            new SuperStoreCustomer
            {
                customerSpeed = Speed,
                paymentCard = card,
                paymentCash = cash,
                customerShoppingBag = bag,
                satisfactionSoundSound = Sounds.Success,
                wrongCheckoutSound = Sounds.Refuse,
            }
        );
        // Needs shopper assigned first, because IsBrowsing reads it. At move 0 without pay, the
        // customer status Idle selects the Work motion, and other statuses select the Idle motion.
        figure
            .Animate(Motions.Idle, Stride, Motions.Pay, Motions.Work)
            .WhenInteger("move", 1, Stride.Name)
            .When(now => IsStanding(now) && now.GetBool("pay"), Motions.Pay.Name)
            .When(now => IsStanding(now) && IsBrowsing(), Motions.Work.Name)
            .When(now => IsStanding(now) && !now.GetBool("pay") && !IsBrowsing(), Motions.Idle.Name);
        return person;

        static bool IsStanding(Animator animator) => animator.GetInteger("move") == 0;

        bool IsBrowsing() => shopper.customerStatus == SuperStoreCustomer.CustomerStatus.Idle;
    }

    /// <summary>Stands upright in the outstretched hand, facing the cashier, inside a generous target for the pointer.</summary>
    private static WorldObject AddPayment(Figure figure, PaymentMethod method)
    {
        var payment = figure.RightHand.AddChild(method.ToString(), new(0, -0.07f, 0.07f));
        payment.LocalEulerAngles = new(-90, 180, 0);
        payment.Layer = Layers.CounterTap;
        payment.Add(new BoxCollider { Size = new(0.36f, 0.32f, 0.2f), IsTrigger = true });
        payment.Add(new Paymentmethod { _paymentMethod = method });
        payment.SetActive(false);
        return payment;
    }
}
