/*
 * Offers a tap on the laptop and opens the PC through UIController.OnPressPC. Before that,
 * interact asks the tutorial whether either of two lessons is at a stage where the laptop must
 * stay shut, and if so only shows a reminder.
 */
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Supply.Store;

/// <summary>The laptop: a second way into the PC, held back while the parcel lessons wait for the player to leave.</summary>
public sealed class Laptop : Component, InteractableObjects
{
    public void OnHoverItems()
    {
        UIController.instance.Hover.OfferTap("Tap to Open Game Store!", HoverInstructionType.GameStore);
        Owner.SetOutline(true);
    }

    public void OnInteract() => interact();

    public void TurnOffOutline() => Owner.SetOutline(false);

    public void interact()
    {
        // Each lesson blocks from the moment its print step is done until its leave step is done;
        // before and after that the laptop works.
        if (
            IsBetween("BS_InValid", "Open_InvalidGate", "BS_PrintMachine_W", "BS_Leave_W")
            || IsBetween("BS_Open", "Open_Gate", "BS_PrintMachine", "BS_Leave")
        )
        {
            UIController.instance.DisplayInstructions("Follow Tutorial Instruction");
            return;
        }

        GameTutorialManager.instance.OnSubTaskComplete("Open_Gate", "BS_Interact_Laptop", "BS_Open");
        UIController.instance.OnPressPC();
        GameManager.instance.CallQuasel("tabOnLaptop");
    }

    /// <summary>
    /// True only in the gap between two steps: doneStep complete and dueStep not yet.
    /// </summary>
    private static bool IsBetween(string area, string task, string doneStep, string dueStep) =>
        GameTutorialManager.instance.IsAreaTutorialComplete(area, task, doneStep)
        && !GameTutorialManager.instance.IsAreaTutorialComplete(area, task, dueStep);
}
