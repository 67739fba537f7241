using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>A barrier or sign that names what it unlocks while it is pointed at, and buys that when tapped.</summary>
public abstract class UnlockSign(string caption) : Component, InteractableObjects
{
    /// <summary>
    /// How far off a sign is pointed at and tapped, in metres: from as far as a newcomer reads it and thinks it near,
    /// a board two metres high filling a third of the view, beyond the reach of hands.
    /// </summary>
    public const float Reach = 6;

    public void OnHoverItems() => UIController.instance.Hover.OfferTap(caption);

    public abstract void OnInteract();

    public void TurnOffOutline() { }
}
