/*
 * Walks one shopper through the supermarket by a status that is driven in two ways: timed calls
 * while it browses, and OnFrame while it walks. SpawnNewCustomer starts a pause, WalkOn picks the
 * next rack, and arriving there starts another pause, until the wish list is used up and the
 * shopper heads for its place in the queue. JoinQueue hands the list to the shop once the shopper
 * is at the head. OnLeavingArea then pays and sends it back to its spawn point, where
 * OnDestroyCustomer returns it to the shop.
 */
using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Objectives;
using Tessmoor.Game.Retail.Checkout;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

/// <summary>A shopper: visits the rack of each product on its list, queues, pays and walks back the way it came.</summary>
public sealed class SuperStoreCustomer : QueueWalker
{
    public enum CustomerStatus
    {
        /// <summary>
        /// Covers both the timed pause at a rack and the time after the shopper has been returned
        /// to the shop.
        /// </summary>
        Idle,
        MovingToCounter,
        InQueue,
        AtCounter,
        Leaving,
        MovingIn,
    }

    private const float BrowsingSeconds = 1.5f;
    private const float ArrivalDistance = 0.25f;
    private const float ExitDistance = 0.2f;
    private const float HighlightDelay = 0.1f;

    public SoundClip? satisfactionSoundSound;
    public SoundClip? wrongCheckoutSound;
    public required WorldObject paymentCard;
    public required WorldObject paymentCash;
    public required WorldObject customerShoppingBag;

    /// <summary>What the player earns by serving this shopper in person.</summary>
    public int checkOutXP = 3;

    /// <summary>The template this shopper was made from, which is its key in the pool.</summary>
    public int customerId = -1;
    public List<SuperStoreItems> customerWishList = [];
    public CustomerStatus customerStatus;
    public int counterIndex;

    private WorldObject customerFinishPoint = null!;
    /// <summary>
    /// Index in the wish list of the product last tried; -1 before the first, because WalkOn
    /// increments before it reads.
    /// </summary>
    private int rackTraverseCount;

    private static ShopManager Shop => ShopManager.instance;

    public void SpawnNewCustomer(int counter, int place, WorldObject spawnPoint, List<SuperStoreItems> wishList)
    {
        AppearAt(spawnPoint);
        customerFinishPoint = spawnPoint;
        customerWishList = wishList;
        queueIndex = place;
        counterIndex = counter;
        rackTraverseCount = -1;
        Browse();
    }

    protected override void OnFrame()
    {
        if (customerStatus is CustomerStatus.Idle or CustomerStatus.InQueue or CustomerStatus.AtCounter)
            return;
        // A target that no longer exists counts as reached, so a shopper whose rack is removed on
        // the way carries on.
        if (targetPoint.Exists() && !HasArrivedAt(targetPoint, IsLeaving ? ExitDistance : ArrivalDistance))
            return;

        Stand();
        if (IsLeaving)
            OnDestroyCustomer();
        else if (customerStatus == CustomerStatus.MovingToCounter)
            JoinQueue();
        else
            FaceRackAndBrowse();
    }

    /// <summary>
    /// While the shopper is still browsing, just the place is stored, and WalkOn uses it later
    /// through QueuePoint. A waiting shopper goes back to MovingToCounter, so that JoinQueue runs
    /// again on arrival and can turn place 0 into AtCounter.
    /// </summary>
    public override void UpdateEnqueueCustomerTarget(int place, WorldObject target)
    {
        if (customerStatus is CustomerStatus.AtCounter or CustomerStatus.Leaving)
            return;
        queueIndex = place;
        if (customerStatus is CustomerStatus.MovingToCounter or CustomerStatus.InQueue)
            SetOff(CustomerStatus.MovingToCounter, target);
    }

    /// <summary>Holds out a card or cash, chosen by the toss of a coin, or lowers it again.</summary>
    public void UpdateAnimation(bool isPaying)
    {
        bool byCard = isPaying && Dice.Range(0, 2) == 0;
        paymentCard.SetActive(byCard);
        paymentCash.SetActive(isPaying && !byCard);
        anim.SetBool("pay", isPaying);
        if (isPaying)
            CallLater(HighlightPayment, HighlightDelay);
    }

