using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Platform.Audio;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Clearing;

/// <summary>Litter that a tap with the right tool clears away until the scene is loaded again.</summary>
/// <param name="tool">Object name of the tool that clears it.</param>
/// <param name="bareHandsToast">Answer to a tap without a tool.</param>
/// <param name="wrongToolToast">Answer to a tap with another tool.</param>
public abstract class Removable(string tool, string bareHandsToast, string wrongToolToast)
    : Component,
        InteractableObjects
{
    protected bool IsToolInHand => Hands.ToolName == tool;

    public abstract void OnHoverItems();

    public void OnInteract()
    {
        if (!IsToolInHand)
        {
            UIController.instance.DisplayInstructions(Hands.HoldTool ? wrongToolToast : bareHandsToast);
            return;
        }

        PlayerInteraction.instance.MoveDustParticle(Owner);
        Owner.SetActive(false);
        Haptics.Pulse(HapticStrength.Light);
    }

    public void TurnOffOutline() => Owner.SetOutline(false);

    /// <summary>The hover of litter that says which tool it needs.</summary>
    protected void Explain(string bareHands, string rightTool, string wrongTool)
    {
        if (Hands.HoldItem)
            return;

        UIController display = UIController.instance;
        if (IsToolInHand)
            display.Hover.OfferTap(rightTool);
        else
            display.DisplayHoverObjectName(Hands.HoldTool ? wrongTool : bareHands, true, HoverInstructionType.Tools);
        Owner.SetOutline(true);
    }
}
