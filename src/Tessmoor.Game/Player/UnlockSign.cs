using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>A barrier or sign that names what it unlocks while it is pointed at, and buys that when tapped.</summary>
public abstract class UnlockSign(string caption) : Component, InteractableObjects
{
    /// <summary>
    /// How far off a sign is pointed at and tapped, in metres: from as far as a newcomer reads its price and thinks it
    /// near, beyond the reach of hands.
    /// </summary>
    public const float Reach = 8;

    public void OnHoverItems() => UIController.instance.Hover.OfferTap(caption);

    public abstract void OnInteract();

    public void TurnOffOutline() { }
}
