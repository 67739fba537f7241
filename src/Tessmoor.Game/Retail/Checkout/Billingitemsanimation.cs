using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

public enum BillingItemsAnimationState
{
    OnDesk,
    AfterBill,
}

/// <summary>Flies a scanned item to its counter's bag, where it vanishes.</summary>
public sealed class Billingitemsanimation : Component
{
    private const float VanishingDistance = 0.1f;

    public required int counterId;

    /// <summary>The share of the remaining way covered in a second.</summary>
    public float speed = 2;
    public BillingItemsAnimationState animationState;

    protected override void OnFrame()
    {
        if (animationState == BillingItemsAnimationState.OnDesk)
            return;
        var destructionPoint = ShopManager.instance.GetCustomerCartItemsDestructionPoint(counterId).Position;
        Owner.Position = Maths.Lerp(Owner.Position, destructionPoint, speed * Time.Delta);
        if (Vector3.Distance(Owner.Position, destructionPoint) <= VanishingDistance)
            Owner.Destroy();
    }
}
