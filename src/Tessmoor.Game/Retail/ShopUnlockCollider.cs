using Tessmoor.Game.Player;

namespace Tessmoor.Game.Retail;

/// <summary>A barricade in front of the supermarket; tapping it buys the shop.</summary>
public sealed class ShopUnlockCollider() : UnlockSign("Unlock Shop!")
{
    public override void OnInteract() => ShopManager.instance.OnPurchaseShop();
}
