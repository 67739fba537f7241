using Tessmoor.Game.Frame.Localization;
using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Interface;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Shell;

/// <summary>The hover caption and the buttons that show what a tap, a sale or a placing would do.</summary>
public sealed class HoverPresenter(HoverDisplay hoverDisplay)
{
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

    public void HideHoverCaption() => DisplayHoverObjectName("", false, HoverInstructionType.Unknown);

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
            icon.Owner.SetActive(false);
        }
        else if ((int)type < hoverDisplay.hoverInsImgs.Length)
        {
            icon.Owner.SetActive(true);
            icon.Sprite = hoverDisplay.hoverInsImgs[(int)type];
        }
    }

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

    public void DisableSellBtn() => hoverDisplay.sellItemBtn.SetActive(false);

    public void EnableSellMachineRVIcon(bool enable) => hoverDisplay.sellMachineRvIcon.SetActive(enable);

    public void EnableDynamicPlacingBtns(bool enable) => hoverDisplay.dynamicPlaceBtnsContainer.SetActive(enable);

    /// <summary>Hides every tool without changing what counts as held.</summary>
    public void DisableAllToolsInStart()
    {
        foreach (WorldObject tool in GameController.instance.toolParent.Children)
            tool.SetActive(false);
    }
}
