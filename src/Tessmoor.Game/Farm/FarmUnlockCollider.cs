using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Player;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Farm;

/// <summary>The farm's lock, which the player taps to buy the farm.</summary>
public sealed class FarmUnlockCollider : Component, InteractableObjects
{
    public void OnHoverItems()
    {
        UIController.instance.DisplayHoverObjectName("Unlock Farm!", true, HoverInstructionType.General);
        UIController.instance.OnChangeInteraction(0, true);
    }

    public void OnInteract() => FarmManager.instance.OnPurchaseFarm();

    public void TurnOffOutline() { }
}
