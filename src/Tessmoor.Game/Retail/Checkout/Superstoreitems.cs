/*
 * Scans a basket item once, whether the player or the cashier asks. Both paths meet in TryScan,
 * which marks the item, spawns its price tag, adds the price to the bill and schedules the shop's
 * check of the scanned total. The two public methods add only their own feedback, and the player's
 * also takes the item off the counter's list.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>An item of a basket on the desk. Whoever gets to it first, player or cashier, scans it once.</summary>
public sealed class Superstoreitems : Component
{
    private const float Moment = 0.1f;

    public required float Price;

    private bool isScanned;

    private static ShopManager Shop => ShopManager.instance;

    /// <summary>
    /// isScanned is read when the delayed call runs, so an item scanned in its first 0.1 s does not
    /// get its outline back.
    /// </summary>
    protected override void OnCreate() => CallLater(() => Owner.SetOutline(!isScanned), Moment);

    public void OnInteract(int counterId)
    {
        if (!TryScan(counterId))
            return;
        SoundController.instance.OnPlayInteractionSound(UIController.instance.uiButtonSound);
        Shop.RemoveItemFromList(counterId, Owner);
        Haptics.Pulse(HapticStrength.Light);
    }

    /// <summary>The cashier takes the item off the counter's list itself.</summary>
    public void OnCashierInteract(int counterId)
    {
        if (TryScan(counterId))
            Shop.PlayCashCounterSound(counterId);
    }

    private bool TryScan(int counterId)
    {
        if (isScanned)
            return false;
        isScanned = true;
        Owner.Require<Billingitemsanimation>().animationState = BillingItemsAnimationState.AfterBill;
        Owner.Get<BoxCollider>()?.Enabled = false;
        Owner.SetOutline(false);

        var tags = Shop.GetItemPricePrefab(counterId);
        var tag = tags.Spawn(Owner.Position, tags.Sample.LocalRotation);
        if (tag.GetInChildren<Label>() is { } label)
        {
            var text = new Letters(stackalloc char[32]);
            text.Add("$");
            // Shows two decimals, or a third if needed: 4.5 gives $4.50, and 0.5 gives $.50
            // without a leading zero.
            text.Add(Price, "###.00#");
            label.Write(text.Written);
        }
        Shop.AddToBill(counterId, Price);
        // Runs 0.1 s after AddToBill, so the bill already holds this price when the total is
        // checked.
        CallLater(() => Shop.UpdateAndCheckTotalItemsScanned(counterId), Moment);
        return true;
    }
}
