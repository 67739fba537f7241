/*
 * Opens and closes the tool panel and puts the chosen tool in the player's hands. A press passes
 * the tutorial's check, toggles the panel, and a later click on a tool finds it by name under
 * toolParent and selects it through ToolsManager. Several steps also report to
 * GameTutorialManager, whose action names must match what is passed here.
 */
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

// The tool panel.
public partial class UIController
{
    public void OnPressToolButton()
    {
        GameTutorialManager tutorial = GameTutorialManager.instance;
        // True from the end of the Bank tutorial until OrderAccept is complete.
        bool isBuildingFirstLine =
            tutorial.IsAreaTutorialComplete(TutorialAreas.Bank)
            && !tutorial.IsAreaTutorialComplete(TutorialAreas.OrderAccept);
        // With Farm done and Bank not, the panel opens; once Bank is done too, it is refused again
        // until OrderAccept is complete.
        if (!tutorial.IsAreaTutorialComplete(TutorialAreas.Farm) || isBuildingFirstLine)
        {
            DisplayInstructions("Follow Tutorial Instrucions!");
            return;
        }

        ToggleToolPanel();
        GameManager.instance.CallQuasel("OnToolPanelPrs");
    }

    /// <summary>
    /// The tutorial's own button skips the check above, since it is pressed while a tutorial is
    /// still running.
    /// </summary>
    public void OnPressToolButtonTutorial()
    {
        ToggleToolPanel();
        GameTutorialManager.instance.OnActionBtnPressed("Tool_Btn");
        GameManager.instance.CallQuasel("OnToolPanelPrsTut");
    }

    public void OnDisableToolPanel()
    {
        // Until BankItem is complete the call does nothing, and an open panel stays open.
        if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.BankItem))
            hoverDisplay.toolOpenPanel.SetActive(false);
    }

    public void OnClickToolsButton(string toolName)
    {
        // Hidden before the checks, so the panel closes even when no tool gets selected.
        hoverDisplay.toolOpenPanel.SetActive(false);
        if (Hands.HoldItem)
        {
            // Relies on currentPicketItem being set whenever HoldItem is true.
            DisplayInstructions(GameController.instance.currentPicketItem!.Name + " alreay picked");
            DisableAllToolsInStart();
            return;
        }
        // toolName has to match the name of an object under toolParent. Otherwise the current
        // selection and the price text stay as they are.
        if (GameController.instance.toolParent.Find(toolName) is not { } tool)
            return;

        ToolsManager.instance.SelectTool(tool);
        hoverDisplay.sellMachinePriceText.Text = "";
        if (toolName == ToolNames.WaterCan)
            GameTutorialManager.instance.OnActionBtnPressed("Water_Tool");
        else if (toolName == ToolNames.PaintBrush)
            GameTutorialManager.instance.OnActionBtnPressed("Paint_Brush");
    }

    public void OnPressDeactivateAllToolsButton()
    {
        ToolsManager.instance.DeactivateAllTools();
        GameTutorialManager.instance.OnActionBtnPressed("Empty_Tool");
        hoverDisplay.toolOpenPanel.SetActive(false);
        hoverDisplay.sellMachinePriceText.Text = "";
    }

    /// <summary>Hides every tool without changing what counts as held.</summary>
    public void DisableAllToolsInStart()
    {
        foreach (WorldObject tool in GameController.instance.toolParent.Children)
            tool.SetActive(false);
    }

    public void OnPressResetPaint()
    {
        // Has an effect only while the paint brush is the tool in use.
        if (Hands.Using<PaintBrushTool>() is { } brush)
            brush.paintCount = 0;
    }

    private void ToggleToolPanel()
    {
        PlayClick();
        hoverDisplay.toolOpenPanel.SetActive(!hoverDisplay.toolOpenPanel.IsActive);
    }
}
