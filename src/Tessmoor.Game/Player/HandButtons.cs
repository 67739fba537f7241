/*
 * Routes presses of the on-screen buttons to the hovered object, the carried item, the tools and
 * the tutorial, and keeps no state of its own. A handler looks up the singletons and the hands
 * when it is pressed, so the result depends on what is held at that moment. PlayerInteraction,
 * ToolsManager and ItemPickandPlace do the work in the world, while the code here decides whether
 * a press counts and keeps the tool panel and price text in step.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;

namespace Tessmoor.Game.Player;

/// <summary>The interface's buttons that act on the world: interact, sell, place, and the tool panel.</summary>
public static class HandButtons
{
    extension(UIController ui)
    {
        public void OnInteractBtnPressed()
        {
            // The hovered object takes the tap before the tool acts, so the tool runs against
            // whatever state that tap left behind.
            PlayerInteraction.instance.OnInteract();
            ToolsManager.instance.OnPressActionButton();
        }

        // The cast drops the fraction towards zero: 1.9 turns by 1, and 0.9 or -0.9 passes 0.
        public void RotatePlacingItem(float steps) => Hands.Holding<ItemPickandPlace>()?.UpdateItemRotation((int)steps);

        public void PlaceDynamicItem() => Hands.Holding<ItemPickandPlace>()?.OnPlaceItemDynamically();

        public void OnPressSellBtn()
        {
            GameManager.instance.CallQuasel("SellBtnPrsd");
            ToolsManager.instance.OnSellItem();
        }

        public void OnPressToolButton()
        {
            GameTutorialManager tutorial = GameTutorialManager.instance;
            // True from the end of the Bank lesson until OrderAccept is done; the panel is refused
            // then even if the Farm lesson is complete.
            bool isBuildingFirstLine =
                tutorial.IsAreaTutorialComplete(TutorialAreas.Bank)
                && !tutorial.IsAreaTutorialComplete(TutorialAreas.OrderAccept);
            if (!tutorial.IsAreaTutorialComplete(TutorialAreas.Farm) || isBuildingFirstLine)
            {
                ui.DisplayInstructions("Follow Tutorial Instrucions!");
                return;
            }

            ui.ToggleToolPanel();
            GameManager.instance.CallQuasel("OnToolPanelPrs");
        }

        public void OnPressToolButtonTutorial()
        {
            ui.ToggleToolPanel();
            GameTutorialManager.instance.OnActionBtnPressed("Tool_Btn");
            GameManager.instance.CallQuasel("OnToolPanelPrsTut");
        }

        public void OnDisableToolPanel()
        {
            if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.BankItem))
                ui.hoverDisplay.toolOpenPanel.SetActive(false);
        }

        public void OnClickToolsButton(string toolName)
        {
            ui.hoverDisplay.toolOpenPanel.SetActive(false);
            if (Hands.HoldItem)
            {
                // Relies on currentPicketItem being set whenever HoldItem is true.
                ui.DisplayInstructions(GameController.instance.currentPicketItem!.Name + " alreay picked");
                ui.DisableAllToolsInStart();
                return;
            }
            // An unknown name changes nothing further, though the panel is already closed by now.
            if (GameController.instance.toolParent.Find(toolName) is not { } tool)
                return;

            ToolsManager.instance.SelectTool(tool);
            ui.hoverDisplay.sellMachinePriceText.Text = "";
            if (toolName == ToolNames.WaterCan)
                GameTutorialManager.instance.OnActionBtnPressed("Water_Tool");
            else if (toolName == ToolNames.PaintBrush)
                GameTutorialManager.instance.OnActionBtnPressed("Paint_Brush");
        }

        public void OnPressDeactivateAllToolsButton()
        {
            ToolsManager.instance.DeactivateAllTools();
            GameTutorialManager.instance.OnActionBtnPressed("Empty_Tool");
            ui.hoverDisplay.toolOpenPanel.SetActive(false);
            ui.hoverDisplay.sellMachinePriceText.Text = "";
        }

        public void OnPressResetPaint()
        {
            // Does nothing unless the paint brush is the tool in use.
            if (Hands.Using<PaintBrushTool>() is { } brush)
                brush.paintCount = 0;
        }

        private void ToggleToolPanel()
        {
            ui.Status.PlayClick();
            ui.hoverDisplay.toolOpenPanel.SetActive(!ui.hoverDisplay.toolOpenPanel.IsActive);
        }
    }
}
