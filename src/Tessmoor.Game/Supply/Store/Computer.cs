/*
 * Outlines the desk computer and offers a tap while it is hovered over, and passes the tap to
 * UIController.OnPressPC, with no tutorial check of its own.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>The desk computer, which opens the PC.</summary>
public sealed class Computer : Component, InteractableObjects
{
    public void OnHoverItems()
    {
        UIController.instance.Hover.OfferTap("Tap to Open Game Store!");
        Owner.SetOutline(true);
    }

    public void OnInteract() => UIController.instance.OnPressPC();

    public void TurnOffOutline() => Owner.SetOutline(false);
}
