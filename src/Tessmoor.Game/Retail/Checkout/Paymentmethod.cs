/*
 * Hands a tap on the held-out cash or card to the shop, with its kind and the counter number the
 * caller gives. When releatedTo is not SuperStore, the tap is only logged.
 */
using Tessmoor.Game.Frame.Areas;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

public enum PaymentMethod
{
    Cash,
    Card,
}

/// <summary>The card or the cash that a shopper holds out.</summary>
public sealed class Paymentmethod : Component
{
    public ObjectRelavance releatedTo = ObjectRelavance.SuperStore;
    public required PaymentMethod _paymentMethod;

    public void OnInteract(int counterId)
    {
        Log.Info("Interacted with payment style");
        if (releatedTo == ObjectRelavance.SuperStore)
            ShopManager.instance.OnInteractionWithCashOrCard(counterId, _paymentMethod);
    }
}
