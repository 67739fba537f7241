using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>A barrier or sign that names what it unlocks while it is pointed at, and buys that when tapped.</summary>
public abstract class UnlockSign(string caption) : Component, InteractableObjects
{
    public void OnHoverItems() => UIController.instance.Hover.OfferTap(caption);

    public abstract void OnInteract();

    public void TurnOffOutline() { }
}