    /// <summary>Pays the sum of the products' prices, rounded up, and leaves.</summary>
    public void OnLeavingArea(bool isServedByCashier, CashCounterManager? counter)
    {
        customerShoppingBag.SetActive(true);
        // The status changes before the shop is told, so a queue update that reaches this shopper
        // is ignored and cannot call it back.
        SetOff(CustomerStatus.Leaving, customerFinishPoint);

        // Added up as float in list order and rounded once: 1.2 and 1.2 make 2.4, which pays 3,
        // not 4. Enumerable.Sum adds floats in double, which could tip a sum close to a whole
        // number into a different bill.
        int takings = Maths.CeilToInt(customerWishList.Aggregate(0f, (sum, product) => sum + product.sellingPrice));
        Payout.Cash(takings);
        Shop.RemoveItemsFromStore(customerWishList);
        Shop.OnRemoveCustomerFromQueue(counterIndex);
        if (!isServedByCashier)
            Payout.Xp(checkOutXP);

        GameObjectiveManager.instance.OnPerformTask("SrvStoreCustmr");
        counter?.PlayCashCounterSound(satisfactionSoundSound);
    }

    public void OnWrongCheckout(CashCounterManager? counter)
    {
        SoundController.instance.OnPlayInteractionSound(wrongCheckoutSound);
        counter?.PlayCashCounterSound(wrongCheckoutSound);
    }

    public void OnDestroyCustomer()
    {
        // Idle keeps OnFrame from handling the arrival again, and hiding the bag lets the
        // shopper's next visit start without it.
        customerStatus = CustomerStatus.Idle;
        customerShoppingBag.SetActive(false);
        Shop.ReturnCustomer(Owner);
    }

    private bool IsLeaving => customerStatus == CustomerStatus.Leaving;

    private WorldObject QueuePoint => Shop.posCounters[counterIndex].CounterQueue[queueIndex].queuePoint;

    private void SetOff(CustomerStatus status, WorldObject target)
    {
        customerStatus = status;
        WalkTo(target);
    }

    private void FaceRackAndBrowse()
    {
        if (targetPoint.Exists())
            Owner.Rotation = Rotations.Look(targetPoint.Forward.Flat());
        Browse();
    }

    private void Browse()
    {
        customerStatus = CustomerStatus.Idle;
        CallLater(WalkOn, BrowsingSeconds);
    }

    private void WalkOn()
    {
        // The count outlives the call, so each call resumes after the last product: with two
        // products it goes from -1 to 0, 1 and then 2, which ends the loop. An empty list leads
        // straight to the queue.
        while (++rackTraverseCount < customerWishList.Count)
        {
            var rack = Shop.GetRack(customerWishList[rackTraverseCount].rackId);
            // Without a rack the shopper falls back on its last target and browses there once
            // more; if the target does not exist either, the product is passed over.
            var target = rack?.rackCustomerPoint ?? targetPoint;
            if (target.Exists())
            {
                SetOff(CustomerStatus.MovingIn, target);
                return;
            }
        }

        SetOff(CustomerStatus.MovingToCounter, QueuePoint);
    }

    private void JoinQueue()
    {
        SnapTo(QueuePoint);
        customerStatus = queueIndex == 0 ? CustomerStatus.AtCounter : CustomerStatus.InQueue;
        if (customerStatus == CustomerStatus.AtCounter)
        {
            Shop.AcceptCustomerWishList(counterIndex, Owner, customerWishList);
            Shop.OnCustomerReachedToCounter();
        }

        // JoinQueue runs again at each step forward, but the shopper must be counted and announced
        // just once.
        if (customerReachedToQueue)
            return;
        customerReachedToQueue = true;
        Shop.UpdateCustomersInWait(1);
        UIController.instance.DisplayInstructions("New Customer At Super Store Counter");
    }

    /// <summary>
    /// Outlines the card and the notes alike, so it need not know which of them UpdateAnimation has
    /// shown.
    /// </summary>
    private void HighlightPayment()
    {
        paymentCard.SetOutline(true);
        foreach (var note in paymentCash.Children)
            note.SetOutline(true);
    }
}
