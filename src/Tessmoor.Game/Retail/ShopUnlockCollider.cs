using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

/// <summary>A barricade in front of the supermarket; tapping it buys the shop.</summary>
public sealed class ShopUnlockCollider : Component, InteractableObjects
{
    public void OnHoverItems() => UIController.instance.OfferTap("Unlock Shop!");

    public void OnInteract() => ShopManager.instance.OnPurchaseShop();

    public void TurnOffOutline() { }
}
