using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Sound;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Retail.Checkout;

/// <summary>Marks a note or coin; touching it only clicks.</summary>
public sealed class Currancynote : Component
{
    public void OnInteract()
    {
        SoundController.instance.OnPlayInteractionSound(UIController.instance.uiButtonSound);
        Log.Info("Hovering on currency");
    }
}
