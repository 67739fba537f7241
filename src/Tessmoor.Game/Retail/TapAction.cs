using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail;

/// <summary>A fitting that shows a caption and runs an action when tapped: a till's lock sign, a switch, a bell.</summary>
public sealed class TapAction : Component, InteractableObjects
{
    public required string caption;
    public required Action tapped;

    public void OnHoverItems()
    {
        UIController.instance.Hover.OfferTap(caption);
        Owner.SetOutline(true);
    }

    public void OnInteract() => tapped();

    public void TurnOffOutline() => Owner.SetOutline(false);
}
