/*
 * Drives the widgets of one HoverDisplay: the caption and icon for what is pointed at, the
 * interact and sell buttons, and the tool panel. PlayerInteraction calls in every frame, either to
 * hide the caption or through the hovered object, which sets its own; the last caption is
 * therefore remembered to avoid repeated translation. Button presses go the other way, out to
 * PlayerInteraction, ToolsManager and the tutorial. Apart from that caption, what is shown lives
 * in the widgets themselves, so a button or text keeps its last setting until another call changes
 * it.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Objects;
using Tessmoor.Game.Frame.Shell;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Game.Player.Tools;
using Tessmoor.Game.Progression.Tutorial;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player;

/// <summary>The hover caption, the buttons that act on the world, and the tool panel.</summary>
public sealed class HoverPresenter(UIController ui, HoverDisplay hoverDisplay)
{
    /// <summary>
    /// The untranslated text last shown; null at first, so the first call writes the label even for
    /// an empty name.
    /// </summary>
    private string? hoverCaption;

    /// <summary>Shows a caption and the interact button: the hover of anything that a tap acts on.</summary>
    public void OfferTap(string caption, HoverInstructionType type = HoverInstructionType.General)
    {
        DisplayHoverObjectName(caption, true, type);
        OnChangeInteraction(0, true);
    }

    /// <summary>Hides the interact button and the tool panel.</summary>
    public void ResetButtons()
    {
        hoverDisplay.pickButton.SetActive(false);
        hoverDisplay.toolOpenPanel.SetActive(false);
    }

    /// <summary>
    /// The empty name also replaces the remembered caption, so coming back to the same object
    /// translates its caption once more.
    /// </summary>
    public void HideHoverCaption() => DisplayHoverObjectName("", false, HoverInstructionType.Unknown);

    /// <summary>
    /// The caption label must have a parent, because that box is what gets shown or hidden.
    /// </summary>
    public void DisplayHoverObjectName(string name, bool enableParent, HoverInstructionType type)
    {
        Label caption = hoverDisplay.hoverItemNameText;
        WorldObject box = caption.Owner.Parent!;
        box.SetActive(enableParent);

        // This runs every frame, and translating is too dear to repeat.
        if (name != hoverCaption)
        {
            hoverCaption = name;
            caption.Localize(name);
        }

        Image icon = hoverDisplay.hoverItemIcon;
        if (type == HoverInstructionType.Unknown)
        {
            // Unknown is tested first, so it hides the icon and never serves as an index into the
            // pictures.
            icon.Owner.SetActive(false);
        }
        else if ((int)type < hoverDisplay.hoverInsImgs.Length)
        {
            // A type past the end of the array leaves the icon as it was: with 4 pictures, types 0
            // to 3 set one and type 4 changes nothing.
            icon.Owner.SetActive(true);
            icon.Sprite = hoverDisplay.hoverInsImgs[(int)type];
        }
    }

    /// <summary>
    /// The index must lie within interactButtons even when hiding, since the picture is set either
    /// way. OfferTap passes 0, and PlayerInteraction passes 1 when a tap would throw the carried
    /// object.
    /// </summary>
    public void OnChangeInteraction(int index, bool enable)
    {
        hoverDisplay.pickButton.SetActive(enable);
        hoverDisplay.pickButtonIcon.Sprite = hoverDisplay.interactButtons[index];
    }

    public void SetPickBtnColor(float red, float green, float blue, float alpha) =>
        hoverDisplay.pickButton.Require<Image>().Color = new Color(red, green, blue, alpha);

    public void UpdateSellingPrice(string price)
    {
        hoverDisplay.sellItemBtn.SetActive(true);
        hoverDisplay.sellMachinePriceText.Text = price;
    }

    /// <summary>
    /// Hides the button only; the price text stays until a new price, a tool choice or emptied
    /// hands replaces it. PlayerInteraction calls this when the hovered object was destroyed and
    /// cannot do it itself.
    /// </summary>
    public void DisableSellBtn() => hoverDisplay.sellItemBtn.SetActive(false);

    public void EnableSellMachineRVIcon(bool enable) => hoverDisplay.sellMachineRvIcon.SetActive(enable);

    public void EnableDynamicPlacingBtns(bool enable) => hoverDisplay.dynamicPlaceBtnsContainer.SetActive(enable);

    public void OnInteractBtnPressed()
    {
        // With nothing hovered and no tool in hand, this first call throws the carried item; the
        // tool's action follows in any case.
        PlayerInteraction.instance.OnInteract();
        ToolsManager.instance.OnPressActionButton();
    }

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
        // With Bank done and OrderAccept not, this is true and the press is refused; once
        // OrderAccept is done, only the Farm lesson still matters.
        bool isBuildingFirstLine =
            tutorial.IsAreaTutorialComplete(TutorialAreas.Bank)
            && !tutorial.IsAreaTutorialComplete(TutorialAreas.OrderAccept);
        if (!tutorial.IsAreaTutorialComplete(TutorialAreas.Farm) || isBuildingFirstLine)
        {
            ui.DisplayInstructions("Follow Tutorial Instrucions!");
            return;
        }

        ToggleToolPanel();
        GameManager.instance.CallQuasel("OnToolPanelPrs");
    }

    public void OnPressToolButtonTutorial()
    {
        ToggleToolPanel();
        GameTutorialManager.instance.OnActionBtnPressed("Tool_Btn");
        GameManager.instance.CallQuasel("OnToolPanelPrsTut");
    }

    public void OnDisableToolPanel()
    {
        // Until the BankItem lesson is complete the request is ignored and the panel stays as it
        // is.
        if (GameTutorialManager.instance.IsAreaTutorialComplete(TutorialAreas.BankItem))
            hoverDisplay.toolOpenPanel.SetActive(false);
    }

    public void OnClickToolsButton(string toolName)
    {
        // Closed before the checks below, so a refused choice closes the panel too.
        hoverDisplay.toolOpenPanel.SetActive(false);
        if (Hands.HoldItem)
        {
            ui.DisplayInstructions(GameController.instance.currentPicketItem!.Name + " alreay picked");
            DisableAllToolsInStart();
            return;
        }
        if (GameController.instance.toolParent.Find(toolName) is not { } tool)
            return;

        ToolsManager.instance.SelectTool(tool);
        hoverDisplay.sellMachinePriceText.Text = "";
        // Only these two tools report to the tutorial; others are selected without a word to it.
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
        // Goes round ToolsManager and hides the tool objects directly, which is why the record of
        // what is held stays untouched.
        foreach (WorldObject tool in GameController.instance.toolParent.Children)
            tool.SetActive(false);
    }

    public void OnPressResetPaint()
    {
        if (Hands.Using<PaintBrushTool>() is { } brush)
            brush.paintCount = 0;
    }

    private void ToggleToolPanel()
    {
        // The new state is the opposite of what is on screen, so this stays right after other
        // handlers have closed the panel.
        ui.Status.PlayClick();
        hoverDisplay.toolOpenPanel.SetActive(!hoverDisplay.toolOpenPanel.IsActive);
    }
}
