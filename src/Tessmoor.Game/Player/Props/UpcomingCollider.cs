using Tessmoor.Game.Frame.Profile;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Props;

/// <summary>The gate of an area that is not open to anybody yet.</summary>
public sealed class UpcomingCollider : Component, InteractableObjects
{
    /// <summary>From this level on, a tap is answered.</summary>
    public int requiredLevel = 22;

    public void OnHoverItems() =>
        UIController.instance.DisplayHoverObjectName("Area Locked!", true, HoverInstructionType.Warning);

    public void OnInteract()
    {
        if (PlayerDataManager.instance.playerData.playerLevel >= requiredLevel)
            UIController.instance.DisplayInstructions("Coming Soon!");
    }

    public void TurnOffOutline() { }
}
